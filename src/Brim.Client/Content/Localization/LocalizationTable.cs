namespace Brim.Client.Content.Localization;

/// <summary>
/// The texts of every language, read from tab-separated rows in the columns that the first table's header names.
/// </summary>
public sealed class LocalizationTable
{
    private const int APPROXIMATLY_KEYS_COUNT = 4000;

    private readonly Dictionary<string, string>[] texts =
        [.. Enum.GetValues<LocalizationLanguage>().Select(_ => new Dictionary<string, string>(APPROXIMATLY_KEYS_COUNT))];

    private readonly int[] columns = [1, 2, 3, 4];
    private readonly int keyColumn;

    /// <summary>Of several rows with one key, the first counts.</summary>
    public LocalizationTable(string table)
    {
        var rows = table.Split('\n');
        foreach (var (column, title) in rows[0].Split('\t').Index())
        {
            if (LanguageOf(title) is { } language)
                columns[(int)language] = column;
            else if (title.Contains("KEY"))
                keyColumn = column;
        }

        foreach (var (language, key, text) in Cells(rows))
            language.TryAdd(key, text);
    }

    /// <summary>
    /// Lays another table over this one. Its header is not read, and of several rows with one key, the last counts.
    /// </summary>
    public void Override(string table)
    {
        foreach (var (language, key, text) in Cells(table.Split('\n')))
            language[key] = text;
    }

    /// <summary>The text in a language, or else in English, or else null.</summary>
    public string? Find(string key, LocalizationLanguage language) =>
        texts[(int)language].GetValueOrDefault(key) ?? texts[(int)LocalizationLanguage.English].GetValueOrDefault(key);

    private static LocalizationLanguage? LanguageOf(string title) =>
        title.Contains("RU") ? LocalizationLanguage.Russian
        : title.Contains("EN") ? LocalizationLanguage.English
        : title.Contains("JP") ? LocalizationLanguage.Japanese
        : title.Contains("CN") ? LocalizationLanguage.Chinese
        : null;

    private IEnumerable<(Dictionary<string, string> Language, string Key, string Text)> Cells(string[] rows) =>
        from row in rows.Skip(1)
        let cells = row.Replace("\r", "").Split('\t')
        where !string.IsNullOrEmpty(cells.ElementAtOrDefault(keyColumn))
        from language in texts.Index()
        let text = cells.ElementAtOrDefault(columns[language.Index])
        where !string.IsNullOrEmpty(text)
        select (language.Item, cells[keyColumn], text);
}
