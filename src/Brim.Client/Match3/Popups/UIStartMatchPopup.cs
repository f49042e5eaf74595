using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Match3.Popups;

/// <summary>The last stop before a date: what it can pay, and which power-ups come along. Its opener starts the match.</summary>
public sealed partial class UIStartMatchPopup : UIBasePopup<StartMatchPopupData>
{
    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    /// <summary>Offers a date from anywhere. A girl who has had none yet talks first.</summary>
    public static void StartMatch(GirlStaticData girl, ZoneData? zone, MatchGameMode gameMode)
    {
        DateOffer.Choose(girl, zone);
        if (girl.CurrentDate > 0)
        {
            DateOffer.Make(gameMode, clears: DateClears.Popups);
            return;
        }

        UIPopupManager.Instance.HideAll();
        UIManager.Instance.HideAllWindows();
        UIManager.Instance.ShowWindow<UIDialogController, TalkOpening>(new(girl.FirstDialogStageTitle));
    }

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        // The dimmed screen always stays: without it the window below would take presses.
        closeButton.SetActive(Info.isClosable);
        title.ShowTitle(Info.mode is MatchGameMode.Game or MatchGameMode.FirstGame ? "date_with" : "super_date_with");
        banner.Show(MainData.SelectedGirl, MainData.SelectedZone, Info.mode);
        rewardsTransform.ShowRewards(MainData.SelectedZone?.ZoneInfo.ZoneRewards ?? []);
        energyCost.Show(StaticConsts.MATCH_ENERGY_COST);
        foreach (var slot in powerUps)
            slot.Init(Info.mode);

        startButton.Clicked += OnStartButtonClick;
        closeButton.Clicked += OnCloseButtonClick;
        shadow.Clicked += Close;
        if (TutorialManager.Instance.IsWaitingForTrigger)
            Owner.Add(new UITutorialTriggerActivator(TutorialStageType.DateGirl4, ActivationTriggerType.OnEnable, delay: 0.4f));
    }

    public override void Close()
    {
        if (Info.isClosable)
            OnCloseButtonClick();
    }

    public void OnStartButtonClick() => OnConfirm();

    public void OnCloseButtonClick()
    {
        MainData.SelectedPowerUp = PowerUpType.None;
        OnCancel();
    }
}
