/*
 * Kills and relaunches the game at successive points of a girl's first dialog and date, and checks
 * that nothing is paid twice and no win is lost. Meet brings a girl to her dialog, ReadsOnAfter
 * reads a given number of lines, PlayTheDate wins the match, and AssertGoesOn finishes the story
 * and inspects the save. The loops raise the number of lines by one until the dialog ends.
 */
using Brim.Backend;
using Brim.Backend.GameServer;
using Brim.Backend.GameServer.Rules;
using Brim.Client.Core.Model;
using Brim.Client.Match3.Popups;
using Brim.Client.Story.Map;
using Brim.Client.Story.Talk;
using Brim.Harness;

namespace Brim.Client.Tests.Story;

/// <summary>The game is killed at each line of the opening, and of a later woman's first dialog.</summary>
public sealed class QuittingTests
{
    private const int Mara = 1;
    private const int Nori = 3;

    [Theory]
    [InlineData(Mara)]
    [InlineData(Nori)]
    public void Before_the_date_the_dialog_starts_over_and_no_answer_is_paid_twice(int girl)
    {
        using var game = Meet(girl);
        var (first, coins) = (game.Stage!.Id, StaticData.Data.Profile.SoftCurrency);

        var lines = 0;
        // Reads 0 lines, then 1, then 2, with a kill after each round. The round that reaches the
        // end of the dialog is not killed, so the date is played from there.
        while (ReadsOnAfter(game, lines++))
        {
            game.Kill().Launch().WaitForFirstScreen();
            // After a relaunch Mara's dialog opens by itself, while Nori has to be visited again.
            if (girl != Mara)
                game.Visit(girl);
            Assert.Equal((first, coins), (game.Stage!.Id, StaticData.Data.Profile.SoftCurrency));
        }

        // Guards against an empty loop: a dialog that ended too early would make the test pass
        // without testing much.
        Assert.InRange(lines, 4, 40);
        PlayTheDate(game);
        AssertGoesOn(game, girl);
    }

    [Fact]
    public void In_the_middle_of_the_date_she_can_still_be_visited_and_dated()
    {
        using var game = Meet(Nori);
        game.ReadDialog().Press<UIStartMatchPopup>("startButton").WaitForBoard().PlayMove();

        game.Kill().Launch().WaitForFirstScreen().Visit(Nori);
        // The visit may or may not open a dialog; only without one does the date need its button.
        if (!game.IsInDialog)
            game.Press<UIDialogWindow>("dateButton.active");
        new Newcomer(game).PlayUntil(game.Shows<UIMatch3ResultPopup>);
        game.Press<UIMatch3ResultPopup>("confirmButton").Run(1);

        AssertGoesOn(game, Nori);
    }

    [Theory]
    [InlineData(Mara)]
    [InlineData(Nori)]
    public void After_the_date_the_win_is_kept(int girl)
    {
        // Each round starts a fresh game, because the date has to be won again before the next
        // kill. The round that finds the dialog over is still killed and checked, since the flag
        // is tested only afterwards.
        for (var (lines, hasMore) = (0, true); hasMore; lines++)
        {
            using var game = Meet(girl);
            PlayTheDate(game);
            Assert.True(game.IsInDialog);
            hasMore = ReadsOnAfter(game, lines);

            game.Kill().Launch().WaitForFirstScreen();

            AssertGoesOn(game, girl);
        }
    }

    private static HeadlessGame Meet(int girl)
    {
        var game = girl == Mara ? HeadlessGame.Start() : HeadlessGame.Start(Saves.AfterTutorial, OpenTheBeach).Visit(girl);
        game.FrameSeconds = 0.05f;
        return game;

        static void OpenTheBeach(Play play)
        {
            play.OpenZone(3);
            Saves.PopupsSeen(play);
        }
    }

    private static bool ReadsOnAfter(HeadlessGame game, int lines)
    {
        // Never reads past the end: callers go up one line at a time and stop once the dialog is
        // over.
        for (var line = 0; line < lines; line++)
            game.ReadLine();
        return game.IsInDialog;
    }

    private static void PlayTheDate(HeadlessGame game)
    {
        new Newcomer(game).PlayUntil(game.Shows<UIMatch3ResultPopup>);
        game.Press<UIMatch3ResultPopup>("confirmButton").RunUntil(() => game.IsInDialog);
    }

    private static void AssertGoesOn(HeadlessGame game, int girl)
    {
        game.ReadDialog();
        new Newcomer(game).FinishTutorial();

        var saved = game.Backend.ReadPlayer().Girls[girl];
        Assert.True(saved is { FirstDialogFinished: true, DateLevel: >= 1 });
        game.WaitFor<UIMapWindow>();
        // A further visit must not replay the first dialog, which shows that its end was saved.
        Assert.False(game.Visit(girl).IsInDialog);
    }
}
