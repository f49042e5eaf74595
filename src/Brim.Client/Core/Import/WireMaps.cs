namespace Brim.Client.Core.Import;

/// <summary>Walks the server's maps in document order. A map that is absent has no entries.</summary>
internal static class WireMaps
{
    extension<TRow>(OrderedDictionary<int, TRow>? map)
    {
        public IEnumerable<TRow> Rows => map?.Values ?? Enumerable.Empty<TRow>();

        public IEnumerable<KeyValuePair<int, TRow>> Entries => map ?? Enumerable.Empty<KeyValuePair<int, TRow>>();

        public List<T> ConvertAll<T>(Func<TRow, T> convert) => [.. map.Rows.Select(convert)];

        /// <summary>For the tables whose rows have no id but their key.</summary>
        public List<T> ConvertAll<T>(Func<int, TRow, T> convert) => [.. map.Entries.Select(row => convert(row.Key, row.Value))];

        public Dictionary<int, T> ConvertByKey<T>(Func<int, TRow, T> convert) =>
            map.Entries.ToDictionary(row => row.Key, row => convert(row.Key, row.Value));
    }
}
