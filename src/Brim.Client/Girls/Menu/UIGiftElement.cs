/*
 * Shows a gift as a card with its coin bonuses and either a price button or an owned mark. Init
 * can be called again on the same card, and compares the gift with the one shown before to notice
 * a purchase. The card doesn't buy anything itself: a tap on the price passes the gift to the
 * callback given to Init. UIGifModifierElement draws the single bonus lines.
 */
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Girls.Menu;

/// <summary>A gift: what it is, what it adds, and its price until it has been given.</summary>
public sealed class UIGiftElement : View
{
    private Image icon = null!;
    private Label title = null!;
    private SceneObject modifiersTransform = null!, buyButtonOwnedText = null!;
    private UIMultyStateButton buyButton = null!;
    private Action<GiftStaticData>? callback;

    /// <summary>
    /// Null until the first Init; the tap handler and the tutorial's condition both check for that.
    /// </summary>
    public GiftStaticData? Info { get; private set; }

    public void Init(GiftStaticData gift, Action<GiftStaticData>? onBuy)
    {
        callback = onBuy;
        // Celebrates a gift that has just become owned: same gift as before, owned now, but with
        // the owned mark still hidden. A new card never passes, since its Info is null. The test
        // must stay above the lines that set Info and show the mark, or it could not tell the
        // change.
        if (gift == Info && gift.Owned && !buyButtonOwnedText.IsActive)
            icon.Owner.Punch(0.3f, 0.4f);

        Info = gift;
        title.ShowKey(gift.TitleKey);
        icon.Sprite = gift.Icon;
        SetModifiers(gift);

        buyButton.Init(new MultyStateButtonInfo(gift.CurrencyCostValue, OnBuyButtonClick, gift.CurrencyCostType));
        // Ownership alone decides between button and mark, so exactly one of the two is switched
        // on.
        buyButton.SetActive(!gift.Owned);
        buyButtonOwnedText.SetActive(gift.Owned);
        Owner.SetSurface(gift.Owned ? Surface.CardMint : Surface.Card);
    }

    /// <summary>Makes this the gift that the tutorial points at.</summary>
    public void MarkForTutorial() =>
        Owner.Taught(TutorialStageType.GirlGift1, buyButton.MainButton,
        when: () => Info is { } gift && Spending.Affords(CurrencyType.Hard, gift.CurrencyCostValue));

    private void OnBuyButtonClick()
    {
        // Passes on the gift that the card shows at the time of the tap.
        if (Info is { } gift)
            callback?.Invoke(gift);
    }

    /// <summary>One line for each coin bonus, the smallest first.</summary>
    public void SetModifiers(GiftStaticData gift) =>
        modifiersTransform.ShowRows(gift.Modifiers.OrderBy(modifier => modifier.Value),
            (UIGifModifierElement line, GiftModifierData modifier) => line.Init(modifier));

    /// <summary>
    /// The owned mark starts hidden, and Init reveals it for an owned gift.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Card(
            Kit.Cell(out icon, Sizes.Cell),
            Kit.Column(Kit.Text(out title, align: Align.Start), Kit.Column().Gap(0).As(out modifiersTransform)).Gap(6).Flex(),
            Kit.PriceButton(out buyButton),
            Kit.Column(Kit.Icon("done"), Kit.Text("gift_owned", TextStyle.Note).OneLine())
                .Gap(0).Aligned(Align.Center).Wide(Sizes.Large).With(new Entrance()).As(out buyButtonOwnedText).Hidden())
        .AtLeast(height: Sizes.Large + Sizes.Gap);
}

/// <summary>One line of a gift: how many more coins it brings, and for what.</summary>
public sealed class UIGifModifierElement : View
{
    private Label percentBonusText = null!, bonusTypeText = null!;

    public void Init(GiftModifierData modifier)
    {
        percentBonusText.ShowKey("gift_modifier_bonus_text", modifier.Value);
        // For a type other than Talk or Date the second label is left as it was.
        if (modifier.Type is GiftModifierType.Talk or GiftModifierType.Date)
            bonusTypeText.ShowKey(
                modifier.Type == GiftModifierType.Talk ? "gift_modifier_talking_text" : "gift_modifier_dating_text");
    }

    protected override SceneObject Layout() =>
        Kit.Row(
            Kit.Icon(CurrencyType.Soft, 40),
            Kit.Text(out percentBonusText, TextStyle.Accent with { Size = 34 }).OneLine(),
            Kit.Text(out bonusTypeText, TextStyle.Note, Align.Start).OneLine())
        .Gap(10).Aligned(Align.Start);
}
