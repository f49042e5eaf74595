namespace Brim.Client.Girls;

/// <summary>Another date with a girl, in the zone where she is.</summary>
public static class DateReplay
{
    private static IDateOffer Dates => Seam<IDateOffer>.Instance;

    /// <summary>Offers energy first when there is too little. Without a girl it logs <paramref name="complaint"/>.</summary>
    public static void Start(GirlStaticData? girl, string complaint, Action? before = null) => Dates.IfEnergy(() =>
    {
        before?.Invoke();
        if (girl is null)
            Log.Error(complaint);
        else
            Dates.StartMatch(girl, ZoneOf(girl), MatchGameMode.Game);
    });

    public static ZoneData? ZoneOf(GirlStaticData girl) =>
        MainInterface.Instance.PlayerData.ZonesData.GetValueOrDefault(girl.CurrentZone);
}
