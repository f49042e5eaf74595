namespace Brim.Client.UI.Widgets;

public sealed partial class UIMultyStateButton
{
    private Button mainButton = null!;
    private Image currencyIcon = null!;
    private Label mainText = null!, discountText = null!;
    private SceneObject discountTag = null!;

    protected override SceneObject Layout() =>
        Kit.Button(out mainButton, Tone.Teal, Kit.Picture(out currencyIcon, 60), Kit.Text(out mainText, TextStyle.On(Tone.Teal)).OneLine())
            .Holding(Kit.OldPrice(out discountText).Pin(0, 1, new Vector2(-Sizes.HalfGap, Sizes.Gap)).As(out discountTag).Hidden());
}
