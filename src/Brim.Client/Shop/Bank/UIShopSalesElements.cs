/*
 * Fills a sale pack's card from Pack. A card may be filled again with another pack, so ShowPack
 * sets visibility both ways rather than only switching parts on.
 */
using Brim.Client.Server.Storefront;
using Brim.Client.UI;

namespace Brim.Client.Shop;

/// <summary>The sticker of one kind of sale.</summary>
public sealed record UISalesStokesInfo(StockType Type, SceneObject Transform, Label Text);

/// <summary>A starter or sale pack: its picture, its title, all that it holds and its price.</summary>
public sealed partial class UIShopSalesElements : UIBaseShopElement
{
    protected override void ShowPack()
    {
        foreach (var stock in salesStocks)
        {
            stock.Transform.SetActive(stock.Type == Pack.StockType);
            if (stock.Type == StockType.Discount50)
                stock.Text.Text = PackFacts.Percent(Pack.Discount);
        }

        Owner.SetSurface(Pack.IsPromo ? Surface.CardGold : Surface.Card);
        picture.Show(Pack);
        mainTitle.SetActive(!Pack.DisablesAds);
        mainTitle.Text = PackName.TitleOf(Pack);
        LocalizationManager.Instance.DisableBestFit(mainTitle);

        ShowSum(crystalsValue, ItemType.HardCurrency);
        ShowSum(coinsValue, ItemType.SoftCurrency);
        // Crystals and coins have sums of their own, so they are kept out of the item row.
        itemsTransform.ShowRows(Pack.Items.Where(item => item.Type is not (ItemType.SoftCurrency or ItemType.HardCurrency)),
            (UISaleShopItem cell, ItemStaticData item) => cell.Init(item));

        priceValue.Text = Pack.PriceText();
        berry.Show(Pack.EventPoints);
    }

    /// <summary>
    /// Hides the label's parent, not just the label, when the pack holds none of the currency. A
    /// null count is taken as 0.
    /// </summary>
    private void ShowSum(Label label, ItemType currency)
    {
        var count = Pack.CountOf(currency) ?? 0;
        label.Owner.Parent!.SetActive(count > 0);
        label.Show(count);
    }
}
