using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brim.Platform.Assets.Pictures;

/// <summary>An artwork's pixels at one scale, and the area in units that they cover.</summary>
internal sealed record Raster(SKImage Image, float Scale, SKRect Area)
{
    /// <summary>How far beyond its sheet a cut-out is kept, as a share of the sheet, for when it moves into view.</summary>
    private const float Overhang = 0.25f;
    private const int HeaderLength = 4 * sizeof(float);

    public static Raster Of(Artwork artwork, float scale, PictureWorkerPool workers)
    {
        var area = SKRect.Create(artwork.Size.X, artwork.Size.Y);
        if (artwork.IsCutOut)
            area.Inflate(area.Width * Overhang, area.Height * Overhang);

        using var bitmap = new SKBitmap(Format(Pixels(area.Width * scale), Pixels(area.Height * scale)));
        var toPixels = SKMatrix.CreateScale(bitmap.Width / area.Width, bitmap.Height / area.Height)
            .PreConcat(SKMatrix.CreateTranslation(-area.Left, -area.Top));
        if (!workers.TryDraw(artwork, bitmap, toPixels))
            Draw(bitmap, toPixels, artwork.Draw);

        var kept = artwork.IsCutOut ? Covered(bitmap) : bitmap.Info.Rect;
        using var all = bitmap.PeekPixels();
        using var pixels = all.ExtractSubset(kept);
        return new Raster(Copy(pixels!), scale, toPixels.Invert().MapRect(kept));
    }

    /// <summary>Reads what <see cref="Encode"/> wrote; null when it is damaged.</summary>
    public static Raster? Decode(ReadOnlySpan<byte> content, float scale)
    {
        if (content.Length <= HeaderLength)
            return null;

        using var data = SKData.CreateCopy(content[HeaderLength..]);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;

        // Decoded straight into the memory that the picture keeps, rather than into a bitmap that is then copied.
        var info = Format(codec.Info.Width, codec.Info.Height);
        using var kept = SKData.Create(info.BytesSize64);
        if (codec.GetPixels(info, kept.Data) != SKCodecResult.Success)
            return null;

        using var pixels = new SKPixmap(info, kept.Data);
        var image = SKImage.FromPixels(WithOpacity(pixels), kept, info.RowBytes);
        return new Raster(image, scale, MemoryMarshal.Read<SKRect>(content));
    }

    /// <summary>Keeps the pixels in the cache under the key, written from a buffer of the shared pool.</summary>
    public void Keep(DiskCache cache, string key)
    {
        using var pixels = Image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        var length = HeaderLength + png.AsSpan().Length;
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            MemoryMarshal.Write(buffer, Area);
            png.AsSpan().CopyTo(buffer.AsSpan(HeaderLength));
            cache.Write(key, buffer.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    /// <summary>Draws in units on a clear bitmap, through the matrix that turns them into its pixels.</summary>
    public static void Draw(SKBitmap bitmap, SKMatrix toPixels, Action<SKCanvas> draw)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.SetMatrix(toPixels);
        draw(canvas);
    }

    private static SKImage Copy(SKPixmap pixels) =>
        SKImage.FromPixelCopy(WithOpacity(pixels), pixels.GetPixels(), pixels.RowBytes);

    /// <summary>A picture that is known to be opaque is drawn without blending, and hides what lies below it.</summary>
    private static SKImageInfo WithOpacity(SKPixmap pixels) =>
        pixels.Info.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);

    private static int Pixels(float length) => Math.Max(1, (int)MathF.Round(length));

    /// <summary>The box round every painted pixel, with a clear rim so that its edges stay smooth when it is turned.</summary>
    private static SKRectI Covered(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (first, last) = (pixels.IndexOfAnyExcept(0u), pixels.LastIndexOfAnyExcept(0u));
        if (first < 0)
            return SKRectI.Create(1, 1);

        var box = new SKRectI(bitmap.Width, first / bitmap.Width, 0, last / bitmap.Width + 1);
        for (var y = box.Top; y < box.Bottom; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var left)
                (box.Left, box.Right) = (Math.Min(box.Left, left), Math.Max(box.Right, row.LastIndexOfAnyExcept(0u) + 1));
        }

        return SKRectI.Intersect(SKRectI.Inflate(box, 1, 1), bitmap.Info.Rect);
    }
}
