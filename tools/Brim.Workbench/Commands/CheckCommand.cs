using System.CommandLine;
using Brim.Backend;
using Brim.Backend.World.Checks;

namespace Brim.Workbench.Commands;

/// <summary>Tells a writer what is wrong with the tables, scripts and texts.</summary>
internal sealed class CheckCommand : IWorkbenchCommand
{
    public Command Describe()
    {
        var assets = new Option<DirectoryInfo>("--assets") { Description = "The folder to check, if not the game's own." };
        var command = new Command("check", "Check the world's tables, scripts and texts.") { assets.AcceptExistingOnly() };
        command.SetAction(parsed => Check(parsed.GetValue(assets)?.FullName ?? GameContent.FindAssets()));
        return command;
    }

    private static int Check(string assets)
    {
        var flaws = AssetCheck.Run(assets);
        foreach (var flaw in flaws)
            Console.Error.WriteLine($"assets/{flaw}");

        Console.WriteLine(flaws.Count == 0 ? "The world is sound." : $"Flaws found: {flaws.Count}");
        return flaws.Count == 0 ? 0 : 1;
    }
}
