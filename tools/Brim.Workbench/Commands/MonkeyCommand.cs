/*
 * Plays one Monkey for each seed, several at once, and turns their results into a summary and an
 * exit code. Describe settles the seeds and hands Run a factory, so that each Monkey is made on
 * the thread that plays it. Told prints each result as its seed ends; the totals and the list of
 * failed seeds wait until all have ended. One failure is enough for exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Brim.Workbench.Playing;
using static System.FormattableString;

namespace Brim.Workbench.Commands;

/// <summary>Plays at random from many seeds, side by side, and fails where a player could not get back to the map.</summary>
internal sealed class MonkeyCommand : IWorkbenchCommand
{
    public Command Describe()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var seeds = new Option<string?>("--seeds") { Description = "A range of seeds, such as 1..20, in place of one." };
        var steps = new Option<int>("--steps") { Description = "Steps for each seed.", DefaultValueFactory = _ => 1000 };
        var every = new Option<int>("--every")
        {
            Description = "How many steps go by between walks back to the map.",
            DefaultValueFactory = _ => 50,
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many seeds run at once.",
            DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
        };
        var output = new Option<DirectoryInfo>("--output")
        {
            Description = "Where the picture of a failure is kept.",
            DefaultValueFactory = _ => new DirectoryInfo("."),
        };
        var diary = new Option<bool>("--diary") { Description = "Print each step and what was on the screen after it." };
        var command = new Command(
            "monkey", "Press, drag, type, resize and look away at random, and check that the map can still be reached.")
        {
            seed, seeds, steps, every, jobs, output, diary,
        };
        command.SetAction(parsed =>
        {
            // A range given with --seeds wins over --seed.
            var range = parsed.GetValue(seeds) is { } text ? Range(text) : [parsed.GetValue(seed)];
            // An interval of 0 or less becomes 1.
            var (count, interval, folder) =
                (parsed.GetValue(steps), Math.Max(1, parsed.GetValue(every)), parsed.GetRequiredValue(output));
            return Run(range, seed => new Monkey(seed, count, interval, folder) { KeepsDiary = parsed.GetValue(diary) },
                parsed.GetValue(jobs));
        });
        return command;
    }

    /// <summary>
    /// Both ends count: 1..20 gives 20 - 1 + 1 = 20 seeds, and 5..5 gives one. A reversed range
    /// throws, so the result is never empty, which Run needs for its clamp and for Min and Max.
    /// </summary>
    private static int[] Range(string text) =>
        text.Split("..") is [var first, var last]
        && int.TryParse(first, CultureInfo.InvariantCulture, out var from)
        && int.TryParse(last, CultureInfo.InvariantCulture, out var to)
        && to >= from
            ? [.. Enumerable.Range(from, to - from + 1)]
            : throw new ArgumentException($"Not a range of seeds: {text}. Write it as 1..20.");

    private static int Run(int[] seeds, Func<int, Monkey> monkey, int jobs)
    {
        var watch = Stopwatch.StartNew();
        // Clamped to between one and the number of seeds: 0 jobs become 1, and 8 jobs for 3 seeds
        // become 3. ToList makes the query run to its end here, before the watch is read.
        var runs = seeds.AsParallel().WithDegreeOfParallelism(Math.Clamp(jobs, 1, seeds.Length))
            .Select(seed => Told(monkey(seed).Run())).ToList();

        // The overall rate is by the wall clock, so seeds that ran side by side add up: 4 seeds of
        // 1000 steps in 10 seconds make 400 a second.
        var done = runs.Sum(run => run.Steps);
        Console.WriteLine($"{seeds.Length} seeds, {done} steps in {watch.Elapsed:hh\\:mm\\:ss}: "
            + Invariant($"{done / watch.Elapsed.TotalSeconds:0} steps a second in all, ")
            + Invariant($"{runs.Min(run => run.StepsASecond):0} to {runs.Max(run => run.StepsASecond):0} for each seed."));
        // Sorted because the parallel query promises no order.
        var failed = runs.Where(run => run.Failure is not null).Select(run => run.Seed).Order().ToList();
        if (failed.Count > 0)
            Console.WriteLine($"Failed: seeds {string.Join(", ", failed)}.");
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Runs on the query's threads, so the order of the messages varies between runs. Each message
    /// is a single WriteLine, which keeps two seeds from mixing within it. The run is handed back
    /// as it came, for the totals.
    /// </summary>
    private static MonkeyRun Told(MonkeyRun run)
    {
        if (run.Failure is { } failure)
            Console.Error.WriteLine($"{failure}\n");
        else
            Console.WriteLine($"Seed {run.Seed}, {run.Beginning.Name}: {run.Steps} steps in {run.Time:hh\\:mm\\:ss}, "
                + Invariant($"{run.StepsASecond:0} a second; the map was reached {run.WalksHome} times."));
        return run;
    }
}
