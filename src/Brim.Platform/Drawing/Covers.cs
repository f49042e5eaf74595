using Brim.Platform.Scenes;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>
/// For each item of a draw list, the largest block of window pixels that something later paints over for good. Without a graphics
/// card a frame costs what it fills, and a popup would otherwise have the whole screen filled three times.
/// </summary>
internal sealed class Covers(Screen screen)
{
    /// <summary>As a share of the screen: what is smaller saves less than cutting round it costs.</summary>
    private const float SmallestCover = 0.15f;

    private SKRect[] blocks = [];

    public SKRect this[int item] => blocks[item];

    private float LeastArea => SmallestCover * screen.Width * screen.Height;

    public void Find(DrawList list)
    {
        if (blocks.Length < list.Count)
            blocks = new SKRect[2 * list.Count];

        var largest = SKRect.Empty;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            blocks[i] = largest;
            ref readonly var item = ref list[i];
            if (item.Style is not { Clip: Inherited.NoClip, Tint.A: >= 1, ToWorld: { M12: 0, M21: 0 } }
                || item.Graphic!.SolidArea is not { } solid)
            {
                continue;
            }

            var area = InWindow(solid, item.Style);
            var block = new SKRect(MathF.Ceiling(area.Left), MathF.Ceiling(area.Top), (int)area.Right, (int)area.Bottom);
            if (AreaOf(block) > Math.Max(LeastArea, AreaOf(largest)))
                largest = block;
        }
    }

    /// <summary>Whether so much of an item is covered that it pays to draw it in the strips round its cover.</summary>
    public bool IsWorthCutting(int item, SKRect extent) => AreaOf(SKRect.Intersect(blocks[item], extent)) > LeastArea;

    public SKRect InWindow(Rect local, in Inherited style)
    {
        var world = local.Transform(style.ToWorld);
        var (min, max) = (screen.WorldToWindow(world.Min), screen.WorldToWindow(world.Max));
        return new SKRect(min.X, max.Y, max.X, min.Y);
    }

    public static float AreaOf(SKRect area) => area.Width * area.Height;
}
