using System.Drawing;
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

    public SKCanvas Begin(Size pixels)
    {
        if (surface is null || frame->w != pixels.Width || frame->h != pixels.Height)
        {
            Dispose();
            frame = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            surface = SKSurface.Create(new SKImageInfo(frame->w, frame->h, SKColorType.Bgra8888), frame->pixels, frame->pitch);
        }

        return surface.Canvas;
    }

    public void Present()
    {
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(frame);
    }
}
