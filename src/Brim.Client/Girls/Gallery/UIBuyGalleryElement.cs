/*
 * Shows one offer of gallery slots with its size, price and currency, and hands the choice to its
 * owner. Init fills the row and wires the button; a click goes through Spending.Press to
 * OnButtonClicked, which passes the offer on. Nothing is bought or checked against the player's
 * money in this class.
 */
using Brim.Client.Shop;
using Brim.Client.UI;

namespace Brim.Client.Girls.Gallery;

/// <summary>One offer of gallery slots.</summary>
public sealed class UIBuyGalleryElement : View
{
    private Button buyButton = null!;
    private Image currencyIcon = null!;
    private Label costText = null!, sizeText = null!;
    private GallerySlotPricesStaticData data = null!;
    private Action<BuyGalleryData>? callback;

    /// <summary>
    /// Needs the controls that Layout creates. With a null callback the row still shows, but a
    /// click reports nothing.
    /// </summary>
    public void Init(GallerySlotPricesStaticData data, Action<BuyGalleryData>? callback)
    {
        (this.data, this.callback) = (data, callback);
        sizeText.ShowKey("gallery_more_slots", data.size);
        currencyIcon.Show(data.type.IconId);
        costText.Show(data.cost);
        buyButton.SetClick(() => Spending.Press(buyButton, OnButtonClicked));
    }

    /// <summary>
    /// The static data's cost becomes the record's price.
    /// </summary>
    private void OnButtonClicked() => callback?.Invoke(new BuyGalleryData(data.cost, data.type, data.size));

    protected override SceneObject Layout() =>
        Kit.Card(
            Kit.Cell(out var icon, Sizes.Touch).Also(() => icon.Sprite = Kit.BuiltIn("Icons/photos")),
            Kit.Text(out sizeText, TextStyle.Heading, Align.Start).Flex(),
            Kit.Button(out buyButton, Tone.Teal, Kit.Picture(out currencyIcon, 60),
                Kit.Text(out costText, TextStyle.On(Tone.Teal)).OneLine())
                .Wide(Sizes.Large + Sizes.Tiny));

    /// <summary>The offer that the player picked.</summary>
    public sealed record BuyGalleryData(int price, CurrencyType type, int size);
}
