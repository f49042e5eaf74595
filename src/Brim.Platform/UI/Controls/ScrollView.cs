using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.Tweens;

namespace Brim.Platform.UI;

public enum ScrollAxis { Vertical, Horizontal }

/// <summary>Shows its <see cref="Content"/> through its own rectangle, and scrolls it by drag, inertia and the wheel.</summary>
/// <remarks>In a layout it asks for its content's size, and gives way when the room is short.</remarks>
public sealed class ScrollView(ScrollAxis axis) : Layout(Align.Start, Align.Start), IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 200;

    // A press on a list that moves faster than this only stops it, and does not click the row that happens to pass.
    private const float CatchSpeed = 400;

    private readonly ScrollMotion motion = new();
    private float reportedOffset;
    private Tween? glide;

    public ScrollView()
        : this(ScrollAxis.Vertical)
    {
    }

    /// <summary>The offset has changed, whoever changed it.</summary>
    public event Action? Scrolled;

    /// <summary>Give it a layout and children, or a length of its own. Across the axis it is as large as the view.</summary>
    public SceneObject Content { get; } = new("Content");

    public ScrollAxis Axis => axis;

    /// <summary>Whether the player can move it.</summary>
    public bool IsInteractable { get; set; } = true;

    public bool IsDragging => motion.IsHeld;

    /// <summary>How many units of the content have passed the top, or the left, edge.</summary>
    public float Offset
    {
        get => Along(Content.Position);
        set
        {
            motion.Stop();
            MoveContent(value);
        }
    }

    /// <summary>The largest offset, as of the last layout.</summary>
    public float Range => Math.Max(0, IsVertical ? Content.Height - Owner.Height : Content.Width - Owner.Width);

    /// <summary>The offset as a fraction: 0 at the top or the left, 1 at the far end.</summary>
    public float Progress
    {
        get => Range > 0 ? Offset / Range : 0;
        set
        {
            Refresh(Owner);
            Offset = Math.Clamp(value, 0, 1) * Range;
        }
    }

    private bool IsVertical => axis == ScrollAxis.Vertical;

    private IMeasurable? ContentLayout => LayoutParts.Of(Content).Content;

    /// <summary>
    /// The offset that brings an object of the content to the view's start, middle or end, or as near as it can come.
    /// </summary>
    public float OffsetOf(SceneObject item, Align place = Align.Center)
    {
        Refresh(Owner);
        var toContent = Matrix3x2.Identity;
        for (var node = item; node is not null && node != Content; node = node.Parent)
            toContent *= node.LocalMatrix;

        var rect = item.Rect.Transform(toContent);
        var offset = IsVertical
            ? Content.Rect.Top - rect.Top - place.Before(Owner.Height - rect.Height)
            : rect.Left - Content.Rect.Left - place.Before(Owner.Width - rect.Width);
        return Math.Clamp(offset, 0, Range);
    }

    public void ScrollTo(SceneObject item, Align place = Align.Center) => Offset = OffsetOf(item, place);

    /// <summary>Scrolls smoothly; a drag or the wheel ends it.</summary>
    public Tween GlideTo(float offset, float duration)
    {
        glide?.Kill();
        return glide = Tween.Of(Owner, duration, () => Offset, (from, t) => Offset = float.Lerp(from, offset, t));
    }

    bool IDragHandler.AcceptsDrag(PointerEvent pointer) =>
        IsInteractable && Range > 0 && Math.Abs(pointer.Travel.Y) >= Math.Abs(pointer.Travel.X) == IsVertical;

    void IDragHandler.OnDragStart(PointerEvent pointer)
    {
        glide?.Kill();
        motion.Grab(Offset, Range);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var moved = Owner.FromWorld(pointer.Position) - Owner.FromWorld(pointer.Position - pointer.Delta);
        MoveContent(motion.Drag(Along(moved), Range));
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => motion.LetGo();

    void IWheelHandler.OnWheel(float notches)
    {
        if (!IsInteractable || Range == 0)
        {
            Owner.Parent?.GetInParents<IWheelHandler>()?.OnWheel(notches);
            return;
        }

        glide?.Kill();
        motion.Wheel(-notches * UnitsPerNotch, Offset, Range);
    }

    protected override void OnAttach()
    {
        Owner.GetOrAdd<Clip>();
        Content.GetOrAdd<ItemLayers>();
        Content.Pivot = IsVertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        Content.AnchorMin = IsVertical ? Vector2.UnitY : Vector2.Zero;
        Content.AnchorMax = IsVertical ? Vector2.One : Vector2.UnitY;
        Owner.AddChild(Content);
    }

    protected override void OnLateUpdate()
    {
        var input = Engine.Current.Input;
        if (input.WasPressed && input.Position == input.PressPosition && Owner.WorldRect.Contains(input.PressPosition))
            motion.Stop();

        // New content has no size before its first layout, and an offset that was set for it must not spring back.
        if (Offset > Range && !IsDragging && motion.Speed == 0)
            Refresh(Owner);

        MoveContent(motion.Advance(Offset, Range, Time.UnscaledDelta));
        Content.GetOrAdd<Group>().CatchesPointer = IsDragging || motion.Speed < CatchSpeed;
        if (Offset != reportedOffset)
        {
            reportedOffset = Offset;
            Scrolled?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        motion.Stop();
        motion.LetGo();
    }

    private protected override Measure MeasureWidth(List<LayoutChild> members)
    {
        var width = ContentLayout?.MeasureWidth(null) ?? Measure.Given(Content.ExtraSize.X);
        return new Measure(IsVertical ? width.Min : 0, width.Preferred);
    }

    private protected override Measure MeasureHeight(List<LayoutChild> members, float room)
    {
        var height = ContentLayout?.MeasureHeight(IsVertical ? room : MeasureWidth(members).Preferred)
            ?? Measure.Given(Content.ExtraSize.Y);
        return new Measure(IsVertical ? 0 : height.Min, height.Preferred);
    }

    private protected override void Arrange(List<LayoutChild> members, Rect room)
    {
        foreach (var member in members)
            member.PlaceIn(room, Align.Center, Align.Center);
    }

    private float Along(Vector2 vector) => IsVertical ? vector.Y : -vector.X;

    private void MoveContent(float offset) => Content.Position = IsVertical ? new Vector2(0, offset) : new Vector2(-offset, 0);
}
