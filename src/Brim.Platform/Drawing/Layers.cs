using Brim.Platform.Scenes;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>
/// Has each child of its object drawn as one picture, made once the child has held still for a few frames: the rows of a
/// list, which are then only moved while it scrolls, or the buttons of a bar. Without a graphics card a frame costs what it
/// fills and how many pictures it draws, and a row or a button is a backdrop with an icon and texts on it.
/// </summary>
public sealed class ItemLayers : Component, IPassesDown
{
    void IPassesDown.PassDown(ref Inherited inherited, bool isDrawing) => inherited.MakesLayers |= isDrawing;
}

/// <summary>
/// What decides a layer's pixels, apart from the looks of its graphics: each of its graphics and clips, where it lies.
/// </summary>
internal readonly record struct LayerPart(
    object Part, object? Shape, Matrix3x2 ToLayer, Rect Area, Color Tint, bool IsGrey, int Clip);

/// <summary>
/// The picture of one layer, made once what it shows has held still for a few frames, and kept for as long as that lasts. It
/// is placed on whole pixels, as labels are.
/// </summary>
internal sealed class Layer : IDisposable
{
    // Making the picture costs about as much as drawing the layer part by part for a few frames, so a row that only flies past
    // is never made into one.
    private const int FramesBeforePicture = 4;

    private List<LayerPart> parts = [];
    private List<LayerPart> seen = [];
    private SKImage? image;
    private Vector2 scale;
    private int stillFrames;

    /// <summary>The window pixels that the picture covered, and where the layer's root was then.</summary>
    public SKRectI Pixels { get; private set; }

    public Vector2 MadeAt { get; private set; }

    public SKImage? Image => image;

    /// <summary>The layer has held still for long enough to be worth a picture.</summary>
    public bool IsSettled => stillFrames >= FramesBeforePicture;

    /// <summary>The frame in which the layer was last drawn.</summary>
    public long Frame { get; set; }

    /// <summary>Starts taking down what the layer shows in this frame.</summary>
    public List<LayerPart> Begin()
    {
        seen.Clear();
        return seen;
    }

    /// <summary>
    /// Whether the layer shows what it showed in the last frame, at the same scale; otherwise its picture goes.
    /// </summary>
    public bool IsStill(Vector2 windowScale, bool looksAsDrawn)
    {
        var isStill = looksAsDrawn && windowScale == scale && parts.Count == seen.Count;
        for (var i = 0; isStill && i < parts.Count; i++)
            isStill = parts[i] == seen[i];

        (parts, seen, scale) = (seen, parts, windowScale);
        stillFrames = isStill ? stillFrames + 1 : 0;
        if (!isStill)
            Release();
        return isStill;
    }

    public void Keep(SKImage picture, SKRectI pixels, Vector2 rootInWindow)
    {
        Release();
        (image, Pixels, MadeAt) = (picture, pixels, rootInWindow);
    }

    public void Release()
    {
        image?.Dispose();
        image = null;
    }

    /// <summary>Readies it for another root, and keeps the room that its lists have grown.</summary>
    public void Forget()
    {
        Release();
        parts.Clear();
        seen.Clear();
        (scale, stillFrames, Pixels, MadeAt, Frame) = (default, 0, default, default, 0);
    }

    public void Dispose() => Release();
}
