/*
 * Checks the events that run by the calendar: the timed event with its icon and quests, the daily
 * rewards, the dungeon's locked levels and the visiting girl. Play callbacks passed to
 * HeadlessGame.Start set up the player's day, items or claims before the client runs, and StayAway
 * moves time on while it does. Tests on spending and claiming look at the client's StaticData and
 * at the backend's player, and call Settle first where the server's side must have caught up. Some
 * call a popup's handler directly, to get a second click or an argument that a press would not
 * give.
 */
using Brim.Backend;
using Brim.Client.Content.Localization;
using Brim.Client.Core.Model;
using Brim.Client.Events.Borrowing;
using Brim.Client.Events.Calendar;
using Brim.Client.Events.Dungeon;
using Brim.Client.Events.Timed;
using Brim.Client.Events;
using Brim.Client.Match3.Popups;
using Brim.Client.Story.Quests;
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Harness;
using Brim.Platform.Scenes;
using Brim.Protocol;

namespace Brim.Client.Tests.Events;

public sealed class ScheduledEventTests
{
    [Fact]
    public void The_event_icon_counts_down_and_leads_to_the_quests_and_back()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        // Skips to the point where 3 days, 4 hours, 5 minutes and 9 seconds remain. The icon
        // counts whole hours, 3 x 24 + 4 = 76, and is awaited three seconds later at 76:05:06.
        game.StayAway(TimeSpan.FromSeconds(StaticData.Data.Events[0].TimeToEnd - new TimeSpan(3, 4, 5, 9).TotalSeconds));
        game.RunUntil(() => game.TextOf<UIEventElement>("timer") == "76:05:06");
        UIPopupManager.Instance.HideAll();

        game.Press<UIEventElement>("mainButton").Press<UIEventPopup>("confirmButton").Run(1);
        Assert.Equal("EventQuests", game.WaitFor<UIQuestsWindow>().Field<object>("_currentTab").ToString());

