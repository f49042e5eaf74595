using Brim.Platform.Scenes;

namespace Brim.Platform.Drawing;

/// <summary>
/// Lifts its object and everything below it out of the tree's order: a higher order is drawn later and hit first.
/// </summary>
public sealed class Canvas : Component, IPassesDown
{
    /// <summary>Absolute, not added to the order of a canvas above. What is under no canvas has order 0.</summary>
    public int SortingOrder { get; set; }

    public bool OverridesSorting { get; set; } = true;

    /// <summary>Lets what is on this canvas show outside the clips of its ancestors.</summary>
    public bool EscapesClips { get; set; }

    void IPassesDown.PassDown(ref Inherited inherited, bool isDrawing)
    {
        if (OverridesSorting)
            inherited.SortingOrder = SortingOrder;
        if (EscapesClips)
            inherited.Clip = Inherited.NoClip;
    }
}
