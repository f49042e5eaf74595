using System.Drawing;
using System.Diagnostics;
using System.Globalization;
using Brim.Backend;
using Brim.Harness;
using Brim.Workbench.Commands;

namespace Brim.Workbench.Benchmarks;

/// <summary>Screens that nobody touches: how much of them is drawn again, and what they cost the machine meanwhile.</summary>
internal sealed class StillScreenBenchmark : IBenchmark
{
    /// <summary>Long enough for the motions that keep a screen alive to come to rest.</summary>
    private const int SecondsLeftAlone = 25;

    private const int SecondsMeasured = 10;

    /// <summary>Processor time in milliseconds a second.</summary>
    private const double OneCore = 1000;

    public IEnumerable<Figure> Measure(Bench bench)
    {
        yield return MapAtRest(bench);

        var (rest, span) = (bench.Samples(SecondsLeftAlone), bench.Samples(SecondsMeasured));
        // The first start of a new player makes its music, some twenty seconds of processor, which would spill into the seconds
        // measured; a player who comes back finds it made.
        var folder = Directory.CreateTempSubdirectory("brim-");
        Launch.SettledGame(folder.FullName, bench.WindowSize);
        var game = Watch(bench.WindowSize, rest, span, folder.FullName);
        folder.Delete(recursive: true);
        var empty = Watch(bench.WindowSize, rest: 0, span);

        yield return new Figure($"The first line of a talk, left alone: frames drawn in {span} s", game.Frames, 1, Limit: 0, "");

        // An empty window that only waits for its events takes a fifth of a millisecond a second, so a ratio to it would
        // swing with every stray wake-up of the machine. What the game adds to it is set against one whole processor instead:
        // the sound device's thread that mixes the music, the resting ticks and the backend's timers, and no drawing.
        yield return new Figure(
            "The first line of a talk, left alone: processor time beyond an empty window's, against one core",
            game.Processor - empty.Processor, OneCore, Limit: 0.03, "ms/s");
    }

    private static Figure MapAtRest(Bench bench)
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        bench.Warm(game.Engine);
        game.Run(bench.Samples(SecondsLeftAlone));
        bench.Warm(game.Engine);

        var seconds = bench.Samples(SecondsMeasured);
        long pixels = 0;
        game.FrameEnded += Count;
        game.Run(seconds);
        game.FrameEnded -= Count;

        var window = (double)game.Engine.Screen.WindowWidth * game.Engine.Screen.WindowHeight;
        return new Figure("The map at rest: share of the window drawn again each second", pixels / seconds, window, 0.05, "px");

        void Count() => pixels += bench.ShowChanges(game.Engine);
    }

    /// <summary>Runs the probe: the real game on its first screen given a data folder, or else an empty window.</summary>
    private static (double Frames, double Processor) Watch(Size window, int rest, int span, params string[] dataDirectory)
    {
        var program = Path.Combine(AppContext.BaseDirectory, typeof(Launch).Assembly.GetName().Name!);
        string[] arguments =
        [
            "still-probe", .. dataDirectory, "--rest", $"{rest}", "--seconds", $"{span}",
            ProbeCommand.WindowOption, $"{window.Width}x{window.Height}",
        ];
        var command = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        command.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var probe = Process.Start(command)!;
        var (frames, processor) = (double.NaN, double.NaN);
        Launch.ReadLines(probe, window, line =>
        {
            if (line.Split(' ') is [StillProbeCommand.Frames, var count])
                frames = double.Parse(count, CultureInfo.InvariantCulture);
            else if (line.Split(' ') is [StillProbeCommand.Processor, var milliseconds])
                processor = double.Parse(milliseconds, CultureInfo.InvariantCulture);
        });
        return double.IsNaN(processor) ? throw new InvalidOperationException("The probe measured nothing.") : (frames, processor);
    }
}
