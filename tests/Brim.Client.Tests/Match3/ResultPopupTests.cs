/*
 * Plays dates in a headless game and checks what follows them: the result popup, its rewards, the
 * talk or map after it, and the offers to buy moves or to leave. Each test starts its own game
 * from a saved state, drives it through chained calls that press, wait and run time forward, then
 * compares the screen with the backend's player or the static data. The game and singletons such
 * as StaticData.Data and UIPopupManager.Instance are the shared state, so changes to them have to
 * come after Start and before the step that reads them.
 */
using Brim.Backend;
using Brim.Client.Content.Catalogue;
using Brim.Client.Content.Localization;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Match3;
using Brim.Client.Match3.Popups;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Widgets;
using Brim.Harness;
using Brim.Platform.Assets;
using Brim.Platform.Drawing;
using Brim.Protocol;

namespace Brim.Client.Tests.Match3;

public sealed class ResultPopupTests
{
    [Fact]
    public void A_won_date_shows_its_new_heart_its_photo_and_what_the_server_paid()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        // Read before the date, because the payout is checked as the difference between two
        // backend readings and not as a total.
        var coinsBefore = game.Backend.ReadPlayer().Coins;

        var result = game.StartDate().WinDate().WaitFor<UIMatch3ResultPopup>();
        game.Run(2);

