namespace Brim.Client.Shop;

/// <summary>What promotions do to prices in coins and crystals.</summary>
public static class Prices
{
    public static bool IsHalved(CurrencyType currency) => currency switch
    {
        CurrencyType.Soft => IsRunning(PromoType.SoftHalfSpending),
        CurrencyType.Hard => IsRunning(PromoType.HardHalfSpending),
        _ => false,
    };

    /// <summary>The price, or half of it rounded down while a half-spending promotion of its currency runs.</summary>
    public static int Discounted(CurrencyType currency, int price) => IsHalved(currency) ? price / 2 : price;

    private static bool IsRunning(PromoType type) => StaticData.Data.Promo.Exists(promo => promo.IsActive && promo.Type == type);
}
