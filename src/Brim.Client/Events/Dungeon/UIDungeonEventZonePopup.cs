/*
 * Lets the player choose a level of a dungeon zone and pay for the parts that unlock it. A click
 * on a tile records the choice, then confirms for an unlocked level or swaps to the panel of needs
 * for a locked one. Each part is paid with items or hard currency; both ways meet in Unlock, which
 * marks the part as under way, redraws, sends the request and redraws again when it is settled.
 */
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Events.Dungeon;

/// <summary>The levels of one zone of a dungeon, by their ids.</summary>
public sealed record DungeonEventPopupInfo(List<KeyValuePair<int, DungeonEventLevel>> Levels);

/// <summary>A dungeon zone's levels, and what a locked one asks for. It confirms once a level is chosen to be played.</summary>
public sealed partial class UIDungeonEventZonePopup : UIBasePopup<DungeonEventPopupInfo>
{
    /// <summary>The parts that have been sent and not yet answered. They show as paid, so that none is sent twice.</summary>
    private readonly HashSet<int> partsUnderWay = [];

    /// <summary>
    /// Set by OnClick before the panel of needs is drawn; the unlocking methods rely on it and must
    /// not run earlier.
    /// </summary>
    private DungeonEventLevel selectedLevel = null!;

    private static Match3Data Match => MainInterface.Instance.PlayerData.Match3Data;

    private static DungeonEventInfo? Running =>
        StaticData.Data.DungeonEvents.Values.FirstOrDefault(dungeon => dungeon.Status == SpecialEventStatus.InProgress);

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        var levels = Info.Levels.ConvertAll(pair => pair.Value);
        // The first level names the zone for the whole list; an empty list gets the general title.
        titleText.ShowTitle(
            levels is [var first, ..] ? $"dungeon_event_zone_{first.Zone}".ToLowerInvariant() : "dungeon_event_title");
        GenerateLevels(levels);
        closeButton.SetClick(OnCancel);
        startMatchButton.SetClick(() => Spending.Press(startMatchButton, OnConfirm));
    }

    /// <summary>
    /// An item that is not found gives a null count, which fails the comparison, so nothing is
    /// sent.
    /// </summary>
    public void OnItemUnlockButtonClick(ItemToUnlock part)
    {
        if (StaticData.Data.FindItem(part.ItemsId)?.Count >= part.Count)
            Unlock(part, isForce: false);
    }

    /// <summary>
    /// Pays with hard currency for what the player lacks of the item. The request goes out through
    /// Send, with isForce telling the server of this way of paying.
    /// </summary>
    public void OnCrystallUnlockButtonClick(ItemToUnlock part)
    {
        if (StaticData.Data.FindItem(part.ItemsId) is null)
            return;

        new Spending(CurrencyType.Hard, StaticData.Data.PriceOfMissing(part.ItemsId, part.Count))
        {
            BankWeight = 2,
            Charging = Charging.ByServer,
            Sound = "buy",
            Send = () => Unlock(part, isForce: true),
        }.Make();
    }

    /// <summary>
    /// Looked up again at each click and each payment, because the event may end while the popup is
    /// open.
    /// </summary>
    private static DungeonEventInfo? RunningOrSayNot()
    {
        if (Running is null)
            TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("dungeon_event_over"));
        return Running;
    }

    private void GenerateLevels(List<DungeonEventLevel> levels) =>
        dungeonEventLevelsContainer.ShowRows(levels.OrderBy(level => level.ZoneOrder),
            (UiDungeonLevel tile, DungeonEventLevel level) => tile.Init(level, OnClick));

    /// <summary>
    /// The choice is stored in the shared match data before confirming, so it is in place when the
    /// opener hears of it. Levels that are neither unlocked nor locked lead nowhere from here.
    /// </summary>
    private void OnClick(DungeonEventLevel level)
    {
        if (RunningOrSayNot() is not { } dungeon)
            return;

        (Match.CurrentDungeonEvent, Match.CurrentDungeonLevel, selectedLevel) = (dungeon, level, level);
        if (level.State == DungeonLevelState.Unlocked)
            OnConfirm();
        else if (level.State == DungeonLevelState.Locked)
            GenerateItemsToUnlock();
    }

    /// <summary>
    /// Also runs when a request is settled, by which time the popup may be gone; hence the first
    /// check.
    /// </summary>
    private void GenerateItemsToUnlock()
    {
        if (IsDestroyed)
            return;

        mainPanel.SetActive(false);
        infoPanel.SetActive(true);
        if (selectedLevel.Image != "")
            photoImage.Show(selectedLevel.Image);
        blurImage.SetActive(selectedLevel.State is DungeonLevelState.NotAvaliable or DungeonLevelState.Locked);

        var conditions = selectedLevel.UnlockConditions.Values;
        var parts = conditions.Select(each =>
            new ItemToUnlock { ItemsId = each.Parameter, Count = each.Count, Unlocked = IsPaid(each) });
        itemsToUnlockContainer.ShowRows(parts,
            (UIItemToUnlockElementNew cell, ItemToUnlock part) =>
                cell.Init(part, OnItemUnlockButtonClick, OnCrystallUnlockButtonClick));
        // Asks for IsUnlocked and not IsPaid: with one part unlocked and the other still under
        // way, both show as paid but the start button stays off. A level without conditions can be
        // started.
        startMatchButton.IsInteractable = conditions.All(each => each.IsUnlocked);
    }

    private bool IsPaid(DungeonEventLevelUnlockCondition condition) =>
        condition.IsUnlocked || partsUnderWay.Contains(condition.Id);

    /// <summary>
    /// Finds the condition by its item, skipping those already paid or under way. If two ask for
    /// the same item, the first unpaid one is taken.
    /// </summary>
    private void Unlock(ItemToUnlock part, bool isForce)
    {
        var due = selectedLevel.UnlockConditions.Values.FirstOrDefault(each => each.Parameter == part.ItemsId && !IsPaid(each));
        if (due is null || RunningOrSayNot() is not { } dungeon)
            return;

        // Must come before the redraw and the request, since both the cells and the check above go
        // by this set.
        partsUnderWay.Add(due.Id);
        GenerateItemsToUnlock();
        NewServerManager.Instance.UnlockDungeonEventLevelPart(dungeon.Id, selectedLevel.Id, due.Id, isForce, Settle)
            .OnFailed(Settle);

        // Serves success and failure alike. Once the mark is gone, the part shows as paid only if
        // its condition is now unlocked, so after a failed request it can be paid again.
        void Settle()
        {
            partsUnderWay.Remove(due.Id);
            GenerateItemsToUnlock();
        }
    }
}
