/*
 * Runs the main menu: wires its buttons, shows the purse and energy, and keeps the bottom bar in
 * step with the strip of pages. A press, a swipe or a call from the controller all end in the
 * strip, which may refuse to move. When it does move, its event goes through the controller to
 * ActivateSelectedMenuButton, which lights the right button. Initialize needs the objects that
 * Layout made.
 */
using Brim.Client.UI.Pages;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Windows;

namespace Brim.Client.UI.MainMenu;

/// <summary>Where the player returns between talks and dates: the purse above, five pages, and their buttons below.</summary>
public sealed partial class UIMainMenuWindow : UIBaseWindow<UIMainMenuController>
{
    private const int SecondsPerEnergy = 300;

    private static ProfileStaticData Profile => StaticData.Data.Profile;

    private static int MaxEnergy => StaticData.Data.Consts.MaxEnergyCount;

    public override void Initialize(UIMainMenuController controller)
    {
        base.Initialize(controller);
        // Puts the map at index 0, for which the strip has no maker; a slide before this would
        // throw.
        _subwindows.Initialize(_mapWindow);
        initMap(controller);
        // A swipe by finger reaches the bottom bar only through this event.
        _subwindows.OnSwipeHandledEvent += controller.SetMenuButton;

        addDollarsButton.SetClick(() => OpenShop(MenuButtonType.Cash));
        addCrystalsButton.SetClick(() => OpenShop(MenuButtonType.Crystals));
        addEnergyButton.SetClick(OnAddEnergyButtonClick);
        nextEnergyButton.SetClick(OnNextEnergyButtonClick);
        calendarButton.SetClick(OnCalendarButtonClick);
        girlPromoGroupButton.SetClick(OnGirlPromoGroupButtonClick);
        // The catcher is active only while the grid is open, so the shared toggle can only close
        // it.
        invisibleBack.SetClick(OnGirlPromoGroupButtonClick);
        SetButton(controller.MenuButtonType);

        Log.Info("Main menu init");
    }

    protected override void OnCreate() => Subscribe(LocalizationManager.Instance.OnLocalizationLanguageChanged, Refresh);

    /// <summary>The main menu is where the back key ends.</summary>
    public override void ShowPreviousWindow()
    {
    }

    public override void Refresh()
    {
        // Reaches only the pages in view; a hidden one is refreshed as it slides in.
        _subwindows.Refresh();
        dollarsValue.Show(Profile.SoftCurrency);
        crystallValue.Show(Profile.HardCurrency);
        energyValue.Show(Profile.CurrentEnergy, MaxEnergy);
        energyProgressBar.SetProgress(Profile.CurrentEnergy, MaxEnergy);
        addEnergyButton.SetActive(Profile.CurrentEnergy < MaxEnergy);
        RefreshPromoAndEvents();
    }

    /// <summary>Asks for a page. Should the pager refuse, the buttons stay with the page that is really there.</summary>
    public void ActivateSelectedMenuButton(UIMainMenuButtonType page)
    {
        _subwindows.ShowSubwindow(page);
        // The strip changes its index as a slide begins, so this is already the new page on
        // success. If Quest is asked for during a slide from the map to the shop, the request is
        // refused and Shop stays lit.
        SelectButton(_subwindows.CurrentPage);
    }

    /// <summary>
    /// False for the page already there, during a slide or under a popup; the button then keeps its
    /// look.
    /// </summary>
    public bool OnMenuButtonClick(UIMainMenuButton button) => _subwindows.ShowSubwindow(button.Type);

    public void OpenShop(MenuButtonType tab)
    {
        // Only the shop's own tabs pass; any other is ignored without a slide.
        if (tab is not (MenuButtonType.Sales or MenuButtonType.Crystals or MenuButtonType.Cash))
            return;

        // ShowSubwindow does nothing for the current page, not even change its tab, so that case
        // goes to ShowTab.
        if (_subwindows.CurrentPage == UIMainMenuButtonType.Shop)
            _subwindows.ShowTab(tab);
        else
            _subwindows.ShowSubwindow(UIMainMenuButtonType.Shop, tab);
    }

    private static void OnCalendarButtonClick() => Seam<IMenuEvents>.Instance.ShowCalendar();

    private static void OnAddEnergyButtonClick() => Seam<IMenuShop>.Instance.TryBuyEnergy();

    private static void OnNextEnergyButtonClick()
    {
        // Zero stands for a full interval: 0 gives 5:00, and 125 seconds give 2:05. With full
        // energy the wait is not shown.
        var wait = TimeSpan.FromSeconds(Profile.EnergyUpdateNextTime == 0 ? SecondsPerEnergy : Profile.EnergyUpdateNextTime);
        TooltipManager.Instance.ShowFloatingTooltip(Profile.CurrentEnergy >= MaxEnergy
            ? Locale.Get("max_energy")
            : $"{Locale.Get("next_energy")} {wait.Minutes}:{wait.Seconds:D2}");
    }

    // A new menu can only start on its map, so any other page is shown as a window of its own.
    private void SetButton(UIMainMenuButtonType page)
    {
        foreach (var button in menuButtons)
            button.Init(OnMenuButtonClick);
        SelectButton(page);

        // Picks the tab that a page opens on when shown alone: Shop opens on Sales, for instance.
        // The map falls to null and opens nothing, as it is already in the strip.
        var tab = page switch
        {
            UIMainMenuButtonType.Profile => MenuButtonType.Skills,
            UIMainMenuButtonType.Shop => MenuButtonType.Sales,
            UIMainMenuButtonType.Quest => MenuButtonType.NormalQuests,
            UIMainMenuButtonType.Photos => MenuButtonType.Photos,
            _ => (MenuButtonType?)null,
        };
        if (tab is { } first)
            MenuPages.ShowAlone(page, first);
    }

    private void SelectButton(UIMainMenuButtonType page)
    {
        // Writes the page back to the controller, so its value and the lit button change together.
        // Every button is set, which leaves at most one page's button selected.
        Controller.MenuButtonType = page;
        foreach (var button in menuButtons)
            button.SetState(button.Type == page ? UIMenuButtonState.Selected : UIMenuButtonState.NotSelected);
    }
}
