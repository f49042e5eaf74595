namespace Brim.Client.Girls.Viewer;

public enum SwipeAxis
{
    None,
    Sideways,
    UpOrDown,
}

/// <summary>A press on its way. It keeps to the direction in which it first went far enough.</summary>
public sealed class Swipe(Vector2 start)
{
    private const float SidewaysFrom = 10;
    private const float UpOrDownFrom = 50;

    public SwipeAxis Axis { get; private set; }

    public Vector2 Travel { get; private set; }

    /// <summary>1 on the way to the next photo, -1 to the one before.</summary>
    public int Step => -Math.Sign(Travel.X);

    public void MoveTo(Vector2 point)
    {
        Travel = point - start;
        if (Axis == SwipeAxis.None && Math.Abs(Travel.Y) > UpOrDownFrom)
            Axis = SwipeAxis.UpOrDown;
        if (Axis == SwipeAxis.None && Math.Abs(Travel.X) > SidewaysFrom)
            Axis = SwipeAxis.Sideways;
    }

    public bool TurnsPage(Vector2 screen) => Axis == SwipeAxis.Sideways && Math.Abs(Travel.X) >= screen.X / 9;

    public bool Dismisses(Vector2 screen) => Axis == SwipeAxis.UpOrDown && -Travel.Y > screen.Y / 3;
}
