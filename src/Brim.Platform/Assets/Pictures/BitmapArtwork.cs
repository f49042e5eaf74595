/*
 * Takes an encoded picture's size from its bounds at construction, so bytes without any fail
 * there, and decodes the pixels only for drawing.
 */
using System.Security.Cryptography;
using SkiaSharp;

namespace Brim.Platform.Assets.Pictures;

/// <summary>An encoded bitmap, one pixel to a unit.</summary>
internal sealed class BitmapArtwork(string name, byte[] content) : Artwork(name, SizeOf(name, content))
{
    public override float FinestScale => 1;

    /// <summary>
    /// Hashes the encoded bytes alone, so equal content under two names shares a fingerprint.
    /// </summary>
    public override string Fingerprint() => Convert.ToHexString(SHA256.HashData(content));

    public override void Draw(SKCanvas canvas)
    {
        using var image = SKImage.FromEncodedData(content);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    /// <summary>
    /// Static because it runs for the base constructor's argument, before the instance exists; a
    /// 640 by 480 picture gives (640, 480).
    /// </summary>
    private static Vector2 SizeOf(string name, byte[] content) =>
        SKBitmap.DecodeBounds(content) is { IsEmpty: false } bounds
            ? new Vector2(bounds.Width, bounds.Height)
            : throw new InvalidDataException($"{name} is not a picture");
}
