using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Popups;

namespace Brim.Client.Events.SuperDates;

/// <summary>A girl and one of her super dates.</summary>
public sealed record SupergamePopupData(GirlStaticData Girl, SuperDateStaticData Superdate);

/// <summary>What both super-date popups do: show the items that a level needs, and take them or crystals.</summary>
public abstract class SuperDatePopup : UIBasePopup<GirlStaticData>
{
    protected Button closeButton = null!, startMatchButton = null!;
    protected Label titleText = null!;
    protected Image photoImage = null!;
    protected SceneObject infoPanel = null!, itemsToUnlockContainer = null!;
    protected SuperDateStaticData? selectedSuperGameLevel;
    protected List<UIItemToUnlockElementNew> itemsToUnlockGOs = [];

    protected static StaticData Store => StaticData.Data;

    protected string Title => Locale.Format("super_date_with", Locale.Get(Info.Name));

    /// <summary>The chosen level's items that are still to be handed over.</summary>
    protected List<ItemToUnlock> Needed => selectedSuperGameLevel?.ItemsToUnlock.FindAll(item => !item.Unlocked) ?? [];

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        closeButton.Clicked += OnCancel;
        Owner.Add(new ModelFollower(Refresh));
    }

    /// <summary>The bank may have sold items while it covered the popup.</summary>
    public override void Show()
    {
        base.Show();
        Refresh();
    }

    /// <summary>The crystals that make up for what the player lacks of an item; none for an unknown item.</summary>
    protected static int CostOf(ItemToUnlock item) => Store.PriceOfMissing(item.ItemsId, item.Count);

    protected static bool IsOwned(ItemToUnlock item) => Store.FindItem(item.ItemsId)?.Count >= item.Count;

    /// <summary>Each item handed over takes itself back if the server refuses it.</summary>
    protected static void PayCrystals(int amount, Action handOver) => new Spending(CurrencyType.Hard, amount)
    {
        BankWeight = 2,
        Charging = Charging.ByServer,
        Sound = "buy",
        Send = handOver,
    }.Make();

    protected abstract void HandOver(ItemToUnlock item, bool isForce);

    protected void ShowCells() => itemsToUnlockGOs = itemsToUnlockContainer.ShowRows(selectedSuperGameLevel?.ItemsToUnlock ?? [],
        (UIItemToUnlockElementNew cell, ItemToUnlock item) => cell.Init(item, UnlockWithItems, UnlockWithCrystals));

    protected void UnlockWithItems(ItemToUnlock item)
    {
        if (IsOwned(item))
            HandOver(item, isForce: false);
    }

    private void UnlockWithCrystals(ItemToUnlock item)
    {
        if (Store.FindItem(item.ItemsId) is not null)
            PayCrystals(CostOf(item), () => HandOver(item, isForce: true));
    }
}
