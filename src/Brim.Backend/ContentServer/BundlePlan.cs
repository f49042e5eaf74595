using System.Globalization;
using Brim.Backend.World;
using Brim.Backend.World.Reading;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Brim.Backend.ContentServer;

/// <summary>When each bundle is downloaded, from <c>bundles.yaml</c>. A bundle that it does not name comes at start-up.</summary>
public sealed class BundlePlan
{
    private const string FileName = "bundles.yaml";

    public List<string> Background { get; init; } = [];

    /// <summary>The bundles of each dungeon event, by the event's id.</summary>
    public Dictionary<int, List<string>> DungeonEvents { get; init; } = [];

    /// <summary>Bundles that come only when one of their assets is asked for.</summary>
    public List<string> OnDemand { get; init; } = [];

    /// <remarks>
    /// Read as a tree of nodes, as the world's tables are, rather than mapped onto the class: mapping builds its machinery by
    /// reflection and compiles patterns for the names, which would take a spare core from the start for a file of a few lines.
    /// </remarks>
    /// <exception cref="WorldException">The file is not a plan.</exception>
    public static BundlePlan Load(string assetsDirectory)
    {
        var path = Path.Combine(assetsDirectory, FileName);
        if (!File.Exists(path))
            return new BundlePlan();

        var yaml = new YamlStream();
        try
        {
            yaml.Load(new StringReader(File.ReadAllText(path)));
        }
        catch (YamlException error)
        {
            throw new WorldException($"{FileName}:{error.Start.Line}", error.Message);
        }

        if (yaml.Documents.Count == 0)
            return new BundlePlan();

        var table = new Entry(FileName, FileName, yaml.Documents[0].RootNode);
        var plan = new BundlePlan
        {
            Background = Names(table.Find("background")),
            DungeonEvents = table.Find("dungeon_events")?.Items.ToDictionary(EventOf, Names) ?? [],
            OnDemand = Names(table.Find("on_demand")),
        };
        return table.Unread().FirstOrDefault() is { } unknown ? throw unknown.Error($"nothing reads \"{unknown.Name}\"") : plan;
    }

    /// <summary>Those of the given bundles that start-up waits for, the one with the catalogue first.</summary>
    public IEnumerable<string> AtStartUp(IEnumerable<string> bundles) => bundles
        .Except([BundlePacker.ManifestBundle, .. Background, .. OnDemand, .. DungeonEvents.Values.SelectMany(names => names)])
        .OrderBy(name => name != BundlePacker.MainBundle)
        .ThenBy(name => name, StringComparer.Ordinal);

    private static List<string> Names(Entry? list) => list is null ? [] : [.. list.Items.Select(item => item.Text)];

    private static int EventOf(Entry bundles) =>
        int.TryParse(bundles.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw bundles.Error($"\"{bundles.Name}\" must be an event's id");
}
