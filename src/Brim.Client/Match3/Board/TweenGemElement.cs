namespace Brim.Client.Match3.Board;

/// <summary>A gem that springs up when it appears and wobbles when it is touched.</summary>
public sealed class TweenGemElement : GemElement
{
    private const float CREATE_GEM_TIME = 0.2f;
    private const float WobbleSeconds = 0.3f;
    private const float WobbleStrength = 0.2f;

    public override void PlayAnimation(GemAnimationType animation)
    {
        Body.KillTweens();
        Body.Scale = animation == GemAnimationType.APPEAR ? Vector2.Zero : Vector2.One;
        if (animation == GemAnimationType.APPEAR)
            Body.ScaleTo(1, CREATE_GEM_TIME).Eased(Ease.OutBack);
        else if (animation is GemAnimationType.TOUCH or GemAnimationType.UNTOUCH)
            Tween.Value(0, 1, WobbleSeconds, Wobble).Eased(Ease.Linear).BoundTo(Body);
    }

    // Width and height swing at different rates, like a jelly.
    private void Wobble(float t) =>
        Body.Scale = Vector2.One + WobbleStrength * (1 - t) * Vector2.Sin(new Vector2(2, 1.5f) * t * MathF.Tau);
}

/// <summary>A gem that stands still, for pictures that bring their own movement.</summary>
public sealed class SpineGemElement : GemElement
{
    public override void PlayAnimation(GemAnimationType animation)
    {
    }
}
