/*
 * Remembers where a press began and, on its release, raises one event with the direction if the
 * rounded sideways travel reaches the minimum. Blocking is checked only at the press: a press made
 * while the interface is locked or a tutorial is pending or active leaves no start, so its release
 * is ignored.
 */
using Brim.Client.UI.Tutorials;

namespace Brim.Client.UI.Pages;

/// <summary>The way that a finger moved.</summary>
public enum Direction
{
    LEFT = -1,
    RIGHT = 1,
}

/// <summary>Takes a long sideways drag anywhere on the screen for a swipe.</summary>
public sealed class SwipeHandler : Component
{
    private float MIN_SWIPE_DELTA;
    private Vector2? initialPos;

    public event Action<Direction>? OnSwipeHandledX;

    private static bool IsBlocked => UIManager.Instance.IsLocked
        || TutorialManager.Instance.HaveUncompletedTutorial() || TutorialManager.Instance.IsTutorialActive;

    /// <param name="minimalSwipeDistance">In pixels.</param>
    public void Initialize(float minimalSwipeDistance) => MIN_SWIPE_DELTA = minimalSwipeDistance;

    /// <summary>
    /// Drops a drag in progress, so that a release after re-enabling is not measured from an old
    /// start.
    /// </summary>
    protected override void OnDisable() => initialPos = null;

    protected override void OnUpdate()
    {
        var input = Engine.Current.Input;
        if (input.WasPressed)
            initialPos = IsBlocked ? null : input.ScreenPressPosition;
        if (!input.WasReleased || initialPos is not { } start)
            return;

        initialPos = null;
        var travel = Vector2.Round(input.ScreenPosition - start);
        // With a minimum of 100, a sideways travel of -100 gives LEFT and one of 99 gives nothing.
        if (travel.Y <= MIN_SWIPE_DELTA && MathF.Abs(travel.X) >= MIN_SWIPE_DELTA)
            OnSwipeHandledX?.Invoke(travel.X > 0 ? Direction.RIGHT : Direction.LEFT);
    }
}
