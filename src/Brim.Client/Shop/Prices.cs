namespace Brim.Client.Shop;

/// <summary>What promotions do to prices in coins and crystals.</summary>
public static class Prices
{
    public static bool IsHalved(CurrencyType currency) => StaticData.Data.Promo.Exists(promo => promo.IsActive
        && (currency, promo.Type) is (CurrencyType.Soft, PromoType.SoftHalfSpending) or (CurrencyType.Hard, PromoType.HardHalfSpending));

    /// <summary>The price, or half of it rounded down while a half-spending promotion of its currency runs.</summary>
    public static int Discounted(CurrencyType currency, int price) => IsHalved(currency) ? price / 2 : price;
}
