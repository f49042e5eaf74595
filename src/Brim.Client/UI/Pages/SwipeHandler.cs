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
    private float minSwipeDelta;
    private Vector2? initialPos;

    public event Action<Direction>? OnSwipeHandledX;

    private static bool IsBlocked =>
        TutorialManager.Instance.HaveUncompletedTutorial() || TutorialManager.Instance.IsTutorialActive || UIManager.Instance.IsLocked;

    /// <param name="minimalSwipeDistance">In pixels.</param>
    public void Initialize(float minimalSwipeDistance) => minSwipeDelta = minimalSwipeDistance;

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
        if (travel.Y <= minSwipeDelta && MathF.Abs(travel.X) >= minSwipeDelta)
            OnSwipeHandledX?.Invoke(travel.X > 0 ? Direction.RIGHT : Direction.LEFT);
    }
}
