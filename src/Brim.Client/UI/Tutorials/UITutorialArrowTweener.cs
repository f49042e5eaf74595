namespace Brim.Client.UI.Tutorials;

/// <summary>Fades an arrow in and keeps it bouncing.</summary>
/// <param name="image">The arrow.</param>
/// <param name="animationTimeOffset">The seconds that the fade, and each bounce, takes.</param>
/// <param name="animationCoordsOffset">How high it bounces.</param>
public sealed class UITutorialArrowTweener(Image image, float animationTimeOffset, float animationCoordsOffset) : Component
{
    private const int Bounces = 999;

    protected override void OnCreate()
    {
        image.Alpha = 0;
        image.FadeTo(1, animationTimeOffset);
        Owner.ShiftTo(new Vector2(0, animationCoordsOffset), animationTimeOffset / 2).Looped(2 * Bounces, LoopType.PingPong);
    }
}
