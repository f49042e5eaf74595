using System.CommandLine;
using Brim.Desktop;
using Brim.Workbench.Benchmarks;
using Spectre.Console;

namespace Brim.Workbench.Commands;

/// <summary>Prints every speed figure as a ratio to a baseline from the same run, and whether it holds.</summary>
internal sealed class BenchCommand : IWorkbenchCommand
{
    public Command Describe()
    {
        var only = new Argument<string[]>("only") { Description = "Run only the benchmarks whose names contain one of these" };
        var quick = new Option<bool>("--quick") { Description = "Only see that the benchmarks run: few samples, no verdict" };
        var command = new Command("bench", "Measure the game's speed. Needs a display.") { only, quick };
        command.SetAction(given => Run(given.GetValue(only) ?? [], given.GetValue(quick)));
        return command;
    }

    private static int Run(string[] only, bool isQuick)
    {
        try
        {
            using var bench = new Bench(isQuick);
            Console.WriteLine($"The bare frame takes {bench.BareFrame:0.00} ms at first.");
            var figures = Discovery.All<IBenchmark>()
                .Where(benchmark => only.Length == 0 || only.Any(name => IsNamed(benchmark, name)))
                .SelectMany(benchmark => Isolated(benchmark, bench))
                .ToList();
            Print(figures);
            return figures.Count > 0 && (isQuick || figures.All(figure => figure.Holds)) ? 0 : 1;
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    // Each starts clear of the garbage of those before it, which a collection in its midst would otherwise charge to it, and
    // with a bare frame of its own.
    private static IEnumerable<Figure> Isolated(IBenchmark benchmark, Bench bench)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        bench.Remeasure();
        return benchmark.Measure(bench);
    }

    private static bool IsNamed(IBenchmark benchmark, string name) =>
        benchmark.GetType().Name.Contains(name, StringComparison.OrdinalIgnoreCase);

    private static void Print(IEnumerable<Figure> figures)
    {
        var table = new Table().AddColumns("figure", "measured", "baseline", "ratio", "limit", "holds");
        foreach (var figure in figures)
        {
            table.AddRow(
                figure.Name.EscapeMarkup(),
                $"{figure.Measured:0.##} {figure.Unit}",
                $"{figure.Baseline:0.##} {figure.Unit}",
                $"{figure.Ratio:0.00}",
                $"{figure.Limit:0.##}",
                figure.Holds ? "[green]yes[/]" : "[red]NO[/]");
        }

        if (Console.IsOutputRedirected)
            AnsiConsole.Profile.Width = 130;
        AnsiConsole.Write(table);
    }
}
