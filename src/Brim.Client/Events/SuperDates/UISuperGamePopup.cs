/*
 * Leads from the list of a girl's super dates to one that is open, and then confirms.
 * `OnLevelChosen` stores the level and branches: an open one confirms at once, a free one is first
 * opened by the server, and any other brings up the item panel. There the items are given singly
 * or all together, each through `HandOver`, which marks the item and calls `Refresh`. The start
 * button appears once nothing is needed any more.
 */
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Events.SuperDates;

/// <summary>A girl's super dates as tiles. It confirms once the chosen one is open.</summary>
public sealed partial class UISuperGamePopup : SuperDatePopup
{
    private bool isOpeningForFree;

    private static bool IsFree => Store.Consts.IsFreeSuperDate;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        titleText.Text = Title.ToUpperInvariant();
        banner.Show(Info, MainInterface.Instance.PlayerData.MainData.SelectedZone, MatchGameMode.SuperGame);
        superGameLevelsContainer.ShowRows(Info.SuperDateData.OrderBy(level => level.Level),
            (UISuperGameLevel tile, SuperDateStaticData level) => tile.Init(level, Info, OnLevelChosen));

        secondCloseButton.Clicked += OnCancel;
        unlockAllButton.Clicked += () => Spending.Press(unlockAllButton, UnlockAll);
        startMatchButton.Clicked += Start;
    }

    /// <summary>Makes the cells and the buttons say what is still needed.</summary>
    public override void Refresh()
    {
        // A refusal from the server can call this after the popup is gone, and model changes can
        // call it before a level is chosen.
        if (IsDestroyed || !infoPanel.IsActive)
            return;

        // Nothing needed and nothing to pay are different cases: with two items left, both owned,
        // the cost is 0 but the date is not paid, so the unlock button stays, without a price or
        // crystal.
        var isPaid = Needed is [];
        var cost = Needed.Sum(CostOf);
        ShowCells();
        Lock.SetActive(!isPaid && !IsFree);
        hint.ShowKey(isPaid ? "super_date_ready" : "super_date_needs");
        startMatchButton.SetActive(isPaid || IsFree);
        unlockAllButton.SetActive(!isPaid && !IsFree);
        gemsIconTransform.SetActive(cost > 0);
        unlockAllButtonText.Text =
            (cost > 0 ? Locale.Get("unlok_all") + cost : Locale.Get("unlok_all_4_items")).ToUpperInvariant();
    }

    /// <summary>Counts the item as given at once, and takes that back if the server does not.</summary>
    protected override void HandOver(ItemToUnlock item, bool isForce)
    {
        // The mark is set before the request goes out, so a second press on the same item ends
        // here and sends nothing.
        if (item.Unlocked)
            return;

        item.Unlocked = true;
        Spending.TakeBackIfRefused(NewServerManager.Instance.OpenGirlSuperGame(Info.Id, item, isForce), () =>
        {
            // Clearing the mark puts the item back into `Needed`, and the refresh brings back its
            // cell and the unlock button.
            item.Unlocked = false;
            Refresh();
        });
        Refresh();
    }

    private void OnLevelChosen(SuperDateStaticData level)
    {
        selectedSuperGameLevel = level;
        if (level.IsOpen)
            OnConfirm();
        else if (IsFree)
            OpenForFree(level);
        else
            ShowItems(level);
    }

    private void ShowItems(SuperDateStaticData level)
    {
        // The photo number is the level moved past the ordinary dates: if `MAX_DATE_LEVEL` were 9,
        // level 2 would show photo 11.
        if (Store.FindPhoto(level.PhotoId) is not null)
            photoImage.Show($"girl_{Info.Id}_photo_{level.Level + StaticConsts.MAX_DATE_LEVEL}_full");
        blurImage.SetActive(true);
        mainPanel.SetActive(false);
        infoPanel.SetActive(true);
        Refresh();
    }

    private void OpenForFree(SuperDateStaticData level)
    {
        // One request at a time: the flag is cleared only on failure, so that the player can try
        // again.
        if (isOpeningForFree)
            return;

        isOpeningForFree = true;
        NewServerManager.Instance.OpenGirlSuperGameFree(Info.Id, level.Level, () =>
        {
            // The reply may come after the player has closed the popup.
            if (!IsDestroyed)
                OnConfirm();
        }).OnFailed(() => isOpeningForFree = false);
        ReportUnlock();
    }

    private void UnlockAll()
    {
        // Owned items go first and are marked at once, so the next line reads a shorter `Needed`:
        // of three items with two owned, only the third is left to price. `Needed` builds a new
        // list on each read, so marking items does not disturb the loop.
        Needed.ForEach(UnlockWithItems);
        var lacking = Needed.FindAll(item => CostOf(item) > 0);
        // The list is kept for the callback, so the items handed over are the ones that were
        // priced.
        PayCrystals(lacking.Sum(CostOf), () => lacking.ForEach(item => HandOver(item, isForce: true)));
    }

    private void Start()
    {
        if (IsFree)
            ReportUnlock();
        OnConfirm();
    }

    private void ReportUnlock() => NewServerManager.Instance.SendEvent(
        new AnalyticUnlockSuperDateData { girl_id = Info.Id, super_date_level = Info.CurrentSuperDate });
}
