/*
 * Fills the page from the static data and the session, and turns presses into saved preferences,
 * popups or a reset of progress. Initialize wires the buttons, Refresh rereads the data and
 * reapplies the tab, and SetTab only switches what is shown. The tab is kept in _currentTab, so a
 * refresh does not move the player to another one. A confirmed reset goes through ResetProgress,
 * which covers the page by way of LockScreen.
 */
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;

namespace Brim.Client.UI.Profile;

/// <summary>The player's own page: skills, belongings and settings.</summary>
public sealed partial class UIPersonalWindow : SubWindow
{
    /// <summary>
    /// The overlay is lifted after this long even if no failure is reported.
    /// </summary>
    private const float LongestResetSeconds = 50;

    private MenuButtonType _currentTab = MenuButtonType.Skills;
    private List<UIUserSkillElement> skills = [];
    private Tween? disableLockScreenDelayedCall;

    private static StaticData Store => StaticData.Data;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var button in menuButtons)
            button.Init(OnMenuButtonClick);
        resetProgressButton.SetClick(OnResetProgressButtonClick);
        feedBackButton.SetClick(OnFeedbackButtonClick);
    }

    public override void Refresh()
    {
        base.Refresh();
        ShowSkills();
        ShowInventory();
        ShowSettings();
        ActivateCurrentTab();
    }

    public override void SetTab(MenuButtonType tab)
    {
        _currentTab = tab;
        ActivateCurrentTab();
    }

    private static void OnFeedbackButtonClick() =>
        UIPopupManager.Instance.ShowPopup(PopupKinds.FeedbackPopup, weight: 1);

    /// <summary>
    /// Stores the switch as 1 or 0 and saves at once, without waiting for a later save.
    /// </summary>
    private static void Remember(string preference, bool isOn)
    {
        Engine.Current.Preferences.SetInt(preference, isOn ? 1 : 0);
        Engine.Current.Preferences.Save();
    }

    private static void OnSoundMute(bool isOn)
    {
        Remember(PreferenceKeys.SoundOn, isOn);
        SoundManager.Instance.MuteSounds(isOn);
    }

    private static void OnReplicasMute(bool isOn)
    {
        Remember(PreferenceKeys.ReplicasOn, isOn);
        SoundManager.Instance.MuteReplicas(isOn);
    }

    private void OnMenuButtonClick(UIMenuButton button) => SetTab(button.Type);

    private void ActivateCurrentTab()
    {
        foreach (var button in menuButtons)
            button.SetStateByType(_currentTab);
        SetPanels(_currentTab);
    }

    /// <summary>
    /// Each panel tests the tab by itself, so a tab other than these three hides them all.
    /// </summary>
    private void SetPanels(MenuButtonType tab)
    {
        skillsPanel.SetActive(tab == MenuButtonType.Skills);
        inventoryPanel.SetActive(tab == MenuButtonType.Inventory);
        settingsPanel.SetActive(tab == MenuButtonType.Settings);
    }

    // A running tutorial may be pointing at a row, so rows that exist are left as they are.
    private void ShowSkills()
    {
        // An empty list is filled even during a tutorial; rows that were kept are not set up again
        // until a refresh finds no tutorial active.
        if (!TutorialManager.Instance.IsTutorialActive || skills.Count == 0)
            skills = skillsTransform.Content.ShowRows(Store.UserSkills,
                (UIUserSkillElement row, UserSkillStaticData skill) => row.Init(skill));
    }

    private void ShowInventory()
    {
        // Items with a count of 0 are dropped first, so a type is in the lookup only if something
        // of it is owned. A missing type gives an empty sequence, so its group gets an empty list.
        var owned = Store.Items.Where(item => item.Count > 0).ToLookup(item => item.Type);
        // Sorted by currency first, so that prices are compared only within one currency.
        powerUpsGroup.Init([.. owned[ItemType.PowerUp].OrderBy(item => item.CostCurrencyType).ThenBy(item => item.Cost)]);
        collectableItemsGroup.Init([.. owned[ItemType.Collectable]]);
        noPowerUpsNote.SetActive(!owned.Contains(ItemType.PowerUp));
        noItemsNote.SetActive(!owned.Contains(ItemType.Collectable));
    }

    private void ShowSettings()
    {
        var session = MainInterface.Instance.PlayerData;
        userIdText.Show(session.ServerData.Id);
        usernicknameText.Text = session.MainData.Nickname;
        clientVersionText.Text = Engine.Current.Device.AppVersion;
        soundMuteButton.Init(Store.SettingsData.IsSoundOn, OnSoundMute);
        replicaMuteButton.Init(Store.SettingsData.IsReplicasOn, OnReplicasMute);
    }

    /// <summary>
    /// Nothing is reset before the popup is confirmed, and a cancel needs no callback because
    /// nothing has changed yet.
    /// </summary>
    private void OnResetProgressButtonClick() =>
        UIPopupManager.Instance.ShowPopup(
            PopupKinds.ResetPopup, new ResetPopupInfo("warning", "clear_progress"), weight: 1, confirm: _ => ResetProgress());

    /// <summary>
    /// The overlay goes up before the request, so that a failure reported at once still lowers it.
    /// In the other order it would stay up until the timer ran out.
    /// </summary>
    private void ResetProgress()
    {
        NewServerManager.Instance.SendEvent(new AnalyticResetData { message = "Reset" });
        LockScreen(true);
        NewServerManager.Instance.ResetProgress(MainInterface.Instance.ReInit).OnFailed(() => LockScreen(false));
    }

    private void LockScreen(bool isLocked)
    {
        // Stops the timer of an earlier lock from lifting a later one. If a reset fails after 10
        // seconds and another starts at 20, the first timer would otherwise unlock the page at 50,
        // only 30 seconds into the second.
        disableLockScreenDelayedCall?.Kill();
        lockedShadow.SetActive(isLocked);
        if (isLocked)
            disableLockScreenDelayedCall = Tween.Delay(LongestResetSeconds, () => LockScreen(false)).BoundTo(Owner);
    }
}
