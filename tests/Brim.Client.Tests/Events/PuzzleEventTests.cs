/*
 * Checks the puzzle event's client side: the map widget that counts the player's place up or down,
 * the leaderboard with its tabs and rules, the league change popup and the reward chest. Tests act
 * through the headless game, but read and alter the standing through the static Standing.Current
 * and StaticData.Data, which the client's views also draw on. Receive replaces the rating, place
 * and score together and then calls Update, so a test can stage a change of place without the
 * server. After that the test has to run or step the game, since the widget counts frame by frame
 * and the list scrolls over time.
 */
using Brim.Backend;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Events.Puzzle;
using Brim.Client.Events.Puzzle.Leaderboard;
using Brim.Client.Events.Puzzle.Prizes;
using Brim.Client.Events.Puzzle.Rules;
using Brim.Client.Events.Puzzle.Widget;
using Brim.Client.Events;
using Brim.Client.Girls.Gallery;
using Brim.Client.Girls.Viewer;
using Brim.Client.Girls.Visits;
using Brim.Client.Match3.Popups;
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Harness;
using Brim.Platform.Drawing;
using Brim.Platform.Text;
using Brim.Platform.UI;
using Brim.Protocol;

namespace Brim.Client.Tests.Events;

public sealed class PuzzleEventTests
{
    [Fact]
    public void A_won_date_is_counted_up_once_its_photo_is_closed_and_the_widget_then_parks()
    {
        using var game = HeadlessGame.Start(Saves.MidGame).Run(2);
        Assert.False(game.WaitFor<UIPuzzleEventRatingControl>().IsOpened);

        // The win reaches the standing some time after the date ends, so the test waits for a
        // place below 100 before it goes on.
        game.StartDate(girl: 2).WinDate().RunUntil(() => Standing.Current.place < 100);
        game.Press<UIMatch3ResultPopup>("confirmButton").Run(5).WaitFor<UIPhotoPopup>();
        UIPopupManager.Instance.HideAll();
        var widget = game.WaitFor<UIPuzzleEventRatingControl>(each => each.IsOpened);
        var place = Standing.Current.place;
        // The widget opens on a place behind the new one and counts from there, so the place shown
        // still lies between place + 1 and 99.
        Assert.InRange(widget.Field<UIPuzzleEventRatingControlPlaceElement>("myPlace").Place, place + 1, 99);

        game.Run(1.2f);
        // Six rows are shown, three ahead of the player and two behind: for place 50 they are 47
        // to 52. Sorting makes the check independent of the order in which the rows are found.
        Assert.Equal(Enumerable.Range(place - 3, 6),
            game.All<UIPuzzleEventRatingControlPlaceElement>().Select(row => row.Place).Order());
        // The place is stored once it has been shown; the event button compares against this same
        // preference.
        Assert.Equal(place, game.Engine.Preferences.GetInt(PreferenceKeys.LastPlace));
        game.RunUntil(() => !widget.IsOpened);
    }

    [Fact]
    public void The_log_tells_of_the_event_once_and_names_nobody_on_its_leaderboard()
    {
        using var game = HeadlessGame.Start(Saves.MidGame).Run(65);

        var names = Standing.Current.rating.Values.Select(row => row.name).Append(StaticData.Data.Profile.Nickname).ToList();
        // Guards the last assertion: without rivals in the list it would prove little, and an
        // empty name is contained in any line and would fail it for no reason.
        Assert.True(names.Count > 2 && names.All(name => name.Length > 0));
        Assert.Equal(1, game.Log.Count("The puzzle event"));
        Assert.DoesNotContain(game.Log.Lines, line => names.Any(name => line.Text.Contains(name, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fall_is_counted_down_place_by_place_and_the_rows_come_to_rest_around_the_new_place()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.ScoreInPuzzleEvent(12));
        var widget = game.WaitFor<UIPuzzleEventRatingControl>(each => each.IsOpened);
        // Brings the widget to a known start, parked on place 5, so that the fall below covers a
        // known distance.
        Receive(60, playerPlace: 5);
        game.RunUntil(() => !widget.IsOpened);

        const int place = 50;
        Receive(60, place);
        game.RunUntil(() => widget.IsOpened);
        var player = widget.Field<UIPuzzleEventRatingControlPlaceElement>("myPlace");
        // Each frame of the count shows the player's place of the moment among its own neighbours.
        List<int> shown = [];
        // The limit of 120 frames ends the loop if the count stalls; the checks after it then fail
        // instead of the test hanging.
        for (var frame = 0; player.Place != place && frame < 120; frame++)
        {
            shown.Add(player.Place);
            Assert.Equal(Enumerable.Range(player.Place - 3, 6), Rows().Order());
            var names = game.All<UIPuzzleEventRatingControlPlaceElement>().Select(row => row.Field<Label>("nameText").Text);
            // Distinct names show that the rows are filled with different rivals while they move,
            // and not just renumbered.
            Assert.Equal(6, names.Distinct().Count());
            game.Step(1);
        }

        // The count has already taken its first step from 5 when the widget is seen open. Getting
        // from there to 50 takes 40 to 70 frames, roughly one place a frame.
        Assert.Equal(6, shown[0]);
        Assert.InRange(shown.Count, 40, 70);
        // A list equal to its own sorted copy never steps back; the same place may repeat on
        // successive frames.
        Assert.Equal(shown.Order(), shown);
        game.Run(0.5f);
        Assert.Equal(Enumerable.Range(place - 3, 6), Rows().Order());
        Assert.Equal(-90, player.Element("positionChangedImage").Rotation, tolerance: 1);

        // Queries the rows anew on each call, so it gives the places of the current frame.
        IEnumerable<int> Rows() => game.All<UIPuzzleEventRatingControlPlaceElement>().Select(row => row.Place);
    }

    [Fact]
    public void A_count_drops_behind_a_popup_that_opens_during_it()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.ScoreInPuzzleEvent(12));
        var widget = game.WaitFor<UIPuzzleEventRatingControl>(each => each.IsOpened);
        // Two frames are enough to be inside the count, during which the widget's canvas overrides
        // sorting to stand above the rest.
        game.Step(2);
        Assert.True(widget.Field<Canvas>("canvas").OverridesSorting);

        UIPopupManager.Instance.ShowPopup(EventPopups.CalendarPopup, weight: 1);
        game.Step(1);

        // The widget stays open and only gives up its sorting override, which puts it behind the
        // popup.
        Assert.Equal((true, false), (widget.IsOpened, widget.Field<Canvas>("canvas").OverridesSorting));
    }

