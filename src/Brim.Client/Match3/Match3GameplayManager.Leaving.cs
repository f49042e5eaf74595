using Brim.Client.Girls;
using Brim.Client.Girls.Gallery;
using Brim.Client.Match3.Rules;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Prompts;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Match3;

/// <summary>Why a match was left before its end.</summary>
public enum LeaveReason
{
    /// <summary>The game was closed.</summary>
    RageQuit = 1,

    FromButton = 2,
}

// The ways off the match screen.
public sealed partial class Match3GameplayManager
{
    /// <summary>Shows the map, then the photo of the last date, and then runs <paramref name="messagesToDisplay"/>.</summary>
    public void ReturnToMainMenu(Action? messagesToDisplay = null)
    {
        ShowMap();
        Match.IsMatch3Active = false;
        ForgetMatch();
        if (newPhoto is not { } photo)
        {
            messagesToDisplay?.Invoke();
            return;
        }

        // Every dialog ends through here, and a photo is new only once.
        newPhoto = null;
        UIBuyGalleryPopup.CheckAndBuyPhotoMemory(() => ShowNewPhoto(photo, messagesToDisplay), messagesToDisplay);
    }

    /// <summary>Abandons the match. The server is not told how it ended, and pays nothing.</summary>
    public void ExitGame(LeaveReason reason)
    {
        (isMatch3Active, newPhoto) = (false, null);
        mainField.EndGame(spawnFX: false);
        var isLevelOpen = Match is
        {
            CurrentDungeonEvent.Status: SpecialEventStatus.InProgress, CurrentDungeonLevel.State: DungeonLevelState.Unlocked,
        };
        if (mode == MatchGameMode.DungeonEventGame && !isLevelOpen)
        {
            var notice = new InformPopupInfo("warning", "de_event_ended_description");
            UIPopupManager.Instance.ShowPopup(PopupKinds.InformPopup, notice, weight: 1, _ => ShowMap(), _ => ShowMap());
            return;
        }

        NewServerManager.Instance.SendEvent(new AnalyticLeftMatchData
        {
            match_id = MatchId,
            goal_score = Match.GoalScore,
            score_count = Match.Score,
            leave_reason = (int)reason,
            is_farm = DateTerms.IsRepeat(mode, Girl.CurrentDate, Girl.CurrentSuperDate),
        });

        // A game that is closing must not open the map, which would start a tutorial or use up an offer unseen.
        if (reason == LeaveReason.RageQuit)
            ForgetMatch();
        else
            ReturnToMainMenu();
    }

    /// <summary>The server is down for maintenance: a running match stops where it is.</summary>
    public void TechnicalWorkCheck()
    {
        if (isMatch3Active)
            mainField.EndGame(spawnFX: false);
    }

    private static void ShowMap()
    {
        UIManager.Instance.HideWindow<UIMatch3Controller>();
        UIManager.Instance.ShowWindow<UIMainMenuController, UIMainMenuButtonType>(UIMainMenuButtonType.Map);
    }

    private static void ForgetMatch()
    {
        MainData.SelectedPowerUp = PowerUpType.None;
        MatchId = "";
    }

    private void ShowNewPhoto(PhotoStaticData photo, Action? messagesToDisplay)
    {
        if (photo.GettingOrder > MainData.PhotoMaxCount)
            return;

        // The lesson that is on, or else the next, keeps the screen: the photo waits until it is over, unless it shows the photo.
        var inFront = Tutorials.IsTutorialActive ? Tutorials.CurrentTutorialType
            : Tutorials.HaveUncompletedTutorial() ? Tutorials.UncompletedTutorialType
            : TutorialType.None;
        if (inFront != TutorialType.None)
        {
            if (!TutorialPhotos.Shows(inFront, photo))
                Tutorials.AfterTutorial(inFront, () => ShowNewPhoto(photo, messagesToDisplay));
            return;
        }

        NewActivityManager.Instance.SetActivityItem(ActivityType.NewPhoto, -1);
        var sender = Store.FindGirl(Store.Messages.Find(message => message.PhotoId == photo.Id)?.GirlId);
        var data = new NewPhotoPopupData(NewPhotoPopupType.newPhoto, sender, photo);
        UIPopupManager.Instance.ShowPopup(GirlPopups.PhotoPopup, data,
            weight: 5, _ => messagesToDisplay?.Invoke(), _ => messagesToDisplay?.Invoke());
    }

    private void TakeResult(Action messagesToDisplay)
    {
        SoundManager.Instance.PlaySound("take_money");
        if (mode is MatchGameMode.FirstGame or MatchGameMode.Tutorial)
        {
            ReturnToDialog(messagesToDisplay);
        }
        else if (mode is MatchGameMode.Game or MatchGameMode.SuperGame)
        {
            ReturnToMainMenu(messagesToDisplay);
            if (isWin)
                RateUs.Check();
        }
    }

    private void ReturnToDialog(Action messagesToDisplay)
    {
        ForgetMatch();
        UIManager.Instance.HideAllWindows();
        SubscribeOnce(Seam<IDialogs>.Instance.OnDialogEnded, messagesToDisplay);
        Seam<IDialogs>.Instance.OpenTalk(dialogStageId);
    }
}
