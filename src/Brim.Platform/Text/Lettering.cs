using Brim.Platform.Drawing;
using SkiaSharp;

namespace Brim.Platform.Text;

/// <summary>
/// What texts are painted with, kept from one text to the next: a list that scrolls paints the labels of each row that comes
/// into view, and making these anew for each would leave garbage in every frame of the scroll. Every use sets all that it
/// reads, so that nothing of one text carries over to the next. One for each engine, which lets go of it when it ends.
/// </summary>
internal sealed class Lettering : IDisposable
{
    private readonly SKFont font = new() { Subpixel = true, Hinting = SKFontHinting.None };

    public ScratchSurface Surface { get; } = new(SKImageInfo.PlatformColorType);

    public SKTextBlobBuilder Glyphs { get; } = new();

    public SKPaint Paint { get; } = new();

    /// <summary>The font of a run of glyphs: its face and size change with the run.</summary>
    public SKFont Font(SKTypeface face, float size)
    {
        font.Typeface = face;
        font.Size = size;
        return font;
    }

    public void Dispose()
    {
        Surface.Dispose();
        Glyphs.Dispose();
        Paint.Dispose();
        font.Dispose();
    }
}
