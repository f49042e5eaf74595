/*
 * Gives tests a running engine with an empty scene, and helpers to build objects, click on them
 * and read back the picture. A test makes objects with Node, puts them on the stage with Show,
 * which also runs a frame, and then clicks or draws. Log lines gather during the test and are
 * judged in Dispose.
 */
using System.Numerics;
using System.Text;
using Brim.Platform.Assets;
using Brim.Platform.Scenes;
using Brim.Platform.UI;
using SkiaSharp;

namespace Brim.Platform.Tests;

/// <summary>An empty screen to build on, press and look at. A test fails if the engine logs anything.</summary>
public abstract class StageTest : IDisposable
{
    private readonly List<string> logged = [];

    protected StageTest() => Engine.Log.Written += line => logged.Add(line.Text);

    protected Engine Engine { get; } = new(new EngineOptions { RandomSeed = 1 });

    protected InputQueue Queue => Engine.Input.Queue;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        // The engine goes first, so that lines logged during its disposal count as well.
        Engine.Dispose();
        Assert.True(logged.Count == 0, string.Join('\n', logged));
    }

    /// <summary>An object of a given size (0 for its content's) with components and children.</summary>
    protected static SceneObject Node(float width, float height, params object[] parts)
    {
        var node = new SceneObject { Size = new Vector2(width, height) };
        // Components are added before children, whatever their order in parts; arguments of other
        // types are ignored.
        foreach (var component in parts.OfType<Component>())
            node.Add(component);
        foreach (var child in parts.OfType<SceneObject>())
            node.AddChild(child);
        return node;
    }

    protected SceneObject Show(SceneObject node, float x = 0, float y = 0)
    {
        Engine.Scene.Root.AddChild(node).Position = new Vector2(x, y);
        Run();
        return node;
    }

    protected void Run(int frames = 1)
    {
        // Runs on past the asked number of frames until the input queue is empty, so a click has
        // been fully taken in when this returns.
        for (var frame = 0; frame < frames || !Queue.IsEmpty; frame++)
            Engine.Tick(1 / 60f);
    }

    /// <summary>
    /// The queue and the bitmap use window coordinates, while tests speak in world units.
    /// </summary>
    protected Vector2 At(float x, float y) => Engine.Screen.WorldToWindow(new Vector2(x, y));

    protected void Click(float x = 0, float y = 0)
    {
        Queue.PointerDown(At(x, y));
        Queue.PointerUp(At(x, y));
        Run();
    }

    protected void Click(SceneObject target) => Click(target.WorldRect.Center.X, target.WorldRect.Center.Y);

    protected Sprite Svg(string body, string attributes = "viewBox='0 0 100 100'") => Engine.Assets.DecodeSprite(
        "test.svg", Encoding.UTF8.GetBytes($"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>{body}</svg>"))!;

    protected SKBitmap Draw()
    {
        var frame = new SKBitmap(Engine.Screen.WindowWidth, Engine.Screen.WindowHeight);
        using var canvas = new SKCanvas(frame);
        // Images are prepared in the background, so drawing repeats until a pass leaves the
        // rasteriser nothing to wait for. The caller owns the returned bitmap.
        Engine.Renderer.Draw(canvas);
        do
            Engine.Renderer.Draw(canvas);
        while (Engine.Assets.Rasteriser.WaitUntilIdle());
        return frame;
    }

    /// <summary>The colours at world points, as RRGGBB with spaces between.</summary>
    protected string ColorsAt(params (float X, float Y)[] points)
    {
        using var frame = Draw();
        // A colour prints as #aarrggbb in lower case; dropping three characters removes the # and
        // the alpha.
        return string.Join(' ', points.Select(point => At(point.X, point.Y))
            .Select(at => frame.GetPixel((int)at.X, (int)at.Y).ToString()[3..]));
    }
}
