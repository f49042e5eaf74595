/*
 * Runs the tile of one power-up, which takes its item from the store and its selection from flags
 * in MainData that the tiles share. Init must come first, since it finds the item and wires the
 * button; after that Refresh redraws the tile from the two. A touch goes to OnBuyItemButtonClick,
 * which toggles the flag when the item is in stock, explains when it is locked, and otherwise buys
 * one by way of Spending.
 */
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Match3.Popups;

/// <summary>One power-up before a date. A touch takes it along or leaves it behind, buying one if need be.</summary>
public sealed partial class UIPowerUpElement : View
{
    private const float SelectedAlpha = 0.5f;

    /// <summary>
    /// Null before Init and when the store has no item of this type; touches and redraws then do
    /// nothing.
    /// </summary>
    private ItemStaticData? info;
    private MatchGameMode mode;

    public PowerUpType powerUpType { get; init; }

    /// <summary>The tutorial stage that has the player take it along.</summary>
    public TutorialStageType Lesson { get; init; } = TutorialStageType.None;

    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    private static StaticData Store => StaticData.Data;

    private bool IsLocked => info is not null && PowerUpTerms.IsLocked(info.PowerUpUsage, mode);

    private bool IsSelected => MainData.SelectedPowerUp.HasFlag(powerUpType);

    public void Init(MatchGameMode mode)
    {
        (this.mode, info) = (mode, Store.Items.Find(item => item.PowerUpType == powerUpType));
        if (info is null)
            return;

        // Without adverts this power-up is sold for soft currency. The price is written into the
        // store's own item, and has to be there before the button reads it below.
        if (!Store.Consts.IsShowAds && powerUpType == PowerUpType.AdsPowerUp)
            (info.Cost, info.CostCurrencyType) = (PowerUpTerms.PriceWithoutAdverts, CurrencyType.Soft);

        buyItemButton.Init(new MultyStateButtonInfo(info.Cost, OnBuyItemButtonClick, info.CostCurrencyType));
        icon.Show(info.IconResourceId);
        lockSprite.SetActive(IsLocked);
        if (Store.GetUserSkill(UserSkillType.Flirt) is not null)
        {
            tooltipButton.SetClick(() => ItemTooltips.Show(info, tooltipButton.Owner, Tip));
            tooltipButton.Owner.SetActive(true);
        }

        Refresh();
    }

    public void Refresh()
    {
        if (info is null)
            return;

        count.Text = $"×{info.Count}";
        count.Owner.Parent!.SetActive(info.Count > 0);
        // Count and price exclude each other: a stock of 1 shows the pill, 0 shows the price, and
        // a locked tile with 0 shows neither.
        priceTag.SetActive(info.Count <= 0 && !IsLocked);
        usedSprite.SetActive(IsSelected);
        icon.Alpha = IsSelected ? SelectedAlpha : 1;
        look.Tone = IsLocked ? Tone.Muted : IsSelected ? Tone.Gold : Tone.Violet;
    }

    // Its name and what it does; and, while its price earns berries, what they are for.
    private string Tip(ItemStaticData item) =>
        buyItemButton.Berries is { } berries && priceTag.IsActive
            ? $"{ItemTooltips.Named(item)}\n{Locale.Format("berry_price_use", berries)}"
            : ItemTooltips.Named(item);

    public void OnBuyItemButtonClick()
    {
        // A locked tile goes the same way as one in stock, because the refusal is given there and
        // nothing may be bought for a mode that bars it.
        if (IsLocked || info is { Count: > 0 })
            OnPowerUpActivateButtonClick();
        else if (info?.CostCurrencyType == CurrencyType.Hard)
            BuyHard();
        else if (info?.CostCurrencyType == CurrencyType.Soft)
            BuySoft();
    }

    /// <summary>
    /// The exclusive or flips this type's flag and leaves the others, so a second touch leaves the
    /// power-up behind again. The stock is not changed.
    /// </summary>
    public void OnPowerUpActivateButtonClick()
    {
        if (IsLocked)
            TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("avaliable_not_in_super_date"));
        else if (info is not null)
            MainData.SelectedPowerUp ^= powerUpType;
    }

    public void BuySoft() => Buy(CurrencyType.Soft);

    public void BuyHard() => Buy(CurrencyType.Hard);

    /// <summary>
    /// The toggle changes the flag without redrawing the tile, so Refresh is handed to a follower
    /// here.
    /// </summary>
    protected override void OnAttach() => Owner.Add(new ModelFollower(Refresh));

    // A purchase by way of the bank changes the stock while the popup is hidden.
    protected override void OnEnable() => Refresh();

    private void Buy(CurrencyType currency)
    {
        if (info is not { } item)
            return;

        // The full price is asked of the purse, also while a promotion halves what is charged.
        var before = item.Count;
        new Spending(currency, item.Cost)
        {
            BankWeight = 2,
            Charging = Charging.Discounted,
            Sound = "buy",
            Send = () => NewServerManager.Instance.PurchaseItem(item.Id, 1),
            Grant = () =>
            {
                // What was bought is also taken along, so one touch does both.
                Store.ChangeItemCount(item.Id, 1);
                MainData.SelectedPowerUp |= powerUpType;
            },
            TakeBack = () =>
            {
                // From a stock of 0, Grant makes 1 and this returns it to 0, which also drops the
                // flag. Taking the smaller number keeps a count that has meanwhile fallen below
                // the old one; while stock is left, the selection stays.
                item.Count = Math.Min(item.Count, before);
                if (item.Count <= 0)
                    MainData.SelectedPowerUp &= ~powerUpType;
            },
        }.Make();
    }
}
