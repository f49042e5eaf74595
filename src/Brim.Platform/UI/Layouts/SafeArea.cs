using Brim.Platform.Scenes;

namespace Brim.Platform.UI;

/// <summary>Keeps its object, the child of a full-screen one, on the part of the screen that nothing covers.</summary>
public sealed class SafeArea : Component
{
    protected override void OnEnable() => Fit();

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        var screen = Engine.Current.Screen;
        var pixels = new Vector2(screen.Width, screen.Height);
        Owner.AnchorMin = screen.SafeArea.Min / pixels;
        Owner.AnchorMax = screen.SafeArea.Max / pixels;
    }
}
