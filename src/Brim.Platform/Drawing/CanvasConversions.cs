using Brim.Platform.Scenes;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>From the scene's values, where y grows upwards, to the drawing library's, where it grows downwards.</summary>
internal static class CanvasConversions
{
    public static SKRect ToCanvas(this Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    public static SKPoint ToCanvas(this Vector2 point) => new(point.X, -point.Y);

    public static SKColor ToCanvas(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
