using Brim.Platform.Assets.Templates;
using Brim.Platform.Scenes;

namespace Brim.Platform.Drawing;

/// <summary>Fades, tints, greys or lets the pointer through its object and everything below it.</summary>
[TemplateComponent]
public sealed class Group : Component, IPassesDown
{
    public float Alpha { get; set; } = 1;

    public Color Tint { get; set; } = Color.White;

    public bool IsGrey { get; set; }

    public bool CatchesPointer { get; set; } = true;

    void IPassesDown.PassDown(ref Inherited inherited, bool isDrawing)
    {
        inherited.Tint *= Tint.WithAlpha(Tint.A * Alpha);
        inherited.IsGrey |= IsGrey;
        inherited.CatchesPointer &= CatchesPointer;
    }
}
