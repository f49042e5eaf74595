/*
 * Covers the town map: unlocking zones, collecting their income, judging their conditions, and the
 * look and scrolling of the page. Tests start a headless game from a save and act on the zone
 * views, popups and coins. The income tests move time with StayAway and bend the device's or the
 * server's clock, then compare the countdown, the coins and the number of requests. Zone1 pays 20
 * coins every five minutes, and most expected values there follow from that.
 */
using System.Numerics;
using Brim.Backend;
using Brim.Backend.GameServer;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Girls.Visits;
using Brim.Client.Story.Map;
using Brim.Client.Story.Talk;
using Brim.Client.Story;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Harness;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.UI;
using Brim.Protocol;

namespace Brim.Client.Tests.Story;

public sealed class MapPageTests
{
    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void Unlocking_selects_the_zone_and_its_first_girl_and_goes_there_if_a_date_is_affordable(int energy, bool goes)
    {
        // The two cases stand on either side of what a date costs: 4 energy is enough and 3 is
        // not.
        using var game = HeadlessGame.Start(Saves.AfterTutorial, EarnTheBeach, play => play.Player.Energy = new(energy));

        game.Press<UIVisitGirlPopup>("visitButton");

        // Checked for both cases, because the zone is unlocked and selected even when the energy
        // does not allow the visit.
        Assert.Equal((ZoneType.Zone3, 3), (MainData.SelectedZone!.ZoneInfo.Id, MainData.SelectedGirl!.Id));
        Assert.Equal(goes, game.Shows<UIDialogWindow>());
    }

