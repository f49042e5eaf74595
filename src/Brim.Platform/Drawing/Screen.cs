using Brim.Platform.Scenes;

namespace Brim.Platform.Drawing;

/// <summary>The part of the window that the game fills, and the conversions between its three kinds of point.</summary>
/// <remarks>
/// A world point is in units from the centre, y up. A screen point is in pixels from the game's lower left corner, y up.
/// A window point is in pixels from the window's upper left corner, y down, and includes the bars.
/// </remarks>
public sealed class Screen
{
    public const float UnitsWide = 1080;
    public const float LeastUnitsHigh = 1920;
    public const float MostUnitsHigh = 2400;

    private readonly SceneObject root;

    /// <param name="root">The object that is kept as large as the screen.</param>
    internal Screen(SceneObject root)
    {
        this.root = root;
        Resize(540, 960);
    }

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>The game's width in pixels, without the bars.</summary>
    public int Width { get; private set; }

    /// <summary>The game's height in pixels, without the bars.</summary>
    public int Height { get; private set; }

    public float PixelsPerUnit => Width / UnitsWide;

    /// <summary>The game's size in units: always 1080 wide, and from 1920 to 2400 high.</summary>
    public Vector2 Size => new(UnitsWide, Height / PixelsPerUnit);

    public Rect Bounds => new(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);

    /// <summary>How many pixels of each edge of the window a notch or a system bar covers.</summary>
    public Insets SafeInsets { get; set; }

    /// <summary>The rectangle of screen points that nothing covers.</summary>
    public Rect SafeArea => Uncovered.Shrink(new Rect(0, 0, Width, Height));

    /// <summary>The window point of the game's upper left corner.</summary>
    internal Vector2 Corner => new((WindowWidth - Width) / 2, (WindowHeight - Height) / 2);

    private Insets Uncovered => new(
        Math.Max(0, SafeInsets.Left - Corner.X),
        Math.Max(0, SafeInsets.Top - Corner.Y),
        Math.Max(0, SafeInsets.Right - Corner.X),
        Math.Max(0, SafeInsets.Bottom - Corner.Y));

    public void Resize(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(2, windowHeight);
        Width = Math.Min(WindowWidth, (int)(WindowHeight * UnitsWide / LeastUnitsHigh));
        Height = Math.Min(WindowHeight, (int)(Width * MostUnitsHigh / UnitsWide));
        root.Size = Size;
    }

    public Vector2 WorldToScreen(Vector2 point) => (point + Size / 2) * PixelsPerUnit;

    public Vector2 ScreenToWorld(Vector2 point) => point / PixelsPerUnit - Size / 2;

    /// <summary>Where a world point lies, from (0, 0) at the lower left corner to (1, 1) at the upper right.</summary>
    public Vector2 WorldToViewport(Vector2 point) => point / Size + new Vector2(0.5f);

    public Vector2 WorldToWindow(Vector2 point) => Corner + Flip(WorldToScreen(point));

    public Vector2 WindowToWorld(Vector2 point) => ScreenToWorld(Flip(point - Corner));

    private Vector2 Flip(Vector2 point) => new(point.X, Height - point.Y);
}
