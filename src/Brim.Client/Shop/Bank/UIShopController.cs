namespace Brim.Client.Shop;

/// <summary>Shows the shop page as a window of its own, and keeps it true to the model while it is shown.</summary>
public sealed class UIShopController() : UIPageController<UiShopWindow>(MenuButtonType.Sales)
{
    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    protected override void BeforeShowWindow()
    {
        base.BeforeShowWindow();
        NewServerManager.Instance.SendEvent(new AnalyticShowUIScreenData { screen_name = "shop_screen" });
    }

    protected override void AfterWindowShowen()
    {
        base.AfterWindowShowen();
        MainData.OnMainDataChanged -= Refresh;
        MainData.OnMainDataChanged += Refresh;
    }

    protected override void OnHideWindow()
    {
        base.OnHideWindow();
        MainData.OnMainDataChanged -= Refresh;
    }
}
