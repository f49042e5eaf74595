using Brim.Platform.Assets.Pictures;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>
/// Hands the pictures that the rasteriser has made to the graphics card ahead of need, a few in each frame and on a still
/// screen. Left to the frame that first drew them, a page's uploads all came at once: the eighteen parts of a moving photo held
/// one frame at 1080x1920 for 40 to 60 ms, where drawing them once they were on the card took under a millisecond. A picture
/// that is drawn in the frame in which it arrives is still uploaded by that frame.
/// </summary>
internal static class Uploads
{
    // Uploading takes some milliseconds a million pixels: a frame takes the next picture, however large, and then those that
    // fit in a quarter of the window.
    private const int ShareOfWindow = 4;

    private static readonly SKImageInfo Speck = new(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>
    /// Uploads a frame's share of the pictures made. Drawing a picture on the card, even into a single pixel, keeps its texture
    /// in the card's cache, where the frame that shows it then finds it.
    /// </summary>
    public static void Run(SKCanvas canvas, Rasteriser rasteriser, long windowPixels)
    {
        if (!rasteriser.TryTakeMade(long.MaxValue, out var picture))
            return;

        if (canvas.Context is not { } card)
        {
            // Drawn in plain memory, a picture has nothing to upload.
            while (rasteriser.TryTakeMade(long.MaxValue, out _))
            {
            }

            return;
        }

        using var target = SKSurface.Create(card, budgeted: true, Speck);
        if (target is null)
            return;

        var left = windowPixels / ShareOfWindow;
        do
        {
            target.Canvas.DrawImage(picture, Speck.Rect, DrawContext.Smooth);
            left -= (long)picture.Width * picture.Height;
        }
        while (left > 0 && rasteriser.TryTakeMade(left, out picture));

        target.Flush();
    }
}
