/*
 * Plays a newcomer's tutorial up to a chosen point, lets one thing go wrong there, such as a quit,
 * a long absence, a dropped request or an error reply, and checks how the play goes on. A Newcomer
 * drives the game with PlayTo or PlayUntil, and FinishTutorial plays the rest once the mishap is
 * over. The outcome is mostly read from the player's save on the backend, where something paid
 * twice or lost would show. Network faults have to be set before the play that is to run into
 * them.
 */
using Brim.Client.Match3;
using Brim.Client.Match3.Popups;
using Brim.Client.Story.Talk;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;
using Brim.Harness;
using Brim.Protocol;
using static Brim.Client.Tests.Tutorials.TutorialPlayTests;

namespace Brim.Client.Tests.Tutorials;

/// <summary>One mishap in an otherwise ordinary first quarter of an hour.</summary>
public sealed class TutorialInterruptionTests
{
    [Theory]
    [InlineData(TutorialStageType.UserSkill1)]
    [InlineData(TutorialStageType.DateGirl1)]
    [InlineData(TutorialStageType.DateGirl4)]
    [InlineData(TutorialStageType.GirlCompliment1)]
    public void Quitting_right_after_a_press_that_changes_the_save(TutorialStageType stage)
    {
        using var game = NewGame();
        var player = new Newcomer(game);
        player.PlayTo(stage);

        // The test waits for nothing between the press and the kill, so the restart has to cope
        // with a change that was only just asked for.
        game.Press(TutorialManager.Instance.Target!.TriggerButton!).Kill().Restart();

        player.FinishTutorial();
        var saved = AssertFinished(game);
        // One skill level in all and no gift left over: the purchase was neither lost nor made
        // twice, whichever stage was cut short.
        Assert.Equal((0, 1), (saved.Gifts.Count, saved.Skills.Values.Sum()));
    }

    [Fact]
    public void A_lesson_still_hears_its_photo_closed_after_the_player_looked_away()
    {
        using var game = NewGame();
        new Newcomer(game).PlayTo(TutorialStageType.Map0);
        // The half hour passes with the stage already up, so the press below comes from a player
        // returning to a lesson in progress.
        game.StayAway(TimeSpan.FromMinutes(30));

        game.Press(TutorialManager.Instance.Target!.TriggerButton!).Run(1);

        Assert.Equal(TutorialStageType.UserSkill0, TutorialManager.Instance.CurrentStageType);
        Assert.Empty(UIPopupManager.Instance.CurrentPopups);
    }

    [Fact]
    public void A_first_date_that_the_server_never_heard_of_is_played_again()
    {
        using var game = NewGame();
        var player = new Newcomer(game);
        game.Log.Allow("");
        // Only the first StartGame is dropped, so the replayed date can begin.
        game.Network.Break(ActionName.StartGame, Fault.Dropped, times: 1);
        // A match that the server never heard of could never be paid: the date stops as it begins, and is to be played again.
        player.PlayUntil(game.Shows<UIInformPopup>);

        Assert.Equal("date_not_started", game.WaitFor<UIInformPopup>().Info.DescriptionKey);
        // This is counted before the popup is confirmed, because the replayed date will send a
        // result of its own.
        Assert.Equal(0, game.Network.Count(ActionName.CompleteGame));
        game.Press<UIInformPopup>("confirmButton");

        player.FinishTutorial();
        // An undisturbed run also ends with three dates won, so the failed start neither adds one
        // nor costs one.
        Assert.Equal(3, AssertFinished(game).Dates.Won);
    }

