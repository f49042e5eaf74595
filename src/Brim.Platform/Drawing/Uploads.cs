using Brim.Platform.Assets.Pictures;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>
/// Hands the pictures that the rasteriser has made to the graphics card ahead of need, a few in each frame. Left to the frame
/// that first draws them, a page's uploads all came at once: the eighteen parts of a moving photo held one frame at 1080x1920
/// for 40 to 60 ms, where drawing them once they were on the card took under a millisecond.
/// </summary>
internal static class Uploads
{
    private static readonly SKImageInfo Speck = new(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // Uploading takes some milliseconds a million pixels: a frame takes the next picture, however large, and those after it
    // until they come to a quarter of the window.
    private const int ShareOfWindow = 4;

    /// <summary>
    /// Uploads a frame's share of the pictures made. Drawing a picture on the card, even into a single pixel, keeps its texture
    /// in the card's cache, where the frame that shows it then finds it.
    /// </summary>
    public static void Run(SKCanvas canvas, Rasteriser rasteriser, long windowPixels)
    {
        if (canvas.Context is not { } card)
        {
            // Drawn in plain memory, a picture has nothing to upload.
            while (rasteriser.TryTakeMade(out _))
            {
            }

            return;
        }

        if (!rasteriser.TryTakeMade(out var picture))
            return;

        using var target = SKSurface.Create(card, budgeted: true, Speck);
        if (target is null)
            return;

        var spent = 0L;
        do
        {
            target.Canvas.DrawImage(picture, Speck.Rect, Smooth);
            spent += (long)picture.Width * picture.Height;
        }
        while (spent < windowPixels / ShareOfWindow && rasteriser.TryTakeMade(out picture));

        target.Flush();
    }
}
