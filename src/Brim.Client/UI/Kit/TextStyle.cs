/*
 * Names the text looks that the UI shares, so that a size or colour is changed in one place. Each
 * look is an immutable record: a variant is a copy made by a with expression, On builds one for a
 * tone, and ApplyTo writes the four values onto a label.
 */
namespace Brim.Client.UI;

/// <summary>
/// How a text looks. The plain styles are for cream, the light ones for violet, the outlined ones for pictures.
/// </summary>
public sealed record TextStyle(float Size, Color Color, Outline Outline = default, FontWeight Weight = FontWeight.ExtraBold)
{
    public static readonly TextStyle Number = new(84, Palette.Plum);
    public static readonly TextStyle Heading = new(48, Palette.Plum);
    public static readonly TextStyle Strong = new(38, Palette.Plum);
    public static readonly TextStyle Body = new(40, Palette.Plum, Weight: FontWeight.Bold);
    public static readonly TextStyle Note = new(34, Palette.Cocoa, Weight: FontWeight.Bold);
    public static readonly TextStyle Accent = new(38, Palette.DarkCoral);

    /// <summary>
    /// The light styles copy the dark ones and change only the colour. Static fields are set in the
    /// order they are written, so these must stay below Heading, Strong and Note, which would still
    /// be null above them.
    /// </summary>
    public static readonly TextStyle LightHeading = Heading with { Color = Palette.Cream };
    public static readonly TextStyle Light = Strong with { Color = Palette.Cream };
    public static readonly TextStyle LightNote = Note with { Color = Palette.Lilac };

    public static readonly TextStyle Banner = new(84, Palette.Gold, new Outline(Palette.Plum, 8));
    public static readonly TextStyle OutlinedHeading = new(52, Color.White, new Outline(Palette.Plum, 6));
    public static readonly TextStyle Outlined = new(38, Color.White, new Outline(Palette.Plum, 5));
    public static readonly TextStyle Ribbon = new(60, Color.White, new Outline(Palette.DarkCoral, 6));

    /// <summary>The lettering of a button or a pill of that tone.</summary>
    public static TextStyle On(Tone tone, float size = 44) => tone switch
    {
        Tone.Teal => new(size, Color.White, new Outline(Palette.DarkTeal, size / 10)),
        Tone.Coral => new(size, Color.White, new Outline(Palette.DarkCoral, size / 10)),
        Tone.Violet => new(size, Palette.Cream),
        Tone.Gold => new(size, Palette.DarkGold),
        Tone.Muted => new(size, Palette.Grey),
        _ => new(size, Palette.Violet),
    };

    /// <summary>
    /// Deconstructs the record by position, so the targets must keep the parameters' order: size,
    /// colour, outline, weight. Returns the same label for chaining.
    /// </summary>
    public Label ApplyTo(Label label)
    {
        (label.FontSize, label.Color, label.Outline, label.Weight) = this;
        // The line height is the same for every style, and replaces what the label had.
        label.LineHeight = 1.2f;
        return label;
    }
}
