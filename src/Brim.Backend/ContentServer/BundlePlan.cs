using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Brim.Backend.ContentServer;

/// <summary>When each bundle is downloaded, from <c>bundles.yaml</c>. A bundle that it does not name comes at start-up.</summary>
public sealed class BundlePlan
{
    public List<string> Background { get; init; } = [];

    /// <summary>The bundles of each dungeon event, by the event's id.</summary>
    public Dictionary<int, List<string>> DungeonEvents { get; init; } = [];

    /// <summary>Bundles that come only when one of their assets is asked for.</summary>
    public List<string> OnDemand { get; init; } = [];

    public static BundlePlan Load(string assetsDirectory)
    {
        var path = Path.Combine(assetsDirectory, "bundles.yaml");
        var yaml = new DeserializerBuilder().WithNamingConvention(UnderscoredNamingConvention.Instance).Build();
        return (File.Exists(path) ? yaml.Deserialize<BundlePlan?>(File.ReadAllText(path)) : null) ?? new BundlePlan();
    }

    /// <summary>Those of the given bundles that start-up waits for, the one with the catalogue first.</summary>
    public IEnumerable<string> AtStartUp(IEnumerable<string> bundles) => bundles
        .Except([BundlePacker.ManifestBundle, .. Background, .. OnDemand, .. DungeonEvents.Values.SelectMany(names => names)])
        .OrderBy(name => name != BundlePacker.MainBundle)
        .ThenBy(name => name, StringComparer.Ordinal);
}
