using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>
/// Memory to draw a picture in before it is kept as an image: a text's letters, the parts of a layer. One surface serves every
/// picture that fits in it, so that making one brings no new surface and canvas to collect, and it grows to the largest that
/// was asked for, up to a limit past which a picture has a surface of its own.
/// </summary>
internal sealed class ScratchSurface(SKColorType colors) : IDisposable
{
    private SKSurface? kept;
    private SKSizeI keptSize;
    private SKSurface? drawing;
    private SKSizeI size;
    private int unclipped;

    /// <summary>
    /// A clear canvas of <paramref name="width"/> by <paramref name="height"/> pixels at its top left, or null. The surface
    /// grows for it while it holds no more than <paramref name="mostKept"/> pixels.
    /// </summary>
    public SKCanvas? Begin(int width, int height, long mostKept)
    {
        // A picture left unfinished by a fault while it was drawn is dropped.
        if (drawing is not null)
            End(keeps: false);

        drawing = Find(width, height, mostKept);
        if (drawing is null)
            return null;

        size = new SKSizeI(width, height);
        var canvas = drawing.Canvas;
        unclipped = canvas.Save();
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Clear(SKColors.Transparent);
        return canvas;
    }

    /// <summary>The picture drawn since <see cref="Begin"/>; or, unless it <paramref name="keeps"/> it, nothing.</summary>
    public SKImage? End(bool keeps = true)
    {
        if (drawing is not { } surface)
            return null;

        drawing = null;
        surface.Canvas.RestoreToCount(unclipped);
        if (surface != kept)
        {
            using (surface)
                return keeps ? surface.Snapshot() : null;
        }

        // The copy leaves the surface free for the next picture; a snapshot of all of it would be copied on the next draw.
        return keeps ? surface.Snapshot(SKRectI.Create(size.Width, size.Height)) : null;
    }

    public void Dispose()
    {
        kept?.Dispose();
        (kept, keptSize) = (null, SKSizeI.Empty);
    }

    private SKSurface? Find(int width, int height, long mostKept)
    {
        if (kept is not null && width <= keptSize.Width && height <= keptSize.Height)
            return kept;

        var grown = new SKSizeI(Math.Max(width, keptSize.Width), Math.Max(height, keptSize.Height));
        if ((long)grown.Width * grown.Height > mostKept)
            return SKSurface.Create(new SKImageInfo(width, height, colors, SKAlphaType.Premul));

        kept?.Dispose();
        kept = SKSurface.Create(new SKImageInfo(grown.Width, grown.Height, colors, SKAlphaType.Premul));
        keptSize = kept is null ? SKSizeI.Empty : grown;
        return kept;
    }
}
