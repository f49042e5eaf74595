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
    /// Hands each line of the probe's to <paramref name="read"/> until it ends, but the one that tells its window's pixels: a
    /// probe whose window has other pixels than those asked for, or that tells none, fails the run, for its figures would be
    /// of another size.
    /// </summary>
    public static void ReadLines(Process probe, Size asked, Action<string> read)
    {
        var size = Invariant($"{asked.Width}x{asked.Height}");
        var isSized = false;
        while (probe.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split(' ') is not [ProbeCommand.Pixels, var pixels])
            {
                read(line);
            }
            else if (pixels == size)
            {
                isSized = true;
            }
            else
            {
                probe.Kill(entireProcessTree: true);
                throw new LaunchException(
                    $"The probe's window has {pixels} pixels, not the {size} asked for: the figures would be of another size.");
            }
        }

        probe.WaitForExit();
        if (!isSized)
            throw new LaunchException("The probe ended before it told how many pixels its window has.");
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
        ReadLines(probe, window, line =>
        {
            if (line == ProbeCommand.Ready)
                ready = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            else if (line.Split(' ') is [ProbeCommand.Peak, var bytes])
                peak = double.Parse(bytes, CultureInfo.InvariantCulture) / (1 << 20);
            else
                report?.Invoke(line);
        });
        return double.IsNaN(ready) ? throw new InvalidOperationException("The probe never got ready.") : new Launch(ready, peak);
    }
}
