using System.CommandLine;
using Brim.Workbench.Benchmarks;

namespace Brim.Workbench.Commands;

/// <summary>
/// Writes the profile of a returning player's start: the methods that the runtime had to compile because the compile ahead
/// left them out. The release build reads it, so it is to be made with a build that did not: <c>scripts/profile</c> does both.
/// </summary>
internal sealed class ProfileCommand : IWorkbenchCommand
{
    public Command Describe()
    {
        var file = new Argument<FileInfo>("profile") { Description = "The file to write" };
        var window = WindowSize.Option(ProbeCommand.WindowOption, Bench.PhoneWindow);
        var command = new Command("profile", "Record which methods a start compiles, for the compile ahead to make")
        {
            file, window,
        };
        command.SetAction(given =>
        {
            var size = given.GetRequiredValue(window);
            var folder = StartBenchmark.ReturningPlayer(size);
            try
            {
                Launch.Recorded(folder.FullName, size, given.GetRequiredValue(file), Console.WriteLine);
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        });
        return command;
    }
}
