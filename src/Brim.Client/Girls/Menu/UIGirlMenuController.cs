namespace Brim.Client.Girls.Menu;

/// <summary>Shows the selected girl's menu as a whole screen, on the tab that it is asked for.</summary>
public sealed class UIGirlMenuController : UIBaseController<UIGirlMenuWindow>
{
    public MenuButtonType MenuButtonType { get; set; }

    public override void SendData(object?[] args) =>
        MenuButtonType = args is [MenuButtonType tab, ..] ? tab : MenuButtonType.Overview;

    protected override void InitWindow(UIGirlMenuWindow window) => window.Initialize(this);
}
