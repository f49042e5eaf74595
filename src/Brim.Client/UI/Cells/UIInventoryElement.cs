
/*
 * Shows one inventory slot, filled or empty. Init can be called again with another item or null,
 * and a tap on a filled cell opens the item's tooltip.
 */
namespace Brim.Client.UI.Cells;

/// <summary>A cell of the inventory: an item and how many of it the player has, or nothing.</summary>
public sealed class UIInventoryElement : View
{
    private Image icon = null!;
    private Label countText = null!;
    private SceneObject countPill = null!;
    private Button tooltipButton = null!;

    public ItemStaticData? Info { get; private set; }

    public void Init(ItemStaticData? item)
    {
        Info = item;
        icon.SetActive(item is not null);
        countPill.SetActive(item is not null);
        tooltipButton.IsEnabled = item is not null;
        // Returning here leaves the old picture and count in place; they are merely hidden, and
        // the button is disabled.
        if (item is null)
            return;

        icon.Show(item.IconResourceId);
        countText.Show(item.Count);
        tooltipButton.SetClick(() => ItemTooltips.Show(item, Owner));
    }

    protected override SceneObject Layout() =>
        Kit.CountedCell(out icon, out countText, out countPill).Shaped(1, 1).Pressable(out tooltipButton);
}
