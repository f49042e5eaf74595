/*
 * Plays the tutorial from start to finish with newcomers who play badly, quit, tap everywhere or
 * have no money, and checks that it still ends with each purchase made at most once. The tests act
 * through Newcomer.Reading, which hands them each stage as it is read, so their handlers have to
 * be attached before FinishTutorial drives the play. The static helpers at the end also serve the
 * other tutorial tests: NewGame sets up a new player, and AssertFinished compares the save with
 * the tutorial table.
 */
using System.Numerics;
using Brim.Client.Core.Model;
using Brim.Client.Girls.Viewer;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Tutorials;
using Brim.Harness;
using Brim.Platform.Scenes;
using Brim.Platform.UI;
using Brim.Protocol;

namespace Brim.Client.Tests.Tutorials;

/// <summary>However a new player behaves, the tutorial can be finished.</summary>
public sealed class TutorialPlayTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_newcomer_sees_every_stage_and_can_pay_for_it_even_when_the_moves_run_out(int seed, bool playsBadly)
    {
        using var game = NewGame(seed);
        var player = new Newcomer(game) { PlaysBadly = playsBadly };
        List<TutorialStage> seen = [];
        player.Reading += seen.Add;
        player.Reading += _ => AssertLeavesInSight();
        // The café's first coins come due while Elsie's photo is looked at.
        player.Reading += stage =>
        {
            if (stage.Id == TutorialStageType.Map0 && TutorialManager.Instance.CurrentTutorialType == TutorialType.GirlInfo)
                game.StayAway(TimeSpan.FromMinutes(5));
        };

        player.FinishTutorial();

        // Lists the expected stages in playing order: tutorials by their Order, then the stages of
        // each as the table has them.
        var menus = MenuTutorials(game).OrderBy(tutorial => tutorial.Order).SelectMany(tutorial => tutorial.Stages)
            .Select(stage => (stage.Id, stage.Order)).ToList();
        // Stages outside the menus' tutorials are filtered out first. The rest must match in order
        // and number, so a stage skipped or shown twice fails.
        Assert.Equal(menus, seen.Select(stage => (stage.Id, stage.Order)).Where(menus.Contains));
        var saved = AssertFinished(game);
        Assert.Equal((3, 0, 1), (saved.Dates.Won, saved.Gifts.Count, saved.Skills.Values.Sum()));
        Assert.Equal((1, 1), (game.Network.Count(ActionName.UseItem), game.Network.Count(ActionName.GetZoneRevenue)));
        Assert.Equal(1, game.Log.Count("af_tutorial_completion"));

        // The last date's photo waits for the last lesson, and for the player to come back from the quests that it showed.
        // The photos that the lessons showed are not shown again.
        game.Run(2);
        Assert.Equal(UIMainMenuButtonType.Quest, UIManager.Instance.FindController<UIMainMenuController>()?.MenuButtonType);
        Assert.Null(game.Find<UIPhotoPopup>());
        // The newest photo is the open one with the highest GettingOrder.
        var lastPhoto = StaticData.Data.Photos.Where(photo => photo.IsOpen).MaxBy(photo => photo.GettingOrder);
        Assert.Equal(lastPhoto, game.OpenPage(UIMainMenuButtonType.Map).Run(1).Find<UIPhotoPopup>()?.Photo);
        game.Press<UIPhotoPopup>("closeButton").WaitUntilGone<UIPhotoPopup>().Run(2);
        // Two more seconds without a popup show that only one photo was waiting.
        Assert.Null(game.Find<UIPhotoPopup>());

        game.Restart().Run(3);
        Assert.False(TutorialManager.Instance.IsTutorialActive);
        // The count is still one after the restart, so a finished tutorial is not reported again.
        Assert.Equal(1, game.Log.Count("af_tutorial_completion"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_at_every_stage_in_turn_buys_nothing_twice(bool isKilled)
    {
        using var game = NewGame();
        var player = new Newcomer(game);
        // Holds the stages already quit, by tutorial and order. Add returns false the second time,
        // which lets the player pass a stage that comes up again after a restart; without it the
        // test would restart there for ever.
        HashSet<(TutorialType, int)> left = [];
        player.Reading += stage =>
        {
            if (left.Add((TutorialManager.Instance.CurrentTutorialType, stage.Order)))
                (isKilled ? game.Kill() : game).Restart();
        };

        player.FinishTutorial();

        var saved = AssertFinished(game);
        Assert.Equal((0, 1), (saved.Gifts.Count, saved.Skills.Values.Sum()));
        // Makes sure that the quitting really reached the fourth stage of this tutorial, as orders
        // count from zero.
        Assert.Contains((TutorialType.NewGirlVisit, 3), left);
    }

    [Fact]
    public void Nothing_but_the_highlighted_element_answers_and_a_double_press_counts_once()
    {
        using var game = NewGame();
        var player = new Newcomer(game);
        player.Reading += stage =>
        {
            var tutorials = TutorialManager.Instance;
            // A Step stage is completed by the overlay's own button, any other by its target's. A
            // stage with neither leaves this null: then all buttons are tapped below and the final
            // press is left out.
            var wanted = stage.CompleteType == TutorialStageCompleteType.Step
                ? tutorials.Overlay!.Field<Button>("button")
                : tutorials.Target?.TriggerButton;
            // Settling first keeps requests from earlier play out of the count, so a difference
            // later can only come from the stray input.
            var sent = game.Settle().Network.Actions.Count();

            // The buttons are copied into a list because a tap may add or remove some while the
            // loop runs.
            foreach (var other in game.All<Button>().Where(other => other != wanted).ToList())
            {
                // A button whose centre lies within the wanted one is passed over, since a tap
                // there would land on the wanted one. Comparing with true also lets the null case
                // through to the tap.
                if (!other.IsDestroyed && wanted?.Owner.WorldRect.Contains(other.Owner.WorldRect.Center) != true)
                    game.Tap(other.Owner.WorldRect.Center);
            }

            game.Escape().Swipe(new Vector2(-400, 900), new Vector2(800, 0));
            Assert.Same(stage, tutorials.Overlay?.Stage);
            Assert.Equal(sent, game.Network.Actions.Count());

            // The point is taken before the wheel turns, so the taps hit the button only if
            // scrolling left it in place. The second tap is the one that must not count.
            if (wanted?.Owner.WorldRect.Center is { } point)
                game.Wheel(point, -20).Tap(point).Tap(point);
        };

        player.FinishTutorial();

        var saved = AssertFinished(game);
        Assert.Equal((0, 1), (saved.Gifts.Count, saved.Skills.Values.Sum()));
        Assert.Equal(1, game.Network.Count(ActionName.UseItem));
    }

    [Fact]
    public void What_cannot_be_paid_for_is_passed_over()
    {
        using var game = HeadlessGame.Start(play =>
        {
            play.Player.Crystals = 0;
            play.Player.Items.Clear();
        });
        var player = new Newcomer(game);
        player.PlayTo(TutorialStageType.Map0);
        // The coins are emptied only here, as play up to Map0 may have earned some; the restart
        // then begins from the emptied save.
        game.Backend.EditPlayer(saved => saved.Coins = 0);
        game.Restart();

        player.FinishTutorial();

        var saved = AssertFinished(game);
        // Other runs end with one skill level. Zero here shows that the stage was passed without a
        // purchase.
        Assert.Equal((0, 0), (saved.Gifts.Count, saved.Skills.Values.Sum()));
    }

    /// <summary>Mara's note or bubble leaves all that the stage lifts in sight: what it asks for and what it speaks of.</summary>
    internal static void AssertLeavesInSight()
    {
        // To be called only while a stage is on screen, because the overlay is taken to be there.
        var tutorials = TutorialManager.Instance;
        var card = tutorials.Overlay!.Field<SceneObject>("card").WorldRect;
        foreach (var lifted in tutorials.Lifted)
            Assert.False(card.Overlaps(lifted.Owner.WorldRect), $"{tutorials.CurrentStageType} covers {lifted.Owner.Name}");
    }

    /// <summary>The tutorials as the table has them.</summary>
    internal static List<Tutorial> Table(HeadlessGame game) =>
        game.Engine.Assets.Load<TutorialDatabase>(TutorialDatabase.AssetName)!.Tutorials;

    /// <summary>
    /// Keeps the table's order; a caller that needs the playing order has to sort by Order.
    /// </summary>
    internal static IEnumerable<Tutorial> MenuTutorials(HeadlessGame game) =>
        Table(game).Where(tutorial => tutorial.Category == TutorialCategory.UI);

    /// <summary>
    /// The seed is a parameter so that a test can choose another game. Frames of 0.05 seconds make
    /// 20 to a second of play.
    /// </summary>
    internal static HeadlessGame NewGame(int seed = 1)
    {
        var game = HeadlessGame.Start(new GameSetup { Seed = seed });
        game.FrameSeconds = 0.05f;
        return game;
    }

    /// <summary>
    /// Lessons beyond the menus' own may be in the save, but none of the menus' may be missing.
    /// Returns the save so that callers can check their own totals.
    /// </summary>
    internal static Backend.GameServer.State.Player AssertFinished(HeadlessGame game)
    {
        var saved = game.Backend.ReadPlayer();
        Assert.Empty(MenuTutorials(game).Select(tutorial => tutorial.Type).Except(saved.Tutorials));
        Assert.False(Client.UI.UIManager.Instance.IsLocked);
        return saved;
    }
}
