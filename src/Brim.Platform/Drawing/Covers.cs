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

    /// <summary>
    /// The largest block that one item outside a layer paints over for good: a picture that fills the screen, say. The canvas
    /// need not be cleared there first.
    /// </summary>
    public SKRect Ground { get; private set; }

    private float LeastArea => SmallestCover * screen.Width * screen.Height;

    public void Find(DrawList list)
    {
        if (blocks.Length < list.Count)
            blocks = new SKRect[2 * list.Count];

        var largest = SKRect.Empty;
        Ground = SKRect.Empty;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            blocks[i] = largest;
            ref readonly var item = ref list[i];
            if (item.Style is not { Tint.A: >= 1, ToWorld: { M12: 0, M21: 0 } } || item.Graphic!.SolidArea is not { } solid)
                continue;

            var area = InWindow(solid, item.Style.ToWorld);
            if (item.Style.Clip != Inherited.NoClip && !TryCut(list, item.Style.Clip, ref area))
                continue;

            var block = new SKRect(MathF.Ceiling(area.Left), MathF.Ceiling(area.Top), (int)area.Right, (int)area.Bottom);
            if (AreaOf(block) > Math.Max(LeastArea, AreaOf(largest)))
                largest = block;
            if (item.Layer < 0 && AreaOf(block) > AreaOf(Ground))
                Ground = block;
        }
    }

    /// <summary>Whether so much of an item is covered that it pays to draw it in the strips round its cover.</summary>
    public bool IsWorthCutting(int item, SKRect extent) => AreaOf(SKRect.Intersect(blocks[item], extent)) > LeastArea;

    public SKRect InWindow(Rect local, in Inherited style) => InWindow(local, style.ToWorld);

    /// <summary>
    /// Keeps of an area only what its clips surely let through, where each is a rectangle or has a known inside: a photo cut
    /// to round corners still covers all but its corners.
    /// </summary>
    private bool TryCut(DrawList list, int innermost, ref SKRect area)
    {
        var isShaped = false;
        for (var index = innermost; index != Inherited.NoClip; index = list.ClipAt(index).Outer)
        {
            var cut = list.ClipAt(index);
            if (cut.ToWorld is not { M12: 0, M21: 0 })
                return false;

            var inside = cut.Clip.Area;
            if (cut.Shape is { } shape)
            {
                if (shape.Inside(inside) is not { } known)
                    return false;
                (inside, isShaped) = (known, true);
            }

            area = SKRect.Intersect(area, InWindow(inside, cut.ToWorld));
        }

        // A shaped cut smooths its edge, and a pixel that it touches is not wholly painted.
        if (isShaped)
            area = SKRect.Inflate(area, -1, -1);
        return area is { Width: > 0, Height: > 0 };
    }

    private SKRect InWindow(Rect local, in Matrix3x2 toWorld)
    {
        var world = local.Transform(toWorld);
        var (min, max) = (screen.WorldToWindow(world.Min), screen.WorldToWindow(world.Max));
        return new SKRect(min.X, max.Y, max.X, min.Y);
    }

    public static float AreaOf(SKRect area) => area.Width * area.Height;
}
