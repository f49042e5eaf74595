using Brim.Platform.Scenes;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>
/// Keeps the draw list of the frame that the canvas holds, and finds the pixels in which the next one differs from it: where a
/// graphic came, went, moved or changed its looks, before and after.
/// </summary>
internal sealed class Changes(Screen screen)
{
    /// <summary>How far ahead in either list a graphic is looked for, past which it counts as having come or gone.</summary>
    private const int LookAhead = 48;

    private DrawList drawn = new(isForDrawing: true);
    private Covers drawnCovers = new(screen);
    private SKRect[] shown = [];
    private SKRect[] drawnShown = [];
    private (Color Background, int Width, int Height) drawnWindow;
    private bool isForgotten = true;

    public void Forget() => isForgotten = true;

    /// <summary>Notes where each item of a new list shows in the window: nowhere, when something opaque hides it.</summary>
    public void Measure(DrawList list, Covers covers)
    {
        if (shown.Length < list.Count)
            shown = new SKRect[2 * list.Count];

        var view = SKRect.Create(screen.Corner.X, screen.Corner.Y, screen.Width, screen.Height);
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            var extent = SKRect.Intersect(covers.InWindow(item.Graphic!.Extent, item.Style), view);
            for (var clip = item.Style.Clip; clip != Inherited.NoClip && !extent.IsEmpty; clip = list.ClipAt(clip).Outer)
                extent = SKRect.Intersect(extent, InWindow(list.ClipAt(clip).WorldArea));
            shown[i] = extent.IsEmpty || covers[i].Contains(extent) ? SKRect.Empty : extent;
        }
    }

    /// <summary>Fills <paramref name="damage"/> with the pixels where the list just built differs from the one drawn.</summary>
    public void Find(Damage damage, DrawList list, Covers covers, Color background)
    {
        if (isForgotten || drawnWindow != (background, screen.WindowWidth, screen.WindowHeight))
        {
            damage.AddWhole();
            return;
        }

        // What stays from the back and from the front is matched in place.
        int count = list.Count, drawnCount = drawn.Count;
        var back = 0;
        while (back < count && back < drawnCount && IsUnchanged(list, back, back))
            back++;
        var front = 0;
        while (front < count - back && front < drawnCount - back && IsUnchanged(list, count - 1 - front, drawnCount - 1 - front))
            front++;

        // Between, the items of both lists are paired in order by their graphic, so that a row that came or went in a list does
        // not count every item after it as changed. Only what is paired with an unchanged item is left as it was.
        int end = count - front, drawnEnd = drawnCount - front;
        var (i, then) = (back, back);
        while (i < end && then < drawnEnd)
        {
            if (list[i].Graphic == drawn[then].Graphic)
            {
                if (!IsUnchanged(list, i, then))
                {
                    damage.Add(shown[i]);
                    damage.Add(drawnShown[then]);
                }

                (i, then) = (i + 1, then + 1);
                continue;
            }

            var (came, went) = (Distance(list, i, end, drawn[then].Graphic), Distance(drawn, then, drawnEnd, list[i].Graphic));
            if (came <= went)
                damage.Add(shown[i++]);
            if (went <= came)
                damage.Add(drawnShown[then++]);
        }

        for (; i < end; i++)
            damage.Add(shown[i]);
        for (; then < drawnEnd; then++)
            damage.Add(drawnShown[then]);

        damage.Finish();
    }

    /// <summary>
    /// Takes the list just drawn as the one that the canvas holds, and hands back the one that it held, to be built anew.
    /// </summary>
    public (DrawList List, Covers Covers) Keep(DrawList list, Covers covers, Color background)
    {
        (drawn, list) = (list, drawn);
        (drawnCovers, covers) = (covers, drawnCovers);
        (drawnShown, shown) = (shown, drawnShown);
        drawnWindow = (background, screen.WindowWidth, screen.WindowHeight);
        isForgotten = false;
        return (list, covers);
    }

    /// <summary>How many items from <paramref name="start"/> come before <paramref name="graphic"/>, within a few.</summary>
    private static int Distance(DrawList list, int start, int end, Graphic? graphic)
    {
        var last = Math.Min(end, start + LookAhead);
        for (var i = start + 1; i < last; i++)
        {
            if (list[i].Graphic == graphic)
                return i - start;
        }

        return LookAhead;
    }

    private bool IsUnchanged(DrawList list, int i, int then)
    {
        ref readonly var item = ref list[i];
        ref readonly var was = ref drawn[then];
        return item.Graphic == was.Graphic && shown[i] == drawnShown[then] && item.IsInView == was.IsInView
            && item.Style.ToWorld == was.Style.ToWorld && item.Style.Tint == was.Style.Tint
            && item.Style.IsGrey == was.Style.IsGrey
            && HaveSameClips(list, item.Style.Clip, was.Style.Clip)
            && (shown[i].IsEmpty || item.Graphic is { LooksAsDrawn: true, WasDrawnSharp: true, WasDrawnWhole: true });
    }

    private bool HaveSameClips(DrawList list, int clip, int drawnClip)
    {
        while (clip != Inherited.NoClip && drawnClip != Inherited.NoClip)
        {
            var (cut, was) = (list.ClipAt(clip), drawn.ClipAt(drawnClip));
            if (cut.Clip != was.Clip || cut.Shape != was.Shape || cut.ToWorld != was.ToWorld || cut.WorldArea != was.WorldArea)
                return false;
            (clip, drawnClip) = (cut.Outer, was.Outer);
        }

        return clip == drawnClip;
    }

    private SKRect InWindow(Rect world)
    {
        var (min, max) = (screen.WorldToWindow(world.Min), screen.WorldToWindow(world.Max));
        return new SKRect(min.X, max.Y, max.X, min.Y);
    }
}
