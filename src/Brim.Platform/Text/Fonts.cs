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

    private static readonly Lazy<HashSet<string>> Installed = new(() => [.. SKFontManager.Default.FontFamilies]);

    // Keyed by plain numbers: each character of every text that changes is looked up here, and no key is boxed.
    private readonly Dictionary<int, SKFont> fonts = [];
    private readonly Dictionary<long, SKTypeface> faces = [];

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

    private static int KeyOf(Script script, FontWeight weight) => (int)script << 16 | (int)weight;

    private SKTypeface Choose(Rune character, Script script, FontWeight weight)
    {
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
