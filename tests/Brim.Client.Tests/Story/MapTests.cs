/*
 * Checks how the map manager maps girls to zones: who is listed in a zone, what a visit to it
 * would offer, where an unplaced girl lands and how a random zone is drawn. The tests share one
 * small world; they reach the manager through its singleton, and the placement cases import a
 * profile as JSON before asking. Disposing the world after a test ends its use.
 */
using Brim.Client.Core.Model;
using Brim.Client.Story.Map;
using Brim.Client.Tests.Core;
using Brim.Protocol;

namespace Brim.Client.Tests.Story;

public sealed class MapTests : IDisposable
{
    private readonly SmallWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(DayTimeType.Day, 1, ZoneType.Zone1, VisitGirlPopupType.VisitGirl, new[] { 1 })]
    [InlineData(DayTimeType.Day, 99, ZoneType.Zone1, VisitGirlPopupType.NoGirlsAvaliable, new int[0])]
    [InlineData(DayTimeType.Night, 1, ZoneType.Zone1, VisitGirlPopupType.DayTimeLocked, new int[0])]
    [InlineData(DayTimeType.Morning, 2, ZoneType.Zone2, VisitGirlPopupType.Locked, new[] { 2 })]
    [InlineData(DayTimeType.Day, 3, ZoneType.Zone3, VisitGirlPopupType.AvailableSoon, new[] { 2 })]
    public void A_zone_shows_who_is_there_or_who_is_still_to_be_met(
        DayTimeType time, int herZone, ZoneType zone, VisitGirlPopupType status, int[] shown)
    {
        var map = MapGameplayManager.Instance;
        // Girl 2 is recorded in zone 1 but has status 0, so zone 1 does not list her. She turns up
        // as the one still to be met in zone 2 by morning and in zone 3 by day.
        world.ImportProfile($$"""
            {
              "time_of_day": {{(int)time}},
              "player_zone": { "1": {"zone_id": 1, "is_available": true} },
              "player_girl": {
                "1": {"girl_id": 1, "available_status": 1, "current_zone_id": {{herZone}} },
                "2": {"girl_id": 2, "available_status": 0, "current_zone_id": 1} }
            }
            """);

        Assert.Equal(shown, map.GetGirlsAtZone(zone));
        Assert.Equal(status, map.CheckZoneAvaliability(world.Session.ZonesData[zone]));
        Assert.Equal(status == VisitGirlPopupType.VisitGirl, map.FindGirlInZone(1) is not null);
    }

    [Fact]
    public void A_girl_whom_no_profile_has_placed_settles_in_her_default_zone()
    {
        var girl = world.Store.Girls[1];

        Assert.Same(world.Session.ZonesData[ZoneType.Zone2], MapGameplayManager.Instance.GetGirlZone(girl));
        Assert.Equal(ZoneType.Zone2, girl.CurrentZone);
    }

    [Fact]
    public void A_random_zone_is_one_that_the_girl_has_a_weight_for()
    {
        var map = MapGameplayManager.Instance;
        // Each zone starts with an empty list, so no occupant can influence the draw.
        var zones = world.Store.Zones.ToDictionary(zone => zone.Id, _ => new List<int>());

        var drawn = Enumerable.Range(0, 50).Select(_ => map.GetGirlRandomZone(world.Girl, zones));

        // The query is lazy: the 50 draws happen here, while Distinct enumerates them. Both zones
        // must turn up among them.
        Assert.Equal([ZoneType.Zone2, ZoneType.Zone3], drawn.Distinct().Order());
        Assert.Equal(ZoneType.Zone1, map.GetGirlRandomZone(world.Store.Girls[1], zones));
    }
}
