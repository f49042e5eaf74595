/*
 * Keeps the girl screen in step with the player's data. Initialize wires the buttons and hands
 * Refresh to a follower, and Refresh reads purse, energy, time of day and selected girl afresh
 * each time. The open tab is kept in the controller and not here, so a tab click writes it there
 * and then refreshes.
 */
using Brim.Client.Shop;
using Brim.Client.Story.Dialogs;
using Brim.Client.Story.Map;
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Widgets;
using Brim.Client.UI.Windows;

namespace Brim.Client.Girls.Menu;

/// <summary>The selected girl's menu as a whole screen, with the purse above it and a tab for her skills.</summary>
public sealed partial class UIGirlMenuWindow : UIBaseWindow<UIGirlMenuController>
{
    public override void Initialize(UIGirlMenuController controller)
    {
        base.Initialize(controller);
        // Set before any panel is opened, so that the overview names gems by their title key from
        // the first showing.
        overviewPanel.GemKey = gem => gem.TitleLocalizationKey;
        foreach (var button in menuButtons)
            button.Init(OnMenuButtonClick);

        backButton.SetClick(ShowPreviousWindow);
        addDollarsButton.SetClick(OnAddDollarsButtonClick);
        addCrystalsButton.SetClick(OnAddCrystalsButtonClick);
        addEnergyButton.SetClick(
            () => UIBuyEnergyPopup.TryBuyEnergy(bankWeight: 1, descriptionKey: "buy_energy_short_description"));
        Owner.Add(new ModelFollower(Refresh));
    }

    public override void ShowPreviousWindow() => DialogGameplayManager.Instance.ShowDialogScreen();

    public override void Refresh()
    {
        var (player, maxEnergy) = (MainInterface.Instance.PlayerData.MainData, StaticData.Data.Consts.MaxEnergyCount);
        softCurrencyText.Show(player.SoftCurrency);
        hardCurrencyText.Show(player.HardCurrency);
        energyText.Show(player.EnergyCount, maxEnergy);
        energyProgressBar.SetProgress(player.EnergyCount, maxEnergy);
        // Energy can be bought only below the maximum: at 29 of 30 the plus shows, at 30 or more
        // it is gone.
        addEnergyButton.SetActive(player.EnergyCount < maxEnergy);
        // A value outside the enum has no picture to look up, so the backdrop then stays as it
        // was.
        if (Enum.IsDefined(player.DayTime))
            mapBackground.Show(UIMapWindow.PictureOf(player.DayTime));

        // With no girl selected the header keeps its last content, while GirlPanel.Open below
        // still gets the null.
        if (player.SelectedGirl is { } girl)
        {
            girlName.ShowKey(girl.Name);
            girlIcon.Sprite = girl.Icon;
            hearts.Show(girl, stars: false);
        }

        // The controller may hold a tab that this window has no button for, such as Cash. Overview
        // is opened then, and the controller's value is left alone.
        var tab = menuButtons.Any(button => button.Type == Controller.MenuButtonType)
            ? Controller.MenuButtonType : MenuButtonType.Overview;
        GirlPanel.Open(tab, player.SelectedGirl, menuButtons, overviewPanel, personalityPanel, giftsPanel, affectionPanel);
    }

    private static void OnAddDollarsButtonClick() => OpenBank(MenuButtonType.Cash);

    private static void OnAddCrystalsButtonClick() => OpenBank(MenuButtonType.Crystals);

    private static void OpenBank(MenuButtonType tab) =>
        UIPopupManager.Instance.ShowPopup(ShopPopups.CrystallShopPopup, tab, weight: 1);

    private void OnMenuButtonClick(UIMenuButton button)
    {
        Controller.MenuButtonType = button.Type;
        Refresh();
    }
}
