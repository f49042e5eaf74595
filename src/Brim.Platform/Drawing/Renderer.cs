using Brim.Platform.Scenes;
using Brim.Platform.UI;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>Draws the scene on a canvas of the window's size, whether a graphics card or plain memory is behind it.</summary>
public sealed class Renderer : IDisposable
{
    // A list that comes to rest has all its rows to make into pictures; spread over frames, no frame is long for it.
    private const int MostPicturesPerFrame = 3;

    private readonly Engine engine = Engine.Current;
    private readonly DrawContext context = new(Engine.Current.Screen);
    private readonly Dictionary<SceneObject, Layer> layers = [];

    private readonly ScratchSurface scratch = new(SKColorType.Rgba8888);

    // A row that scrolls into view takes the layer of one that has left, so that scrolling grows no lists.
    private readonly Stack<Layer> spareLayers = [];

    private readonly Damage damage = new();
    private readonly Changes changes = new(Engine.Current.Screen);
    private DrawList list = new(isForDrawing: true);
    private Covers covers = new(Engine.Current.Screen);
    private Matrix3x2 worldToWindow;
    private int clip;
    private int unclipped;
    private long frame;
    private int picturesMade;
    private SKRectI? drawingArea;

    /// <summary>The colour behind the scene, and of the bars beside it.</summary>
    public Color Background { get; set; } = Color.Rgb(0x1B1127);

    /// <summary>How many graphics the last frame drew, after those that cannot be seen were left out.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>How many frames have drawn anything at all.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>The area of the graphics that the last frame left blank for want of their pixels, in screens.</summary>
    public float BlankShare { get; private set; }

    /// <summary>Draws the whole frame.</summary>
    public void Draw(SKCanvas canvas)
    {
        Build();
        damage.AddWhole();
        DrawChanges(canvas);
    }

    /// <summary>
    /// Finds the pixels that differ from the last frame drawn: none while nothing on screen moves or changes.
    /// <see cref="DrawChanges"/> then draws them, on the canvas that holds that frame.
    /// </summary>
    public Damage FindChanges()
    {
        Build();
        changes.Find(damage, list, covers, Background);
        return damage;
    }

    /// <summary>Has the next frame drawn whole: the canvas is new, or what it held was lost.</summary>
    public void RedrawAll() => changes.Forget();

    /// <summary>Draws what <see cref="FindChanges"/> found, and leaves every other pixel of the canvas as it was.</summary>
    public void DrawChanges(SKCanvas canvas)
    {
        (BlankShare, DrawnCount, picturesMade) = (0, 0, 0);
        if (damage.IsEmpty)
            return;

        Upload(canvas);
        using var drawing = engine.Phases.Enter(FramePhase.Drawing);
        (frame, FramesDrawn) = (frame + 1, FramesDrawn + 1);
        var screen = engine.Screen;
        var view = SKRect.Create(screen.Corner.X, screen.Corner.Y, screen.Width, screen.Height);
        if (damage.IsWhole)
        {
            DrawArea(canvas, null, view);
        }
        else
        {
            // One plain rectangle at a time: under a clip of several, edges would be smoothed a shade differently.
            for (var i = 0; i < damage.Areas.Count; i++)
                DrawArea(canvas, damage.Areas[i], view);
        }

        foreach (var (root, layer) in layers)
        {
            if (layer.Frame != frame && layers.Remove(root))
            {
                layer.Forget();
                spareLayers.Push(layer);
            }
        }

        (list, covers) = changes.Keep(list, covers, Background);
    }

    /// <summary>
    /// Hands a frame's share of the new pictures to the graphics card behind <paramref name="canvas"/>, if there is one; a
    /// still screen calls it in place of drawing, and it draws nothing on the canvas.
    /// </summary>
    public void Upload(SKCanvas canvas)
    {
        var screen = engine.Screen;
        using (engine.Phases.Enter(FramePhase.Uploading))
            Uploads.Run(canvas, engine.Assets.Rasteriser, (long)screen.WindowWidth * screen.WindowHeight);
    }

    private void Build()
    {
        engine.MakeCurrent();
        var screen = engine.Screen;
        var centre = screen.WorldToWindow(Vector2.Zero);
        worldToWindow = new Matrix3x2(screen.PixelsPerUnit, 0, 0, -screen.PixelsPerUnit, centre.X, centre.Y);
        using (engine.Phases.Enter(FramePhase.Layout))
            Layout.Refresh(engine.Scene.Root);

        using var drawing = engine.Phases.Enter(FramePhase.Drawing);
        list.Build(engine.Scene.Root, screen.Bounds);
        covers.Find(list);
        changes.Measure(list, covers);
        damage.Clear(screen.WindowWidth, screen.WindowHeight);
    }

