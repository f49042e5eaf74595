/*
 * Builds one workload in two forms, so that drawing by hand with SkiaSharp can be set against
 * drawing through the engine. The constructor sizes the engine's screen, then decodes the pictures
 * from inline SVG and lays out the gems in world units. A caller then takes AsPlainDrawing, whose
 * delegate paints a frame on the canvas it is given, or AsSceneObjects, which fills the engine's
 * scene. Both read the same sprites and labels, and both lean on Engine, which lives until
 * Dispose.
 */
using System.Drawing;
using System.Numerics;
using System.Text;
using Brim.Platform;
using Brim.Platform.Assets;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.Text;
using Brim.Platform.Tweens;
using SkiaSharp;

namespace Brim.Workbench.Benchmarks;

/// <summary>One full-screen picture, 150 sprites and 30 labels: as plain drawing, or as scene objects.</summary>
internal sealed class StockScene : IDisposable
{
    private const float FontSize = 40;
    private const float GemSize = 100;
    private const float Sway = 20;

    private static readonly string[] Colours = ["#FF6B81", "#FFB38A", "#FFC857", "#1FB5AC", "#FFF6EA"];

    private readonly Sprite backdrop;
    private readonly (Sprite Sprite, Vector2 Place)[] sprites;
    /// <summary>
    /// Three columns at x -340, 0 and 340, and ten rows from y -810 to 810. Label 4 reads "Score
    /// 548" and stands at (0, -630).
    /// </summary>
    private readonly (string Text, Vector2 Place)[] labels =
        [.. Enumerable.Range(0, 30).Select(i => ($"Score {i * 137}", new Vector2(i % 3 * 340 - 340, i / 3 * 180 - 810)))];

    public StockScene(Size window)
    {
        Engine.Screen.Resize(window.Width, window.Height);
        backdrop = Draw(1080, 1920, """<path d="M0 0h1080v1920H0z" fill="#5B3A82"/>""");
        var gems = Array.ConvertAll(Colours, colour => Draw(100, 100, $"""<circle cx="50" cy="50" r="48" fill="{colour}"/>"""));
        // Ten columns by fifteen rows, through integer division: gem 23 is in column 3 of row 2,
        // at (-156, -616), and takes colour 3 of the five.
        var places = Enumerable.Range(0, 150).Select(i => new Vector2(i % 10 * 104 - 468, i / 10 * 122 - 860));
        sprites = [.. places.Select((place, i) => (gems[i % gems.Length], place))];
    }

    public Engine Engine { get; } = new();

    public Action<SKCanvas> AsPlainDrawing()
    {
        var screen = Engine.Screen;
        var font = new SKFont(SKTypeface.FromFamilyName("Inter", SKFontStyle.Bold), FontSize * screen.PixelsPerUnit);
        var paint = new SKPaint { Color = SKColors.White };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        var picture = PixelsOf(backdrop);
        // Images, text blobs and window places are settled once, outside the delegate, so that a
        // frame pays for drawing alone. They hold the present scale, so the screen must not be
        // resized afterwards.
        var images = Array.ConvertAll(sprites, item => (PixelsOf(item.Sprite), screen.WorldToWindow(item.Place)));
        var texts = Array.ConvertAll(labels, item => (SKTextBlob.Create(item.Text, font)!, screen.WorldToWindow(item.Place)));
        var half = GemSize / 2 * screen.PixelsPerUnit;
        var frame = 0;
        return canvas =>
        {
            // A full sway takes about 126 frames, 20 times two pi, and moves the gems together.
            var shift = MathF.Sin(frame++ / 20f) * Sway * screen.PixelsPerUnit;
            canvas.DrawImage(picture, SKRect.Create(screen.Width, screen.Height), smooth);
            foreach (var (image, centre) in images)
                canvas.DrawImage(image, SKRect.Create(centre.X - half, centre.Y - half + shift, 2 * half, 2 * half), smooth);
            foreach (var (text, centre) in texts)
                canvas.DrawText(text, centre.X - 2 * half, centre.Y, paint);
        };
    }

    /// <summary>Puts it in <see cref="Engine"/>'s scene, with every sprite tweening.</summary>
    public void AsSceneObjects()
    {
        Place(new Image { Sprite = backdrop }, Vector2.Zero, backdrop.Size);
        foreach (var (sprite, place) in sprites)
        {
            var gem = Place(new Image { Sprite = sprite }, place, sprite.Size);
            gem.MoveYTo(place.Y + Sway, 1).Looped(Tween.Forever, LoopType.PingPong);
        }

        foreach (var (text, place) in labels)
            Place(new Label { Text = text, FontSize = FontSize }, place, new Vector2(320, 60));
    }

    public void Dispose() => Engine.Dispose();

    private Sprite Draw(int width, int height, string shapes) => Engine.Assets.DecodeSprite(
        "stock",
        Encoding.UTF8.GetBytes($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">{shapes}</svg>"""))!;

    private SKImage PixelsOf(Sprite sprite)
    {
        // The rasteriser makes the pixels for this scale on its own time, so the wait must stand
        // between asking for them and taking them.
        sprite.Warm(Engine.Screen.PixelsPerUnit);
        Engine.Assets.Rasteriser.WaitUntilIdle();
        return sprite.GetImage(Engine.Screen.PixelsPerUnit)!;
    }

    private SceneObject Place(Graphic graphic, Vector2 place, Vector2 size) =>
        Engine.Scene.Root.AddChild(new SceneObject { Position = place, Size = size }).Add(graphic).Owner;
}
