/*
 * Each update starts the default animation if track 0 is empty, then advances the skeleton, which
 * raises its pose count only when the pose changes. Drawing records the look it used, and
 * comparing that with the present look tells whether the picture is still current. Skeleton and
 * painter are made and dropped together, so one is null exactly when the other is.
 */
using Brim.Platform.Assets.Templates;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;

namespace Brim.Platform.Skeletons;

/// <summary>Plays a rig and draws it as large as fits in its object, or at its own size in an object that has none.</summary>
[TemplateComponent]
public sealed class SkeletonGraphic : Graphic
{
    private const int OutlineCopies = 8;

    private Skeleton? skeleton;
    private SkeletonPainter? painter;
    private (Skeleton?, int Pose, string Skin, Rect Rect, Color Color, Outline Outline) drawn;

    public SkeletonGraphic() => CatchesPointer = false;

    public Rig? Rig
    {
        get => skeleton?.Rig;
        set
        {
            // Even the same rig gives a new skeleton, so skin, tracks and time scale start over.
            skeleton = value is null ? null : new Skeleton(value);
            painter = skeleton is null ? null : new SkeletonPainter(skeleton);
        }
    }

    /// <summary>What it plays in a loop, unless it is told to play something else first.</summary>
    public string? Animation { get; set; }

    /// <summary>A line around the whole figure.</summary>
    public Outline Outline { get; set; }

    /// <summary>Its skin, tracks and time scale.</summary>
    public Skeleton Skeleton => skeleton ?? throw new InvalidOperationException($"{Owner.Path} has no rig.");

    protected internal override Rect Extent
    {
        get
        {
            // Headroom counts on both sides: a 100 by 200 sheet with headroom 20 at fit 0.5 takes
            // 70 by 120.
            var size = Rig is { } rig ? (rig.Size + new Vector2(2 * rig.Headroom)) * FitOf(rig) : default;
            return new Rect(Owner.Rect.Center - size / 2, size);
        }
    }

    internal override bool LooksAsDrawn => drawn == Look;

    private (Skeleton?, int, string, Rect, Color, Outline) Look =>
        (skeleton, skeleton?.PoseCount ?? 0, skeleton?.Skin ?? "", Owner.Rect, Color, Outline);

    protected internal override void Draw(DrawContext context)
    {
        drawn = Look;
        if (Rig is not { } rig)
            return;

        var fit = FitOf(rig);
        context.Canvas.Translate(context.Bounds.MidX - rig.Size.X * fit / 2, context.Bounds.MidY - rig.Size.Y * fit / 2);
        context.Canvas.Scale(fit);
        for (var copy = 0; Outline.Width > 0 && copy < OutlineCopies; copy++)
        {
            var (y, x) = MathF.SinCos(copy * MathF.Tau / OutlineCopies);
            context.Canvas.Save();
            // The canvas is already scaled, so dividing by the fit keeps the width in the object's
            // units: 4 at fit 0.5 moves 8 sheet units.
            context.Canvas.Translate(x * Outline.Width / fit, y * Outline.Width / fit);
            painter!.Draw(context.Canvas, context.PixelScale * fit, context.Silhouette(Outline.Faded(Alpha)));
            context.Canvas.Restore();
        }

        painter!.Draw(context.Canvas, context.PixelScale * fit, context.Paint(Color));
    }

    protected override void OnUpdate()
    {
        // A finished animation stays on its track, so this does not replace one that played once.
        if (Animation is not null && skeleton is not null && skeleton.Playing() is null)
            skeleton.Play(Animation, loops: true);
        skeleton?.Advance(Time.Delta);
    }

    /// <summary>
    /// A 400 by 400 rig in a 200 by 100 object gets 0.25, the tighter side.
    /// </summary>
    private float FitOf(Rig rig) =>
        Owner.Size is { X: > 0, Y: > 0 } size ? MathF.Min(size.X / rig.Size.X, size.Y / rig.Size.Y) : 1;
}
