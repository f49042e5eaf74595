/*
 * Packing takes two steps, because the main bundle needs the world's texts and voice lines while
 * the others need only the files on disk. The constructor reads the folders and packs all bundles
 * but the main one in parallel. Finish then adds the joined text table and the catalogue to the
 * main files, packs them, and writes the manifest from the hashes. Both steps share the folder
 * lists and the dictionary of packed bundles, which Finish changes in place, so it is to be called
 * once for each packer.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Brim.Backend.World;

namespace Brim.Backend.ContentServer;

/// <summary>Turns the assets folder into the bundles that the client downloads, the manifest among them.</summary>
public sealed partial class BundlePacker
{
    public const string MainBundle = "main";
    public const string ManifestBundle = "android";

    private const string TextsHeader = "KEY\tEN\tRU\tJP\tCN";

    private readonly SortedDictionary<string, List<AssetFile>> folders;
    private readonly Dictionary<string, AssetFile> lendable;
    private readonly Dictionary<string, Bundle> packed;
    private readonly List<AssetFile> textTables;

    /// <summary>Packs all that does not depend on the world, which can meanwhile be loading.</summary>
    public BundlePacker(string assetsDirectory)
    {
        folders = ReadFolders(Path.Combine(assetsDirectory, "bundles"));
        textTables = [.. AssetFile.ReadAll(Path.Combine(assetsDirectory, "texts"))];
        // DistinctBy keeps the first file of a name, so a bundle's own file goes before one from
        // the library, and without it a repeated name would make ToDictionary throw.
        lendable = folders.Values.SelectMany(files => files)
            .Concat(AssetFile.ReadAll(Path.Combine(assetsDirectory, "library")))
            .DistinctBy(file => file.Name)
            .ToDictionary(file => file.Name);
        // The folders can be packed side by side because WithBorrowed only reads the shared
        // dictionary and fills a list of its own.
        packed = folders.Where(folder => folder.Key != MainBundle).AsParallel()
            .Select(folder => KeyValuePair.Create(folder.Key, new Bundle(WithBorrowed(folder.Value, lendable))))
            .AsSequential()
            .ToDictionary();
    }

    /// <summary>Every bundle: the main one gets the texts and the catalogue.</summary>
    public IReadOnlyDictionary<string, Bundle> Finish(
        IEnumerable<TextRow> worldTexts, IReadOnlyDictionary<string, string> voiceLines)
    {
        // The text table joins the folder before the catalogue is written, so that the catalogue
        // lists it. The catalogue is only appended to what gets packed, and so does not list
        // itself.
        folders[MainBundle].Add(JoinTexts(textTables, worldTexts));
        var catalogue = ResourceCatalogue.Write(folders, voiceLines);
        packed[MainBundle] = new Bundle(WithBorrowed(folders[MainBundle].Append(catalogue), lendable));
        // Comes last, since the manifest holds the hash of every bundle packed so far, the main
        // one included.
        packed[ManifestBundle] = Manifest(packed);
        return packed;
    }

    private static SortedDictionary<string, List<AssetFile>> ReadFolders(string root)
    {
        // The main entry is there even when no such folder exists, because Finish looks it up
        // without asking.
        var folders = new SortedDictionary<string, List<AssetFile>>(StringComparer.Ordinal) { [MainBundle] = [] };
        foreach (var folder in Directory.Exists(root) ? Directory.GetDirectories(root) : [])
            folders[Path.GetFileName(folder)] = [.. AssetFile.ReadAll(folder)];
        return folders;
    }

    private static AssetFile JoinTexts(IEnumerable<AssetFile> tables, IEnumerable<TextRow> worldTexts)
    {
        // Line endings are made alike first, or a header ending in a carriage return would not
        // equal the constant and would stay among the rows.
        var rows = tables.Where(table => table.Extension == ".tsv")
            .SelectMany(table => table.Text.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries))
            .Where(row => row != TextsHeader)
            .Concat(worldTexts.Select(row => row.ToString()));
        return AssetFile.FromText("localization.tsv", string.Join('\n', rows.Prepend(TextsHeader)) + '\n');
    }

    /// <summary>The files, the files that they name, and what those name in turn.</summary>
    private static List<AssetFile> WithBorrowed(IEnumerable<AssetFile> own, Dictionary<string, AssetFile> lendable)
    {
        var files = own.ToList();
        var names = files.Select(file => file.Name).ToHashSet();
        // The list grows while it is walked, which a foreach would not allow. If a.yaml names
        // b.svg and b.svg names c.svg, all three end up in it; a file that names an earlier one
        // adds nothing, so circles end.
        for (var next = 0; next < files.Count; next++)
        {
            if (Path.GetExtension(files[next].Name) is not (".svg" or ".yaml"))
                continue;

            foreach (Match name in FileName().Matches(files[next].Text))
            {
                if (lendable.TryGetValue(name.Value, out var borrowed) && names.Add(borrowed.Name))
                    files.Add(borrowed);
            }
        }

        return files;
    }

    private static Bundle Manifest(Dictionary<string, Bundle> bundles)
    {
        var hashes = bundles.OrderBy(bundle => bundle.Key, StringComparer.Ordinal)
            .ToDictionary(bundle => bundle.Key, bundle => bundle.Value.Hash);
        return new Bundle(
            [new AssetFile("assetbundlemanifest.json", JsonSerializer.SerializeToUtf8Bytes(new { bundles = hashes }))]);
    }

    /// <summary>
    /// The optional middle part lets a name such as icons.atlas.svg match whole, and the lookbehind
    /// keeps a match from starting inside a longer word.
    /// </summary>
    [GeneratedRegex(@"(?<![\w-])[A-Za-z][\w-]*(?:\.[a-z]+)?\.(?:svg|yaml)\b")]
    private static partial Regex FileName();
}
