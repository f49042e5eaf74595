using System.Diagnostics;
using System.Drawing;
using System.Globalization;
using Brim.Desktop;
using Brim.Workbench.Commands;
using static System.FormattableString;

namespace Brim.Workbench.Benchmarks;

/// <summary>One run of a process of its own: how long it took to be ready, and the most memory that it held.</summary>
internal sealed record Launch(double Milliseconds, double PeakMegabytes)
{
    public static Launch EmptyWindow(Size window) => Run(window);

    /// <summary>The real game, as far as its first screen.</summary>
    public static Launch Game(string dataDirectory, Size window) => Run(window, dataDirectory);

    /// <summary>
    /// The real game, on until what it began at start is done: the first start of a player who then plays a while, which leaves
    /// the caches full.
    /// </summary>
    public static Launch SettledGame(string dataDirectory, Size window) =>
        Run(window, dataDirectory, ProbeCommand.SettleOption);

    /// <summary>The real game as far as its first screen, writing what the runtime compiled on the way to a profile.</summary>
    public static void Recorded(string dataDirectory, Size window, FileInfo profile, Action<string> report) =>
        Run(window, report, dataDirectory, ProbeCommand.RecordOption, profile.FullName);

    /// <summary>
    /// The median runs of two programs launched in turns, so that both meet the machine in the same states, which drift over
    /// the minutes that the runs take.
    /// </summary>
    public static (Launch First, Launch Second) InTurns(int runs, Func<Launch> first, Func<Launch> second)
    {
        var turns = Enumerable.Range(0, runs).Select(_ => (First: first(), Second: second())).ToList();
        return (Median(turns.Select(turn => turn.First)), Median(turns.Select(turn => turn.Second)));

        // The middle of each measure: the run that was ready in the middle time need not be the one that held the middle memory.
        Launch Median(IEnumerable<Launch> launches) => new(
            Middle(launches.Select(run => run.Milliseconds)), Middle(launches.Select(run => run.PeakMegabytes)));

        double Middle(IEnumerable<double> values) => values.Order().ElementAt(runs / 2);
    }

    /// <summary>
    /// Whether the probe's line tells its window's pixels; if they are not those asked for, the run fails, for its figures
    /// would be of another size.
    /// </summary>
    public static bool IsPixels(string line, Size asked)
    {
        if (line.Split(' ') is not [ProbeCommand.Pixels, var had])
            return false;

        var size = Invariant($"{asked.Width}x{asked.Height}");
        return had == size ? true : throw new LaunchException(
            $"The probe's window has {had} pixels, not the {size} asked for: the figures would be of another size.");
    }

    private static Launch Run(Size window, params string[] arguments) => Run(window, report: null, arguments);

    /// <param name="report">Is given the lines of the probe's own that are not figures.</param>
    private static Launch Run(Size window, Action<string>? report, params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, typeof(Launch).Assembly.GetName().Name!);
        var size = $"{window.Width}x{window.Height}";
        var command = new ProcessStartInfo(program, ["probe", ProbeCommand.WindowOption, size, .. arguments])
        {
            RedirectStandardOutput = true,
        };
        command.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var start = Stopwatch.GetTimestamp();
        using var probe = Process.Start(command)!;
        var (ready, peak) = (double.NaN, double.NaN);
        while (probe.StandardOutput.ReadLine() is { } line)
        {
            if (IsPixels(line, window))
                continue;
            if (line == ProbeCommand.Ready)
                ready = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            else if (line.Split(' ') is [ProbeCommand.Peak, var bytes])
                peak = double.Parse(bytes, CultureInfo.InvariantCulture) / (1 << 20);
            else
                report?.Invoke(line);
        }

        probe.WaitForExit();
        return double.IsNaN(ready) ? throw new InvalidOperationException("The probe never got ready.") : new Launch(ready, peak);
    }
}
