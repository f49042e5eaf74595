namespace Brim.Client.UI.MainMenu;

/// <summary>Brings the player to the main menu, and answers what is pressed on its map.</summary>
public sealed class UIMainMenuController : UIBaseController<UIMainMenuWindow>, IOpenedWith<UIMainMenuButtonType>
{
    /// <summary>The current page.</summary>
    public UIMainMenuButtonType MenuButtonType { get; set; }

    private static UIPopupManager Popups => UIPopupManager.Instance;

    public override void SendData() => SetMenuButton(UIMainMenuButtonType.Map);

    public void SendData(UIMainMenuButtonType page) => SetMenuButton(page);

    public void SetMenuButton(UIMainMenuButtonType page)
    {
        MenuButtonType = page;
        Window?.ActivateSelectedMenuButton(page);
    }

    public VisitGirlPopupType CheckZoneAvaliability(ZoneData zone) => MapGameplayManager.Instance.CheckZoneAvaliability(zone);

    /// <summary>Offers a visit to an open zone, or the unlocking of a locked one.</summary>
    public void OnZoneClick(Zone zone, GirlStaticData? girl)
    {
        var status = CheckZoneAvaliability(zone.Data);
        if (!zone.Data.IsAvaliable)
        {
            Offer(new VisitGirlPopupInfo(status, zone.Data, [], zone.UnlockGirls.FirstOrDefault()), zone.Unlock);
        }
        else if (girl is { State: GirlState.NotAvaliable })
        {
            TooltipManager.Instance.ShowFloatingTooltip(Locale.Format("sleeping_girl_tooltip", Locale.Get(girl.Name)));
        }
        else
        {
            var present = MapGameplayManager.Instance.GetGirlsAtZone(zone.Type);
            girl ??= present is [var first, ..] ? StaticData.Data.FindGirl(first) : null;
            Offer(new VisitGirlPopupInfo(status, zone.Data, present, girl), DialogGameplayManager.Instance.ShowDialogScreen);
        }

        static void Offer(VisitGirlPopupInfo visit, Action accept) =>
            Popups.ShowPopup(GirlPopups.VisitGirlPopup, visit, weight: 1, confirm: _ => accept());
    }

    public void OnPromoClick(PromoInfo promo) =>
        PromoOffer.Open(promo, isAutomatic: false, tab => Window?.OpenShop(tab), Refresh);

    public void OnEventClick(EventInfo eventInfo) => Popups.ShowPopup(EventPopups.EventPopup, eventInfo, weight: 1, confirm: _ =>
    {
        UIManager.Instance.ShowWindow<UIQuestsController, Pages.MenuButtonType>(Pages.MenuButtonType.EventQuests);
        SetMenuButton(UIMainMenuButtonType.Quest);
    });

    protected override void InitWindow(UIMainMenuWindow window) => window.Initialize(this);

    protected override void AfterWindowShowen()
    {
        Window?.Subscribe(MainInterface.Instance.PlayerData.MainData.OnMainDataChanged, Refresh);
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
        SoundManager.Instance.ClearAmbient();
    }
}
