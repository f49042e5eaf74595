/*
 * Runs the chosen benchmarks one after another in a shared Bench and turns their figures into
 * tables and an exit code. Describe maps the command line onto Run, which starts the background
 * load, opens the bench, checks the window's size and collects the figures into a list before it
 * prints anything. Print then gives the verdicts, and Explain, on --why, breaks down the frames
 * behind them. A LaunchException on the way ends the command with its message and exit code 1.
 */
using System.CommandLine;
using Size = System.Drawing.Size;
using Brim.Desktop;
using Brim.Platform;
using Brim.Workbench.Benchmarks;
using Spectre.Console;
using static System.FormattableString;

namespace Brim.Workbench.Commands;

/// <summary>Prints every speed figure as a ratio to a baseline from the same run, and whether it holds.</summary>
internal sealed class BenchCommand : IWorkbenchCommand
{
    /// <summary>
    /// How many of a run's longest frames get a row in the explanation; the middle frame comes on
    /// top of these.
    /// </summary>
    private const int FramesExplained = 5;

    public Command Describe()
    {
        var only = new Argument<string[]>("only") { Description = "Run only the benchmarks whose names contain one of these" };
        var quick = new Option<bool>("--quick") { Description = "Only see that the benchmarks run: few samples, no verdict" };
        var why = new Option<string?>("--why")
        {
            HelpName = "NAME",
            Description = "Run the benchmarks whose names contain this, and show what their longest frames spent their time on",
        };
        var load = new Option<int>("--load")
        {
            HelpName = "N",
            Description = "Keep N cores busy with another program meanwhile, as a player's computer would be",
        };
        var window = WindowSize.Option("--window", Bench.PhoneWindow);
        var command = new Command("bench", "Measure the game's speed. Needs a display.") { only, quick, why, load, window };
        // The name given to --why joins the names in "only", so "bench shop --why menu" runs the
        // benchmarks that match either one. Its presence alone also turns the explanation on.
        command.SetAction(given => Run(
            [.. given.GetValue(only) ?? [], .. given.GetValue(why) is { } name ? [name] : Array.Empty<string>()],
            given.GetValue(quick),
            given.GetValue(why) is not null,
            given.GetValue(load),
            given.GetRequiredValue(window)));
        return command;
    }

