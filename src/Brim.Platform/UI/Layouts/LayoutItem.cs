using Brim.Platform.Scenes;

namespace Brim.Platform.UI;

/// <summary>An object's wishes for its size and its place. One that has none needs no such component.</summary>
public sealed class LayoutItem : Component
{
    internal static readonly LayoutItem None = new();

    /// <summary>Its weight in sharing what the other children of a row or a column leave over.</summary>
    public float Flex { get; set; }

    /// <summary>Overrules the layout's alignment, except along a row.</summary>
    public Align? AlignX { get; set; }

    /// <summary>Overrules the layout's alignment, except along a column.</summary>
    public Align? AlignY { get; set; }

    public Insets Margin { get; set; }

    public float MinWidth { get; set; }

    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public float MinHeight { get; set; }

    public float MaxHeight { get; set; } = float.PositiveInfinity;

    /// <summary>Width over height: makes the height follow the width that the object gets.</summary>
    public float? AspectRatio { get; set; }

    /// <summary>Opts out: the layout neither places it nor keeps room for it. Anchoring it does the same.</summary>
    public bool Floats { get; set; }
}
