/*
 * Walks a scene tree depth first, handing inherited style down by value, and gathers entries,
 * clips and layers into flat lists that refer to one another by index. Build refills these lists
 * and then sorts the keys in order, through which the indexer reads items from back to front. One
 * flag picks the content: a list for drawing holds visible graphics and groups subtrees into
 * layers, the other holds what catches the pointer. HitTest reads the sorted list from its end, so
 * it needs a Build first.
 */
using System.Runtime.InteropServices;
using Brim.Platform.Scenes;

namespace Brim.Platform.Drawing;

/// <summary>The scene flattened from back to front. Drawing and hit-testing both read it, so they cannot disagree.</summary>
internal sealed class DrawList(bool isForDrawing)
{
    /// <summary>
    /// About half a step of an 8-bit channel: 0.002 × 255 = 0.51.
    /// </summary>
    private const float Invisible = 0.002f;

    private readonly List<Entry> items = [];
    /// <summary>
    /// One sort key per item. Until Build sorts them, order[i] belongs to items[i], which
    /// CloseLayer relies on.
    /// </summary>
    private readonly List<long> order = [];
    private readonly List<ClipItem> clips = [];
    private readonly List<LayerSpan> layers = [];
    private Rect screen;
    private bool isInLayer;

    public int Count => items.Count;

    /// <summary>
    /// The cast keeps the low 32 bits of the key, which are the item's index. The reference points
    /// into the list's storage, so it must not be held across a Build.
    /// </summary>
    public ref readonly Entry this[int index] => ref CollectionsMarshal.AsSpan(items)[(int)order[index]];

    public ClipItem ClipAt(int index) => clips[index];

    public LayerSpan LayerAt(int index) => layers[index];

    public void Build(SceneObject root, Rect screenBounds)
    {
        screen = screenBounds;
        items.Clear();
        order.Clear();
        clips.Clear();
        layers.Clear();
        Visit(root, new Inherited());
        // Every key holds a different index, so no two are equal and an unstable sort still gives
        // one fixed result.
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
            // Activity is asked again here because an object may have been switched off since the
            // list was built.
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
        // A matrix squashed to zero area has no inverse. The result is then false and local is
        // meaningless, so callers test the result first.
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
        var local = node.LocalMatrix;
        // The local matrix comes first: Matrix3x2 multiplies row vectors, so a point goes through
        // the node and then its parents.
        style.ToWorld = local * style.ToWorld;
        if (isInLayer)
            style.ToLayer = local * style.ToLayer;
        // This precedes the test below, which needs the node's own tint and pointer setting.
        // Failing that test skips the whole subtree.
        Inherit(node, ref style);
        if (isForDrawing ? style.Tint.A < Invisible : !style.CatchesPointer)
            return;

        var opensLayer = isForDrawing && style.MakesLayers && !isInLayer && HasGraphic(node);
        // Taken after Inherit, so a clip on the layer's root is not counted among the layer's own
        // clips.
        var (firstItem, firstClip) = (items.Count, clips.Count);
        if (opensLayer)
            (isInLayer, style.ToLayer) = (true, Matrix3x2.Identity);

        AddItems(node, style);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                Visit(children[i], style);
        }

