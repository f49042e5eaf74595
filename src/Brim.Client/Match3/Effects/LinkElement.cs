using Brim.Client.Match3.Board;

namespace Brim.Client.Match3.Effects;

/// <summary>One stretch of a chain's line, from a gem to its neighbour.</summary>
public sealed class LinkElement : Component
{
    private const float OUTSCALE_TIME = 0.125f;
    private const float INSCALE_TIME = 0.085f;

    private readonly SceneObject image;
    private readonly Action remove;

    public LinkElement(SceneObject image) => (this.image, remove) = (image, Remove);

    /// <summary>Draws a line between two world points, unless the effect is missing.</summary>
    public static LinkElement? Between(Vector2 from, Vector2 to, Color color)
    {
        var angle = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X)) - 90;
        var link = VisualEffectManager.Instance.SpawnFX(EffectTemplates.Link, from, angle, color)?.Owner.Require<LinkElement>();
        link?.Show();
        return link;
    }

    /// <summary>Makes it the line that the template builds, whatever its last chain did to it.</summary>
    public void Rest()
    {
        Owner.Require<Canvas>().SortingOrder = BoardLayers.Links;
        image.Scale = Vector2.One;
        image.Get<Group>()?.Alpha = 1;
    }

    public void Hide()
    {
        image.KillTweens();
        Tween.Sequence()
            .Then(image.ScaleTo(1, INSCALE_TIME))
            .Then(image.FadeTo(0.7f, INSCALE_TIME))
            .Then(image.ScaleTo(0.7f, INSCALE_TIME))
            .Then(image.FadeTo(0, INSCALE_TIME))
            .OnComplete(remove);
    }

    private void Show() =>
        Tween.Sequence().Then(image.ScaleTo(1.3f, OUTSCALE_TIME)).Then(image.ScaleTo(1, INSCALE_TIME)).Looped(2);

    private void Remove() => VisualEffectManager.Instance.RemoveEffectByUid(Owner.Require<VisualEffect>().Uid);
}
