/*
 * Reads the number of kills, the seed and an optional folder from the command line and hands them
 * to Killer, which does the work. Its verdict becomes the exit code: 0 for true, 1 for false.
 */
using System.CommandLine;
using Brim.Workbench.Killing;

namespace Brim.Workbench.Commands;

/// <summary>Kills the real game again and again while it is played, and checks after each kill that nothing was lost.</summary>
internal sealed class KillsCommand : IWorkbenchCommand
{
    public Command Describe()
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed")
        {
            Description = "Chooses the moments and the pilot's errands.",
            DefaultValueFactory = _ => 1,
        };
        var keep = new Option<DirectoryInfo?>("--keep")
        {
            Description = "Play in this folder, and keep it with each life's output.",
        };
        var command = new Command("kills", "Kill the real game at random moments of play and purchases, and start it again.")
        {
            times, seed, keep,
        };
        // A negative --times counts as 0. The default seed is fixed at 1, so another choice of
        // moments and errands needs another --seed.
        command.SetAction(given =>
            new Killer(given.GetValue(seed), given.GetValue(keep)).Run(Math.Max(0, given.GetValue(times))) ? 0 : 1);
        return command;
    }
}
