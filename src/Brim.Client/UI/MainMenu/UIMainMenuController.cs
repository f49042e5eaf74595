/*
 * Links the main menu's window with the map, the shop and the events, which it reaches through
 * Seam, and remembers the current page. Page changes run both ways: SetMenuButton asks the window
 * to slide, and the strip calls SetMenuButton back as a slide begins.
 */
using Brim.Client.UI.Pages;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Windows;

namespace Brim.Client.UI.MainMenu;

/// <summary>Brings the player to the main menu, and answers what is pressed at its map's edge.</summary>
public sealed class UIMainMenuController
    : UIBaseController<UIMainMenuWindow>, IOpenedWithNothing, IOpenedWith<UIMainMenuButtonType>
{
    /// <summary>The current page.</summary>
    public UIMainMenuButtonType MenuButtonType { get; set; }

    public void SendData() => SetMenuButton(UIMainMenuButtonType.Map);

    public void SendData(UIMainMenuButtonType page) => SetMenuButton(page);

    public void SetMenuButton(UIMainMenuButtonType page)
    {
        // Stored before the window is asked, and kept if there is no window yet: its Initialize
        // reads the value. An open window then overwrites it with the page really reached. The
        // call that comes back from the strip ends there, as the distance to that page is already
        // zero.
        MenuButtonType = page;
        Window?.ActivateSelectedMenuButton(page);
    }

    public void OnZoneClick(IMapZone zone, GirlStaticData? girl) => Seam<IMenuMap>.Instance.OnZoneClick(zone, girl);

    public void OnPromoClick(PromoInfo promo) =>
        Seam<IMenuShop>.Instance.Open(promo, isAutomatic: false, tab => Window?.OpenShop(tab), Refresh);

    public void OnEventClick(EventInfo eventInfo) => Seam<IMenuEvents>.Instance.Open(eventInfo, () =>
    {
        // The enum needs its namespace here, because this class has a property of the same name.
        MenuPages.ShowAlone(UIMainMenuButtonType.Quest, Pages.MenuButtonType.EventQuests);
        SetMenuButton(UIMainMenuButtonType.Quest);
    });

    protected override void InitWindow(UIMainMenuWindow window) => window.Initialize(this);

    protected override void AfterWindowShowen()
    {
        Window?.Subscribe(MainInterface.Instance.PlayerData.MainData.OnMainDataChanged, Refresh);
        SoundManager.Instance.PlayMusic("map_theme");

        var isTutorialPending = TutorialManager.Instance.HaveUncompletedTutorial();
        // Called with false as well, so a lock from an earlier tutorial does not outlast it. A
        // pending tutorial also keeps popups from opening over it.
        UIManager.Instance.LockUI(isTutorialPending);
        if (isTutorialPending)
            TutorialManager.Instance.LoadCurrentUncompletedTutorial();
        else if (MenuButtonType == UIMainMenuButtonType.Map)
            Window?.ShowPromoOrEventsPopup();
    }

    protected override void OnHideWindow()
    {
        base.OnHideWindow();
        SoundManager.Instance.ClearAmbient();
    }
}
