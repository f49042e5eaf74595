/*
 * Turns a JSON object of bundle names and hex hashes into a lookup, which AssetStore loads from a
 * .json file.
 */
using System.Text.Json;

namespace Brim.Platform.Assets.Bundles;

/// <summary>The current version of every bundle.</summary>
public sealed class BundleManifest(IReadOnlyDictionary<string, BundleHash> hashes)
{
    public IEnumerable<string> BundleNames => hashes.Keys;

    /// <summary>Zero for a bundle that is not listed.</summary>
    public BundleHash HashOf(string bundleName) => hashes.GetValueOrDefault(bundleName);

    /// <summary>
    /// One hash that is not 32 hex digits rejects the whole manifest: the JsonException makes
    /// AssetStore.Load log it and return null.
    /// </summary>
    internal static BundleManifest Read(byte[] content) => new(
        (JsonSerializer.Deserialize<Document>(content, JsonSerializerOptions.Web)?.Bundles
            ?? throw new JsonException("It lists no bundles"))
        .ToDictionary(entry => entry.Key,
            entry => BundleHash.Parse(entry.Value) ?? throw new JsonException($"{entry.Key} has no hash")));

    private sealed record Document(Dictionary<string, string?>? Bundles);
}
