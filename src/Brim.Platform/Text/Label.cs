using System.Diagnostics.CodeAnalysis;
using Brim.Platform.Assets.Templates;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.UI;

namespace Brim.Platform.Text;

/// <summary>Shows a text. Given no size it takes the text's; in a box that is too small it wraps, and then shrinks.</summary>
[TemplateComponent]
public sealed class Label : Graphic, IMeasurable
{
    private readonly Fonts fonts = Engine.Current.Fonts;
    private readonly TextPicture picture = new(Engine.Current.State<Lettering>());
    private FittedText? fitted;
    private (TextLook Look, float Alpha, bool IsGrey) drawn;

    public Label() => CatchesPointer = false;

    [AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    public float FontSize { get; set; } = 40;

    /// <summary>Whether it shrinks, down to <see cref="MinFontSize"/>, until it fits its box.</summary>
    public bool BestFit { get; set; } = true;

    public float MinFontSize { get; set; } = 34;

    public FontWeight Weight { get; set; } = FontWeight.Bold;

    /// <summary>Overrules the player's language, for a text that is in another: a language's own name.</summary>
    public Script? Script { get; set; }

    /// <summary>The distance between baselines, as a multiple of the font size.</summary>
    public float LineHeight { get; set; } = 1.25f;

    public bool Wraps { get; set; } = true;

    /// <summary>Makes the lines about equally long, so that the last is never a lone word or letter.</summary>
    public bool EvensLines { get; set; }

    public Align AlignX { get; set; } = Align.Center;

    public Align AlignY { get; set; } = Align.Center;

    /// <summary>Its width is what shows outside the letters.</summary>
    public Outline Outline { get; set; }

    public Shadow Shadow { get; set; }

    public bool IsUnderlined { get; set; }

    /// <summary>Shows only so many characters of the text, each where it will end up: typing without words that jump.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The size of the text with no wrapping and no shrinking.</summary>
    public Vector2 PreferredSize => new(Fitted.Unwrapped.Width, Fitted.HeightOf(Fitted.Unwrapped));

    /// <summary>The rectangle that the text takes up as it is shown, in the object's coordinates.</summary>
    public Rect TextRect => Placed.Bounds;

    public float ShownFontSize => Shown.Size;

    public int LineCount => Shown.Lines.Count;

    /// <summary>The text, even at its least size, sticks out of its box or had a word cut in two.</summary>
    public bool Overflows => Text.Length > 0 && !Fitted.Fits(Shown, Owner.Size);

    /// <summary>No installed font has one of its characters.</summary>
    public bool HasMissingGlyphs => Fitted.Unwrapped.HasMissingGlyphs;

    internal PlacedText Placed => new(Shown, Owner.Rect, AlignX, AlignY, LineHeight);

    protected internal override Rect Extent => Look.Extent;

    private Paragraph Shown => Fitted.In(Owner.Size);

    private float LeastSize => BestFit ? Math.Min(MinFontSize, FontSize) : FontSize;

    private TextLook Look => new(Placed, Color.WithAlpha(1), Outline, Shadow, VisibleCharacters, IsUnderlined);

    private FittedText Fitted
    {
        get
        {
            var settings = new TextSettings(
                Text, Script ?? fonts.Script, Weight, FontSize, LeastSize, LineHeight, Wraps, EvensLines);
            return fitted?.Settings == settings ? fitted : fitted = new FittedText(fonts, settings);
        }
    }

    /// <summary>The height of the text at its full size when it is wrapped to <paramref name="width"/>.</summary>
    public float HeightAt(float width) => Fitted.HeightOf(Fitted.At(width));

    Measure IMeasurable.MeasureWidth(float? height)
    {
        var width = PreferredSize.X;
        return new Measure(Math.Min(width, LeastSize * 2), width);
    }

    Measure IMeasurable.MeasureHeight(float width)
    {
        var height = HeightAt(width);
        return new Measure(height * LeastSize / FontSize, height);
    }

    internal override bool CanBeLayered => true;

    internal override bool LooksAsDrawn => drawn == (Text.Length > 0 ? Look : default, Alpha, IsGrey);

    protected internal override void Draw(DrawContext context)
    {
        drawn = (Text.Length > 0 ? Look : default, Alpha, IsGrey);
        if (Text.Length > 0)
            picture.Draw(context, Look, Alpha);
    }

    // Kept while hidden: a tab that comes back would have all its outlined texts to paint in one frame.
    protected override void OnDestroy() => picture.Release();
}
