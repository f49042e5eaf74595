namespace Brim.Workbench.Layers;

/// <summary>The client's source, and the rule that its lower folders name nothing above them.</summary>
internal static class ClientCode
{
    /// <summary>The client's source folder above the program.</summary>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var client = Path.Combine(folder.FullName, "src", "Brim.Client");
            if (File.Exists(Path.Combine(client, "Brim.Client.csproj")))
                return client;
        }

        throw new DirectoryNotFoundException($"There is no client source in or above {AppContext.BaseDirectory}.");
    }

    /// <summary>The folders beneath the kit and the features: the model and start-up, the requests, the bundles.</summary>
    public static readonly string[] Beneath = ["Content", "Core", "Server"];

    /// <summary>The kit, beneath the features and above the rest.</summary>
    public const string Kit = "UI";

    /// <summary>
    /// Each file beneath the kit that names a type of the kit or of a feature, and each file of the kit that names a type of a
    /// feature, with the types.
    /// </summary>
    public static IReadOnlyList<string> Flaws(FolderUses uses) =>
        uses.Files.SelectMany(file => uses.Foreign(file)
                .Where(folder => FolderUses.Features.Contains(folder.Key)
                    && (Beneath.Contains(file.Folder) || file.Folder == Kit))
                .Select(folder => $"src/Brim.Client/{file.Path}: names {string.Join(", ", folder)} of {folder.Key}"))
            .ToList();
}
