namespace Brim.Client.UI.MainMenu;

/// <summary>Brings the player to the main menu, and answers what is pressed on its map.</summary>
public sealed class UIMainMenuController : UIBaseController<UIMainMenuWindow>
{
    private Maindata? followed;

    /// <summary>The current page.</summary>
    public UIMainMenuButtonType MenuButtonType { get; set; }

    private static UIPopupManager Popups => UIPopupManager.Instance;

    public override void SendData(object?[] args) =>
        SetMenuButton(args is [UIMainMenuButtonType page, ..] ? page : UIMainMenuButtonType.Map);

    public void SetMenuButton(UIMainMenuButtonType page)
    {
        MenuButtonType = page;
        Window?.ActivateSelectedMenuButton(page);
    }

    public VisitGirlPopupType CheckZoneAvaliability(ZoneData zone) => MapGameplayManager.Instance.CheckZoneAvaliability(zone);

    // JOIN(Zone): OnZoneClick(zone, girl)

    public void OnPromoClick(PromoInfo promo) => PromoOffer.Open(promo, isAutomatic: false, tab => Window?.OpenShop(tab), Refresh);

    public void OnEventClick(EventInfo eventInfo) => Popups.ShowPopup(UIpopupType.EventPopup, eventInfo, weight: 1, confirm: _ =>
    {
        // JOIN(UIQuestsController): UIManager.Instance.ShowWindow<UIQuestsController>(Pages.MenuButtonType.EventQuests);
        SetMenuButton(UIMainMenuButtonType.Quest);
    });

    protected override void InitWindow(UIMainMenuWindow window) => window.Initialize(this);

    protected override void AfterWindowShowen()
    {
        Follow(MainInterface.Instance.PlayerData.MainData);
        SoundManager.Instance.PlayMusic("map_theme");

        var isTutorialPending = TutorialManager.Instance.HaveUncompletedTutorial();
        UIManager.Instance.LockUI(isTutorialPending);
        if (isTutorialPending)
            TutorialManager.Instance.LoadCurrentUncompletedTutorial();
        else if (MenuButtonType == UIMainMenuButtonType.Map)
            Window?.ShowPromoOrEventsPopup();
    }

    protected override void OnHideWindow()
    {
        base.OnHideWindow();
        Follow(null);
        SoundManager.Instance.ClearAmbient();
    }

    private void Follow(Maindata? mainData)
    {
        followed?.OnMainDataChanged -= Refresh;
        (followed = mainData)?.OnMainDataChanged += Refresh;
    }
}
