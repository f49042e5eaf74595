namespace Brim.Client.Shop;

/// <summary>What promotions mean for the bank.</summary>
public static class PromoUtils
{
    /// <summary>The variants of the currency packs that are on sale while promotions of these types run.</summary>
    public static List<ShopPackPromoType> Convert(IEnumerable<PromoType> running) =>
    [
        .. running
            .Where(type => type is PromoType.Discount or PromoType.Multiplier)
            .Select(type => type == PromoType.Discount ? ShopPackPromoType.Discount : ShopPackPromoType.Multiple)
            .DefaultIfEmpty(ShopPackPromoType.None),
    ];
}
