using System.Text.RegularExpressions;

namespace Brim.Backend.World;

/// <summary>A text in the four languages, under its key.</summary>
public sealed partial record TextRow(string Key, string English, string Russian, string Japanese, string Chinese)
{
    /// <summary>A row from texts in the order of the columns. A language that is left out stays empty.</summary>
    public static TextRow From(string key, IReadOnlyList<string> texts)
    {
        return new TextRow(key, Cell(0), Cell(1), Cell(2), Cell(3));

        string Cell(int index) => index < texts.Count ? texts[index].Trim() : "";
    }

    /// <summary>Names each language that is missing, or whose placeholders are not the English ones.</summary>
    public IEnumerable<string> Faults()
    {
        (string Name, string Text)[] languages =
            [("English", English), ("Russian", Russian), ("Japanese", Japanese), ("Chinese", Chinese)];
        foreach (var (name, text) in languages)
        {
            if (text.Length == 0)
                yield return $"\"{Key}\" is missing in {name}";
            else if (!Placeholders(text).SetEquals(Placeholders(English)))
                yield return $"\"{Key}\" has other placeholders in {name} than in English";
        }
    }

    /// <summary>The row as a line of a table with the columns KEY, EN, RU, JP and CN.</summary>
    public override string ToString() => string.Join('\t', Key, English, Russian, Japanese, Chinese);

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+(?=([,:][^{}]*)?\})")]
    private static partial Regex Placeholder();
}