    [Fact]
    public void A_change_of_place_waits_behind_the_checkout_and_is_counted_once_it_has_gone()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.ScoreInPuzzleEvent(12));
        var widget = game.WaitFor<UIPuzzleEventRatingControl>(each => each.IsOpened);
        Receive(60, playerPlace: 5);
        game.RunUntil(() => !widget.IsOpened);

        // The checkout of a promotion's pack stands over the map, and is no popup.
        PackPurchase.Buy(StaticData.Data.FindShopPack(11)!, pressed: null);
        game.WaitFor<PaymentView>();
        Receive(60, playerPlace: 50);
        game.Run(3);
        // Three seconds would have been ample for a count to begin, so a closed widget here means
        // that the change is being held back.
        Assert.Equal((false, false), (widget.IsOpened, widget.Field<Canvas>("canvas").OverridesSorting));

        game.Press<PaymentView>("cancelButton").RunUntil(() => widget.IsOpened);
        // The checkout's end fetches the profile, whose standing is the server's.
        game.RunUntil(() => widget.Field<UIPuzzleEventRatingControlPlaceElement>("myPlace").Place == Standing.Current.place);
        Assert.True(widget.IsOpened);
    }

    /// <summary>
    /// With no entries there is no row for the player even though the place is set to 2, and the
    /// widget's text has to end up empty. With five entries it reads "2".
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_rating_that_changes_in_mid_count_leaves_the_widget_parked_on_the_new_place(int entries)
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.ScoreInPuzzleEvent(12));
        var widget = game.WaitFor<UIPuzzleEventRatingControl>(each => each.IsOpened);

        // Arrives while the count from the start is still running; no frame passes between finding
        // the widget open and this change.
        Receive(entries, playerPlace: 2);
        game.Run(5);

        Assert.False(widget.IsOpened);
        Assert.Equal(entries > 0 ? "2" : "", widget.Owner.Text);
    }

    [Fact]
    public void Tabs_and_list_follow_each_other_and_the_plate_stands_in_for_the_player()
    {
        using var game = Leaderboard(out var popup);
        Receive(entries: 100, playerPlace: 30);

        // The run of 1.2 seconds lets the list finish scrolling to the tab. Place 30 then lies
        // below the visible rows, so the player's plate stands at the bottom.
        game.Press<UIPuzzleEventRatingPopup>("insets.0").Run(1.2f);
        Assert.Equal((League.Gold, EternityPlayerPlateStatus.Bottom), (popup.currentRatingType, popup.eternityPlayerPlateStatus));
        // Receive gives place 30 a score of 10,000 - 300 = 9,700. The 100 berries lacking lead to
        // 9,800, the score of place 20.
        Assert.Equal("Berries to the Silver League: 100", popup.Element("collectMoreText").Text);

        game.Press<UIPuzzleEventRatingPopup>("insets.3").Run(1.2f);
        Assert.Equal((League.All, EternityPlayerPlateStatus.Top), (popup.currentRatingType, popup.eternityPlayerPlateStatus));

        // Scrolling past 27 rows puts place 28 at the top. Row 30 is then in view, so the plate
        // goes, and the selected tab follows the list to Bronze.
        popup.Field<ScrollView>("scrollRect").Offset = 27 * UILeaderBoardElement.Pitch;
        game.Step(2);
        Assert.Equal((League.Bronze, EternityPlayerPlateStatus.None), (popup.currentRatingType, popup.eternityPlayerPlateStatus));
        // The player's own row says "You" instead of the name "Me" that the rating carries.
        Assert.Equal("30\nYou\n9700", game.WaitFor<UILeaderBoardElement>(row => row.Place == 30).Owner.Text);

        popup.ChangeInset(RatingType.Silver);
        game.Run(1.2f);
        Assert.Equal(League.Silver, popup.currentRatingType);
    }

    [Fact]
    public void The_event_button_reports_a_new_place_until_that_place_has_been_shown()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.ScoreInPuzzleEvent(12));
        var (button, heard) = (View.Create<UIPuzzleEventButton>(UIManager.Instance.Owner), new List<bool>());
        button.Init(heard.Add);
        // With no stored place the current one counts as new, so the first click reports true;
        // storing the current place makes the second report false.
        game.Engine.Preferences.Delete(PreferenceKeys.LastPlace);

        button.Element("button").Require<Button>().Click();
        game.Engine.Preferences.SetInt(PreferenceKeys.LastPlace, Standing.Current.place);
        button.Element("button").Require<Button>().Click();

        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void A_touch_stops_the_turn_to_the_player_but_not_one_that_has_yet_to_begin()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        UIPopupManager.Instance.ShowPopup(EventPopups.PuzzleEventRatingPopup, weight: 1);
        var popup = game.WaitFor<UIPuzzleEventRatingPopup>();
        var list = popup.Field<ScrollView>("scrollRect");
        var touch = list.Owner.WorldRect.Center;

        // Three frames after opening, the list has not yet begun its turn to the player, so this
        // touch has nothing to stop and the turn still takes place.
        game.Step(3).PointerDown(touch).Step().PointerUp(touch).Run(2);
        var place = popup.Field<int>("playerPlace");
        Assert.InRange(place, 8, 100);
        // The turn leaves one row visible above the player's: for place 30 it scrolls past 28
        // rows, with 29 on top. Near the end of the list the offset is capped at the scroll range.
        Assert.Equal(Math.Min((place - 2) * UILeaderBoardElement.Pitch, list.Range), list.Offset, 0.5f);

        list.Offset = 0;
        // Here the touch falls 0.3 seconds into the scroll. The offset has to stay between the
        // start and the target: moved, but not carried through to the end.
        game.Press<UIPuzzleEventRatingPopup>("insets.3").Run(0.3f).PointerDown(touch).Step().PointerUp(touch).Run(2);
        Assert.InRange(list.Offset, 1, 48 * UILeaderBoardElement.Pitch);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_rating_that_shrinks_during_a_scroll_leaves_no_old_rows(int entries)
    {
        // Stops 0.3 seconds into the scroll, so the shorter rating arrives while rows further down
        // are still being brought in.
        using var game = Leaderboard(out _).Press<UIPuzzleEventRatingPopup>("insets.2").Run(0.3f);

        Receive(entries, playerPlace: 1);

        // With zero entries the expected range is empty, so no row may be left at all.
        Assert.Equal(Enumerable.Range(1, entries), game.Run(3).All<UILeaderBoardElement>().Select(row => row.Place).Order());
    }

    [Fact]
    public void The_open_leaderboard_outlives_its_event()
    {
        using var game = Leaderboard(out _);

        // Goes beyond the event's end with the popup open. Both countdown and widget then have to
        // show empty text, and the popup must still close normally.
        game.StayAway(TimeSpan.FromDays(3.2)).Run(1);

        Assert.Equal("", game.WaitFor<PuzzleCountdown>().Owner.Text);
        game.Press<UIPuzzleEventRatingPopup>("closeButton");
        Assert.Equal("", game.WaitFor<UIPuzzleEventRatingControl>().Owner.Text);
    }

    [Fact]
    public void A_league_lists_the_rarest_prizes_first_with_its_own_amounts_and_none_without_a_list()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);

        // The order follows the league a prize is won from, Gold before Silver before Bronze, and
        // not the amount: 500 stands between 15 and 3.
        Assert.Equal(
            [(2, RatingType.Gold), (2, RatingType.Silver),
                (15, RatingType.Bronze), (500, RatingType.Bronze), (3, RatingType.Bronze)],
            League.Silver.Prizes().Select(prize => (prize.Count, prize.WonFrom)));

        // The rewards are keyed by the first place of a league. Without that key the list of
        // prizes has to be empty and not throw.
        StaticData.Data.PuzzleEventData.Rewards.Remove(League.Silver.First);
        Assert.Empty(League.Silver.Prizes());
    }

    [Fact]
    public void The_rules_lead_to_the_gallery_the_bank_and_a_girl_with_energy_or_say_that_there_is_none()
    {
        using var game = Leaderboard(out _).Press<UIPuzzleEventRatingPopup>("rulesButton");
        game.Press<WaysToEarn>("earnMojoOption2.actionButton").Press<UIBuyGalleryPopup>("closeButton");
        game.Press<WaysToEarn>("earnMojoOption3.actionButton");
        Assert.Equal(MenuButtonType.Crystals, Assert.IsType<UICrystallShopPopup>(UIPopupManager.Instance.CurrentPopups[0]).Info);
        UIPopupManager.Instance.CurrentPopups[0].OnCancel();

        // Three energy is too little for a date and four is enough: with all girls at 3 a tooltip
        // says so, and with girl 2 raised to 4 she is the one selected.
        StaticData.Data.Girls.ForEach(girl => girl.CurrentEnergy = 3);
        game.Press<WaysToEarn>("earnMojoOption1.actionButton");
        Assert.StartsWith("Nobody", game.WaitFor<UIFloatingTooltip>().Owner.Text);

        StaticData.Data.FindGirl(2)!.CurrentEnergy = 4;
        game.Press<WaysToEarn>("earnMojoOption1.actionButton");
        Assert.Equal(2,
            Assert.IsType<UIVisitGirlPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups)).Info.SelectedGirl?.Id);
    }

    /// <summary>
    /// Going up from Silver to Gold starts on the old league. Falling from Gold to Bronze starts on
    /// Silver, the league next to the new one, and not on Gold. Without a league before, the new
    /// one is shown from the start.
    /// </summary>
    [Theory]
    [InlineData(RatingType.Silver, RatingType.Gold, RatingType.Silver)]
    [InlineData(RatingType.Gold, RatingType.Bronze, RatingType.Silver)]
    [InlineData(RatingType.None, RatingType.All, RatingType.All)]
    public void A_change_of_league_shows_the_neighbouring_league_first(RatingType from, RatingType to, RatingType first)
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        UIPopupManager.Instance.ShowPopup(EventPopups.PuzzleEventLeagueChangedPopup, new LeagueChangedData(from, to), weight: 1);
        var popup = game.WaitFor<UIPuzzleEventLeagueChangedPopup>();

        Assert.Equal(first, popup.currentRatingType?.Type);
        // After 1.6 seconds the popup has moved on from the neighbouring league to the new one.
        game.Run(1.6f);
        Assert.Equal(to, popup.currentRatingType?.Type);
    }

    [Fact]
    public void A_chest_skips_what_the_content_lacks_and_its_close_button_takes_it()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        var taken = 0;
        // Item -7 is not in the content, so the chest shows one element, the 50 of item 1.
        var chest = new ProfileRewardData(1, RewardReason.PuzzleEventNewGirl,
            [new(1, 50, RewardType.Item), new(-7, 1, RewardType.Item)]);
        UIPopupManager.Instance.ShowPopup(EventPopups.PuzzleEventRewardPopup, chest, weight: 1, confirm: _ => taken++);

        Assert.Equal("50", Assert.Single(game.All<UIPuzzleEventRewardRatingElement>()).Element("countText").Text);
        // Closing runs the same confirm callback as taking the chest, and the two seconds after it
        // would reveal a second call.
        game.Press<UIPuzzleEventRewardPopup>("closeButton").Run(2);
        Assert.Equal(1, taken);
    }

    private static HeadlessGame Leaderboard(out UIPuzzleEventRatingPopup popup)
    {
        // The caller owns the returned game and has to dispose it. Two seconds let the opening
        // scroll to the player end before a test takes over.
        var game = HeadlessGame.Start(Saves.MidGame).OpenLeaderboard().Run(2);
        popup = game.WaitFor<UIPuzzleEventRatingPopup>();
        return game;
    }

    /// <summary>A rating whose scores fall by ten from each place to the next.</summary>
    private static void Receive(int entries, int playerPlace)
    {
        // The player's entry gets id 0 and the others their place as id, so the ids are unique
        // keys. If playerPlace lies outside 1 to entries, there is no entry 0 and playerScore
        // becomes the default value.
        Standing.Current.rating = Enumerable.Range(1, entries)
            .Select(place => new ProfilePuzzleEventBotData(
                place == playerPlace ? 0 : place, place == playerPlace ? "Me" : $"Rival {place}", 10_000 - 10 * place))
            .ToDictionary(entry => entry.id);
        (Standing.Current.place, Standing.Current.playerScore) = (playerPlace, Standing.Current.rating.GetValueOrDefault(0));
        // Comes last, so that whatever reacts to the update finds the rating, place and score
        // already in agreement.
        StaticData.Data.Update();
    }
}
