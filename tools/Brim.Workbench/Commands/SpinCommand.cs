/*
 * Keeps the given number of threads busy until standard input ends, then raises a shared flag and
 * waits for them to finish.
 */
using System.CommandLine;

namespace Brim.Workbench.Commands;

/// <summary>The load that <c>bench --load</c> starts: threads that only spin, until the input closes.</summary>
internal sealed class SpinCommand : IWorkbenchCommand
{
    public const string Name = "spin";

    /// <summary>
    /// Volatile, so that the spinning threads are sure to see the change.
    /// </summary>
    private static volatile bool isDone;

    public Command Describe()
    {
        var threads = new Argument<int>("threads");
        var command = new Command(Name) { threads };
        command.Hidden = true;
        command.SetAction(given =>
        {
            var spinners = Enumerable.Range(0, given.GetValue(threads)).Select(_ => new Thread(Spin)).ToList();
            spinners.ForEach(spinner => spinner.Start());
            Console.In.ReadToEnd();

            isDone = true;
            spinners.ForEach(spinner => spinner.Join());
        });
        return command;
    }

    private static void Spin()
    {
        var sum = 0.0;
        while (!isDone)
        {
            // The flag is read only once in 99,999 roots, so nearly all the time goes into
            // arithmetic.
            for (var i = 1; i < 100_000; i++)
                sum += Math.Sqrt(i);
        }

        // Uses the sum, so that the loop can't be optimised away.
        GC.KeepAlive(sum);
    }
}
