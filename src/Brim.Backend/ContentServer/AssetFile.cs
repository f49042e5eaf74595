using System.Text;

namespace Brim.Backend.ContentServer;

/// <summary>One file of a bundle, known by its bare name.</summary>
public sealed record AssetFile(string Name, byte[] Bytes)
{
    /// <summary>The name up to its first dot, which is the asset's resource id.</summary>
    public string Id => Name.Split('.')[0];

    /// <summary>Everything from the first dot on, which says what kind of asset this is.</summary>
    public string Extension => Name[Id.Length..];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public static AssetFile FromText(string name, string text) => new(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Reads every file below a folder, in an order that does not depend on the file system.</summary>
    public static IReadOnlyList<AssetFile> ReadAll(string folder) => Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => !Path.GetFileName(path).StartsWith('.'))
            .Select(path => new AssetFile(Path.GetFileName(path), File.ReadAllBytes(path)))
            .OrderBy(file => file.Name, StringComparer.Ordinal)]
        : [];
}
