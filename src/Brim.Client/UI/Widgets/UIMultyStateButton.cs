namespace Brim.Client.UI.Widgets;

public enum ButtonState
{
    Default = 0,
    PromoDiscount = 1,
}

/// <summary>What a price button asks of the shop, which answers it as the game starts.</summary>
public interface IPriceButtons
{
    /// <summary>Whether a promotion halves what is spent in <paramref name="currency"/>.</summary>
    bool IsHalved(CurrencyType currency);

    /// <summary>Runs <paramref name="press"/> for a press on <paramref name="button"/>, unless a purchase holds it.</summary>
    void Press(object button, Action press);
}

/// <summary>What a price button offers.</summary>
/// <param name="Value">The full price.</param>
/// <param name="Callback">Runs on a click, and does the charging.</param>
/// <param name="Currency">What the price is in.</param>
/// <param name="AutoCheckState">Shows half the price while a promotion halves that currency's spending.</param>
/// <param name="BerryForceDisable">Never shows the puzzle event's points.</param>
public sealed record MultyStateButtonInfo(
    int Value, Action? Callback, CurrencyType Currency = CurrencyType.Hard,
    bool AutoCheckState = true, bool BerryForceDisable = false);

/// <summary>A price button that knows of half-price promotions and of the event points that a purchase earns.</summary>
public sealed partial class UIMultyStateButton : View
{
    private MultyStateButtonInfo info = new(0, null);
    private UIBerryCountElement? berry;

    /// <summary>The one button of both states, for whoever points at it.</summary>
    public Button MainButton => mainButton;

    public ButtonState State { get; private set; }

    /// <summary>The event points that paying this price earns, while its badge shows them.</summary>
    public int? Berries => berry is { Owner.IsActive: true } ? (int)MathF.Floor(BerriesEarned) : null;

    private float BerriesEarned => info.Value * StaticData.Data.PuzzleEventData.ScorePerHard / (IsHalved ? 2 : 1);

    private static IPriceButtons Shop => Seam<IPriceButtons>.Instance;

    private bool IsHalved => State == ButtonState.PromoDiscount;

    public void Init(MultyStateButtonInfo offer)
    {
        info = offer;
        currencyIcon.Show(info.Currency.IconId);
        SetState(info.AutoCheckState && Shop.IsHalved(info.Currency) ? ButtonState.PromoDiscount : ButtonState.Default);
    }

    public void SetInteractable(bool isInteractable) => mainButton.IsInteractable = isInteractable;

    public void SetState(ButtonState state)
    {
        if (!Enum.IsDefined(state))
            return;

        State = state;
        mainText.Show(IsHalved ? info.Value / 2 : info.Value);
        discountText.Show(info.Value);
        discountTag.SetActive(IsHalved);
        ShowBerry();
    }

    protected override void OnAttach() => mainButton.Clicked += () => Shop.Press(this, () => info.Callback?.Invoke());

    private void ShowBerry()
    {
        var earnsPoints = info is { BerryForceDisable: false, Currency: CurrencyType.Hard } && StaticData.Data.IsPuzzleEventOn;
        if (earnsPoints)
            berry ??= MakeBerry();
        berry?.SetActive(earnsPoints);
        berry?.SetCount(BerriesEarned);
    }
}
