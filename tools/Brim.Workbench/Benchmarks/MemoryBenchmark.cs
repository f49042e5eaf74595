/*
 * Plays one game throughout, so each figure builds on the state the last one left. Three screens
 * are first left idle to count allocations, then dates are played and won in a loop, with memory
 * at rest read after a few and again after many.
 */
using Brim.Backend;
using Brim.Client.Match3;
using Brim.Client.Story.Dialogs;
using Brim.Client.UI.Popups;
using Brim.Harness;

namespace Brim.Workbench.Benchmarks;

/// <summary>What screens allocate while nothing happens on them, and what a long evening of dates leaves behind.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const double Kilobyte = 1024;

    public IEnumerable<Figure> Measure(Bench bench)
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        yield return Idle("The map");
        game.Select(girl: 1);
        DialogGameplayManager.Instance.ShowDialogScreen();
        yield return Idle("The talk screen");
        game.StartDate();
        yield return Idle("The board");
        FinishDate();

        var early = MemoryAfter(dates: 9);
        // The date finished above counts too: 1 + 9 makes 10, and 90 more make 100. The early
        // reading must come first, as both continue the same game.
        yield return new Figure("Memory after 100 matches, against after 10", MemoryAfter(dates: 90), early, Limit: 1.1, "MB");

        Figure Idle(string screen)
        {
            bench.Warm(game.Run(5).Engine);
            var frames = bench.Frames(game, () => game.Step(bench.Samples(600)));
            // The count covers the main thread's work, drawing included, and holds up to an
            // average of 1024 bytes a frame.
            return new Figure($"{screen}, idle: allocated per frame", frames.BytesPerFrame, Kilobyte, Limit: 1, "B");
        }

        double MemoryAfter(int dates)
        {
            for (var left = bench.Samples(dates); left > 0; left--)
            {
                // Set anew each round, so that every date starts from the same energy however many
                // went before.
                game.Backend.EditPlayer(player => (player.Energy, player.Girls[1].Energy) = (new(20), new(10)));
                bench.Warm(game.StartDate().Engine);
                FinishDate();
            }

            return bench.MemoryAtRest(game);
        }

        void FinishDate()
        {
            bench.Warm(game.WinDate().Run(1).Engine);
            UIPopupManager.Instance.HideAll();
            Match3GameplayManager.Instance.ReturnToMainMenu();
            bench.Warm(game.Run(1).Engine);
        }
    }
}
