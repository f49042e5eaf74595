using Brim.Platform.Assets.Pictures;
using SkiaSharp;

namespace Brim.Platform.Skeletons;

/// <summary>
/// Draws a skeleton in its sheet's coordinates: all of it or nothing, so that it never shows with a part missing.
/// </summary>
public sealed class SkeletonPainter(Skeleton skeleton)
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private Raster?[] shown = new Raster?[skeleton.Rig.Parts.Count];
    private Raster?[] wanted = new Raster?[skeleton.Rig.Parts.Count];
    private string? warmedSkin;

    /// <summary>The paint gives the tint and the opacity, and is changed on the way.</summary>
    public void Draw(SKCanvas canvas, float pixelsPerUnit, SKPaint paint)
    {
        if (Gather(pixelsPerUnit))
            (shown, wanted) = (wanted, shown);

        var (sheet, room) = (skeleton.Rig.Size, skeleton.Rig.Headroom);
        var depth = canvas.Save();
        canvas.ClipRect(new SKRect(-room, -room, sheet.X + room, sheet.Y));

        // Faded one by one, the parts would show through each other.
        if (paint.ColorF.Alpha < 1)
        {
            canvas.SaveLayer(paint);
            paint.ColorFilter = null;
        }

        for (var part = 0; part < shown.Length; part++)
        {
            if (shown[part] is not { } raster)
                continue;

            var to = skeleton.MatrixOf(part);
            paint.ColorF = new SKColorF(1, 1, 1, Math.Clamp(skeleton.AlphaOf(part), 0, 1));
            canvas.Save();
            canvas.Concat(new SKMatrix(to.M11, to.M21, to.M31, to.M12, to.M22, to.M32, 0, 0, 1));
            canvas.DrawImage(raster.Image, raster.Area, Smooth, paint);
            canvas.Restore();
        }

        canvas.RestoreToCount(depth);
    }

    /// <summary>Asks for every picture of the present pose, and tells whether all are there.</summary>
    private bool Gather(float pixelsPerUnit)
    {
        var isComplete = true;
        for (var part = 0; part < wanted.Length; part++)
        {
            var picture = skeleton.Rig.Parts[part].Picture(skeleton.Skin, skeleton.PoseOf(part).Variant);
            wanted[part] = picture?.Get(pixelsPerUnit);
            isComplete &= wanted[part] is not null || picture is null or { IsBroken: true };
        }

        if (isComplete && warmedSkin != skeleton.Skin)
            skeleton.Rig.Warm(warmedSkin = skeleton.Skin, pixelsPerUnit);
        return isComplete;
    }
}
