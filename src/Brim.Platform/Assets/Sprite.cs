using Brim.Platform.Assets.Pictures;
using SkiaSharp;

namespace Brim.Platform.Assets;

/// <summary>A picture with a size in screen units. Its pixels are made when it is first drawn, at the size drawn.</summary>
public sealed class Sprite
{
    private readonly RasterSet rasters;
    private bool? hasSolidMiddle;

    internal Sprite(string name, Artwork artwork, SliceBorder border, Rasteriser rasteriser)
    {
        Name = name;
        Size = artwork.Size;
        Border = border;
        rasters = new RasterSet(artwork, rasteriser);
    }

    public string Name { get; }

    public Vector2 Size { get; }

    /// <summary>The margins, in units, that keep their size when the sprite is stretched in nine parts.</summary>
    public SliceBorder Border { get; }

    /// <summary>
    /// The whole sprite at about so many pixels to a unit. Until that is ready it is one of another size, or null; so take the
    /// true scale from the image's width. Ask on every frame: it neither waits nor allocates once the pixels are there.
    /// </summary>
    public SKImage? GetImage(float pixelsPerUnit) => rasters.Get(pixelsPerUnit)?.Image;

    /// <summary>Starts making the pixels ahead of need.</summary>
    public void Warm(float pixelsPerUnit) => rasters.Warm(pixelsPerUnit);

    public override string ToString() => Name;

    /// <summary>Whether all within its border is opaque, judged once by one of its images.</summary>
    internal bool HasSolidMiddle(SKImage image)
    {
        if (Border.IsEmpty)
            return image.AlphaType == SKAlphaType.Opaque;
        if (hasSolidMiddle is { } known)
            return known;

        var zoom = image.Width / Size.X;
        var middle = new SKRect(Border.Left * zoom, Border.Top * zoom,
            image.Width - Border.Right * zoom, image.Height - Border.Bottom * zoom);
        using var all = image.PeekPixels();
        using var pixels = all.ExtractSubset(SKRectI.Inflate(SKRectI.Round(middle), 1, 1));
        return (hasSolidMiddle = pixels?.ComputeIsOpaque() ?? false).Value;
    }
}

/// <summary>The fixed margins of a sprite that stretches in nine parts.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;
}
