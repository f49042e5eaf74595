
namespace Brim.Client.UI.Cells;

/// <summary>An item that a date needs: how many of it the player has, and a button that hands it over.</summary>
public sealed partial class UIItemToUnlockElementNew : View
{
    public ItemToUnlock? Info { get; private set; }

    /// <summary>Kept for the popup, which pays for what is missing. The cell never calls it.</summary>
    public Action<ItemToUnlock>? CrystallUnlockCallback { get; private set; }

    private ItemStaticData? Item => StaticData.Data.FindItem(Info?.ItemsId);

    public void Init(ItemToUnlock info, Action<ItemToUnlock>? itemUnlockCallback, Action<ItemToUnlock>? crystallUnlockCallback)
    {
        (Info, CrystallUnlockCallback) = (info, crystallUnlockCallback);
        Refresh();
        tooltipButton.SetClick(Explain);
        unlockButton.SetClick(() =>
        {
            itemUnlockCallback?.Invoke(info);
            Refresh();
        });
    }

    public bool CompareInfo(ItemToUnlock other) => Info?.ItemsId == other.ItemsId;

    public void Refresh()
    {
        if (IsDestroyed || Info is null || Item is not { } item)
            return;

        var isEnough = item.Count >= Info.Count;
        itemIcon.Show(item.IconResourceId);
        itemCountText.Show(item.Count, Info.Count);
        completeIcon.SetActive(Info.Unlocked);
        unlockButton.SetActive(isEnough && !Info.Unlocked);
        if (!Info.Unlocked)
            Owner.SetSurface(isEnough ? Surface.CardMint : Surface.Card);
    }

    private void Explain()
    {
        if (Item is { } item)
            ItemTooltips.Show(item, Owner, ItemTooltips.WithZones);
    }
}
