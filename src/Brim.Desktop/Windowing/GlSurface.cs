using System.Drawing;
using Brim.Platform.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brim.Desktop.Windowing;

/// <summary>
/// Draws on the window's own GL context, into a picture of the window's size that is kept between frames and copied whole
/// into the back buffer to be shown. What a back buffer holds after a swap is not promised, least of all by a software GL, so
/// a frame that draws only what changed cannot draw there.
/// </summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const long UnusedTextureMilliseconds = 10_000;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private readonly GRContext graphics;
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? surface;
    private SKSurface? frame;
    private Size size;

    private GlSurface(
        SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext graphics, bool synchronise)
    {
        this.window = window;
        this.context = context;
        this.functions = functions;
        this.graphics = graphics;
        IsSynchronised = SDL_GL_SetSwapInterval(synchronise ? 1 : 0) && synchronise;
    }

    public bool IsSynchronised { get; }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlSurface? TryCreate(SDL_Window* window, bool synchronise)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // GLX hands out an address for any name at all, and calling one of the "egl" ones crashes.
        var isGlx = SDL_GetCurrentVideoDriver() == "x11";
        var functions = GRGlInterface.Create(name =>
            isGlx && name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } graphics)
            return new GlSurface(window, context, functions, graphics, synchronise);

        functions?.Dispose();
        SDL_GL_DestroyContext(context);
        return null;
    }

    public bool Holds(Size pixels) => frame is not null && size == pixels;

    public SKCanvas Begin(Size pixels)
    {
        if (Holds(pixels))
            return frame!.Canvas;

        size = pixels;
        surface?.Dispose();
        frame?.Dispose();
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        frame = SKSurface.Create(graphics, budgeted: false, info);
        return frame.Canvas;
    }

    public void Present(Damage changed)
    {
        frame!.Draw(surface!.Canvas, 0, 0, copy);
        graphics.Flush();
        SDL_GL_SwapWindow(window);

        // Left alone, the cache keeps the texture of every picture that was ever shown, up to its own large budget.
        graphics.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    public void Dispose()
    {
        surface?.Dispose();
        frame?.Dispose();
        copy.Dispose();
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