        var hearts = result.Field<Image[]>("marks.hearts");
        // The first heart is taken as a filled one, so sharing its sprite means filled. Two of
        // five are expected to match, which needs no sprite name here.
        Assert.Equal([true, true, false, false, false], hearts.Select(heart => heart.Sprite == hearts[0].Sprite));
        Assert.True(result.Element("photoIcon").IsActiveInScene);
        Assert.Equal($"{game.Backend.ReadPlayer().Coins - coinsBefore}", game.WaitFor<RewardElement>().Owner.Text);
    }

    [Fact]
    public void Declining_extra_moves_shows_her_consolation()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        // With a single turn left, using up the moves loses the date at once and brings up the
        // offer of extra moves.
        game.StartDate().Match.TurnsLeft = 1;

        // C# evaluates the left operand first, so the moves are already used up when Score is read
        // on the right. Swapping the operands would take the score from before the last move.
        var missing = game.UseUpMoves().Match.GoalScore - game.Match.Score;
        Assert.Equal(Locale.Format("buy_extra_moves_description", missing), game.TextOf<UIExtraMovesPopup>("descriptionText"));
        // The back key declines the offer, and only then does the lost result appear.
        game.Escape();

        // The popup is expected to show the first LostMatch line in the girl's list, so reordering
        // that data changes the text looked for here.
        var line = StaticData.Data.FindGirl(1)!.Replics.First(replic => replic.Type == Protocol.ReplicType.LostMatch);
        Assert.Equal(Locale.Get(line.LocalizationKey), game.TextOf<UIMatch3ResultPopup>("loseGirlReplica"));
    }

    [Fact]
    public void A_repeated_date_ends_with_a_talk_that_opens_a_fact()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);

        game.StartDate().WinDate().Press<UIMatch3ResultPopup>("confirmButton").WaitFor<UIDialogWindow>();
        // An unrelated message is put on top of the running talk, to prove that the back key
        // closes the message and leaves the talk beneath it readable.
        UIPopupManager.Instance.ShowPopup(PopupKinds.InformPopup,
            new InformPopupInfo("warning", "server_connection_problem"), 9);
        game.Escape();
        Assert.False(game.Shows<UIBasePopup>());
        // Reading on works only if the talk survived the back key, and its end has to lead to the
        // main menu.
        game.ReadDialog().WaitFor<UIMainMenuWindow>();

        Assert.Single(game.Backend.ReadPlayer().Facts);
        Assert.False(UIPopupManager.Instance.IsOpen(UIpopupType.Match3ResultPopup));
    }

    [Fact]
    public void With_every_fact_known_a_repeated_date_goes_straight_to_the_map()
    {
        using var game = HeadlessGame.Start(Saves.Everything);

        game.StartDate().WinDate().WaitFor<UIMatch3ResultPopup>();
        // The back key on the result popup has to lead onwards as well, here to the main menu with
        // no talk in between.
        game.Escape().WaitFor<UIMainMenuWindow>();

        Assert.False(game.Shows<UIDialogWindow>());
    }

    [Fact]
    public void Every_won_keepsake_flies_from_its_cell_to_the_bag()
    {
        using var game = HeadlessGame.Start(Saves.Everything);
        game.StartDate().WinDate().WaitFor<UIMatch3ResultPopup>();
        // Collected before the confirm button is pressed, while the cells still hold their items.
        // The property pattern drops null items along with the coins, which is why the
        // null-forgiving operator can follow.
        var icons = game.Run(2).All<RewardElement>().Select(cell => cell.Item)
            .Where(item => item is { Type: not ItemType.SoftCurrency })
            .Select(item => ResourceManager.Instance.GetResource<Sprite>(item!.IconResourceId))
            .ToList();
        // Assert.All passes on an empty list, so without this guard a date with no keepsakes would
        // let the test succeed without checking a flight.
        Assert.True(icons.Count > 1, "The date should leave more than one keepsake behind.");

        game.Press<UIMatch3ResultPopup>("confirmButton");
        var bag = game.WaitFor<BagLanding>().Owner;
        var flights = UIManager.Instance.Owner.Children.Single(layer => layer.Name == "Reward flights");
        // Matches by sprite, not by count: two keepsakes with the same icon would both be
        // satisfied by one flight.
        Assert.All(icons, icon => Assert.Contains(flights.Children, flight => flight.GetInChildren<Image>()?.Sprite == icon));

        // The bag swelling past its normal scale marks a landing. One more second lets the
        // remaining flights arrive, after which none may be left on the layer.
        game.RunUntil(() => bag.Scale.X > 1.01f).Run(1);
        Assert.Empty(flights.Children);
    }

    [Fact]
    public void Every_keepsake_won_for_the_first_time_is_named_with_what_it_is_for_said_once()
    {
        // Emptying the player's items makes whatever the date pays a first win, although the save
        // itself owns everything.
        using var game = HeadlessGame.Start(Saves.Everything, play => play.Player.Items.Clear());
        var popup = game.StartDate().WinDate().WaitFor<UIMatch3ResultPopup>();
        // OfType also drops cells without an item. Items with no purpose text are left out because
        // the checks below need one, and Distinct keeps an item won twice from being listed twice.
        var firsts = game.Run(2).All<RewardElement>().Select(cell => cell.Item)
            .OfType<ItemStaticData>()
            .Where(item => item.Type != ItemType.SoftCurrency && ItemTooltips.Purpose(item) is not null)
            .Distinct().ToList();
        Assert.True(firsts.Count > 1, "The date should leave more than one new keepsake behind.");

        var note = popup.Element("firstItemNote");
        Assert.True(note.IsActiveInScene);
        Assert.All(firsts, item => Assert.Contains(Locale.Get(item.TitleKey), note.Text, StringComparison.Ordinal));
        // What many are for is said once, with all their names.
        Assert.All(firsts.Select(ItemTooltips.Purpose).Distinct(), purpose =>
            Assert.Single(note.Text.Split('\n'), line => line.EndsWith(purpose!, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_events_berries_fly_from_their_cell_to_a_tally_of_the_events_points()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial, play => play.ScoreInPuzzleEvent(12));
        // The berries are set on the running match, so this has to come between starting and
        // winning the date.
        game.StartDate().Match.Berries = 7;
        var cell = game.WinDate().Run(2).All<RewardElement>().Last();
        Assert.Equal("7", cell.Owner.Text);

        game.Press<UIMatch3ResultPopup>("confirmButton");

        // Chosen by its icon, so that a tally for some other reward cannot be picked up by
        // mistake.
        var tally = game.WaitFor<ItemTally>(each => each.Icon == UIMatch3ResultPopup.BerryIcon);
        // The tally has to reach the profile's score while it is still on screen. One that is
        // destroyed early never meets the condition.
        game.RunUntil(() => tally.Shown == StaticData.Data.Profile.PuzzleEventData.playerScore?.score && !tally.Owner.IsDestroyed,
            what: "the tally to count up to the event's points");
    }

    [Fact]
    public void Without_adverts_the_coins_are_doubled_once()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        var coinsBefore = game.Backend.ReadPlayer().Coins;
        game.StartDate();
        // Replaces the whole constants object, so its other values fall back to their defaults
        // too. It is done once the date is running and before the win that pays the coins.
        StaticData.Data.Consts = new ConstsData { IsShowAds = false };

        game.WinDate().WaitFor<UIMatch3ResultPopup>();
        game.Run(2).Settle();

        // Compares the cell's text and the server's payout together: doubling on one side only, or
        // twice, would break one half of the pair.
        Assert.Equal(("200", 200), (game.WaitFor<RewardElement>().Owner.Text, game.Backend.ReadPlayer().Coins - coinsBefore));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the popup is passed as an enum value and mapped to
    /// its kind in the body. The last value says whether the button leaves the match.
    /// </summary>
    [Theory]
    [InlineData(UIpopupType.LeaveMatchPopup, "continueButton", false)]
    [InlineData(UIpopupType.DungeonEventLeaveMatchPopup, "leaveButton", true)]
    public void The_board_is_frozen_while_the_player_thinks_of_leaving(UIpopupType type, string button, bool leaves)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).StartDate();
        var hasLeft = false;

        var girl = StaticData.Data.FindGirl(1)!;
        if (type == UIpopupType.LeaveMatchPopup)
            UIPopupManager.Instance.ShowPopup(Match3Popups.LeaveMatchPopup, girl, weight: 1, _ => hasLeft = true);
        else
            UIPopupManager.Instance.ShowPopup(Match3Popups.DungeonEventLeaveMatchPopup, girl, weight: 1, _ => hasLeft = true);
        // Checked before the button is pressed, since after either answer the board has to accept
        // input again.
        Assert.False(game.Match.Interactable);
        game.Press<UILeaveMatchPopup>(button);

        Assert.Equal((true, leaves), (game.Match.Interactable, hasLeft));
        // Staying must not tell the server that the match is over, while leaving must send
        // complete_match.
        Assert.Equal(leaves, game.Network.Requests.Any(request => request.Body.Contains("complete_match")));
    }
}
