using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Shop;

/// <summary>
/// The one road of a purchase in coins or crystals, which every button that spends takes: the press, held while what it sent
/// is on its way; the price, checked against the purse; what is missing, told, with the bank offered until the player holds
/// the price or gives up; the purchase, which changes the model at once and sends its action; and the reply, where a refusal
/// takes back what the server did not grant.
/// </summary>
public sealed class Spending
{
    public const string CrystalsKey = "not_enough_crystalls_description";
    public const string CoinsKey = "not_enough_cash_description";

    /// <summary>Longer than the pause within a double click, and shorter than a second press that is meant.</summary>
    public const float HoldSeconds = 0.5f;

    private readonly CurrencyType currency;
    private readonly Func<int> price;
    private readonly Action<int> buy;

    /// <param name="currency">Coins or crystals.</param>
    /// <param name="price">What the player must hold.</param>
    /// <param name="buy">The purchase itself, which does the charging.</param>
    public Spending(CurrencyType currency, int price, Action buy)
        : this(currency, () => price, _ => buy())
    {
    }

    /// <param name="currency">Coins or crystals.</param>
    /// <param name="price">What the player must hold, asked again after each visit to the bank.</param>
    /// <param name="buy">The purchase itself, given the price that was held.</param>
    public Spending(CurrencyType currency, Func<int> price, Action<int> buy) =>
        (this.currency, this.price, this.buy) = (currency, price, buy);

    /// <summary>The bank's weight. It is raised where an open popup would hide the bank.</summary>
    public int BankWeight { get; init; } = 1;

    /// <summary>Runs in place of the purchase when the player closes the bank.</summary>
    public Action? GiveUp { get; init; }

    /// <summary>Buys at once, or after as many visits to the bank as it takes. It charges nothing itself.</summary>
    public void Make()
    {
        var held = price();
        if (Affords(currency, held))
            buy(held);
        else
            OfferBank(held - StaticData.Data.Profile.Balance(currency));
    }

    /// <summary>Whether the player holds <paramref name="price"/>.</summary>
    public static bool Affords(CurrencyType currency, int price) => price <= StaticData.Data.Profile.Balance(currency);

    /// <summary>
    /// Runs <paramref name="press"/> for a press on <paramref name="button"/>, unless a press holds it. A press that sent
    /// something holds its button until the server has answered all of it, and for at least the moment in which the rest of a
    /// double or triple click lands: the player meant one press. That moment holds every other button that spends too, since
    /// the rest of the click may land on a row rebuilt by the answer, and whatever a closing popup has uncovered counts as
    /// shown anew.
    /// </summary>
    /// <param name="button">Whatever stands for the button: the button, or the widget that owns it.</param>
    /// <param name="press">What the press does, which leads to the purchase.</param>
    public static void Press(object button, Action press)
    {
        var holds = Engine.Current.State<Holds>();
        if (IsHeld(button) || Time.UnscaledElapsed - holds.LastSpentAt < HoldSeconds)
            return;

        var hold = new Hold(Time.UnscaledElapsed);
        var sent = NewServerManager.Instance.Sending(press);

        // A press that sent nothing, as one that only chose or led to the bank, holds nothing.
        if (sent.Count > 0)
        {
            (holds[button], holds.LastSpentAt) = (hold, hold.PressedAt);

            // The popup that it was pressed on has often gone, and the rest of the click must not land on what lay below.
            Engine.Current.Input.Uncover();
        }
        foreach (var action in sent)
        {
            hold.Unanswered++;
            action.OnSettled(() => hold.Unanswered--);
        }
    }

    /// <summary>Whether a press on the button is taken now.</summary>
    public static bool IsHeld(object button)
    {
        var holds = Engine.Current.State<Holds>();
        if (!holds.TryGetValue(button, out var hold))
            return false;
        if (hold.Unanswered > 0 || Time.UnscaledElapsed - hold.PressedAt < HoldSeconds)
            return true;

        holds.Remove(button);
        return false;
    }

    /// <summary>
    /// Takes back what a purchase granted at once if the server refuses its <paramref name="action"/>. A profile lists only
    /// what the player has, so none that follows would take a refused purchase away again.
    /// </summary>
    public static void TakeBackIfRefused(PendingAction action, Action undo) => action.OnFailed(() =>
    {
        undo();
        StaticData.Data.Update();
    });

    /// <summary>A weight that lies above every open popup, and is at least <paramref name="weight"/>.</summary>
    internal static int InFront(int weight) => Math.Max(weight, UIPopupManager.Instance.MaxPopupWeight() + 1);

    private void OfferBank(int missing)
    {
        var (key, tab) = currency == CurrencyType.Soft ? (CoinsKey, MenuButtonType.Cash) : (CrystalsKey, MenuButtonType.Crystals);
        TooltipManager.Instance.ShowFloatingTooltip(Locale.Format(key, missing));

        // The bank is confirmed after any attempt at a purchase, whether it was paid or not.
        UIPopupManager.Instance.ShowPopup(ShopPopups.CrystallShopPopup, tab, InFront(BankWeight),
            confirm: _ => Make(),
            cancel: _ => GiveUp?.Invoke());
    }

    private sealed class Hold(double pressedAt)
    {
        public double PressedAt { get; } = pressedAt;

        public int Unanswered { get; set; }
    }

    private sealed class Holds() : Dictionary<object, Hold>(ReferenceEqualityComparer.Instance)
    {
        public double LastSpentAt { get; set; } = double.NegativeInfinity;
    }
}
