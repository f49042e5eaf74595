using Brim.Client.UI;

namespace Brim.Client.Shop;

/// <summary>One pack on the bank's shelves. A touch anywhere on it asks to buy the pack.</summary>
public abstract class UIBaseShopElement : View
{
    public ShopPackInfo Pack { get; private set; } = null!;

    public void Init(ShopPackInfo pack, Action<ShopPackInfo> buyAction)
    {
        Pack = pack;
        Owner.Require<Button>().SetClick(() => buyAction(pack));
        ShowPack();
    }

    protected abstract void ShowPack();
}
