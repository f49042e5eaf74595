/*
 * Builds the popup's tree and fills, through out parameters, the fields that Init and Refresh use,
 * so Layout has to run before either of them.
 */
using Brim.Client.UI;

namespace Brim.Client.Shop;

public sealed partial class UICrystallShopPopup
{
    private Button _closeButton = null!;
    private UIShopView _shopView = null!;
    private Label crystalsHeld = null!, coinsHeld = null!;

    protected override SceneObject Layout() =>
        Kit.Popup("shop_bank_title", out _closeButton,
            Kit.Row(
                Kit.Text("shop_you_have", TextStyle.Note),
                Kit.Sum(CurrencyType.Hard, out crystalsHeld),
                Kit.Sum(CurrencyType.Soft, out coinsHeld)),
            Kit.View(out _shopView).Flex())
        .Tall();
}
