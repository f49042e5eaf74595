using System.Text;
using SkiaSharp;

namespace Brim.Platform.Text;

/// <summary>Chooses among the system's fonts the face that draws each character.</summary>
public sealed class Fonts
{
    private static readonly string[] AlphabeticFamilies =
        ["Inter", "Segoe UI", "Helvetica Neue", "Roboto", "Noto Sans", "DejaVu Sans", "Arial"];

    private static readonly string[] JapaneseFamilies =
        ["Noto Sans CJK JP", "Noto Sans JP", "Hiragino Sans", "Yu Gothic UI", "Meiryo"];

    private static readonly string[] ChineseFamilies =
        ["Noto Sans CJK SC", "Noto Sans SC", "PingFang SC", "Microsoft YaHei UI"];

    private static readonly string[] EmojiFamilies = ["Noto Color Emoji", "Apple Color Emoji", "Segoe UI Emoji"];

    private static readonly Lazy<HashSet<string>> Installed = new(() => [.. SKFontManager.Default.FontFamilies]);

    // Keyed by plain numbers: each character of every text that changes is looked up here, and no key is boxed.
    private readonly Dictionary<int, SKFont> fonts = [];
    private readonly Dictionary<long, SKTypeface> faces = [];
    private bool isEmojiSought;

    /// <summary>Starts reading the list of the system's fonts elsewhere: the first text needs it, and it takes a while.</summary>
    public Fonts()
    {
        if (!Installed.IsValueCreated)
            _ = Task.Run(() => Installed.Value);
    }

    internal ShapedTexts Shaped { get; } = new();

    /// <summary>Set it when the language changes; every label follows.</summary>
    public Script Script { get; set; }

    internal SKTypeface FaceFor(Rune character, Script script, FontWeight weight)
    {
        var key = (long)character.Value << 32 | (uint)KeyOf(script, weight);
        if (!faces.TryGetValue(key, out var face))
            faces[key] = face = Choose(character, script, weight);
        return face;
    }

    /// <summary>
    /// The face of coloured pictures, if it draws <paramref name="character"/>: for a character that asks to be drawn as a
    /// picture by the selector after it, which the other faces would draw as a plain sign.
    /// </summary>
    internal SKTypeface? EmojiFaceFor(Rune character) =>
        EmojiFont() is { } font && font.ContainsGlyph(character.Value) ? font.Typeface : null;

    /// <summary>
    /// Whether the character belongs to the one before it: a joiner, a presentation selector, a skin tone, a keycap or a tag of
    /// a flag. Drawn in another face, such a sequence would fall apart into pieces or boxes.
    /// </summary>
    internal static bool JoinsPrevious(Rune character) => character.Value is 0x200D or 0xFE0E or 0xFE0F or 0x20E3
        or (>= 0x1F3FB and <= 0x1F3FF) or (>= 0xE0020 and <= 0xE007F);

    /// <summary>
    /// Whether the character is a picture by default, as faces, gestures, animals and flags are, and the older signs that are
    /// pictures unless a selector asks for text: a cup, an anchor, a star. Signs that are text by default (❤, ☺) are not.
    /// </summary>
    private static bool IsPictograph(Rune character) => character.Value is (>= 0x1F000 and <= 0x1FAFF)
        or 0x231A or 0x231B or (>= 0x23E9 and <= 0x23EC) or 0x23F0 or 0x23F3 or 0x25FD or 0x25FE or 0x2614 or 0x2615
        or (>= 0x2648 and <= 0x2653) or 0x267F or 0x2693 or 0x26A1 or 0x26AA or 0x26AB or 0x26BD or 0x26BE or 0x26C4
        or 0x26C5 or 0x26CE or 0x26D4 or 0x26EA or 0x26F2 or 0x26F3 or 0x26F5 or 0x26FA or 0x26FD or 0x2705 or 0x270A
        or 0x270B or 0x2728 or 0x274C or 0x274E or (>= 0x2753 and <= 0x2755) or 0x2757 or (>= 0x2795 and <= 0x2797)
        or 0x27B0 or 0x27BF or 0x2B1B or 0x2B1C or 0x2B50 or 0x2B55;

    private static int KeyOf(Script script, FontWeight weight) => (int)script << 16 | (int)weight;

    private SKTypeface Choose(Rune character, Script script, FontWeight weight)
    {
        if (IsPictograph(character) && EmojiFaceFor(character) is { } picture)
            return picture;

        var first = IsFullWidthIn(script, character) ? script : Script.Alphabetic;
        foreach (var candidate in (ReadOnlySpan<Script>)[first, script, Script.Japanese, Script.Chinese])
        {
            var font = FontFor(candidate, weight);
            if (Rune.IsControl(character) || font.ContainsGlyph(character.Value))
                return font.Typeface;
        }

        return SKFontManager.Default.MatchCharacter(character.Value) ?? FontFor(Script.Alphabetic, weight).Typeface;
    }

    // The alphabetic face has these marks too, but narrow and on the baseline, where they look foreign.
    private static bool IsFullWidthIn(Script script, Rune character) => character.Value switch
    {
        '…' or '—' or '―' or (>= 0x3000 and <= 0x303F) => true,
        '“' or '”' or '·' => script == Script.Chinese,
        _ => false,
    };

    private SKFont? EmojiFont()
    {
        const int EmojiKey = -1;
        if (!isEmojiSought)
        {
            isEmojiSought = true;
            var family = Array.Find(EmojiFamilies, Installed.Value.Contains);
            if (family is not null && SKTypeface.FromFamilyName(family) is { } face)
                fonts[EmojiKey] = new SKFont(face);
        }

        return fonts.GetValueOrDefault(EmojiKey);
    }

    private SKFont FontFor(Script script, FontWeight weight)
    {
        if (fonts.TryGetValue(KeyOf(script, weight), out var font))
            return font;

        var families = script switch
        {
            Script.Japanese => JapaneseFamilies,
            Script.Chinese => ChineseFamilies,
            _ => AlphabeticFamilies,
        };
        var family = Array.Find(families, Installed.Value.Contains);
        var face = SKTypeface.FromFamilyName(family, (int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        return fonts[KeyOf(script, weight)] = new SKFont(face ?? SKTypeface.Default);
    }
}
