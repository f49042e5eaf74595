using Brim.Client.UI;
using Brim.Client.UI.Pages;

namespace Brim.Client.Shop;

/// <summary>Shows the shop page as a window of its own, and keeps it true to the model while it is shown.</summary>
public sealed class UIShopController() : UIPageController<UiShopWindow>(MenuButtonType.Sales)
{
    protected override void InitWindow(UiShopWindow window)
    {
        base.InitWindow(window);
        window.Owner.Add(new ModelFollower(window.Refresh));
    }

    protected override void BeforeShowWindow()
    {
        base.BeforeShowWindow();
        NewServerManager.Instance.SendEvent(new AnalyticShowUIScreenData { screen_name = "shop_screen" });
    }
}
