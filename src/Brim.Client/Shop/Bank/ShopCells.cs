using Brim.Client.UI;
using Brim.Client.UI.Cells;

namespace Brim.Client.Shop;

/// <summary>An item of a pack, with how many of it there are, which says what it is when pressed.</summary>
public abstract class PackItemCell(float size, string countPrefix) : View
{
    private Image icon = null!;
    private Label count = null!;
    private Button button = null!;

    /// <param name="item">The item, whose count is how many the pack holds.</param>
    public void Init(ItemStaticData item)
    {
        icon.Show(item.IconResourceId);
        count.Text = countPrefix + item.Count;
        button.SetClick(() => ItemTooltips.Show(item, Owner, ItemTooltips.Named));
    }

    protected override SceneObject Layout() => Kit.CountedCell(out icon, out count, out _).Sized(size).Pressable(out button);
}

/// <summary>An item on a sale's card.</summary>
public sealed class UISaleShopItem() : PackItemCell(Sizes.Touch, "x");

/// <summary>The roomier cell, for a list of all that a pack holds.</summary>
public sealed class UIShopItem() : PackItemCell(Sizes.Medium, "x ");

/// <summary>A sticker with a percentage.</summary>
public sealed class UIDiscountItem : View
{
    private Label discountValue = null!;

    public void Init(float discount) => discountValue.Text = PackFacts.Percent(discount);

    protected override SceneObject Layout() => Kit.Sticker(out discountValue);
}
