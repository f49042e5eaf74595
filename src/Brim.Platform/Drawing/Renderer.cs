using Brim.Platform.UI;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>Draws the scene on a canvas of the window's size, whether a graphics card or plain memory is behind it.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Engine engine = Engine.Current;
    private readonly DrawList list = new(isForDrawing: true);
    private readonly DrawContext context = new(Engine.Current.Screen);
    private readonly Covers covers = new(Engine.Current.Screen);
    private Matrix3x2 worldToWindow;

    /// <summary>The colour behind the scene, and of the bars beside it.</summary>
    public Color Background { get; set; } = Color.Rgb(0x1B1127);

    /// <summary>How many graphics the last frame drew, after those that cannot be seen were left out.</summary>
    public int DrawnCount => list.Count;

    /// <summary>The area of the graphics that the last frame left blank for want of their pixels, in screens.</summary>
    public float BlankShare { get; private set; }

    public void Draw(SKCanvas canvas)
    {
        engine.MakeCurrent();
        var screen = engine.Screen;
        var centre = screen.WorldToWindow(Vector2.Zero);
        worldToWindow = new Matrix3x2(screen.PixelsPerUnit, 0, 0, -screen.PixelsPerUnit, centre.X, centre.Y);
        Layout.Refresh(engine.Scene.Root);
        list.Build(engine.Scene.Root, screen.Bounds);
        covers.Find(list);

        canvas.Clear(Background.ToCanvas());
        var untouched = canvas.Save();
        var view = SKRect.Create(screen.Corner.X, screen.Corner.Y, screen.Width, screen.Height);
        canvas.ClipRect(view);
        DrawItems(canvas, view);
        canvas.RestoreToCount(untouched);
    }

    public void Dispose() => context.Dispose();

    private void DrawItems(SKCanvas canvas, SKRect view)
    {
        var unclipped = canvas.Save();
        var clip = Inherited.NoClip;
        var rasteriser = engine.Assets.Rasteriser;
        BlankShare = 0;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            var extent = SKRect.Intersect(covers.InWindow(item.Graphic!.Extent, item.Style), view);
            if (covers[i].Contains(extent))
                continue;

            if (item.Style.Clip != clip)
            {
                clip = item.Style.Clip;
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                ApplyClips(canvas, clip);
            }

            var misses = rasteriser.Misses;
            context.Begin(canvas, item.Graphic, Enter(canvas, item.Style.ToWorld), item.Style);
            if (covers.IsWorthCutting(i, extent))
                DrawAround(covers[i], view, item.Graphic);
            else
                Draw(item.Graphic);
            if (rasteriser.Misses != misses)
                BlankShare += Covers.AreaOf(extent) / Covers.AreaOf(view);
        }
    }

    private void Draw(Graphic graphic) => Log.Guard((graphic, context), static drawing => drawing.graphic.Draw(drawing.context));

    private void DrawAround(SKRect cover, SKRect view, Graphic graphic)
    {
        var canvas = context.Canvas;
        ReadOnlySpan<SKRect> strips =
        [
            view with { Bottom = cover.Top },
            view with { Top = cover.Bottom },
            cover with { Left = view.Left, Right = cover.Left },
            cover with { Left = cover.Right, Right = view.Right },
        ];
        foreach (var strip in strips)
        {
            if (strip.Width <= 0 || strip.Height <= 0)
                continue;

            var uncut = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(strip);
            canvas.SetMatrix(context.ToWindow);
            Draw(graphic);
            canvas.RestoreToCount(uncut);
        }
    }

    private void ApplyClips(SKCanvas canvas, int innermost)
    {
        for (var index = innermost; index != Inherited.NoClip; index = list.ClipAt(index).Outer)
        {
            var clip = list.ClipAt(index);
            Enter(canvas, clip.ToWorld);
            clip.Clip.Apply(canvas);
        }
    }

    private SKMatrix Enter(SKCanvas canvas, in Matrix3x2 toWorld)
    {
        // The second column is negated because graphics draw with y down.
        var m = toWorld * worldToWindow;
        var matrix = new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);
        canvas.SetMatrix(in matrix);
        return matrix;
    }
}
