namespace Brim.Client.UI;

/// <summary>Makes its object spring up whenever it appears.</summary>
public sealed class Entrance : Component
{
    private Tween? growing;

    protected override void OnEnable()
    {
        Owner.Scale = new Vector2(0.88f);
        growing = Owner.ScaleTo(1, 0.2f).Eased(Ease.OutBack).Unscaled();
    }

    protected override void OnDisable() => growing?.Kill(complete: true);
}
