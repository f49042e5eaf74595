using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Shop;

/// <summary>Who takes the price off the purse.</summary>
public enum Charging
{
    /// <summary>The purse is charged at once with the price that was held.</summary>
    Full,

    /// <summary>The full price is held, and the purse charged at once with what a running promotion leaves of it.</summary>
    Discounted,

    /// <summary>The server charges, and its reply brings the new balance.</summary>
    ByServer,
}

/// <summary>
/// The one road of a purchase in coins or crystals, which every button that spends takes: the press, held while what it sent
/// is on its way; the price, checked against the purse; what is missing, told, with the bank offered until the player holds
/// the price or gives up; and the purchase. A purchase says what it sends and what it grants at once; the road plays its sound,
/// sends, grants, charges, counts what was spent towards the quests, tells it, and takes back what was granted if the server
/// refuses.
/// </summary>
/// <param name="currency">Coins or crystals.</param>
/// <param name="price">What the player must hold, asked again after each visit to the bank.</param>
public sealed class Spending(CurrencyType currency, Func<int> price)
{
    public const string CrystalsKey = "not_enough_crystalls_description";
    public const string CoinsKey = "not_enough_cash_description";

    /// <summary>Longer than the pause within a double click, and shorter than a second press that is meant.</summary>
    public const float HoldSeconds = 0.5f;

    private object? pressed;

    /// <param name="currency">Coins or crystals.</param>
    /// <param name="price">What the player must hold.</param>
    public Spending(CurrencyType currency, int price)
        : this(currency, () => price)
    {
    }

    /// <summary>Whether the purchase is still to be made, asked again after each visit to the bank.</summary>
    public Func<bool>? IsWanted { get; init; }

    /// <summary>Played first.</summary>
    public string? Sound { get; init; }

    /// <summary>Sends the purchase. A refusal of anything it sends takes back <see cref="Grant"/>.</summary>
    public Action? Send { get; init; }

    /// <summary>What the player gets at once, before the server has answered.</summary>
    public Action? Grant { get; init; }

    /// <summary>Undoes <see cref="Grant"/>. It may run after a profile has already set things right.</summary>
    public Action? TakeBack { get; init; }

    public Charging Charging { get; init; } = Charging.Full;

    /// <summary>The purchase's own quest progress and records, counted before what was spent.</summary>
    public Action? Report { get; init; }

    /// <summary>Whether a toast tells what the purchase cost.</summary>
    public bool TellsCost { get; init; }

    /// <summary>Runs last, given the price that was held.</summary>
    public Action<int>? Then { get; init; }

    /// <summary>The bank's weight. It is raised where an open popup would hide the bank.</summary>
    public int BankWeight { get; init; } = 1;

    /// <summary>Runs in place of the purchase when the player closes the bank.</summary>
    public Action? GiveUp { get; init; }

    /// <summary>Buys at once, or after as many visits to the bank as it takes.</summary>
    public void Make()
    {
        // A purchase made after the bank is held as one made by the press that led there.
        pressed ??= Engine.Current.State<Holds>().Pressing ?? this;
        if (IsWanted?.Invoke() == false)
            return;

        var held = price();
        if (Affords(currency, held))
            Buy(held);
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
        if (IsHeld(button) || Time.UnscaledElapsed - Engine.Current.State<Holds>().LastSpentAt < HoldSeconds)
            return;

        RunHeld(button, press);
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

    // Runs the press and holds the button with whatever it sent.
    private static void RunHeld(object button, Action press)
    {
        var holds = Engine.Current.State<Holds>();
        var hold = new Hold(Time.UnscaledElapsed);
        var outer = holds.Pressing;
        holds.Pressing = button;
        IReadOnlyList<PendingAction> sent;
        try
        {
            sent = NewServerManager.Instance.Sending(press, isPressed: true);
        }
        finally
        {
            holds.Pressing = outer;
        }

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

    private void Buy(int held)
    {
        var charge = Charging switch
        {
            Charging.Full => held,
            Charging.Discounted => Prices.Discounted(currency, held),
            _ => 0,
        };

        if (Sound is not null)
            SoundManager.Instance.PlaySound(Sound);
        var sent = Send is null ? [] : NewServerManager.Instance.Sending(Send);
        Grant?.Invoke();
        if (TakeBack is not null)
        {
            var isTakenBack = false;
            foreach (var action in sent)
                TakeBackIfRefused(action, () =>
                {
                    if (!isTakenBack)
                        TakeBack();
                    isTakenBack = true;
                });
        }

        if (charge != 0 && currency == CurrencyType.Soft)
            StaticData.Data.ChangeSoft(-charge);
        else if (charge != 0)
            StaticData.Data.ChangeHard(-charge);
        Report?.Invoke();
        if (charge > 0)
            Seam<IQuests>.Instance.UpdateQuestProgress(
                currency == CurrencyType.Soft ? QuestGoalType.SpendSoftCurrency : QuestGoalType.SpendHardCurrency, charge);

        var cost = Charging == Charging.ByServer ? held : charge;
        if (TellsCost && cost > 0)
            TooltipManager.Instance.ShowIncomeTooltip(-cost, currency.IconId);
        Then?.Invoke(held);
    }

    private void OfferBank(int missing)
    {
        var (key, tab) = currency == CurrencyType.Soft ? (CoinsKey, MenuButtonType.Cash) : (CrystalsKey, MenuButtonType.Crystals);
        TooltipManager.Instance.ShowFloatingTooltip(Locale.Format(key, missing));

        // The bank is confirmed after any attempt at a purchase, whether it was paid or not.
        UIPopupManager.Instance.ShowPopup(ShopPopups.CrystallShopPopup, tab, InFront(BankWeight),
            confirm: _ => RunHeld(pressed!, Make),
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

        /// <summary>What stands for the button whose press is running.</summary>
        public object? Pressing { get; set; }
    }
}
