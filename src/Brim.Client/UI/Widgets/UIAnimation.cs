/*
 * Scales its owner from nothing to full size through three chained tweens. Init must come first,
 * since PlayAnimation does nothing until the owner is stored.
 */
namespace Brim.Client.UI.Widgets;

public enum UIAnimationType
{
    None = 0,
    Showing = 1,
    Closing = 2,
    Changing = 3,
}

/// <summary>Makes a window grow out of nothing, a little too far, and settle.</summary>
public sealed class UIAnimation : Component
{
    private const float StepTime = 0.15f;

    private SceneObject? mainTransform;
    private Tween? animationTweener;

    public void Init() => mainTransform = Owner;

    public void PlayAnimation(UIAnimationType type)
    {
        if (type != UIAnimationType.Showing || mainTransform is null)
            return;

        // A replay stops the sequence still running, or both would write the scale at once.
        animationTweener?.Kill();
        mainTransform.Scale = Vector2.Zero;
        animationTweener = Tween.Sequence()
            .Then(mainTransform.ScaleTo(0.8f, StepTime))
            .Then(mainTransform.ScaleTo(1.05f, StepTime))
            .Then(mainTransform.ScaleTo(1, StepTime))
            .BoundTo(mainTransform);
    }
}
