namespace Brim.Client.Shop;

/// <summary>The way from "not enough" through the bank and back to what the player wanted.</summary>
public static class Shortfall
{
    public const string CrystalsKey = "not_enough_crystalls_description";
    public const string CoinsKey = "not_enough_cash_description";

    /// <summary>
    /// Runs <paramref name="buy"/> once the player holds the price: at once, or after as many visits to the bank as it takes.
    /// It charges nothing.
    /// </summary>
    /// <param name="currency">Coins or crystals.</param>
    /// <param name="price">What the player must hold.</param>
    /// <param name="buy">The purchase itself.</param>
    /// <param name="weight">The bank's weight. It is raised where an open popup would hide the bank.</param>
    /// <param name="cancel">Runs in place of the purchase when the player closes the bank.</param>
    public static void Afford(CurrencyType currency, int price, Action buy, int weight = 1, Action? cancel = null)
    {
        var missing = price - StaticData.Data.Profile.Balance(currency);
        if (missing <= 0)
        {
            buy();
            return;
        }

        var (key, tab) = currency == CurrencyType.Soft ? (CoinsKey, MenuButtonType.Cash) : (CrystalsKey, MenuButtonType.Crystals);
        TooltipManager.Instance.ShowFloatingTooltip(Locale.Format(key, missing));
        UIPopupManager.Instance.ShowPopup(PopupKinds.CrystallShopPopup, tab, InFront(weight),
            confirm: _ => Afford(currency, price, buy, weight, cancel),
            cancel: _ => cancel?.Invoke());
    }

    internal static int InFront(int weight) => Math.Max(weight, UIPopupManager.Instance.MaxPopupWeight() + 1);
}
