using Brim.Client.UI.Pages;
using Brim.Client.UI.Windows;

namespace Brim.Client.Girls.Menu;

/// <summary>Shows the selected girl's menu as a whole screen, on the tab that it is asked for.</summary>
public sealed class UIGirlMenuController
    : UIBaseController<UIGirlMenuWindow>, IOpenedWithNothing, IOpenedWith<MenuButtonType>
{
    public MenuButtonType MenuButtonType { get; set; }

    public void SendData() => MenuButtonType = MenuButtonType.Overview;

    public void SendData(MenuButtonType tab) => MenuButtonType = tab;

    protected override void InitWindow(UIGirlMenuWindow window) => window.Initialize(this);
}
