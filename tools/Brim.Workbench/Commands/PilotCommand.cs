using System.CommandLine;
using System.Drawing;
using Brim.Desktop;
using Brim.Workbench.Killing;

namespace Brim.Workbench.Commands;

/// <summary>The real game on a data folder, played by a <see cref="Pilot"/> until something kills it.</summary>
internal sealed class PilotCommand : IWorkbenchCommand
{
    public static readonly Size Window = new(540, 960);

    public Command Describe()
    {
        var dataDirectory = new Argument<string>("data-dir");
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command("pilot") { dataDirectory, seed };
        command.Hidden = true;
        command.SetAction(given =>
        {
            using var wiretap = new Wiretap();
            using var pilot = new Pilot(given.GetValue(seed));
            var options = new LaunchOptions(given.GetRequiredValue(dataDirectory)) { Window = Window };
            try
            {
                DesktopGame.Play(options, pilot.AfterFrame, wiretap);
                return 0;
            }
            catch (LaunchException error)
            {
                // As the game itself says it: one line, which the one who kills it reads.
                Console.Error.WriteLine($"brim: {error.Message.ReplaceLineEndings(" ")}");
                return 1;
            }
        });
        return command;
    }
}
