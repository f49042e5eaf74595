using System.Globalization;

namespace Brim.Workbench.Layers;

/// <summary>How often the features reach into each other by name, and how often they may.</summary>
internal static class FeatureCrossings
{
    /// <summary>The most uses of one feature by another that the client may hold.</summary>
    public const int Limit = 55;

    /// <summary>The uses, as a line for each pair of features that has any: the user, the used and how many files.</summary>
    public static IEnumerable<string> Pairs(FolderUses uses) =>
        uses.Crossings()
            .GroupBy(use => (use.File.Folder, use.Other))
            .OrderByDescending(pair => pair.Count()).ThenBy(pair => pair.Key.Folder, StringComparer.Ordinal)
            .ThenBy(pair => pair.Key.Other, StringComparer.Ordinal)
            .Select(pair => string.Create(CultureInfo.InvariantCulture,
                $"{pair.Key.Folder} names {pair.Key.Other} in {pair.Count()}"));

    /// <summary>Nothing while the uses are within the limit; else a line that says by how much, and where.</summary>
    public static IReadOnlyList<string> Flaws(FolderUses uses)
    {
        var count = uses.Crossings().Count();
        return count <= Limit
            ? []
            : [string.Create(CultureInfo.InvariantCulture,
                $"The features name each other's types {count} times, more than {Limit}: {string.Join("; ", Pairs(uses))}")];
    }
}