        if (opensLayer)
        {
            isInLayer = false;
            CloseLayer(node, style, firstItem, firstClip);
        }
    }

    private static bool HasGraphic(SceneObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsRunning: true })
                return true;
        }

        return false;
    }

    // A layer is kept whole wherever it lies, so that it can be moved; one that cannot be a layer loses what is out of view.
    private void CloseLayer(SceneObject root, in Inherited style, int firstItem, int firstClip)
    {
        var span = CollectionsMarshal.AsSpan(items)[firstItem..];
        // A single item makes no layer. Sharing the root's sorting order keeps the items adjacent
        // once the keys are sorted.
        bool isLayer = span.Length >= 2, isSeen = false;
        foreach (ref readonly var item in span)
        {
            isSeen |= item.IsInView;
            isLayer &= item.Graphic!.CanBeLayered && item.Style.SortingOrder == style.SortingOrder
                && IsWithinClip(item.Style.Clip, style.Clip);
        }

        if (isLayer && isSeen)
        {
            layers.Add(new LayerSpan(root, style, span.Length, firstClip, clips.Count - firstClip));
            foreach (ref var item in span)
                item = item with { Layer = layers.Count - 1 };
            return;
        }

        // Moves the kept items down over the dropped ones. With items 4 to 7 and 5 out of view, 6
        // and 7 move to 5 and 6, so the keys from 4 on are made anew.
        var kept = firstItem;
        for (var i = firstItem; i < items.Count; i++)
        {
            if (items[i].IsInView)
                items[kept++] = items[i];
        }

        items.RemoveRange(kept, items.Count - kept);
        order.RemoveRange(firstItem, order.Count - firstItem);
        for (var i = firstItem; i < kept; i++)
            order.Add(KeyOf(items[i], i));
    }

    private bool IsWithinClip(int clip, int outer)
    {
        // When outer is NoClip the walk ends there and succeeds, as every chain ends in NoClip.
        for (; clip != outer; clip = clips[clip].Outer)
        {
            if (clip == Inherited.NoClip)
                return false;
        }

        return true;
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

        // Added once all components have passed down their style. The former clip becomes Outer,
        // and the new one also cuts this node's own graphics.
        if (clip is not null)
        {
            clips.Add(new ClipItem(clip, style.ToWorld, style.ToLayer, clip.Area.Transform(style.ToWorld), style.Clip)
            {
                Shape = clip.Shape,
            });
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
                // Set even for a graphic that is stopped or ignores the pointer, so the entry
                // without a graphic is made only for targets that have none at all.
                hasGraphic = true;
                if (!graphic.IsRunning)
                    continue;
                if (!isForDrawing && graphic.CatchesPointer)
                    Add(new Entry(node, graphic, style));
                else if (isForDrawing && IsDrawn(graphic, style)
                    && IsInView(graphic, style) is var isInView && (isInView || isInLayer))
                    Add(new Entry(node, graphic, style) { IsInView = isInView });
            }
            else
            {
                isTarget |= !isForDrawing && components[i] is IPointerTarget && components[i].IsRunning;
            }
        }

        if (isTarget && !hasGraphic)
            Add(new Entry(node, null, style));
    }

    private static bool IsDrawn(Graphic graphic, in Inherited style) =>
        graphic.Alpha >= Invisible && style.ToWorld.GetDeterminant() != 0;

    /// <summary>
    /// Tests the extent against each clip's world rectangle separately and ignores shapes, so an
    /// item may count as in view though nothing of it shows.
    /// </summary>
    private bool IsInView(Graphic graphic, in Inherited style)
    {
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
        order.Add(KeyOf(item, items.Count));
        items.Add(item);
    }

    /// <summary>
    /// Sorting order 1 and index 2 give 0x1_00000002. The high half is signed, so negative orders
    /// sort behind zero.
    /// </summary>
    private static long KeyOf(in Entry item, int index) => ((long)item.Style.SortingOrder << 32) | (uint)index;

    /// <summary>
    /// Graphic is null only in a list for the pointer, where the object's rectangle is tested
    /// instead.
    /// </summary>
    internal readonly record struct Entry(SceneObject Owner, Graphic? Graphic, Inherited Style)
    {
        /// <summary>Some of it lies within its clips and on the screen.</summary>
        public bool IsInView { get; init; } = true;

        /// <summary>The layer that it is drawn in, as an index into the draw list's layers, or -1.</summary>
        public int Layer { get; init; } = -1;
    }

    /// <summary>
    /// Outer is the index of the enclosing clip, which was added earlier, or NoClip. Matrices and
    /// WorldArea date from the build, while Clip is the live component.
    /// </summary>
    internal readonly record struct ClipItem(Clip Clip, Matrix3x2 ToWorld, Matrix3x2 ToLayer, Rect WorldArea, int Outer)
    {
        /// <summary>The clip's shape as it was when the list was built.</summary>
        public Shape? Shape { get; init; }
    }

    /// <summary>The items of a layer follow one another in the list. Its clips are those made below its root.</summary>
    internal readonly record struct LayerSpan(SceneObject Root, Inherited Style, int Count, int FirstClip, int ClipCount);
}
