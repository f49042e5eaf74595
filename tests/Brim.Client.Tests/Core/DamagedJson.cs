/*
 * Parses a document, puts each wrong value in turn in the place of each non-null node below the
 * root, and yields the resulting text with a description of the damage.
 */
using System.Text.Json.Nodes;

namespace Brim.Client.Tests.Core;

/// <summary>Makes the wrong documents that a right one is one value away from.</summary>
public static class DamagedJson
{
    private static readonly string[] WrongValues = ["null", "-1", "77", "2147483647", "1e39", "\"\"", "{}", "[]"];

    /// <summary>
    /// For {"a":1} the first result is "$.a = null" with {"a":null}. Variants are made as the
    /// caller asks for them, eight for each node.
    /// </summary>
    public static IEnumerable<(string Damage, string Json)> Variants(string json)
    {
        var root = JsonNode.Parse(json)!;
        // Listed in full first, because the tree is changed during the loop.
        foreach (var node in Descendants(root).ToList())
        {
            // Taken before the swap, since a node removed from the tree no longer has its path.
            var path = node.GetPath();
            var standIn = node;
            foreach (var value in WrongValues)
            {
                Swap(standIn, standIn = JsonValue.Create("damage"));
                yield return ($"{path} = {value}", root.ToJsonString().Replace("\"damage\"", value, StringComparison.Ordinal));
            }

            // Puts the real node back, so that each variant differs from the document in one place
            // only.
            Swap(standIn, node);
        }
    }

    private static void Swap(JsonNode old, JsonNode fresh)
    {
        if (old.Parent is JsonArray list)
            list[old.GetElementIndex()] = fresh;
        else
            old.Parent![old.GetPropertyName()] = fresh;
    }

    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        IEnumerable<JsonNode?> children = node is JsonObject map ? map.Select(entry => entry.Value) : node as JsonArray ?? [];
        return children.OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child));
    }
}