        game.Press<UIPageFrame>("backButton").Run(1).Press<UIEventElement>("mainButton").WaitFor<UIEventPopup>();
    }

    [Fact]
    public void An_event_that_ends_under_its_popup_takes_its_icon_away()
    {
        using var game = HeadlessGame.Start(Saves.MidGame).Press<UIEventElement>("mainButton");

        // Six days carry the game past the event's end while its popup is open. The icon has to
        // go, yet the popup still leads to the quests.
        game.StayAway(TimeSpan.FromDays(6)).Run(1);

        Assert.False(game.Shows<UIEventElement>());
        game.Press<UIEventPopup>("confirmButton").WaitFor<UIQuestsWindow>();
    }

    [Fact]
    public void A_double_click_pays_the_last_day_once_and_tomorrow_the_week_starts_afresh()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.ClaimedUpTo(6))
            .Press<UIMainMenuWindow>("calendarButton").Run(0.3f);
        var popup = game.WaitFor<UICalendarPopup>();

        game.Press<UILastCalendarDayElement>("mainButton");
        // Stands for the second click: it claims again before the answer to the press has been
        // waited for.
        popup.OnClaimDoubleReward(doubled: false);
        game.Settle();
        // The day brings 20 crystals on top of the save's 120; a second payment would show as 160.
        // The server and the client have to agree.
        Assert.Equal((140, 140), (game.Backend.ReadPlayer().Crystals, StaticData.Data.Profile.HardCurrency));

        game.Press<UIMainMenuWindow>("calendarButton").StayAway(TimeSpan.FromDays(1));
        // All seven days were claimed, so the new day opens a new week: the first is ready and the
        // other six are locked.
        Assert.Equal(
            [DailyRewardState.ReadyForClaim, .. Enumerable.Repeat(DailyRewardState.Locked, 6)],
            game.All<UICalendarDayElement>().Select(cell => cell.Info.State));
    }

    [Theory]
    [InlineData(2, "Turns up on the board now and then. Tap it for 300 points.")]
    [InlineData(4, "Coins\nCoins pay for power-ups, gifts and the player's skills.")]
    public void A_day_still_to_come_says_what_it_gives_and_claims_nothing(int day, string said)
    {
        using var game = HeadlessGame.Start(Saves.MidGame).Press<UIMainMenuWindow>("calendarButton").Run(0.3f);
        var cell = game.All<UICalendarDayElement>().Single(cell => cell.Info.Day == day);

        // Pressing a day that is not due opens a tooltip with its description, and the calendar
        // stays open with no claim sent.
        game.Press(cell.Element("mainButton"));

        Assert.EndsWith(said, game.WaitFor<UITooltip>().Text, StringComparison.Ordinal);
        Assert.Equal(0, game.Settle().Network.Count("take_daily_reward"));
        Assert.True(game.Shows<UICalendarPopup>());
    }

    /// <summary>
    /// With nothing claimed the first day pays coins, 400 when doubled. With one day claimed the
    /// second pays its item, and two of it even though doubling was asked for.
    /// </summary>
    [Theory]
    [InlineData(0, 400, 0)]
    [InlineData(1, 0, 2)]
    public void Doubling_counts_for_money_but_not_for_items(int claimed, int coins, int items)
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.ClaimedUpTo(claimed))
            .Press<UIMainMenuWindow>("calendarButton");
        var item = StaticData.Data.FindItem(StaticData.Data.DailyRewards[1].Parameter)!;

        game.WaitFor<UICalendarPopup>().OnClaimDoubleReward(doubled: true);

        // Read before Settle: the client credits the reward at once. The same sums are then looked
        // up on the server after it has caught up.
        Assert.Equal((2500 + coins, 4 + items), (StaticData.Data.Profile.SoftCurrency, item.Count));
        var player = game.Settle().Backend.ReadPlayer();
        Assert.Equal((2500 + coins, 4 + items), (player.Coins, player.Items[item.Id]));
    }

    [Fact]
    public void A_day_that_brings_a_girl_introduces_her_once_the_server_has_answered()
    {
        using var game = HeadlessGame.Start(Saves.MidGame).Press<UIMainMenuWindow>("calendarButton");
        // Replaces the first day in the client's data only; the claim itself still goes to the
        // server.
        StaticData.Data.DailyRewards[0] =
            new DailyRewardInfo { Day = 1, Type = DailyRewardType.Girl, Parameter = 2, State = DailyRewardState.ReadyForClaim };
        StaticData.Data.Update();

        game.WaitFor<UICalendarPopup>().OnClaimDoubleReward(doubled: false);

        // No frame has run since the claim, so there is no answer yet and no popup may show; the
        // introduction follows when the answer arrives.
        Assert.Empty(UIPopupManager.Instance.CurrentPopups);
        game.RunUntil(() => UIPopupManager.Instance.IsCurrentPopup(UIpopupType.NewGirlPopup));
    }

    [Fact]
    public void The_calendar_button_counts_down_to_the_claim()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        var button = View.Create<UICalendar>(UIManager.Instance.Owner);

        // 3661 seconds are 1:01:01, and one tick takes them to 01:01:00. From 1 second the tick
        // reaches zero, and the text turns to the claim label.
        Assert.Equal(("01:01:00", Locale.Get("claim")), (TickFrom(3661), TickFrom(1)));
        Assert.Equal([false, true, false], [Shown(available: true, ready: false), Shown(true, true), Shown(false, true)]);

        // Sets both conditions in the shared data and refreshes; the button shows only if the
        // calendar is available and a reward is ready.
        bool Shown(bool available, bool ready)
        {
            StaticData.Data.Profile.IsCalendarAvaliable = available;
            StaticData.Data.DailyRewards[0].State = ready ? DailyRewardState.ReadyForClaim : DailyRewardState.Claimed;
            button.Refresh();
            return button.Owner.IsActive;
        }

        string TickFrom(int seconds)
        {
            StaticData.Data.Profile.TimeToNextCalendarReward = seconds;
            button.Init(() => { });
            button.UpdateTimer();
            return button.Element("timer").Text;
        }
    }

    /// <summary>
    /// The part costs one item, leaving 3 of 4 and the crystals at 120. Bought without owning any,
    /// it costs 3 crystals, which leaves 117.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 3, 120)]
    [InlineData(true, 0, 0, 117)]
    public void A_dungeon_level_is_paid_for_once_and_can_then_be_started(bool withCrystals, int owned, int left, int crystals)
    {
        // The item's id is read from the dungeon zone in the content, so the test sets the very
        // item that this zone asks for.
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.MoveToDay(10),
            play => play.Player.Items[play.Content.dungeon_event![1].zone_drop_item_id] = owned).Run(2);
        var isStarted = false;
        game.OpenDungeonZone(DungeonEventZoneType.Envy, () => isStarted = true).Press<UiDungeonLevel>("button");
        var (popup, part) = (game.WaitFor<UIDungeonEventZonePopup>(), game.WaitFor<UIItemToUnlockElementNew>().Info!);
        Assert.False(game.CanPress(popup.Element("startMatchButton")));

        Action<ItemToUnlock> pay = withCrystals ? popup.OnCrystallUnlockButtonClick : popup.OnItemUnlockButtonClick;
        // The second call passes the same part before the first has settled and must not charge
        // again.
        pay(part);
        pay(part);
        game.Settle().Press<UIDungeonEventZonePopup>("startMatchButton");

        Assert.Equal((true, left, crystals),
            (isStarted, StaticData.Data.FindItem(part.ItemsId)!.Count, StaticData.Data.Profile.HardCurrency));
    }

    /// <summary>
    /// 93,784 seconds are 26 hours, 3 minutes and 4 seconds; hours are not turned into days. Below
    /// an hour the hours are left out, and a time already past shows as 00:00 instead of a negative
    /// one.
    /// </summary>
    [Theory]
    [InlineData(93_784, "26:03:04")]
    [InlineData(125, "02:05")]
    [InlineData(-5, "00:00")]
    public void The_guest_shows_her_dates_and_the_time_that_she_stays(int secondsLeft, string countdown)
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.MoveToDay(3));
        var stay = StaticData.Data.BorrowGirlEvent[1];
        stay.UTCEndTime = Deadline.In(secondsLeft);
        // Three dates light the first three of the five hearts.
        StaticData.Data.FindGirl(stay.GirlToOpen)!.CurrentDate = 3;

        var popup = Assert.IsType<UIBorrowGirlEventPopup>(
            UIPopupManager.Instance.ShowPopup(EventPopups.BorrowGirlPopup, weight: 1));

        Assert.Equal(countdown, popup.Element("timer").Text);
        Assert.Equal([true, true, true, false, false], popup.Field<SceneObject[]>("hearts").Select(heart => heart.IsActive));
    }

    [Fact]
    public void A_guest_whose_visit_ended_while_she_talked_goes_on_no_date()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial, play => play.MoveToDay(3));
        game.Visit(StaticData.Data.BorrowGirlEvent[1].GirlToOpen).ReadDialog();
        game.WaitFor<UIStartMatchPopup>();
        // Two days outlast the girl's stay while the start popup is open. Pressing start then has
        // to end in a notice on the map, with no game started and no energy taken.
        game.StayAway(TimeSpan.FromDays(2));

        game.Press<UIStartMatchPopup>("startButton").Press<UIInformPopup>("confirmButton");

        Assert.Equal(0, game.Network.Count(ActionName.StartGame));
        Assert.Equal(game.Backend.ReadPlayer().Energy.Value, StaticData.Data.Profile.CurrentEnergy);
        Assert.Equal(UIMainMenuButtonType.Map, game.WaitFor<SubwindowManager>().CurrentPage);
    }
}
