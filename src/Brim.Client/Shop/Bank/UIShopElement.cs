using Brim.Client.UI;

namespace Brim.Client.Shop;

/// <summary>The picture of the packs of one type whose profit is above a threshold.</summary>
public sealed record UIShopPackValueSprite(ShopPackType Type, float Profit, string Sprite);

/// <summary>A pack of crystals or of coins, with what a promotion has done to its price or its size.</summary>
public sealed partial class UIShopElement : UIBaseShopElement
{
    protected override void ShowPack()
    {
        var (key, count) = Pack.Type == ShopPackType.Soft_Currency
            ? ("shop_coins_value", Pack.CountOf(ItemType.SoftCurrency))
            : ("shop_crystals_value", Pack.CountOf(ItemType.HardCurrency));
        value.Text = Amount(count);
        priceValue.Text = Pack.PriceText();

        var (isDiscounted, isDoubled) =
            (Pack.PromoType == ShopPackPromoType.Discount, Pack.PromoType == ShopPackPromoType.Multiple);
        discountMainTransform.SetActive(isDiscounted);
        discountMainTransform.Init(-0.5f);
        discountOldPriceValue.Text = Pack.PriceText(times: 2);
        oldPrice.SetActive(isDiscounted);
        multipleMainTransform.SetActive(isDoubled);
        multipleOldValue.Text = Amount(count / 2);
        oldAmount.SetActive(isDoubled);
        Owner.SetSurface(isDiscounted || isDoubled ? Surface.CardGold : Surface.Card);

        var pictures = valueSprites.Where(entry => entry.Type == Pack.Type).OrderByDescending(entry => entry.Profit).ToList();
        multipleImage.Show((pictures.Find(entry => entry.Profit < Pack.Profit) ?? pictures[^1]).Sprite);

        string Amount(int? number) => number is null ? "" : Locale.Format(key, number);
    }
}
