/*
 * Limits the canvas to the filled share of a picture and returns the rectangle to draw that
 * picture in. The clip stays on the canvas, so the caller saves before the call and restores after
 * drawing.
 */
using Brim.Platform.Assets;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>Cuts an image down to the part that is filled.</summary>
internal static class PartialFill
{
    /// <returns>Where to draw the image: a sliced one is made shorter, down to its two ends, before it is cut.</returns>
    public static SKRect Apply(SKCanvas canvas, SKRect target, FillOrigin origin, float amount, SliceBorder? slices, float scale)
    {
        if (origin == FillOrigin.Clockwise)
        {
            ClipToSector(canvas, target, amount);
            return target;
        }

        canvas.ClipRect(Part(target, origin, amount), antialias: true);
        if (slices is not { } border)
            return target;

        // The share of the length that both end borders take at scale 1. With borders of 10 and
        // 10, a target 100 wide and an amount of 0.05, the image is drawn 20 wide and the clip
        // shows 5 of it; at 0.5 it is drawn 50 wide.
        var ends = origin is FillOrigin.Left or FillOrigin.Right
            ? (border.Left + border.Right) / target.Width
            : (border.Top + border.Bottom) / target.Height;
        return Part(target, origin, Math.Clamp(ends * scale, amount, 1));
    }

    private static SKRect Part(SKRect whole, FillOrigin origin, float amount) => origin switch
    {
        FillOrigin.Left => whole with { Right = whole.Left + whole.Width * amount },
        FillOrigin.Right => whole with { Left = whole.Right - whole.Width * amount },
        FillOrigin.Top => whole with { Bottom = whole.Top + whole.Height * amount },
        _ => whole with { Top = whole.Bottom - whole.Height * amount },
    };

    private static void ClipToSector(SKCanvas canvas, SKRect target, float amount)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(target.MidX, target.MidY);
        // The oval has twice the target's size, so its arc passes outside the corners. The sweep
        // runs clockwise from the top: 0.25 shows the upper right quarter.
        builder.ArcTo(SKRect.Inflate(target, target.Width / 2, target.Height / 2), -90, 360 * amount, forceMoveTo: false);
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }
}
