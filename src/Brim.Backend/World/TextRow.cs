namespace Brim.Backend.World;

/// <summary>A text in the four languages, under its key.</summary>
public sealed record TextRow(string Key, string English, string Russian, string Japanese, string Chinese)
{
    /// <summary>The row as a line of a table with the columns KEY, EN, RU, JP and CN.</summary>
    public override string ToString() => string.Join('\t', Key, English, Russian, Japanese, Chinese);
}
