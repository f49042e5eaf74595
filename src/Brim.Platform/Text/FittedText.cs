namespace Brim.Platform.Text;

/// <summary>Everything that decides which glyphs a label has and where its lines break, apart from its box.</summary>
internal readonly record struct TextSettings(
    string Text, Script Script, FontWeight Weight, float Size, float MinSize, float LineHeight, bool Wraps, bool EvensLines)
{
    // Each label compares its settings on every frame, and the generated comparison was seen to box the enumerations.
    public bool Equals(TextSettings other) =>
        Text == other.Text && Script == other.Script && Weight == other.Weight && Size.Equals(other.Size)
        && MinSize.Equals(other.MinSize) && LineHeight.Equals(other.LineHeight) && Wraps == other.Wraps
        && EvensLines == other.EvensLines;

    public override int GetHashCode() =>
        HashCode.Combine(Text, (int)Script, (int)Weight, Size, MinSize, LineHeight, Wraps, EvensLines);
}

/// <summary>Sets one text for the boxes that it is offered, and remembers the last answers: it is asked on every frame.</summary>
internal sealed class FittedText
{
    private const float Slack = 0.5f;

    private readonly Typesetter typesetter;
    private (float Width, Paragraph Paragraph)? wrapped;
    private (Vector2 Box, Paragraph Paragraph)? fitted;

    public FittedText(Fonts fonts, TextSettings settings)
    {
        Settings = settings;
        typesetter = new Typesetter(fonts, settings.Text, settings.Script, settings.Weight);
        Unwrapped = typesetter.Set(settings.Size);
    }

    public TextSettings Settings { get; }

    public Paragraph Unwrapped { get; }

    public float HeightOf(Paragraph paragraph) => paragraph.Lines.Count * paragraph.Size * Settings.LineHeight;

    // The room that a line keeps above and below its letters may hang out of the box.
    public bool Fits(Paragraph paragraph, Vector2 box) =>
        !paragraph.SplitsWord
        && paragraph.Width <= box.X + Slack
        && HeightOf(paragraph) - paragraph.Size * (Settings.LineHeight - 1) <= box.Y + Slack;

    /// <summary>The text at its full size.</summary>
    public Paragraph At(float width)
    {
        if (!Settings.Wraps || Unwrapped.Width <= width + Slack)
            return Unwrapped;
        if (wrapped is null || Math.Abs(wrapped.Value.Width - width) > Slack / 8)
            wrapped = (width, Set(Settings.Size, width));
        return wrapped.Value.Paragraph;
    }

    /// <summary>The text at the largest whole size at which it fits, or at its least.</summary>
    public Paragraph In(Vector2 box)
    {
        if (fitted?.Box != box)
            fitted = (box, Even(Shrink(box)));
        return fitted.Value.Paragraph;
    }

    private Paragraph Shrink(Vector2 box)
    {
        var full = At(box.X);
        if (Settings.MinSize >= Settings.Size || Fits(full, box))
            return full;

        var best = Set(Settings.MinSize, box.X);
        var tooLarge = Settings.Size;
        while (tooLarge - best.Size >= 2)
        {
            var candidate = Set(MathF.Floor((best.Size + tooLarge) / 2), box.X);
            if (Fits(candidate, box))
                best = candidate;
            else
                tooLarge = candidate.Size;
        }

        return best;
    }

    // The narrowest setting with as many lines is the one whose lines are most alike. It cuts no word,
    // and splits no more hyphenated ones than the text at full width did.
    private Paragraph Even(Paragraph paragraph)
    {
        if (!Settings.EvensLines || paragraph.Lines.Count < 2)
            return paragraph;

        var (tooNarrow, wideEnough, hyphenBreaks) = (paragraph.Width / 2, paragraph.Width, paragraph.HyphenBreaks);
        while (wideEnough - tooNarrow > paragraph.Size / 2)
        {
            var width = (tooNarrow + wideEnough) / 2;
            var candidate = Set(paragraph.Size, width);
            if (candidate.Lines.Count == paragraph.Lines.Count && !candidate.SplitsWord && candidate.HyphenBreaks <= hyphenBreaks)
                (paragraph, wideEnough) = (candidate, width);
            else
                tooNarrow = width;
        }

        return paragraph;
    }

    private Paragraph Set(float size, float width) =>
        typesetter.Set(size, Settings.Wraps ? width + Slack : float.PositiveInfinity);
}
