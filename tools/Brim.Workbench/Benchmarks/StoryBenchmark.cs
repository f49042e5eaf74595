/*
 * Measures the map and the talk screen in one running game, at rest and while they open. The game
 * moves on between the yields, so the order of the steps is part of the measurement: a girl is
 * selected before the talk screen opens, and the map opens again from there.
 */
using Brim.Backend;
using Brim.Client.Story.Dialogs;
using Brim.Client.UI;
using Brim.Harness;

namespace Brim.Workbench.Benchmarks;

/// <summary>The two screens that the player sees between dates.</summary>
internal sealed class StoryBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure(Bench bench)
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        yield return Resting("The map");
        game.Select(girl: 1);
        yield return Opening("The talk screen", DialogGameplayManager.Instance.ShowDialogScreen);
        yield return Resting("The talk screen");

        // Long enough for the main menu to be destroyed, as it is during any real visit.
        game.Run(16);
        yield return Opening("The map", UIManager.Instance.ShowMainWindow);

        Figure Resting(string screen)
        {
            bench.Warm(game.Engine);
            return bench.MedianFrame($"{screen}: median frame", bench.Frames(game, () => game.Step(bench.Samples(180))));
        }

        Figure Opening(string screen, Action open)
        {
            var frames = bench.Frames(game, () =>
            {
                // Opening from inside a measured frame makes its cost count. The handler removes
                // itself before it opens the screen, so the frames that follow don't open it
                // again.
                game.FrameStarting += OpenOnce;
                game.Step(bench.Samples(60));
            });
            return bench.LongestFrame($"{screen}: longest frame while it opens", frames);

            void OpenOnce()
            {
                game.FrameStarting -= OpenOnce;
                open();
            }
        }
    }
}
