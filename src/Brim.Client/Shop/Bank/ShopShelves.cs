/*
 * Takes a snapshot of the active packs, sorted by price before they are split by type, so each
 * shelf keeps that order. Starter packs are filtered by their bought mark, currency packs by the
 * variants of the running promotions.
 */
using System.Globalization;
using Brim.Client.UI.Pages;

namespace Brim.Client.Shop;

/// <summary>The packs that are on sale at one moment, by tab and cheapest first.</summary>
public sealed record ShopShelves(List<ShopPackInfo> Sales, List<ShopPackInfo> Crystals, List<ShopPackInfo> Cash)
{
    public static ShopShelves Empty => new([], [], []);

    public static ShopShelves OnSaleNow()
    {
        // With no discount or multiplier running this holds just None; while one runs, None is
        // absent and the ordinary currency packs leave the shelves.
        var variants = PromoUtils.Convert(StaticData.Data.Promo.Where(promo => promo.IsActive).Select(promo => promo.Type));
        var packs = StaticData.Data.ShopPacks.Where(pack => pack.IsActive).OrderBy(PriceKey).ToLookup(pack => pack.Type);
        return new(
            [.. packs[ShopPackType.StarterPack].Where(pack => !IsMarkedBought(pack))],
            [.. packs[ShopPackType.Hard_Currency].Where(pack => variants.Contains(pack.PromoType))],
            [.. packs[ShopPackType.Soft_Currency].Where(pack => variants.Contains(pack.PromoType))]);
    }

    /// <summary>The same, with the sales that promotions push forward at the top.</summary>
    public ShopShelves WithFeaturedFirst() => this with { Sales = [.. Sales.OrderByDescending(pack => pack.ShopPreviewOrder)] };

    /// <summary>
    /// Null means that the tab has no shelf here, unlike an empty list, which is a shelf with
    /// nothing on sale.
    /// </summary>
    public List<ShopPackInfo>? Of(MenuButtonType tab) => tab switch
    {
        MenuButtonType.Sales => Sales,
        MenuButtonType.Crystals => Crystals,
        MenuButtonType.Cash => Cash,
        _ => null,
    };

    private static bool IsMarkedBought(ShopPackInfo pack) =>
        Engine.Current.Preferences.GetString(PreferenceKeys.StarterPackBought(pack)) == "true";

    /// <summary>
    /// Compares prices as numbers, since as text "$12" would sort before "$5".
    /// </summary>
    private static int PriceKey(ShopPackInfo pack) =>
        int.TryParse(pack.Price.Replace("$", "", StringComparison.Ordinal), CultureInfo.InvariantCulture, out var key) ? key : 0;
}
