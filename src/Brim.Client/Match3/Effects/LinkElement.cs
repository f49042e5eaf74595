namespace Brim.Client.Match3.Effects;

/// <summary>One stretch of a chain's line, from a gem to its neighbour.</summary>
public sealed class LinkElement(SceneObject image) : Component
{
    private const float OUTSCALE_TIME = 0.125f;
    private const float INSCALE_TIME = 0.085f;

    /// <summary>Draws a line between two world points, unless the effect is missing.</summary>
    public static LinkElement? Between(Vector2 from, Vector2 to, Color color)
    {
        var angle = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X)) - 90;
        var link = VisualEffectManager.Instance.SpawnFX(EffectTemplates.Link, from, angle, color)?.Owner.Require<LinkElement>();
        link?.Show();
        return link;
    }

    public void Hide()
    {
        image.KillTweens();
        Tween.Sequence()
            .Then(image.ScaleTo(1, INSCALE_TIME))
            .Then(image.FadeTo(0.7f, INSCALE_TIME))
            .Then(image.ScaleTo(0.7f, INSCALE_TIME))
            .Then(image.FadeTo(0, INSCALE_TIME))
            .OnComplete(() => VisualEffectManager.Instance.RemoveEffectByUid(Owner.Require<VisualEffect>().Uid));
    }

    private void Show() =>
        Tween.Sequence().Then(image.ScaleTo(1.3f, OUTSCALE_TIME)).Then(image.ScaleTo(1, INSCALE_TIME)).Looped(2);
}
