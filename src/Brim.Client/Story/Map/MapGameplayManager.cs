namespace Brim.Client.Story.Map;

/// <summary>Keeps the session's zones and knows which girls stand in which of them at this time of day.</summary>
public sealed class MapGameplayManager : Singleton<MapGameplayManager>, IMap
{
    /// <summary>Who stands in each zone that is open now.</summary>
    private readonly Dictionary<ZoneType, List<int>> availableGirlsZones = [];

    /// <summary>Who is still to be met in each of the other zones.</summary>
    private readonly Dictionary<ZoneType, List<int>> notAvailableGirlsZones = [];

    private static Dictionary<ZoneType, ZoneData> Zones => MainInterface.Instance.PlayerData.ZonesData;

    /// <summary>Makes the session's zones anew from the content. The profile fills in the player's state afterwards.</summary>
    public void PrepareZones() =>
        MainInterface.Instance.PlayerData.ZonesData = StaticData.Data.Zones.ToDictionary(zone => zone.Id, zone => new ZoneData
        {
            ZoneInfo = zone,
            Conditions = CheckZoneConditions(zone),
            TimeToProfit = zone.TimeToProfitMax,
            IsAvaliable = zone.IsAvaliable,
        });

    public void PrepareGirls()
    {
        availableGirlsZones.Clear();
        notAvailableGirlsZones.Clear();
        foreach (var (type, zone) in Zones)
        {
            if (zone.IsAvaliable && IsOpenNow(zone))
                availableGirlsZones[type] = GirlsStandingIn(type);
            else
                notAvailableGirlsZones[type] = GirlsToMeetIn(zone.ZoneInfo);
        }
    }

    /// <summary>
    /// The ids of the girls that the map shows on a zone: nobody while an unlocked zone is closed for the hour.
    /// </summary>
    public List<int> GetGirlsAtZone(ZoneType type)
    {
        var table = Zones.GetValueOrDefault(type) is { IsAvaliable: true } ? availableGirlsZones : notAvailableGirlsZones;
        return table.GetValueOrDefault(type) ?? [];
    }

    /// <summary>The zone that a girl is in. One who is nowhere moves to her default zone first.</summary>
    public ZoneData? GetGirlZone(GirlStaticData girl)
    {
        if (girl.CurrentZone == ZoneType.None)
            girl.CurrentZone = girl.DefaultZone;
        return Zones.GetValueOrDefault(girl.CurrentZone);
    }

    /// <summary>The open zone that shows a girl, if any does.</summary>
    public ZoneData? FindGirlInZone(int girlId) =>
        Zones.Values.FirstOrDefault(zone => availableGirlsZones.GetValueOrDefault(zone.ZoneInfo.Id)?.Contains(girlId) == true);

    public VisitGirlPopupType CheckZoneAvaliability(ZoneData zone) => zone switch
    {
        { ZoneInfo.IsAvailableSoon: true } => VisitGirlPopupType.AvailableSoon,
        { IsAvaliable: false } => VisitGirlPopupType.Locked,
        _ when !IsOpenNow(zone) => VisitGirlPopupType.DayTimeLocked,
        _ when GetGirlsAtZone(zone.ZoneInfo.Id) is [] => VisitGirlPopupType.NoGirlsAvaliable,
        _ => VisitGirlPopupType.VisitGirl,
    };

    public List<ZoneOpenCondition> CheckZoneConditions(ZoneStaticData zone) => [.. zone.OpenConditions];

    /// <summary>Draws one of the zones by the girl's weights. A draw on the line between two goes to the earlier.</summary>
    public ZoneType GetGirlRandomZone(GirlStaticData girl, IEnumerable<KeyValuePair<ZoneType, List<int>>>? zones)
    {
        var candidates = (zones ?? [])
            .Select(zone => girl.ZoneWeights.Find(weight => weight.ZoneType == zone.Key))
            .OfType<GirlZoneData>()
            .ToList();

        var draw = Chance.Range(0, candidates.Sum(candidate => candidate.Weight));
        foreach (var candidate in candidates)
        {
            draw -= candidate.Weight;
            if (draw <= 0)
                return candidate.ZoneType;
        }

        return ZoneType.Zone1;
    }

    private static bool IsOpenNow(ZoneData zone) => zone.ZoneInfo.OpenDayTime.Contains(StaticData.Data.Profile.TimeOfDay);

    private static List<int> GirlsStandingIn(ZoneType zone) =>
        StaticData.Data.Girls
            .FindAll(girl => girl.State != GirlState.Locked && girl.CurrentZone == zone)
            .ConvertAll(girl => girl.Id);

    private static List<int> GirlsToMeetIn(ZoneStaticData zone)
    {
        var promised = zone.UnlockedGirls ?? (zone.UnlockedGirl is { } only ? [only] : []);
        return promised.FindAll(id => StaticData.Data.FindGirl(id) is { State: GirlState.Locked });
    }
}