    [Fact]
    public void The_offer_comes_once_and_a_zone_whose_unlock_failed_can_be_touched_again()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial, EarnTheBeach);
        // The offer is turned down before the restart, and that must be enough to keep it from
        // coming back by itself.
        game.Press<UIVisitGirlPopup>("closeButton").Restart();
        Assert.False(game.Shows<UIVisitGirlPopup>());

        game.Log.Allow("unlock_zone", "500");
        // Only the first request fails, so the second try below goes through if the zone still
        // reacts to a touch.
        game.Network.Break("unlock_zone", Fault.Status(500), times: 1);
        game.Press(game.ZoneView(ZoneType.Zone3)).Press<UIVisitGirlPopup>("visitButton").Run(1);
        UIPopupManager.Instance.HideAll();
        game.Press(game.ZoneView(ZoneType.Zone3)).Press<UIVisitGirlPopup>("visitButton").WaitFor<UIDialogWindow>();

        // Read from the server's player, which shows that the unlock was stored there and not only
        // displayed.
        Assert.Contains(3, game.Backend.ReadPlayer().Zones.Keys);
    }

    [Fact]
    public void The_unlock_popup_lets_a_zone_open_only_once_its_conditions_are_proven()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        var (beach, opened) = (MainInterface.Instance.PlayerData.ZonesData[ZoneType.Zone3].ZoneInfo, new List<int>());
        // Day 999 lies far ahead of the save and day 1 is already behind it, so one condition
        // fails and the other holds.
        foreach (var day in (int[])[999, 1])
        {
            var condition = new ZoneOpenCondition { Type = ZoneOpenConditionType.ReachDay, Count = day };
            var zone = new ZoneData { ZoneInfo = beach, Conditions = [condition] };
            UIPopupManager.Instance.ShowPopup(StoryPopups.UnlockZonePopup, new UnlockZoneData(null, zone), weight: 9,
                confirm: _ => opened.Add(day));
            var unlock = game.Run(0.5f).WaitFor<UIUnlockZonePopup>().Element("unlockButton").Require<Button>();

            Assert.Equal(day == 1, unlock.IsInteractable);
            // Clicked even when it is not interactive: the locked button must swallow the click,
            // which is why only day 1 ends up in the list.
            unlock.Click();
            UIPopupManager.Instance.HideAll();
        }

        Assert.Equal([1], opened);
    }

    [Fact]
    public void Income_counts_down_and_a_double_click_collects_it_once_even_through_a_refresh()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        var (coins, profit) = (MainData.SoftCurrency, game.ZoneView(ZoneType.Zone1).Field<Profit>("profit"));
        // Four or five in the minutes place allows for the seconds that have gone by since the
        // start.
        Assert.Matches("^00:0[45]:[0-9]{2}$", profit.Owner.Text);

        // The coin is looked up once and tapped twice, with a refresh of the interface in between,
        // to catch a collection that starts over when the view is rebuilt.
        var coin = game.StayAway(TimeSpan.FromMinutes(5)).Reach(profit.Element("_coin"));
        game.Tap(coin);
        UIManager.Instance.Refresh();
        game.Tap(coin).Run(3);

        // One request and 20 coins, although two taps were made.
        Assert.Equal((1, coins + 20), (game.Network.Count("get_zone_revenue"), MainData.SoftCurrency));
        // The countdown has begun again at five minutes and has lost only the few seconds of the
        // run.
        Assert.StartsWith("00:04:5", profit.Owner.Text);
    }

    [Fact]
    public void A_clock_that_runs_ahead_shows_the_coin_early_but_the_refusal_says_so_and_the_server_counts_down()
    {
        using var game = HeadlessGame.Prepare(Saves.AfterTutorial);
        // Set between Prepare and Launch, so the clock is already wrong when the game first loads
        // the profile.
        game.DeviceClock.Error = TimeSpan.FromMinutes(10);
        game.Launch().WaitForFirstScreen();
        game.Log.Allow("The server refused get_zone_revenue: That income is not due yet.");
        var (coins, profit) = (MainData.SoftCurrency, game.ZoneView(ZoneType.Zone1).Field<Profit>("profit"));

        // The zone pays every five minutes, so a device ten minutes ahead thinks it due from the start.
        game.Tap(game.Reach(profit.Element("_coin"))).Run(2);

        Assert.Contains("not ready", game.WaitFor<UIFloatingTooltip>().Owner.Text, StringComparison.Ordinal);
        Assert.Equal(coins, MainData.SoftCurrency);
        // After the refusal the coin gives way to a countdown of nearly five minutes, in line with
        // the server and not with the device.
        Assert.Matches("^00:0[45]:[0-9]{2}$", profit.Owner.Text);

        // Fetching the whole profile again counts from the device's clock, but keeps to what the server said.
        game.StayAway(TimeSpan.FromMinutes(2)).Run(1);
        // Five minutes less the two just spent leaves about three.
        Assert.Matches("^00:0[23]:[0-9]{2}$", profit.Owner.Text);

        // Two and three minutes make up the full period, so this time the server agrees to pay.
        game.StayAway(TimeSpan.FromMinutes(3)).Tap(game.Reach(profit.Element("_coin"))).Run(3);
        Assert.Equal(coins + 20, MainData.SoftCurrency);
        game.StayAway(TimeSpan.FromSeconds(1)).Run(1);
        Assert.Matches("^00:0[45]:[0-9]{2}$", profit.Owner.Text);
    }

    [Fact]
    public void A_collection_that_fails_says_so_and_leaves_the_coin_to_collect_again()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).StayAway(TimeSpan.FromMinutes(5));
        game.Log.Allow("The connection was lost");
        var (coins, profit) = (MainData.SoftCurrency, game.ZoneView(ZoneType.Zone1).Field<Profit>("profit"));
        // Only the first request is dropped, so the second tap can succeed.
        game.Network.Break("get_zone_revenue", Fault.Dropped, times: 1);

        game.Tap(game.Reach(profit.Element("_coin"))).Run(1.5f);

        Assert.Contains("could not be collected", game.WaitFor<UIFloatingTooltip>().Owner.Text, StringComparison.Ordinal);
        Assert.Equal(coins, MainData.SoftCurrency);
        game.Tap(game.Reach(profit.Element("_coin"))).Run(3);
        // The sum counts from before the failure: 20 and not 40, so only the second attempt has
        // paid.
        Assert.Equal(coins + 20, MainData.SoftCurrency);
    }

    [Fact]
    public void Income_collected_while_the_clock_was_a_day_ahead_waits_no_longer_than_its_period_once_it_is_put_back()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        var (coins, profit) = (MainData.SoftCurrency, game.ZoneView(ZoneType.Zone1).Field<Profit>("profit"));
        var zone = MainInterface.Instance.PlayerData.ZonesData[ZoneType.Zone1];

        // Both clocks move together, so the client and the server agree that the income is due and
        // the collection is accepted.
        game.DeviceClock.Error = game.ServerClock.Error = TimeSpan.FromDays(1);
        game.StayAway(TimeSpan.FromSeconds(1)).Tap(game.Reach(profit.Element("_coin"))).Run(3);
        Assert.Equal(coins + 20, MainData.SoftCurrency);

        // With the clocks put back, the moment of the last collection lies a day in the future.
        game.DeviceClock.Error = game.ServerClock.Error = TimeSpan.Zero;
        game.StayAway(TimeSpan.FromSeconds(1));
        // Without a limit the wait would be a day and five minutes. It has to stay within the
        // zone's period, and the lower bound shows that a nearly full one is counted.
        Assert.InRange(zone.TimeToProfit, 290, zone.ZoneInfo.TimeToProfitMax);
        Assert.Matches("^00:0[45]:[0-9]{2}$", profit.Owner.Text);

        game.StayAway(TimeSpan.FromMinutes(5)).Tap(game.Reach(profit.Element("_coin"))).Run(3);
        // Two payments of 20 since the start, so the income goes on as usual after the clock's
        // return.
        Assert.Equal(coins + 40, MainData.SoftCurrency);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_coin_in_flight_is_paid_after_its_screen_is_destroyed_or_the_focus_returns(bool destroyed)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).StayAway(TimeSpan.FromMinutes(5));
        // The press only sends the coin flying; the request for the income comes later, and the
        // two branches interrupt that flight.
        game.Press(game.ZoneView(ZoneType.Zone1).Element("profit._coin"));

        if (destroyed)
        {
            // Builds the interface anew by force, which destroys the screen that the coin was
            // flying over.
            UIManager.Instance.Init(force: true);
        }
        else
        {
            game.Engine.SetFocus(false);
            // Two seconds without the focus must send nothing, so the payment waits for the focus
            // to return.
            Assert.Equal(0, game.Run(2).Network.Count("get_zone_revenue"));
            game.Engine.SetFocus(true);
        }

        // Exactly one request on either road: the income is neither lost nor asked for twice.
        Assert.Equal(1, game.Run(2).Network.Count("get_zone_revenue"));
    }

    [Fact]
    public void The_town_follows_the_time_of_day_and_a_closed_zone_shows_nobody()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        // Makes sure that somebody is there by day, or the empty zone at night would prove
        // nothing.
        Assert.NotEmpty(game.ZoneView(ZoneType.Zone3).Girls);

        MainData.DayTime = DayTimeType.Night;
        // Setting the time of day is followed by an update of the data before the map is expected
        // to show it.
        StaticData.Data.Update();

        Assert.Contains("night", game.WaitFor<UIMapWindow>().Field<Image>("town").Sprite!.Name);
        Assert.Empty(game.ZoneView(ZoneType.Zone3).Girls);
    }

    [Theory]
    [InlineData(ZoneOpenConditionType.DateGirl, "1", 5, true, true)]
    [InlineData(ZoneOpenConditionType.DateGirl, "2", 4, false, false)]
    [InlineData(ZoneOpenConditionType.SuperDate, "1", 1, false, false)]
    [InlineData(ZoneOpenConditionType.SuperDate, "1", 0, true, true)]
    [InlineData(ZoneOpenConditionType.Items, "9999", 1, true, false)]
    [InlineData(ZoneOpenConditionType.DateGirl, "mara", 1, true, false)]
    public void What_cannot_be_judged_passes_on_the_map_and_fails_in_a_popup(
        ZoneOpenConditionType type, string subject, int count, bool onMap, bool inPopup)
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        game.Log.Allow("Exception when try to parse girl date");
        // The zone carries just the one condition, so the results below depend on nothing else.
        var zone = new ZoneData { ZoneInfo = new(), Conditions = [new() { Type = type, Parameter = subject, Count = count }] };

        // Where the condition can be judged, both answers agree: 0 super dates pass and 1 fails.
        // Item 9999 and the name "mara" in place of a number cannot be judged, so AreMet lets them
        // pass and AreProven does not.
        Assert.Equal((onMap, inPopup), (ZoneConditions.AreMet(zone), ZoneConditions.AreProven(zone)));
    }

    [Fact]
    public void A_zone_can_blink_and_a_town_taller_than_the_screen_glides_to_a_girl()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        var (map, cafe) = (game.WaitFor<UIMapWindow>(), game.ZoneView(ZoneType.Zone1));
        var glow = cafe.Field<Image>("flashImage");

        cafe.StartFlashing();
        game.Run(1);
        // The glow is gone after one second and full again after two, so a blink takes two
        // seconds.
        Assert.Equal(0, glow.Alpha, tolerance: 0.1);
        game.Run(1);
        Assert.Equal(1, glow.Alpha, tolerance: 0.1);

        var last = StaticData.Data.Girls.Count - 1;
        Assert.Equal((0, 0.92f), (map.GetScrollvalue(0), map.GetScrollvalue(last)));

        // A content of 4000 in a view of 1000 leaves 3000 to scroll.
        var town = map.Owner.AddChild(new SceneObject(UIMapWindow.TownScrollName) { ExtraSize = new Vector2(1080, 1000) })
            .Add<ScrollView>();
        town.Content.ExtraSize = new Vector2(0, 4000);
        map.ScrollToGirl(last);
        game.Step(2);
        // Input is locked while the town glides and has to be free again at the end, or the player
        // would be stuck on the map.
        Assert.True(UIManager.Instance.IsLocked);
        game.Run(1.3f);
        // The list's progress runs opposite to the scroll value, so 0.92 for the last girl arrives
        // as 0.08.
        Assert.Equal(1 - 0.92f, town.Progress, tolerance: 0.01);
        Assert.False(UIManager.Instance.IsLocked);
    }

    /// <summary>
    /// Gives the player the dates that bring up the offer of Zone3. It is passed after the save,
    /// whose values it replaces.
    /// </summary>
    private static void EarnTheBeach(Play play) => (play.Player.Dates.Played, play.Player.Girls[2].DateLevel) = (6, 2);
}
