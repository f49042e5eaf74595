using Brim.Platform.UI;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>Draws the scene on a canvas of the window's size, whether a graphics card or plain memory is behind it.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Engine engine = Engine.Current;
    private readonly DrawList list = new(isForDrawing: true);
    private readonly DrawContext context = new(Engine.Current.Screen);
    private Matrix3x2 worldToWindow;

    /// <summary>The colour behind the scene, and of the bars beside it.</summary>
    public Color Background { get; set; } = Color.Rgb(0x1B1127);

    /// <summary>How many graphics the last frame drew, after those that cannot be seen were left out.</summary>
    public int DrawnCount => list.Count;

    public void Draw(SKCanvas canvas)
    {
        engine.MakeCurrent();
        var screen = engine.Screen;
        var centre = screen.WorldToWindow(Vector2.Zero);
        worldToWindow = new Matrix3x2(screen.PixelsPerUnit, 0, 0, -screen.PixelsPerUnit, centre.X, centre.Y);
        Layout.Refresh(engine.Scene.Root);
        list.Build(engine.Scene.Root, screen.Bounds);

        canvas.Clear(Background.ToCanvas());
        var untouched = canvas.Save();
        canvas.ClipRect(SKRect.Create(screen.Corner.X, screen.Corner.Y, screen.Width, screen.Height));
        DrawItems(canvas);
        canvas.RestoreToCount(untouched);
    }

    public void Dispose() => context.Dispose();

    private void DrawItems(SKCanvas canvas)
    {
        var unclipped = canvas.Save();
        var clip = Inherited.NoClip;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (item.Style.Clip != clip)
            {
                clip = item.Style.Clip;
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                ApplyClips(canvas, clip);
            }

            context.Begin(canvas, item.Graphic!, Enter(canvas, item.Style.ToWorld), item.Style);
            Log.Guard((item.Graphic, context), static drawing => drawing.Graphic!.Draw(drawing.context));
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
