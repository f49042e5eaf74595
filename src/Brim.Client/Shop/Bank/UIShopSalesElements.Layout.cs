/*
 * Builds the card of a sale pack: the picture with its stickers, then the sums, the items and the
 * price. Layout fills the fields through out parameters and, through Stock, the list of stickers
 * that ShowPack walks to show the one matching the pack.
 */
using Brim.Client.UI;

namespace Brim.Client.Shop;

public sealed partial class UIShopSalesElements
{
    /// <summary>
    /// Filled by Stock while Layout runs, so a second run would add the stickers again.
    /// </summary>
    private readonly List<UISalesStokesInfo> salesStocks = [];
    private PackPoints berry = null!;
    private PackPicture picture = null!;
    private Label mainTitle = null!, priceValue = null!, crystalsValue = null!, coinsValue = null!;
    private SceneObject itemsTransform = null!;

    protected override SceneObject Layout() =>
        Kit.Panel(Surface.Card,
            Kit.Text(out mainTitle, TextStyle.Heading),
            Kit.Row(
                Kit.Stack(
                    Kit.View(out picture),
                    Stock(StockType.X2, Tone.Teal, "shop_stock_double"),
                    Stock(StockType.Discount50, Tone.Coral),
                    Stock(StockType.Popular, Tone.Gold, "shop_stock_popular"))
                .Flex().Shaped(4, 3),
                Kit.Column(
                    Kit.Row(Kit.Sum(CurrencyType.Hard, out crystalsValue), Kit.Sum(CurrencyType.Soft, out coinsValue)),
                    Kit.Row().Gap(Sizes.HalfGap).As(out itemsTransform),
                    Kit.PriceTag(out priceValue).With(out berry))
                .Gap(Sizes.HalfGap).Flex()))
        .Pressable(out _);

    private SceneObject Stock(StockType type, Tone tone, string? key = null)
    {
        var sticker = Kit.Sticker(out var text, tone);
        // The key is null for Discount50, whose text ShowPack writes from the pack's own discount.
        text.Owner.Localized(key);
        salesStocks.Add(new(type, sticker, text));
        return sticker;
    }
}
