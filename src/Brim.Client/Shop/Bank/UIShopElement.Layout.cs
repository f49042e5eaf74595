/*
 * Builds the card of one currency pack and holds the fields that ShowPack writes to. Layout hands
 * out each control through an out parameter, so those fields stay null until it has run.
 */
using Brim.Client.UI;

namespace Brim.Client.Shop;

public sealed partial class UIShopElement
{
    /// <summary>
    /// ShowPack takes the entry of the pack's type with the highest threshold strictly below the
    /// profit: 0.3 gives shop_crystals_3, while exactly 0.2 still gives shop_crystals_2. A profit
    /// of 0 or less matches none and falls back to the lowest entry, so each type shown needs at
    /// least one.
    /// </summary>
    private static readonly UIShopPackValueSprite[] valueSprites =
    [
        new(ShopPackType.Hard_Currency, 0, "shop_crystals_1"),
        new(ShopPackType.Hard_Currency, 0.1f, "shop_crystals_2"),
        new(ShopPackType.Hard_Currency, 0.2f, "shop_crystals_3"),
        new(ShopPackType.Hard_Currency, 0.4f, "shop_crystals_4"),
        new(ShopPackType.Soft_Currency, 0, "shop_coins_1"),
        new(ShopPackType.Soft_Currency, 0.1f, "shop_coins_2"),
        new(ShopPackType.Soft_Currency, 0.2f, "shop_coins_3"),
        new(ShopPackType.Soft_Currency, 0.4f, "shop_coins_4"),
    ];

    private Label value = null!, priceValue = null!, discountOldPriceValue = null!, multipleOldValue = null!;
    private Image multipleImage = null!;
    private UIDiscountItem discountMainTransform = null!;
    private SceneObject multipleMainTransform = null!, oldPrice = null!, oldAmount = null!;

    protected override SceneObject Layout() =>
        Kit.Panel(Surface.Card,
            Kit.Stack(Kit.Glow(), Kit.Picture(out multipleImage).Stretch(12, 12, 12, 12)).On(Surface.Well).Flex(),
            Kit.CrossedOut(out multipleOldValue).As(out oldAmount),
            Kit.Text(out value, TextStyle.Heading).OneLine(),
            Kit.CrossedOut(out discountOldPriceValue).As(out oldPrice),
            Kit.PriceTag(out priceValue),
            Kit.View(out discountMainTransform),
            Kit.Sticker(out var doubled).Also(() => doubled.Text = "×2").As(out multipleMainTransform))
        .Pressable(out _);
}
