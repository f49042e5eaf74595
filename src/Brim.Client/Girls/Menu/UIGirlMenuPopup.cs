/*
 * Fills the popup for the girl in Info and switches between its tabs. Init wires the buttons and
 * shows what stays fixed while the popup is open, and Refresh reopens the current tab with the
 * latest data. A tab click only changes _currentTab and calls Refresh, so clicks and model changes
 * take the same path.
 */
using Brim.Client.Girls.Outfits;
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Girls.Menu;

/// <summary>A girl's card: what is known of her, her gifts, her affection tasks and the way to her outfits.</summary>
public sealed partial class UIGirlMenuPopup : UIBasePopup<GirlStaticData?>
{
    private MenuButtonType _currentTab = MenuButtonType.Overview;

    private GirlStaticData? _girlData => Info;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        foreach (var button in _menuButtons)
            button.Init(OnMenuButtonClick);
        _closeButton.Clicked += OnBackButtonCLick;
        _outfitButton.Clicked += OnOutfitButtonClick;
        _giftsPanel.BankWeight = 2;

        // Without a girl the header keeps its blank widgets and the way to the outfits is hidden.
        _outfitButton.SetActive(_girlData is not null);
        if (_girlData is { } girl)
        {
            _girlName.ShowKey(girl.Name);
            _girlIcon.Show($"girl_{girl.Id}_match_sprite");
            background.Show(girl.BackdropId);
            hearts.Show(girl, stars: false);
            stars.Show(girl, stars: true);
        }

        // The follower gets Refresh for later changes, and the direct call fills the panels at
        // once.
        Owner.Add(new ModelFollower(Refresh));
        Refresh();
    }

    public override void Refresh() =>
        GirlPanel.Open(_currentTab, _girlData, _menuButtons, _overviewPanel, _giftsPanel, _affectionPanel);

    private void OnMenuButtonClick(UIMenuButton button)
    {
        _currentTab = button.Type;
        Refresh();
    }

    private void OnBackButtonCLick() => OnCancel();

    private void OnOutfitButtonClick()
    {
        // The button is shown on a girl's own card only.
        if (_girlData is not { } girl)
            return;

        // Popups are closed first, since the outfits open as a window and not as another popup.
        UIPopupManager.Instance.HideAll();
        UIManager.Instance.ShowWindow<UIOutfitController, GirlStaticData>(girl);
    }
}
