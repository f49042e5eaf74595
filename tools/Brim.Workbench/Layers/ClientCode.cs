namespace Brim.Workbench.Layers;

/// <summary>The client's source, and the rule that its core names no feature.</summary>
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

    /// <summary>Each file of Core that names a type of a feature, with the types.</summary>
    public static IReadOnlyList<string> CoreFlaws(FolderUses uses) =>
        uses.Files.Where(file => file.Folder == "Core")
            .SelectMany(file => uses.Foreign(file).Where(folder => FolderUses.Features.Contains(folder.Key))
                .Select(folder => $"src/Brim.Client/{file.Path}: names {string.Join(", ", folder)} of {folder.Key}"))
            .ToList();
}
