using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>A picture blurred once, and at a low resolution: blurring on every frame would triple the frame's cost.</summary>
internal sealed class BlurredCopy
{
    private const float RadiusInPixels = 3;

    private SKImage? copy;
    private (SKImage? Picture, float Radius) madeFrom;

    /// <param name="picture">The sharp picture.</param>
    /// <param name="radius">As a fraction of its width.</param>
    public SKImage Of(SKImage picture, float radius)
    {
        if (copy is not null && madeFrom == (picture, radius))
            return copy;

        var width = (int)Math.Clamp(RadiusInPixels / radius, 1, picture.Width);
        var size = new SKImageInfo(width, Math.Max(1, width * picture.Height / picture.Width));
        using var small = new SKBitmap(size);
        using var pixels = small.PeekPixels();
        picture.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

        using var surface = SKSurface.Create(size);
        using var blur = SKImageFilter.CreateBlur(radius * width, radius * width, SKShaderTileMode.Clamp, null, size.Rect);
        using var paint = new SKPaint { ImageFilter = blur };
        using var sharp = SKImage.FromBitmap(small);
        surface.Canvas.DrawImage(sharp, 0, 0, DrawContext.Smooth, paint);

        Release();
        madeFrom = (picture, radius);
        return copy = surface.Snapshot();
    }

    public void Release()
    {
        copy?.Dispose();
        (copy, madeFrom) = (null, default);
    }
}
