using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>
/// The window pixels that a frame draws again: none on a screen that holds still, a few small blocks where a timer ticks, or
/// the whole window.
/// </summary>
public sealed class Damage
{
    // Beyond so many blocks, clipping to each costs more than the pixels that it spares.
    private const int MostAreas = 8;

    // Past this share of the window, drawing it all costs little more, and is what a screen that opens does anyway.
    private const float WholeShare = 0.6f;

    private readonly List<SKRectI> areas = [];
    private SKRectI window;

    public bool IsEmpty => areas.Count == 0 && !IsWhole;

    public bool IsWhole { get; private set; }

    /// <summary>Blocks that do not overlap, in window pixels.</summary>
    public IReadOnlyList<SKRectI> Areas => areas;

    public long PixelCount
    {
        get
        {
            long count = 0;
            foreach (var area in areas)
                count += AreaOf(area);
            return count;
        }
    }

    /// <summary>All of a window, whatever its size.</summary>
    public static Damage Everything() => new() { IsWhole = true };

    internal void Clear(int windowWidth, int windowHeight)
    {
        areas.Clear();
        IsWhole = false;
        window = new SKRectI(0, 0, windowWidth, windowHeight);
    }

    internal void AddWhole()
    {
        areas.Clear();
        areas.Add(window);
        IsWhole = true;
    }

    /// <summary>Adds the pixels that a drawing within <paramref name="extent"/> could touch, antialiased edges and all.</summary>
    internal void Add(SKRect extent)
    {
        if (IsWhole || extent.IsEmpty)
            return;

        var pixels = SKRectI.Intersect(SKRectI.Ceiling(SKRect.Inflate(extent, 1, 1), outwards: true), window);
        if (!pixels.IsEmpty)
            areas.Add(pixels);
    }

    /// <summary>Joins the blocks that overlap, and gives up on fine blocks where they would not pay.</summary>
    internal void Finish()
    {
        if (IsWhole)
            return;

        JoinOverlapping();
        while (areas.Count > MostAreas)
        {
            JoinClosestPair();
            JoinOverlapping();
        }

        if (PixelCount > WholeShare * window.Width * window.Height)
            AddWhole();
    }

    private void JoinOverlapping()
    {
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < areas.Count; i++)
            {
                for (var k = areas.Count - 1; k > i; k--)
                {
                    if (!areas[i].IntersectsWith(areas[k]))
                        continue;

                    areas[i] = SKRectI.Union(areas[i], areas[k]);
                    areas.RemoveAt(k);
                    joined = true;
                }
            }
        }
    }

    /// <summary>Joins the two blocks whose join adds the fewest pixels.</summary>
    private void JoinClosestPair()
    {
        var (best, other, least) = (0, 1, long.MaxValue);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var k = i + 1; k < areas.Count; k++)
            {
                var added = AreaOf(SKRectI.Union(areas[i], areas[k])) - AreaOf(areas[i]) - AreaOf(areas[k]);
                if (added < least)
                    (best, other, least) = (i, k, added);
            }
        }

        areas[best] = SKRectI.Union(areas[best], areas[other]);
        areas.RemoveAt(other);
    }

    private static long AreaOf(SKRectI area) => (long)area.Width * area.Height;
}
