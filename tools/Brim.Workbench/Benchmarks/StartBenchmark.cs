using System.Drawing;
using Brim.Backend;

namespace Brim.Workbench.Benchmarks;

/// <summary>A returning player's start of the real game, with everything in the caches.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure(Bench bench)
    {
        var folder = ReturningPlayer(bench.WindowSize);
        var (game, empty) = Launch.InTurns(
            bench.Samples(5),
            () => Launch.Game(folder.FullName, bench.WindowSize),
            () => Launch.EmptyWindow(bench.WindowSize));
        folder.Delete(recursive: true);

        yield return new Figure("Second start, against an empty window", game.Milliseconds, empty.Milliseconds, 4);
        yield return new Figure("Peak memory, against an empty window", game.PeakMegabytes, empty.PeakMegabytes, 2.5, "MB");
    }

    /// <summary>A data folder, to be deleted, of a player in the midst of the game who has started it once.</summary>
    public static DirectoryInfo ReturningPlayer(Size window)
    {
        var folder = Directory.CreateTempSubdirectory("brim-");
        var options = new BackendOptions
        {
            DataDirectory = Path.Combine(folder.FullName, "server"),
            Content = new Harness.GameSetup().Content,
        };
        using (var backend = LocalBackend.StartAsync(options).GetAwaiter().GetResult())
            backend.Arrange(Saves.MidGame);

        Launch.SettledGame(folder.FullName, window);
        return folder;
    }
}
