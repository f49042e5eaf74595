using Brim.Client.UI;

namespace Brim.Client.Shop;

/// <summary>One pack on the bank's shelves. A touch anywhere on it asks to buy the pack.</summary>
public abstract class UIBaseShopElement : View
{
    public ShopPackInfo Pack { get; private set; } = null!;

    public void Init(ShopPackInfo pack, Action<UIBaseShopElement> buyAction)
    {
        Pack = pack;
        Owner.Require<Button>().SetClick(() => buyAction(this));
        ShowPack();
    }

    protected abstract void ShowPack();
}