    private static int Run(string[] only, bool isQuick, bool explains, int load, Size window)
    {
        try
        {
            // Declared before the bench, the load is already running when the bench takes its bare
            // frame, and is disposed after it.
            using var busy = new BusyLoad(load);
            using var bench = new Bench(isQuick, window, samplesAllocations: explains);
            // Allocations are sampled only when they will be explained, so that an ordinary run
            // doesn't carry the sampling.
            if (bench.WindowPixels != window)
            {
                var (had, asked) = (bench.WindowPixels, window);
                // A display may grant another size than the one asked for. Cost depends on the
                // number of pixels, so the run stops here rather than print figures under the
                // wrong heading.
                throw new LaunchException(Invariant($"The window has {had.Width}x{had.Height} pixels, ")
                    + Invariant($"not the {asked.Width}x{asked.Height} asked for: the figures would be of another size."));
            }

            var busyCores = load == 1 ? "1 core" : $"{load} cores";
            Console.WriteLine($"At {window.Width}x{window.Height}, with {busyCores} kept busy, "
                + Invariant($"the bare frame takes {bench.BareFrame:0.00} ms at first."));
            // The query is lazy until ToList: SelectMany draws the last figure from one benchmark
            // before it calls Isolated for the next, so they never overlap. With no names given,
            // every benchmark runs.
            var figures = Discovery.All<IBenchmark>()
                .Where(benchmark => only.Length == 0 || only.Any(name => IsNamed(benchmark, name)))
                .SelectMany(benchmark => Isolated(benchmark, bench))
                .ToList();
            // Checked before printing, so that figures aren't shown as taken under load if the
            // load ended early.
            busy.EnsureLasted();
            Print(figures);
            if (explains)
                Explain(figures);
            // No figures at all is a failure, even with --quick, so a misspelt name doesn't pass.
            // Otherwise --quick passes whatever the limits say, and a full run needs every figure
            // to hold.
            return figures.Count > 0 && (isQuick || figures.All(figure => figure.Holds)) ? 0 : 1;
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    // Each starts clear of the garbage of those before it, which a collection in its midst would otherwise charge to it.
    private static IEnumerable<Figure> Isolated(IBenchmark benchmark, Bench bench)
    {
        // The first collection queues finalizers and the wait lets them finish, before the
        // benchmark's own code starts.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return benchmark.Measure(bench);
    }

    private static bool IsNamed(IBenchmark benchmark, string name) =>
        benchmark.GetType().Name.Contains(name, StringComparison.OrdinalIgnoreCase);

    private static void Print(IEnumerable<Figure> figures)
    {
        var table = new Table().AddColumns("figure", "measured", "baseline", "ratio", "limit", "holds");
        foreach (var figure in figures)
        {
            // Names are escaped because the table reads square brackets as markup, as the last
            // column does on purpose.
            table.AddRow(
                figure.Name.EscapeMarkup(),
                Invariant($"{figure.Measured:0.##} {figure.Unit}"),
                Invariant($"{figure.Baseline:0.##} {figure.Unit}"),
                Invariant($"{figure.Ratio:0.00}"),
                Invariant($"{figure.Limit:0.##}"),
                figure.Holds ? "[green]yes[/]" : "[red]NO[/]");
        }

        FitTo130Columns();
        AnsiConsole.Write(table);
    }

    /// <summary>For each run of frames, its longest frames and its middle one, in milliseconds by phase.</summary>
    private static void Explain(IEnumerable<Figure> figures)
    {
        var phases = Enum.GetValues<FramePhase>();
        // Figures taken from the same run share one table, titled with their names joined; those
        // without frames are left out.
        foreach (var run in figures.Where(figure => figure.Frames is not null).GroupBy(figure => figure.Frames!))
        {
            var names = string.Join("; ", run.Select(figure => figure.Name));
            // Turns the average back into a total: 2048 bytes a frame over 180 frames is 360 KB.
            var allocated = run.Key.BytesPerFrame * run.Key.Count / 1024;
            var title = Invariant($"{names}: {run.Key.Count} frames, {allocated:0} KB allocated on the main thread, in ms");
            var table = new Table { Title = new TableTitle(title.EscapeMarkup()) };
            table.AddColumns(["frame", "length", .. phases.Select(Heading), "wait", "KB", "gen 0/1/2"]);
            foreach (var cost in run.Key.LongestFrames(FramesExplained))
                table.AddRow(Row($"{cost.Index}", cost));
            if (run.Key.MedianFrame is { } middle)
                table.AddRow(Row($"mid {middle.Index}", middle));
            FitTo130Columns();
            AnsiConsole.Write(table);
            if (run.Key.MostAllocated.Count > 0)
            {
                var most = run.Key.MostAllocated.Select(type => Invariant($"{type.Type} {type.Kilobytes:0} KB"));
                Console.WriteLine($"Allocated most, by the runtime's samples: {string.Join(", ", most)}");
            }
        }

        // The cells must keep the order and number of the columns above: both spread the same
        // phases array in the middle, so a new phase appears in each by itself.
        string[] Row(string label, FrameCost cost) =>
        [
            label,
            Invariant($"{cost.Milliseconds:0.0}"),
            .. phases.Select(phase => Invariant($"{cost.In(phase):0.0}")),
            Invariant($"{cost.Waited:0.0}"),
            Invariant($"{cost.Allocated / 1024.0:0}"),
            string.Join('/', cost.Collections),
        ];

        // Short headings keep the table narrow; a phase without one here shows its own name in
        // lower case.
        static string Heading(FramePhase phase) => phase switch
        {
            FramePhase.Shaping => "shape",
            FramePhase.Lettering => "letter",
            FramePhase.Drawing => "draw",
            FramePhase.Presenting => "present",
            FramePhase.Uploading => "upload",
            FramePhase.Collections => "gc",
            _ => phase.ToString().ToLowerInvariant(),
        };
    }

    private static void FitTo130Columns()
    {
        // Redirected output has no terminal to take a width from, so a fixed one keeps the rows
        // from wrapping early.
        if (Console.IsOutputRedirected)
            AnsiConsole.Profile.Width = 130;
    }
}
