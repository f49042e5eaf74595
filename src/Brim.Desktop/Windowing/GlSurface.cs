using System.Drawing;
using System.Runtime.InteropServices;
using Brim.Platform.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brim.Desktop.Windowing;

/// <summary>
/// Draws on the window's own GL context, into a picture of the window's size that is kept between frames and copied into the
/// back buffer to be shown. What a back buffer holds after a swap is not promised, least of all by a software GL, so a frame
/// that draws only what changed cannot draw there. Where the system can show a part of the back buffer, without a swap, a
/// frame copies and shows only the blocks that changed: a software GL otherwise spends most of a small change's frame moving
/// the whole window.
/// </summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const long UnusedTextureMilliseconds = 10_000;

    /// <summary>
    /// A software GL takes a window's new size only as it swaps, so the first frames at a new size are shown whole, and only
    /// then may the window's parts be shown one by one. The size at which the context was made is the GL's from the start, so
    /// at that size only the first frame, whole in any case, is owed: the loading screen then shows only its dots again.
    /// </summary>
    private const int WholeFramesAtNewSize = 3;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private readonly GRContext graphics;
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly PartShower? showPart;
    private SKSurface? surface;
    private SKSurface? frame;
    private Size size;
    private Size? sizeOfContext;
    private int wholeFramesOwed;

    private GlSurface(
        SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext graphics, bool synchronise)
    {
        this.window = window;
        this.context = context;
        this.functions = functions;
        this.graphics = graphics;
        showPart = PartShower.Find(window);
        int width, height;
        if (SDL_GetWindowSizeInPixels(window, &width, &height))
            sizeOfContext = new Size(width, height);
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

    /// <summary>Whether only what changed is copied and shown, rather than the whole window.</summary>
    public bool ShowsParts => showPart is not null;

    public bool Holds(Size pixels) => frame is not null && size == pixels;

    public SKCanvas Begin(Size pixels)
    {
        if (Holds(pixels))
            return frame!.Canvas;

        (size, wholeFramesOwed) = (pixels, pixels == sizeOfContext ? 1 : WholeFramesAtNewSize);
        sizeOfContext = null;
        surface?.Dispose();
        frame?.Dispose();
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        frame = SKSurface.Create(graphics, budgeted: false, info);
        return frame.Canvas;
    }

    public bool Present(Damage changed)
    {
        var isWhole = changed.IsWhole || showPart is null || wholeFramesOwed > 0;
        if (isWhole)
        {
            wholeFramesOwed = Math.Max(wholeFramesOwed - 1, 0);
            frame!.Draw(surface!.Canvas, 0, 0, copy);
            graphics.Flush();
            SDL_GL_SwapWindow(window);
        }
        else
        {
            ShowParts(changed.Areas);
        }

        // Left alone, the cache keeps the texture of every picture that was ever shown, up to its own large budget.
        graphics.PurgeUnusedResources(UnusedTextureMilliseconds);
        return isWhole && IsSynchronised;
    }

    /// <summary>
    /// The rest of the window keeps what it showed: only a swap, or the system's own redrawing after the window was covered,
    /// would lose it, and the first comes only with a whole frame, the second with a new one.
    /// </summary>
    private void ShowParts(IReadOnlyList<SKRectI> areas)
    {
        using (var picture = frame!.Snapshot())
        {
            var canvas = surface!.Canvas;
            for (var i = 0; i < areas.Count; i++)
                canvas.DrawImage(picture, areas[i], areas[i], SKSamplingOptions.Default, copy);
            graphics.Flush();
        }

        // The back buffer's rows count from the bottom.
        for (var i = 0; i < areas.Count; i++)
            showPart!.Show(areas[i].Left, size.Height - areas[i].Bottom, areas[i].Width, areas[i].Height);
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

    /// <summary>Shows a block of the back buffer in the window, where the X server's GL can do so.</summary>
    private sealed class PartShower
    {
        private const string Extension = "GLX_MESA_copy_sub_buffer";

        private readonly nint display;
        private readonly ulong drawable;
        private readonly delegate* unmanaged<nint, ulong, int, int, int, int, void> copySubBuffer;

        private PartShower(
            nint display, ulong drawable, delegate* unmanaged<nint, ulong, int, int, int, int, void> copySubBuffer)
        {
            this.display = display;
            this.drawable = drawable;
            this.copySubBuffer = copySubBuffer;
        }

        public static PartShower? Find(SDL_Window* window)
        {
            if (SDL_GetCurrentVideoDriver() != "x11")
                return null;

            var properties = SDL_GetWindowProperties(window);
            var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
            var drawable = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
            var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
            var queryExtensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
            if (display == 0 || drawable == 0 || queryExtensions == null)
                return null;

            // An address is had for any name, so the extension's own name is what says whether the call is there.
            var extensions = Marshal.PtrToStringAnsi((nint)queryExtensions(display, screen)) ?? "";
            var copy = (delegate* unmanaged<nint, ulong, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
            return extensions.Split(' ').Contains(Extension) && copy != null ? new PartShower(display, drawable, copy) : null;
        }

        /// <summary>From <paramref name="bottom"/>, the rows counted from the bottom of the window.</summary>
        public void Show(int left, int bottom, int width, int height) =>
            copySubBuffer(display, drawable, left, bottom, width, height);
    }
}
