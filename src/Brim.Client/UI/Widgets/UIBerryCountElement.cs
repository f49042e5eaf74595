namespace Brim.Client.UI.Widgets;

/// <summary>The buttons that have a place of their own for the points badge.</summary>
public enum BerryPlace
{
    SuperDataUnlock = 0,
    BuyTurns = 1,
    BuyEnergy = 2,
    GirlGifts = 3,
    BuyPowerUp = 4,
    GatchaTenTimes = 5,
    GatchaOneTime = 6,
    SkipQuest = 7,
}

/// <summary>
/// The puzzle-event points that a purchase earns. It sits on its parent's lower right corner unless given a place.
/// </summary>
public sealed class UIBerryCountElement : View
{
    private static readonly Vector2[] Places =
        [new(20, -52), new(110, -62), new(110, -62), new(76, -53), new(42, -162), new(171, -56), new(76, -56), new(144, -56)];

    private Label countText = null!;

    public void SetCount(float count) => SetCount((int)MathF.Floor(count));

    public void SetCount(int count) => countText.Show(count);

    public void SetPlace(BerryPlace place)
    {
        if (Enum.IsDefined(place))
            Owner.At(0.5f, 0.5f, Places[(int)place].X, Places[(int)place].Y);
    }

    protected override SceneObject Layout() =>
        Kit.Pill(out countText, Tone.Violet, Kit.Picture("berry_icon", 44)).Pin(1, 0, new Vector2(Sizes.HalfGap, -Sizes.Gap));
}
