namespace Brim.Client.UI.Widgets;

/// <summary>Keeps the width of the world in view, whatever the shape of the screen.</summary>
public sealed class CameraScaler(float screenWidth = 2600) : Component
{
    private const float WidestTallRatio = 1.7777778f;

    private float ratio;

    /// <summary>Half the height in view and the height of its middle, for a screen's height over its width.</summary>
    public static (float Size, float Y) Fit(float ratio, float screenWidth = 2600) =>
        ratio > WidestTallRatio ? (ratio * screenWidth / 200, 0) : (-10.392f * ratio + 41.589f, -11.88f * ratio + 21.12f);

    protected override void OnCreate() => OnUpdate();

    protected override void OnUpdate()
    {
        var screen = Engine.Current.Screen;
        var current = (float)screen.Height / screen.Width;
        if (current == ratio)
            return;

        var camera = Owner.Require<Camera>();
        var (size, y) = Fit(ratio = current, screenWidth);
        (camera.HalfHeight, camera.Center) = (size, camera.Center with { Y = y });
    }
}
