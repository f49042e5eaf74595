namespace Brim.Client.Core.AGUtils;

/// <summary>Extensions of collections.</summary>
public static class Extensions
{
    /// <summary>The elements from last to first. Nothing is read before the first one is asked for.</summary>
    public static IEnumerable<T> GetReverse<T>(this IEnumerable<T> collection)
    {
        var items = collection as IList<T> ?? [.. collection];
        for (var i = items.Count - 1; i >= 0; i--)
            yield return items[i];
    }
}
