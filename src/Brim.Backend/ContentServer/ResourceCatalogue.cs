/*
 * Composes the catalogue as YAML text, in two sections: plain resources first, then sounds grouped
 * by bundle. Write parts the files with IsSound, and Entries and SoundEntries turn each file into
 * one or more lines, all shaped by Entry. What a file is follows from its extension, and for
 * sounds also from a few header lines in their text.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Brim.Backend.ContentServer;

/// <summary>Writes the downloaded resource catalogue from the names of the bundles' own files.</summary>
public static partial class ResourceCatalogue
{
    /// <param name="voiceLines">Clip ids by text key. A line is played by its key, so each gets an entry.</param>
    public static AssetFile Write(
        IReadOnlyDictionary<string, List<AssetFile>> bundles, IReadOnlyDictionary<string, string> voiceLines)
    {
        // Turned round to give the keys of each clip; a clip without lines yields an empty
        // sequence rather than an error. Sorting first keeps the text, and with it the bundle's
        // hash, the same from run to run.
        var linesByClip =
            voiceLines.OrderBy(line => line.Key, StringComparer.Ordinal).ToLookup(line => line.Value, line => line.Key);
        var yaml = new StringBuilder("BaseResources:\n");
        foreach (var (bundle, files) in bundles)
        {
            foreach (var entry in files.Where(file => !IsSound(file)).SelectMany(file => Entries(bundle, file)))
                yaml.Append("  - ").Append(entry).Append('\n');
        }

        var groups = bundles.Where(bundle => bundle.Value.Any(IsSound)).ToList();
        // The empty list is spelled out, since a key with nothing after it would read as null.
        yaml.Append(groups.Count == 0 ? "SoundsGroups: []\n" : "SoundsGroups:\n");
        foreach (var (bundle, files) in groups)
        {
            yaml.Append("  - GroupTitle: ").Append(bundle).Append("\n    SoundResources:\n");
            foreach (var entry in files.Where(IsSound).SelectMany(sound => SoundEntries(bundle, sound, linesByClip[sound.Id])))
                yaml.Append("      - ").Append(entry).Append('\n');
        }

        return AssetFile.FromText("main_resource_database.yaml", yaml.ToString());
    }

    private static bool IsSound(AssetFile file) => file.Extension is ".sound.yaml" or ".wav";

    /// <summary>
    /// Extensions run from the first dot, so icons.atlas.svg is not taken for a plain .svg: with
    /// sprites a and b it gives two entries, both with AtlasName icons, and none for itself.
    /// </summary>
    private static IEnumerable<string> Entries(string bundle, AssetFile file) => file switch
    {
        { Extension: ".atlas.svg" } => SpritesOf(file).Select(id => Entry(id, bundle, $"Type: Sprite, AtlasName: {file.Id}")),
        { Extension: ".svg" or ".png" } => [Entry(file.Id, bundle, "Type: Sprite")],
        { Extension: ".template.yaml" } => [Entry(file.Id, bundle, "Type: Gameobject")],
        { Id: "emotion_database" } => [Entry(file.Id, bundle, "Type: EmotionDatabase")],
        _ => [Entry(file.Id, bundle, "Type: Text")],
    };

    private static IEnumerable<string> SpritesOf(AssetFile atlas)
    {
        // Load parses at once, so broken XML is caught here although the query after it runs
        // later. Only svg elements directly below the root count, and those without an id are
        // passed over.
        try
        {
            return XElement.Load(new MemoryStream(atlas.Bytes)).Elements()
                .Where(element => element.Name.LocalName == "svg")
                .Attributes("id")
                .Select(id => id.Value);
        }
        catch (System.Xml.XmlException error)
        {
            throw new InvalidDataException($"{atlas.Name}: {error.Message}", error);
        }
    }

    private static IEnumerable<string> SoundEntries(string bundle, AssetFile sound, IEnumerable<string> lines)
    {
        // A .wav has no text to read, so it gets the defaults: SFX, volume 1, played once. Of a
        // repeated key the first line counts.
        var header = HeaderLine().Matches(sound.Extension == ".wav" ? "" : sound.Text)
            .DistinctBy(line => line.Groups[1].Value)
            .ToDictionary(line => line.Groups[1].Value, line => line.Groups[2].Value.ToLowerInvariant());
        var channel = header.GetValueOrDefault("channel") switch
        {
            "music" => "Music",
            "ambient" => "Ambient",
            "replica" => "Replica",
            _ => "SFX",
        };
        var volume = float.TryParse(header.GetValueOrDefault("volume"), CultureInfo.InvariantCulture, out var given) ? given : 1;
        var mode = header.GetValueOrDefault("loop") == "true" ? "Loop" : "Single";
        // Invariant, so that the decimal sign is a point whatever the machine's culture: a header
        // with volume 0.5 and loop true gives "Volume: 0.5, PlayMode: Loop".
        var playback = FormattableString.Invariant($"Type: Sound, Volume: {volume}, PlayMode: {mode}");
        // The clip's own entry comes first with its channel. Each text key then gets an entry
        // whose Path is the clip's id, as a replica whatever the channel says.
        return lines.Select(line => Entry(line, bundle, $"{playback}, SoundType: Replica", sound.Id))
            .Prepend(Entry(sound.Id, bundle, $"{playback}, SoundType: {channel}"));
    }

    private static string Entry(string id, string bundle, string rest, string? path = null) =>
        $"{{ Id: {id}, Path: {path ?? id}, Bundle: {bundle}, {rest} }}";

    /// <summary>
    /// Only spaces and tabs may stand before the value, so a key left empty does not take its value
    /// from the next line. Indented keys do not match.
    /// </summary>
    [GeneratedRegex(@"^(channel|volume|loop):[ \t]*([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex HeaderLine();
}
