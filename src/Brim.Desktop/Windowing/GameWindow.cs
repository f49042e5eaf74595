using System.Drawing;
using Brim.Platform.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brim.Desktop.Windowing;

/// <summary>The native window, and the canvas that shows in it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Brim";
    private const SDL_WindowFlags Style = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
    private const SDL_WindowFlags OutOfSight =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private static readonly Damage Whole = Damage.Everything();

    private readonly IWindowSurface surface;

    /// <param name="size">By default, the largest portrait that sits comfortably on the display.</param>
    /// <param name="synchronise">Whether presenting a frame waits for the display.</param>
    /// <exception cref="LaunchException">There is no display.</exception>
    public GameWindow(Size? size = null, bool synchronise = true)
    {
        StartVideo();
        var (width, height) = size is { } given ? (given.Width, given.Height) : FitDisplay();

        GlSurface.RequestFormat();
        Handle = SDL_CreateWindow(Title, width, height, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && GlSurface.TryCreate(Handle, synchronise) is { } gl)
        {
            surface = gl;
        }
        else
        {
            SDL_DestroyWindow(Handle);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            Handle = SDL_CreateWindow(Title, width, height, Style);
            surface = Handle is not null
                ? new SoftwareSurface(Handle)
                : throw new LaunchException($"Cannot open a window: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(Handle, 100, 100);
    }

    public Size Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Size(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Pixels to each of the points in which the system reports the pointer.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    public bool IsVisible => (SDL_GetWindowFlags(Handle) & OutOfSight) == 0;

    public bool IsAccelerated => surface is GlSurface;

    /// <summary>Whether a frame in which a part changed shows only that part, rather than the whole window again.</summary>
    public bool ShowsParts => surface is not GlSurface { ShowsParts: false };

    public bool IsSynchronised => surface.IsSynchronised;

    internal SDL_Window* Handle { get; }

    /// <summary>Whether the canvas still holds the last frame drawn, at the window's present size.</summary>
    public bool HoldsFrame => surface.Holds(Pixels);

    /// <summary>The canvas, with the last frame on it as long as <see cref="HoldsFrame"/>.</summary>
    public SKCanvas BeginFrame() => surface.Begin(Pixels);

    public void Present() => _ = surface.Present(Whole);

    /// <summary>Shows the frame, in which only <paramref name="changed"/> differs from the one shown before.</summary>
    /// <returns>Whether it waited for the display, which a frame that shows only a part of the window need not do.</returns>
    public bool Present(Damage changed) => surface.Present(changed);

    public void Hide() => SDL_HideWindow(Handle);

    /// <summary>Sleeps until an event comes, for <paramref name="time"/> at most.</summary>
    /// <returns>Whether one came. It is left waiting for whoever takes the events.</returns>
    public static bool WaitForEvent(TimeSpan time) => SDL_WaitEventTimeout(null, Math.Max(1, (int)time.TotalMilliseconds));

    public void SetIcon(SKImage picture)
    {
        using var pixels = new SKBitmap(picture.Width, picture.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        picture.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes);

        var icon = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, null, null);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Closing the window is a request that the game may answer with a question.
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");

        // With this extension, a window manager that takes a click and hands it on makes a quick one arrive twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Left to itself the library would settle for a driver that shows nothing.
        if (OperatingSystem.IsLinux())
        {
            var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    private static (int Width, int Height) FitDisplay()
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            return (540, 960);

        var steps = (int)(0.9 * Math.Min(room.w / 9.0, room.h / 16.0));
        return (9 * steps, 16 * steps);
    }
}