    public void Dispose()
    {
        context.Dispose();
        scratch.Dispose();
        foreach (var layer in layers.Values)
            layer.Dispose();
        layers.Clear();
        spareLayers.Clear();
    }

    /// <param name="area">The window pixels to draw, or null for all of them.</param>
    private void DrawArea(SKCanvas canvas, SKRectI? area, SKRect view)
    {
        var untouched = canvas.Save();
        if (area is { } pixels)
            canvas.ClipRect(pixels);
        drawingArea = area;

        // Under a picture that paints over every pixel, clearing them first would only fill the window twice.
        var screen = engine.Screen;
        if (!covers.Ground.Contains(area ?? SKRectI.Create(screen.WindowWidth, screen.WindowHeight)))
            canvas.Clear(Background.ToCanvas());
        canvas.ClipRect(view);
        DrawItems(canvas, view);
        canvas.RestoreToCount(untouched);
    }

    private void DrawItems(SKCanvas canvas, SKRect view)
    {
        (unclipped, clip) = (canvas.Save(), Inherited.NoClip);
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (item.Layer < 0)
            {
                DrawItem(canvas, view, i);
                DrawnCount++;
                continue;
            }

            var span = list.LayerAt(item.Layer);
            if (!TryDrawLayer(canvas, view, i, span))
            {
                for (var k = i; k < i + span.Count; k++)
                {
                    if (list[k].IsInView)
                        DrawItem(canvas, view, k);
                }
            }

            for (var k = i; k < i + span.Count; k++)
                DrawnCount += list[k].IsInView ? 1 : 0;
            i += span.Count - 1;
        }
    }

    private void DrawItem(SKCanvas canvas, SKRect view, int i)
    {
        ref readonly var item = ref list[i];
        var extent = SKRect.Intersect(covers.InWindow(item.Graphic!.Extent, item.Style), view);
        if (covers[i].Contains(extent) || !IsInDrawingArea(extent))
            return;

        UseClip(canvas, item.Style.Clip);
        var rasteriser = engine.Assets.Rasteriser;
        var misses = rasteriser.Misses;
        context.Begin(canvas, item.Graphic, Enter(canvas, item.Style.ToWorld, worldToWindow), item.Style);
        if (covers.IsWorthCutting(i, extent))
            DrawAround(covers[i], view, item.Graphic);
        else
            Draw(item.Graphic);
        if (rasteriser.Misses != misses)
            BlankShare += Covers.AreaOf(extent) / Covers.AreaOf(view);
    }

    private bool IsInDrawingArea(SKRect extent) =>
        drawingArea is not { } area
        || (extent.Left < area.Right && extent.Right > area.Left && extent.Top < area.Bottom && extent.Bottom > area.Top);

    private void UseClip(SKCanvas canvas, int innermost)
    {
        if (innermost == clip)
            return;

        clip = innermost;
        canvas.RestoreToCount(unclipped);
        canvas.Save();
        ApplyClips(canvas, clip, Inherited.NoClip, worldToWindow);
    }

    /// <returns>Whether the layer's picture was good to draw, or lay wholly out of sight.</returns>
    private bool TryDrawLayer(SKCanvas canvas, SKRect view, int first, in DrawList.LayerSpan span)
    {
        var root = span.Style.ToWorld * worldToWindow;
        if (root.M12 != 0 || root.M21 != 0)
            return false;

        if (!layers.TryGetValue(span.Root, out var layer))
            layers[span.Root] = layer = spareLayers.TryPop(out var spare) ? spare : new Layer();
        layer.Frame = frame;
        if (!IsInDrawingArea(PixelsOf(first, span)))
            return true;

        if (!layer.IsStill(new Vector2(root.M11, root.M22), TakeDown(layer.Begin(), first, span)))
            return false;

        var rootInWindow = new Vector2(root.M31, root.M32);
        var last = first + span.Count - 1;
        if (layer.Image is null)
        {
            // What nobody would see is not worth a picture: a list under a popup, say.
            var bounds = PixelsOf(first, span);
            var seen = SKRect.Intersect(bounds, view);
            if (seen.IsEmpty || covers[last].Contains(seen))
                return true;
            if (!layer.IsSettled || !IsDrawnWhole(first, span) || picturesMade++ >= MostPicturesPerFrame
                || !TryMake(layer, canvas, first, span, bounds, rootInWindow))
            {
                return false;
            }
        }

        var shift = rootInWindow - layer.MadeAt;
        var pixels = layer.Pixels;
        var target = SKRect.Create(
            pixels.Left + MathF.Round(shift.X), pixels.Top + MathF.Round(shift.Y), pixels.Width, pixels.Height);
        var extent = SKRect.Intersect(target, view);
        if (extent.IsEmpty || covers[last].Contains(extent))
            return true;

        UseClip(canvas, span.Style.Clip);
        canvas.ResetMatrix();
        canvas.DrawImage(layer.Image, target.Left, target.Top, SKSamplingOptions.Default);
        return true;
    }

    // A picture of a layer that still waits for pixels would be thrown away: while a first look through a list has its pictures
    // drawn, trying again on every frame cost several milliseconds a row.
    private bool IsDrawnWhole(int first, in DrawList.LayerSpan span)
    {
        for (var i = first; i < first + span.Count; i++)
        {
            if (list[i].IsInView && !list[i].Graphic!.WasDrawnWhole)
                return false;
        }

        return true;
    }

    /// <returns>Whether every graphic of the layer looks as it was last drawn.</returns>
    private bool TakeDown(List<LayerPart> parts, int first, in DrawList.LayerSpan span)
    {
        var looksAsDrawn = true;
        for (var i = first; i < first + span.Count; i++)
        {
            ref readonly var item = ref list[i];
            looksAsDrawn &= item.Graphic!.LooksAsDrawn;
            parts.Add(new LayerPart(
                item.Graphic, null, item.Style.ToLayer, default, item.Style.Tint, item.Style.IsGrey,
                Inner(item.Style.Clip, span)));
        }

        for (var i = span.FirstClip; i < span.FirstClip + span.ClipCount; i++)
        {
            var cut = list.ClipAt(i);
            var clip = cut.Clip;
            parts.Add(new LayerPart(clip, clip.Shape, cut.ToLayer, clip.Area, default, false, Inner(cut.Outer, span)));
        }

        return looksAsDrawn;

        static int Inner(int clip, in DrawList.LayerSpan span) => clip >= span.FirstClip ? clip - span.FirstClip : -1;
    }

    private SKRectI PixelsOf(int first, in DrawList.LayerSpan span)
    {
        var bounds = SKRect.Empty;
        for (var i = first; i < first + span.Count; i++)
        {
            var extent = covers.InWindow(list[i].Graphic!.Extent, list[i].Style);
            bounds = i == first ? extent : SKRect.Union(bounds, extent);
        }

        return SKRectI.Ceiling(bounds, outwards: true);
    }

    private bool TryMake(
        Layer layer, SKCanvas canvas, int first, in DrawList.LayerSpan span, SKRectI pixels, Vector2 rootInWindow)
    {
        var screen = engine.Screen;
        var most = (long)screen.Width * screen.Height;
        if (pixels.Width <= 0 || pixels.Height <= 0 || (long)pixels.Width * pixels.Height > most)
            return false;

        var into = scratch.Begin(pixels.Width, pixels.Height, mostKept: most);
        if (into is null)
            return false;

        var toPixels = worldToWindow * Matrix3x2.CreateTranslation(-pixels.Left, -pixels.Top);
        var rasteriser = engine.Assets.Rasteriser;
        var misses = rasteriser.Misses;
        for (var i = first; i < first + span.Count; i++)
        {
            ref readonly var item = ref list[i];
            var uncut = into.Save();
            ApplyClips(into, item.Style.Clip, span.Style.Clip, toPixels);
            context.Begin(into, item.Graphic!, Enter(into, item.Style.ToWorld, toPixels), item.Style);
            Draw(item.Graphic!);
            into.RestoreToCount(uncut);
        }

        // A picture that still waits for its pixels is not kept with a hole in it.
        var isWhole = rasteriser.Misses == misses;
        if (scratch.End(keeps: isWhole) is { } picture)
            layer.Keep(picture, pixels, rootInWindow);
        return isWhole;
    }

    private void Draw(Graphic graphic)
    {
        var rasteriser = engine.Assets.Rasteriser;
        var misses = rasteriser.Misses;
        Log.Guard((graphic, context), static drawing => drawing.graphic.Draw(drawing.context));
        graphic.WasDrawnWhole = rasteriser.Misses == misses;
    }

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

    private void ApplyClips(SKCanvas canvas, int innermost, int outermost, in Matrix3x2 toPixels)
    {
        for (var index = innermost; index != outermost && index != Inherited.NoClip; index = list.ClipAt(index).Outer)
        {
            var cut = list.ClipAt(index);
            Enter(canvas, cut.ToWorld, toPixels);
            cut.Clip.Apply(canvas);
        }
    }

    private static SKMatrix Enter(SKCanvas canvas, in Matrix3x2 toWorld, in Matrix3x2 toPixels)
    {
        // The second column is negated because graphics draw with y down.
        var m = toWorld * toPixels;
        var matrix = new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);
        canvas.SetMatrix(in matrix);
        return matrix;
    }
}
