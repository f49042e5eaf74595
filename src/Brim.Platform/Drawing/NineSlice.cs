using Brim.Platform.Assets;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>Stretches a sprite's middle and leaves its corners in shape.</summary>
internal static class NineSlice
{
    public static void Draw(SKCanvas canvas, SKImage picture, Sprite sprite, SKRect target, float scale, SKPaint paint)
    {
        var border = sprite.Border;
        var pixels = new Vector2(picture.Width, picture.Height) / sprite.Size;

        // Corners that do not fit shrink on both axes alike, so that round ones stay round.
        var room = Math.Min(target.Width / (border.Left + border.Right), target.Height / (border.Top + border.Bottom));
        var zoom = new Vector2(Math.Min(scale, room)) / pixels;
        var (left, right) = Middle(border.Left * pixels.X, border.Right * pixels.X, picture.Width);
        var (top, bottom) = Middle(border.Top * pixels.Y, border.Bottom * pixels.Y, picture.Height);

        canvas.Save();
        canvas.Scale(zoom.X, zoom.Y);
        var scaled = new SKRect(target.Left / zoom.X, target.Top / zoom.Y, target.Right / zoom.X, target.Bottom / zoom.Y);
        canvas.DrawImageNinePatch(picture, new SKRectI(left, top, right, bottom), scaled, SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    // At least one pixel stretches, even where the borders meet.
    private static (int Start, int End) Middle(float before, float after, int length)
    {
        var start = Math.Min((int)MathF.Round(before), length - 1);
        return (start, Math.Max(start + 1, length - (int)MathF.Round(after)));
    }
}
