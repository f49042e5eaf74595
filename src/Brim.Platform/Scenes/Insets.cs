using Brim.Platform.Assets.Templates;

namespace Brim.Platform.Scenes;

/// <summary>
/// A distance from each edge of a rectangle. One number stands for all four, a pair for the sides and the ends.
/// </summary>
[TemplateRecord]
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float X, float Y) pair) => new(pair.X, pair.Y, pair.X, pair.Y);

    public Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, Math.Max(0, rect.Width - Total.X), Math.Max(0, rect.Height - Total.Y));

    public Rect Grow(Rect rect) => new(rect.X - Left, rect.Y - Bottom, rect.Width + Total.X, rect.Height + Total.Y);
}
