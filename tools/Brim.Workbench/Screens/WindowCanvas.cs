using System.Runtime.InteropServices;
using Brim.Harness;
using SkiaSharp;
using static System.FormattableString;

namespace Brim.Workbench.Screens;

/// <summary>
/// Draws a headless game as its window does, from the frame in which it is made on: whole at first, then after every frame
/// only what changed, over the frames before. A picture of the game drawn whole must match it to the pixel, or the drawing of
/// changes left something behind.
/// </summary>
internal sealed class WindowCanvas : IDisposable
{
    private readonly HeadlessGame game;
    private SKBitmap? pixels;
    private SKCanvas? canvas;

    public WindowCanvas(HeadlessGame game)
    {
        this.game = game;
        game.FrameEnded += Draw;
    }

    /// <summary>How many pixels differ between two pictures, and where; null where none do.</summary>
    public static string? DifferenceBetween(SKBitmap drawn, SKBitmap whole)
    {
        if (drawn.Width != whole.Width || drawn.Height != whole.Height)
            return Invariant($"{drawn.Width}×{drawn.Height} pixels drawn in parts, {whole.Width}×{whole.Height} whole");

        var ours = MemoryMarshal.Cast<byte, uint>(drawn.GetPixelSpan());
        var theirs = MemoryMarshal.Cast<byte, uint>(whole.GetPixelSpan());
        if (ours.SequenceEqual(theirs))
            return null;

        var (count, left, top, right, bottom) = (0, int.MaxValue, int.MaxValue, -1, -1);
        for (var i = 0; i < ours.Length; i++)
        {
            if (ours[i] == theirs[i])
                continue;

            var (x, y) = (i % drawn.Width, i / drawn.Width);
            (count, left, right) = (count + 1, Math.Min(left, x), Math.Max(right, x));
            (top, bottom) = (Math.Min(top, y), y);
        }

        return Invariant(
            $"{count} pixels of the frame drawn in parts differ from it drawn whole, in ({left}, {top})–({right}, {bottom})");
    }

    /// <summary>
    /// Draws the frame as it stands, and again as pictures are made for it, until it needs no more: as the window draws the
    /// pictures that a frame was waiting for in the frames after it.
    /// </summary>
    public SKBitmap Finish()
    {
        do
            Draw();
        while (game.Engine.Assets.Rasteriser.WaitUntilIdle());
        return pixels!;
    }

    public void Dispose()
    {
        game.FrameEnded -= Draw;
        canvas?.Dispose();
        pixels?.Dispose();
    }

    private void Draw()
    {
        var renderer = game.Engine.Renderer;
        var screen = game.Engine.Screen;
        if (pixels is null || pixels.Width != screen.WindowWidth || pixels.Height != screen.WindowHeight)
        {
            canvas?.Dispose();
            pixels?.Dispose();
            pixels = new SKBitmap(screen.WindowWidth, screen.WindowHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(pixels);
            renderer.RedrawAll();
        }

        if (renderer.FindChanges().IsEmpty)
            renderer.Upload(canvas!);
        else
            renderer.DrawChanges(canvas!);
    }
}
