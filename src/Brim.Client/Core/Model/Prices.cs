namespace Brim.Client.Core.Model;

/// <summary>What the running promotions and events make of a price.</summary>
public static class Prices
{
    extension(StaticData data)
    {
        /// <summary>Whether spending crystals earns the player points in the puzzle event.</summary>
        public bool IsPuzzleEventOn => data.Profile.PuzzleEventData is { isConditoinFulfilled: true, isActive: true };

        public bool IsHalfSpending(CurrencyType currency) => data.Promo.Exists(promo => promo.IsActive
            && (promo.Type, currency) is (PromoType.SoftHalfSpending, CurrencyType.Soft) or (PromoType.HardHalfSpending, CurrencyType.Hard));

        /// <summary>What is charged for something that a half-spending promotion applies to.</summary>
        public int Discounted(CurrencyType currency, int price) => data.IsHalfSpending(currency) ? price / 2 : price;
    }
}
