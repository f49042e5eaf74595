/*
 * Shows an item required for a date, with the owned count against the needed one, and passes the
 * requirement to the callback when the button is clicked.
 */
namespace Brim.Client.UI.Cells;

/// <summary>An item that a date needs, as a row with a worded button.</summary>
public sealed class UIItemToUnlockElement : View
{
    private Image itemIcon = null!;
    private Label itemCountText = null!, unlockButtonText = null!;
    private Button unlockButton = null!;

    public void Init(ItemToUnlock info, Action<ItemToUnlock>? callback)
    {
        // An unknown item id leaves the row as it was, with no click set.
        if (StaticData.Data.FindItem(info.ItemsId) is not { } item)
            return;

        itemIcon.Show(item.IconResourceId);
        itemCountText.Show(item.Count, info.Count);
        unlockButtonText.ShowKey(info.Unlocked ? "unlocked" : "unlock");
        // Only an earlier unlock disables the button; the counts are not compared here.
        unlockButton.IsInteractable = !info.Unlocked;
        unlockButton.SetClick(() => callback?.Invoke(info));
    }

    protected override SceneObject Layout() =>
        Kit.Card(
            Kit.Cell(out itemIcon),
            Kit.Text(out itemCountText, TextStyle.Heading, Align.Start).Flex(),
            Kit.Button(out unlockButton, out unlockButtonText));
}
