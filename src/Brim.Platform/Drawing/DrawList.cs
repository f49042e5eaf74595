using System.Runtime.InteropServices;
using Brim.Platform.Scenes;

namespace Brim.Platform.Drawing;

/// <summary>The scene flattened from back to front. Drawing and hit-testing both read it, so they cannot disagree.</summary>
internal sealed class DrawList(bool isForDrawing)
{
    private const float Invisible = 0.002f;

    private readonly List<Entry> items = [];
    private readonly List<long> order = [];
    private readonly List<ClipItem> clips = [];
    private Rect screen;

    public int Count => items.Count;

    public ref readonly Entry this[int index] => ref CollectionsMarshal.AsSpan(items)[(int)order[index]];

    public ClipItem ClipAt(int index) => clips[index];

    public void Build(SceneObject root, Rect screenBounds)
    {
        screen = screenBounds;
        items.Clear();
        order.Clear();
        clips.Clear();
        Visit(root, new Inherited());
        order.Sort();
    }

    /// <summary>The topmost object that catches the pointer at a world point.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        if (!screen.Contains(point))
            return null;

        for (var i = Count - 1; i >= 0; i--)
        {
            ref readonly var item = ref this[i];
            if (item.Owner.IsActiveInScene
                && TryMakeLocal(point, item.Style.ToWorld, out var local)
                && (item.Graphic?.Contains(local) ?? item.Owner.Rect.Contains(local))
                && IsInsideClips(point, item.Style.Clip))
            {
                return item.Owner;
            }
        }

        return null;
    }

    private static bool TryMakeLocal(Vector2 point, in Matrix3x2 toWorld, out Vector2 local)
    {
        var hasArea = Matrix3x2.Invert(toWorld, out var fromWorld);
        local = Vector2.Transform(point, fromWorld);
        return hasArea;
    }

    private bool IsInsideClips(Vector2 point, int clip) =>
        clip == Inherited.NoClip
        || (TryMakeLocal(point, clips[clip].ToWorld, out var local)
            && clips[clip].Clip.Contains(local)
            && IsInsideClips(point, clips[clip].Outer));

    private void Visit(SceneObject node, Inherited style)
    {
        style.ToWorld = node.LocalMatrix * style.ToWorld;
        Inherit(node, ref style);
        if (isForDrawing ? style.Tint.A < Invisible : !style.CatchesPointer)
            return;

        AddItems(node, style);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                Visit(children[i], style);
        }
    }

    private void Inherit(SceneObject node, ref Inherited style)
    {
        Clip? clip = null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsRunning && component is IPassesDown source)
                source.PassDown(ref style, isForDrawing);
            else if (component.IsRunning)
                clip ??= component as Clip;
        }

        if (clip is not null)
        {
            clips.Add(new ClipItem(clip, style.ToWorld, clip.Area.Transform(style.ToWorld), style.Clip));
            style.Clip = clips.Count - 1;
        }
    }

    private void AddItems(SceneObject node, in Inherited style)
    {
        bool hasGraphic = false, isTarget = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic)
            {
                hasGraphic = true;
                if (graphic.IsRunning && (isForDrawing ? CanBeSeen(graphic, style) : graphic.CatchesPointer))
                    Add(new Entry(node, graphic, style));
            }
            else
            {
                isTarget |= !isForDrawing && components[i] is IPointerTarget && components[i].IsRunning;
            }
        }

        if (isTarget && !hasGraphic)
            Add(new Entry(node, null, style));
    }

    private bool CanBeSeen(Graphic graphic, in Inherited style)
    {
        if (graphic.Alpha < Invisible || style.ToWorld.GetDeterminant() == 0)
            return false;

        var extent = graphic.Extent.Transform(style.ToWorld);
        for (var clip = style.Clip; clip != Inherited.NoClip; clip = clips[clip].Outer)
        {
            if (!extent.Overlaps(clips[clip].WorldArea))
                return false;
        }

        return extent.Overlaps(screen);
    }

    // The index in the low half of the key keeps the tree's order among items of one sorting order.
    private void Add(in Entry item)
    {
        order.Add(((long)item.Style.SortingOrder << 32) | (uint)items.Count);
        items.Add(item);
    }

    internal readonly record struct Entry(SceneObject Owner, Graphic? Graphic, Inherited Style);

    internal readonly record struct ClipItem(Clip Clip, Matrix3x2 ToWorld, Rect WorldArea, int Outer);
}
