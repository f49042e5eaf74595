namespace Brim.Platform.Text;

/// <summary>
/// The texts that have been set lately, so that a text is shaped once however many labels show it: the points that fly off each
/// gem of a chain, the rows of a list that is made again, a counter that comes back to a number that it showed before.
/// </summary>
internal sealed class ShapedTexts
{
    // Two generations: what is asked for again moves to the newer one, and the older one goes when the newer is full.
    private const int MostPerGeneration = 2048;

    private Dictionary<Key, Paragraph> newer = [];
    private Dictionary<Key, Paragraph> older = [];

    public Paragraph? Find(Key key)
    {
        if (newer.TryGetValue(key, out var paragraph))
            return paragraph;

        return older.Remove(key, out paragraph) ? Keep(key, paragraph) : null;
    }

    public Paragraph Keep(Key key, Paragraph paragraph)
    {
        if (newer.Count >= MostPerGeneration)
        {
            (older, newer) = (newer, older);
            newer.Clear();
        }

        newer[key] = paragraph;
        return paragraph;
    }

    internal readonly record struct Key(string Text, Script Script, FontWeight Weight, float Size, float Width)
    {
        // The generated comparison would box the enumerations.
        public bool Equals(Key other) =>
            Text == other.Text && Script == other.Script && Weight == other.Weight && Size.Equals(other.Size)
            && Width.Equals(other.Width);

        public override int GetHashCode() => HashCode.Combine(Text, (int)Script, (int)Weight, Size, Width);
    }
}
