using Brim.Client.UI.Widgets;
using Brim.Client.UI.Windows;

namespace Brim.Client.UI.Pages;

/// <summary>Shows a page of the main menu as a window of its own, on the tab that it is asked for and with a way back.</summary>
public abstract class UIPageController<TPage>(MenuButtonType defaultTab)
    : UIBaseController<TPage>, IOpenedWithNothing, IOpenedWith<MenuButtonType>
    where TPage : SubWindow, new()
{
    private UIAnimation? animation;

    public MenuButtonType MenuButtonType { get; private set; }

    public void SendData() => MenuButtonType = defaultTab;

    public void SendData(MenuButtonType tab) => MenuButtonType = tab;

    protected override void InitWindow(TPage window)
    {
        View.Create<UIPageFrame>(window.Owner);
        (animation = window.Owner.GetOrAdd<UIAnimation>()).Init();
        window.Initialize();
    }

    protected override void AfterWindowShowen()
    {
        Window?.SetTab(MenuButtonType);
        animation?.PlayAnimation(UIAnimationType.Showing);
    }
}
