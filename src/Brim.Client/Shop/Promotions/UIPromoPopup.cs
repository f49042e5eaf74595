/*
 * Fills the popup from the promotion it was opened with, then refreshes the countdown each second.
 * The promotion's type and pack decide which goods, points and caption are shown. What a
 * confirmation or a refusal leads to is decided by the callbacks that PromoOffer passes when it
 * opens the popup.
 */
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Shop;

/// <summary>Presents a promotion, with its countdown and a button to take it up.</summary>
public sealed partial class UIPromoPopup : UIBasePopup<PromoInfo>
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        title.ShowTitle(Info.TitleKey);
        description.ShowKey(Info.DescriptionKey);
        image.Show(Info.ImageURL);
        textImage.SetActive(Info.TextURL != "");
        if (Info.TextURL != "")
            textImage.Show(Info.TextURL);

        timerGO.SetActive(!Info.DisablesAds);
        // Run once by hand, as the repeated call would leave the label unset at first.
        UpdateTimer();
        Owner.Every(1, UpdateTimer);

        // Only a starter pack lists its goods; another kind of pack, or none, gives an empty list
        // and hides the row.
        var goods = Info.Pack is { Type: ShopPackType.StarterPack } bundle ? bundle.Items : [];
        contents.SetActive(goods.Count > 0);
        contents.ShowRows(goods, (UIShopItem cell, ItemStaticData item) => cell.Init(item));

        var points = Info.SellsOwnPack ? Info.Pack?.EventPoints : null;
        buyButtonText.Text = ButtonText(isBesidePoints: points is not null);
        berry.Show(points);

        confirmButton.AddListener(OnConfirm);
        closeButton.AddListener(OnCancel);
        shadowButton.AddListener(OnCancel);
    }

    /// <summary>
    /// The order matters: a half-spending or energy promotion gets the plain OK even if it has a
    /// pack with a product.
    /// </summary>
    private string ButtonText(bool isBesidePoints) => Info switch
    {
        { Type: PromoType.SoftHalfSpending or PromoType.HardHalfSpending or PromoType.EnergyRecoverySpeed } =>
            Locale.Get("ok_button"),
        { Pack: { Product: not null } pack } =>
            isBesidePoints ? pack.PriceText() : Locale.Format("purchase_for_price", pack.PriceText()),
        _ => Locale.Get("purchase"),
    };

    private void UpdateTimer() => timer.Text = Info.Countdown;
}