    [Fact]
    public void A_first_date_killed_in_play_is_played_again_from_its_dialog_whose_answers_are_paid_once()
    {
        using var game = NewGame();
        var player = new Newcomer(game);
        player.PlayUntil(game.Shows<UIMatch3Window>);
        // The coins are read once the dialog before the match has been played, which makes them
        // the baseline for the replay.
        var paid = game.Settle().Backend.ReadPlayer().Coins;

        game.Kill().Restart();
        player.PlayUntil(game.Shows<UIMatch3Window>);

        // The second way to the match led through the same answers, so equal coins mean that they
        // earned nothing more.
        Assert.Equal(paid, game.Settle().Backend.ReadPlayer().Coins);
        Assert.Equal(0, game.Network.Count(ActionName.CompleteDialog));
        player.FinishTutorial();
        Assert.Equal(3, AssertFinished(game).Dates.Won);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_first_date_left_while_its_result_waits_is_paid_once_and_its_dialog_goes_on(int lost, bool isKilled)
    {
        using var game = NewGame();
        var player = new Newcomer(game);
        game.Log.Allow("");
        game.Network.Break(ActionName.CompleteGame, Fault.Dropped, times: lost);
        // This popup is the sign that the result was dropped; both ways of leaving start from it.
        player.PlayUntil(game.Shows<UIStandartPopup>);

        // The first dialog is played again, and leads to the first date while its result still waits, or is lost once more.
        // Killed instead, the next start pays it, and the dialog goes on after the date.
        if (isKilled)
            game.Kill().Restart();
        else
            game.Press<UIStandartPopup>("cancelButton");

        player.FinishTutorial();
        Assert.Equal(3, AssertFinished(game).Dates.Won);
    }

    // The rest of the first dialog pays for an answer, and the town's tutorial builds on it.
    [Fact]
    public void A_first_date_killed_on_its_paid_result_shows_it_again_and_its_dialog_goes_on_counting_nothing_twice()
    {
        // One game is played undisturbed as the control for the other, so coins and quests are
        // compared without fixed numbers.
        using var played = NewGame();
        using var killed = NewGame();
        var (player, again) = (new Newcomer(played), new Newcomer(killed));
        player.PlayUntil(played.Shows<UIMatch3ResultPopup>);
        again.PlayUntil(killed.Shows<UIMatch3ResultPopup>);

        // Settling first lets the result reach the server, so the kill hits a date that is already
        // paid.
        killed.Settle().Kill().Restart();

        Assert.NotNull(killed.Find<UIDialogWindow>());
        Assert.True(killed.Shows<UIMatch3ResultPopup>());
        player.PlayTo(TutorialStageType.Map0);
        again.PlayTo(TutorialStageType.Map0);
        var (whole, interrupted) = (played.Settle().Backend.ReadPlayer(), killed.Settle().Backend.ReadPlayer());
        Assert.Equal(whole.Coins, interrupted.Coins);
        Assert.Equal(whole.Quests, interrupted.Quests);
        // The count spans the kill: the result shown again after the restart must not be sent
        // again.
        Assert.Equal(1, killed.Network.Count(ActionName.CompleteGame));
    }

    [Theory]
    [InlineData(ActionName.UpgradeUserSkill, 500)]
    [InlineData(ActionName.UnlockZone, 500)]
    [InlineData(ActionName.UnlockZone, 400)]
    [InlineData(ActionName.UnlockZone, 503)]
    [InlineData(ActionName.CompleteGame, 400)]
    [InlineData(ActionName.CompleteTutorialStep, 400)]
    [InlineData(ActionName.CompleteTutorialStep, 503)]
    public void The_server_failing_once(string action, int status)
    {
        using var game = NewGame();
        var player = new Newcomer(game);
        player.PlayTo(TutorialStageType.Map0);
        game.Log.Allow("");
        // The fault is set only after Map0, when the first date is already over, so the
        // CompleteGame row hits a later one.
        game.Network.Break(action, Fault.Status(status), times: 1);

        player.FinishTutorial();

        var saved = game.Backend.ReadPlayer();
        // This asks for less than AssertFinished does: only the last tutorial has to be in the
        // save, so one whose step was refused may be missing.
        Assert.Contains(TutorialType.FinishTutorial, saved.Tutorials);
        Assert.Equal((2, 3), (saved.Zones.Count, saved.Dates.Won));
    }
}
