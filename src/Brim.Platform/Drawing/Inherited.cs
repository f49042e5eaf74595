namespace Brim.Platform.Drawing;

/// <summary>What an object passes down to everything below it.</summary>
internal struct Inherited()
{
    public const int NoClip = -1;

    public Matrix3x2 ToWorld = Matrix3x2.Identity;
    public Color Tint = Color.White;
    public bool IsGrey;
    public bool CatchesPointer = true;
    public int SortingOrder;

    /// <summary>The innermost clip, as an index into the draw list's clips.</summary>
    public int Clip = NoClip;

    /// <summary>From the object to the root of the layer that it is drawn in, when it is drawn in one.</summary>
    public Matrix3x2 ToLayer = Matrix3x2.Identity;

    /// <summary>
    /// Below here the first object down each path that draws something roots a layer: its subtree as one picture.
    /// </summary>
    public bool MakesLayers;
}

/// <summary>A component that changes how its object, and everything below it, is drawn or hit.</summary>
internal interface IPassesDown
{
    void PassDown(ref Inherited inherited, bool isDrawing);
}

/// <summary>
/// Marks a component whose object catches the pointer in its whole rectangle when it has no graphic to do that.
/// </summary>
public interface IPointerTarget;
