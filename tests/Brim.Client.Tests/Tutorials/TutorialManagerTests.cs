/*
 * Checks the tutorial table against the enums that ask for lessons, and then how TutorialManager
 * queues, starts and holds back lessons in a running game. The later tests start from a save that
 * lacks certain lessons, or from a new game, and let a Newcomer play until the manager reaches the
 * state in question. Lessons are asked for by name, by visiting a girl or through a trigger.
 */
using Brim.Backend;
using Brim.Client.Content.Localization;
using Brim.Client.Match3.Board;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;
using Brim.Harness;
using Brim.Platform.Drawing;
using Brim.Protocol;

namespace Brim.Client.Tests.Tutorials;

public sealed class TutorialManagerTests
{
    /// <summary>
    /// The singleton is read at each use, so a test never holds on to an instance from before a
    /// restart.
    /// </summary>
    private static TutorialManager Manager => TutorialManager.Instance;

    [Fact]
    public void Every_lesson_that_the_game_asks_for_is_there_and_its_stages_run_from_zero_with_texts()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        var table = TutorialPlayTests.Table(game);

        // The menus' tutorials follow one another by the table alone; the others are started by name. The board teaches
        // each kind of super gem and of point gem by one lesson.
        var taughtTogether = new[]
        {
            TutorialType.Match3AppearCrossSuperGem, TutorialType.Match3AppearBlockSuperGem,
            TutorialType.Match3AppearPowerUp500, TutorialType.Match3AppearPowerUp750,
        };
        // The && binds before the ||: a type counts if it is a match lesson not taught by another,
        // or if it is one of the two named here.
        var askedFor = Enum.GetValues<TutorialType>()
            .Where(type => type >= TutorialType.Match3StartMatch && !taughtTogether.Contains(type)
                || type is TutorialType.SuperDateTutorial or TutorialType.FlirtTutorial);
        // Walks every kind of gem to see which lesson its appearance starts. OfType drops kinds
        // without a lesson and Distinct folds kinds that share one; what remains has to match the
        // enum exactly.
        Assert.Equal(askedFor.Where(type => type >= TutorialType.Match3AppearLineSuperGem).Order(),
            Enum.GetValues<GemType>().Select(GemTutorials.OfAppearing).OfType<TutorialType>().Distinct().Order());
        Assert.DoesNotContain(table, tutorial => taughtTogether.Contains(tutorial.Type));
        // Assert.Subset takes the superset first: the table may hold more than is asked for, but
        // may lack nothing.
        Assert.Subset(table.Select(tutorial => tutorial.Type).ToHashSet(), askedFor.ToHashSet());
        Assert.Equal(table.Count, table.DistinctBy(tutorial => tutorial.Type).Count());
        Assert.All(table, tutorial =>
        {
            // Three stages must be numbered 0, 1, 2 in table order; a gap, a repeat or a swap
            // fails.
            Assert.Equal(Enumerable.Range(0, tutorial.Stages.Count), tutorial.Stages.Select(stage => stage.Order));
            Assert.NotEmpty(tutorial.Stages);
            // The space tells a sentence from a single word such as a bare key.
            Assert.All(tutorial.Stages, stage => Assert.Contains(' ', Locale.Get(stage.TutorialLocalizationKeys[0])));
        });
    }

    [Fact]
    public void A_lesson_asked_for_twice_during_another_runs_once_after_it()
    {
        using var game = StartWithout(TutorialType.Match3DestroyHearts, TutorialType.Match3AppearPowerUp250);
        List<TutorialType> ended = [];
        Manager.OnTutorialEnded.Add(tutorial => ended.Add(tutorial.Type));

        Manager.StartTutorial(TutorialType.Match3DestroyHearts);
        Manager.StartTutorial(TutorialType.Match3AppearPowerUp250);
        // The repeat comes while the first lesson is still running, so it meets a queue that
        // already holds this type.
        Manager.StartTutorial(TutorialType.Match3AppearPowerUp250);
        new Newcomer(game).FinishTutorial();

        Assert.Equal([TutorialType.Match3DestroyHearts, TutorialType.Match3AppearPowerUp250], ended);
        // One report for each lesson; a third would mean that the repeat had been queued.
        Assert.Equal(2, game.Network.Count(ActionName.CompleteTutorialStep));
    }

    [Fact]
    public void A_fifth_date_brings_the_late_lessons_once_and_they_leave_no_free_date_behind()
    {
        using var game = StartWithout(TutorialType.SuperDateTutorial, TutorialType.FlirtTutorial);
        game.Backend.EditPlayer(saved => saved.Energy = new(0));
        game.StayAway(TimeSpan.FromSeconds(1)).Visit(girl: 2);
        // Both lessons are missing from the save, yet girl 2 does not start them; the visit to
        // girl 1 below does.
        Assert.False(Manager.IsTutorialActive);

        UIManager.Instance.HideAllWindows();
        var player = new Newcomer(game.Visit(girl: 1));
        player.PlayTo(TutorialStageType.FlirtTutorial);
        var dateButton = game.WaitFor<DateButton>();
        Assert.Same(dateButton.Owner, Manager.Target?.Owner);
        // The lesson points at the date button without letting it be pressed, so no date can be
        // started from here.
        Assert.False(game.CanPress(dateButton.ActiveFace.Owner));

        player.FinishTutorial();
        Assert.Null(dateButton.Owner.Get<Canvas>());
        Assert.False(dateButton.ActiveFace.IsRunning);
        // The manager is asked first, in the present game; only if it is idle does the right side
        // restart the game and visit the girl again.
        Assert.False(Manager.IsTutorialActive || game.Restart().Visit(girl: 1).Run(1).Shows<UITutorialStep>());
    }

    [Fact]
    public void A_held_back_stage_waits_for_its_own_trigger_with_the_screen_free()
    {
        using var game = TutorialPlayTests.NewGame();
        new Newcomer(game).PlayUntil(() => Manager.IsWaitingForTrigger);

        // This trigger names DateGirl1 while the stage held back is DateGirl0, so it must not
        // release it when its delay runs out.
        Manager.Owner.Add(new UITutorialTriggerActivator(TutorialStageType.DateGirl1, ActivationTriggerType.Awake, delay: 1));
        Assert.True(UIManager.Instance.IsLocked);
        game.Run(1.1f);
        // At 1.1 seconds the delay of 1 is over: the lock has gone, but the stage still waits.
        Assert.True(Manager.IsWaitingForTrigger && !UIManager.Instance.IsLocked);

        // Back on the map the trigger would never come.
        UIManager.Instance.ShowMainWindow();
        game.WaitFor<UITutorialStep>(overlay => overlay.Stage.Id == TutorialStageType.DateGirl0 && Manager.Target is not null);
    }

    /// <summary>
    /// Strikes the given lessons from the finished ones of a mid-game save, so that they can be
    /// started again while the others stay done.
    /// </summary>
    private static HeadlessGame StartWithout(params TutorialType[] lessons) =>
        HeadlessGame.Start(Saves.MidGame, play => play.Player.Tutorials.ExceptWith(lessons));
}
