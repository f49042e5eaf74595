namespace Brim.Client.UI.Widgets;

public sealed partial class UIMultyStateButton
{
    private Button mainButton = null!;
    private Image currencyIcon = null!;
    private Label mainText = null!, discountText = null!;
    private SceneObject discountTag = null!;

    /// <summary>What is for sale. With it the button is a tile, and the price hangs on its <see cref="PriceTag"/>.</summary>
    public SceneObject? Face { get; init; }

    public SceneObject? PriceTag { get; private set; }

    protected override SceneObject Layout() => Face is null
        ? Kit.Button(out mainButton, Tone.Teal, Kit.Picture(out currencyIcon, 60),
            Kit.Text(out mainText, TextStyle.On(Tone.Teal)).OneLine())
            .Holding(OldPrice().Pin(0, 1, new Vector2(-Sizes.HalfGap, Sizes.Gap)))
        : Kit.Tile(out mainButton, Face).Holding(
            PriceTag = Kit.Area(
                Kit.Pill(out mainText, Tone.Cream, Kit.Picture(out currencyIcon, 44)).At(0.5f, 0, 0, Sizes.HalfGap),
                OldPrice().At(0, 0, Sizes.Tiny, Sizes.Tiny + Sizes.HalfGap)));

    /// <summary>On a tile the points go to the top, clear of the price.</summary>
    private UIBerryCountElement MakeBerry()
    {
        var badge = Create<UIBerryCountElement>(PriceTag ?? Owner);
        if (PriceTag is not null)
            badge.Owner.Pin(0, 1, new Vector2(-Sizes.HalfGap, Sizes.HalfGap));
        return badge;
    }

    private SceneObject OldPrice() => Kit.OldPrice(out discountText).As(out discountTag).Hidden();
}
