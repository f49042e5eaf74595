/*
 * Keeps the last frame in an SDL surface in plain memory and lets Skia draw straight into those
 * pixels. Begin makes the two for the window's size and must come before Present, which copies the
 * frame, or its changed blocks, into the window's own surface. No path waits for the display, so
 * Present returns false on each.
 */
using System.Drawing;
using Brim.Platform.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brim.Desktop.Windowing;

/// <summary>Draws on the CPU and copies the result into the window, for machines without GL.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* frame;
    private SKSurface? surface;

    public bool IsSynchronised => false;

    /// <summary>
    /// The null test comes first because frame is a null pointer before the first Begin and after
    /// Dispose.
    /// </summary>
    public bool Holds(Size pixels) => surface is not null && frame->w == pixels.Width && frame->h == pixels.Height;

    public SKCanvas Begin(Size pixels)
    {
        if (!Holds(pixels))
        {
            Dispose();
            frame = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            // Skia draws into memory that SDL owns. XRGB8888 names a packed 32-bit value, which a
            // little-endian machine stores in the byte order of Bgra8888.
            surface = SKSurface.Create(new SKImageInfo(frame->w, frame->h, SKColorType.Bgra8888), frame->pixels, frame->pitch);
        }

        return surface!.Canvas;
    }

    /// <summary>Copies only the changed blocks: the window keeps the rest of the last frame.</summary>
    public bool Present(Damage changed)
    {
        var target = SDL_GetWindowSurface(window);
        // A target that does not match the frame's size cannot hold the rest of the last frame, so
        // blocks alone would not do.
        if (changed.IsWhole || target is null || target->w != frame->w || target->h != frame->h)
        {
            SDL_BlitSurface(frame, null, target, null);
            SDL_UpdateWindowSurface(window);
            return false;
        }

        var areas = changed.Areas;
        var rects = stackalloc SDL_Rect[areas.Count];
        for (var i = 0; i < areas.Count; i++)
        {
            rects[i] = new SDL_Rect { x = areas[i].Left, y = areas[i].Top, w = areas[i].Width, h = areas[i].Height };
            var area = rects[i];
            SDL_BlitSurface(frame, &area, target, &area);
        }

        SDL_UpdateWindowSurfaceRects(window, rects, areas.Count);
        return false;
    }

    public void Dispose()
    {
        // The Skia surface goes first, since it points into the pixels that the next call frees.
        surface?.Dispose();
        surface = null;
        SDL_DestroySurface(frame);
        frame = null;
    }
}
