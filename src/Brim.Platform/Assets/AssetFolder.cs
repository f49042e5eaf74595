/*
 * Finds files through an index built at the first Read and then kept, so a file added later is not
 * found, while contents are read from disk each time.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brim.Platform.Assets;

/// <summary>The files under a folder, each known by its relative path and by its bare name.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Reads the assets that ship with the game from their folder")]
public sealed class AssetFolder(string root) : IAssetFiles
{
    private readonly Lazy<Dictionary<string, string>> paths = new(() => Index(root));

    public byte[]? Read(string name) => paths.Value.TryGetValue(name, out var path) ? File.ReadAllBytes(path) : null;

    private static Dictionary<string, string> Index(string root)
    {
        var paths = new Dictionary<string, string>();
        if (!Directory.Exists(root))
            return paths;

        // Sorting settles which file a shared bare name means: of a/x.png and b/x.png, the first.
        foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Assigning lets x.png in the root take that name back from a/x.png.
            paths[Path.GetRelativePath(root, path).Replace('\\', '/')] = path;
            paths.TryAdd(Path.GetFileName(path), path);
        }

        return paths;
    }
}
