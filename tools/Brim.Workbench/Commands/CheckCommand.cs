using System.CommandLine;
using Brim.Backend;
using Brim.Backend.World.Checks;
using Brim.Workbench.Layers;

namespace Brim.Workbench.Commands;

/// <summary>Tells what is wrong with the tables, scripts and texts, and where the client's layers are crossed.</summary>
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

        // Core, Server and Content are beneath the kit and the features: what they need of one they ask through an interface.
        // The features reach each other by a few names, no more often than the limit.
        var uses = FolderUses.Read(ClientCode.Find());
        var layers = ClientCode.Flaws(uses).Concat(FeatureCrossings.Flaws(uses)).ToList();
        foreach (var flaw in layers)
            Console.Error.WriteLine(flaw);
        Console.WriteLine(layers.Count == 0 ? "The client's layers hold." : $"Flaws of the client's layers: {layers.Count}");
        return flaws.Count == 0 && layers.Count == 0 ? 0 : 1;
    }
}
