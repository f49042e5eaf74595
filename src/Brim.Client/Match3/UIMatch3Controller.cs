using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Windows;

namespace Brim.Client.Match3;

/// <summary>Ties the match screen to the running match.</summary>
public sealed class UIMatch3Controller : UIBaseController<UIMatch3Window>, IOpenedWithNothing
{
    private bool isLeaveAsked;

    // The window is dressed for one girl, and its flying numbers belong to one match.
    protected override bool removeWindow => true;

    private static Match3GameplayManager Manager => Match3GameplayManager.Instance;

    private static Match3Data Match => MainInterface.Instance.PlayerData.Match3Data;

    /// <summary>
    /// Asks first: a slip of the finger would otherwise cost the date and its energy. A press while a chain resolves is kept,
    /// and asks as soon as the board comes to rest; a popup or the end of the match in between takes its place.
    /// </summary>
    public void OnBackButtonClick()
    {
        isLeaveAsked = true;
        AskToLeaveOnceAtRest();
    }

    protected override void OnUpdate()
    {
        if (isLeaveAsked)
            AskToLeaveOnceAtRest();
    }

    private void AskToLeaveOnceAtRest()
    {
        if (!IsShow || !Match.IsMatch3Active || UIPopupManager.Instance.CurrentPopups is [_, ..]
            || MainInterface.Instance.PlayerData.MainData.SelectedGirl is not { } girl)
        {
            isLeaveAsked = false;
            return;
        }

        if (!Match.Interactable)
            return;

        isLeaveAsked = false;
        Manager.ClearSelection();
        if (Match.GameMode == MatchGameMode.DungeonEventGame)
            AskToLeave(Match3Popups.DungeonEventLeaveMatchPopup, girl);
        else
            AskToLeave(Match3Popups.LeaveMatchPopup, girl);
    }

    private void AskToLeave<TPopup>(PopupKind<TPopup, GirlStaticData> kind, GirlStaticData girl)
        where TPopup : UIBasePopup, IShowsInfo<GirlStaticData>, new() =>
        UIPopupManager.Instance.ShowPopup(kind, girl, weight: 1, confirm: _ => Manager.ExitGame(LeaveReason.FromButton));

    protected override void InitWindow(UIMatch3Window window) => window.Initialize(this);

    protected override void AfterWindowShowen()
    {
        SoundManager.Instance.PlayMusic("match_theme");
        TutorialManager.Instance.StartTutorial(TutorialType.Match3StartMatch);
    }

    // The board is no part of the window, and would lie over whatever comes next.
    protected override void OnDestroyWindow()
    {
        base.OnDestroyWindow();
        Manager.mainField.EndGame(spawnFX: false);
    }

    protected override void OnQuit()
    {
        if (Match.IsMatch3Active)
            Manager.ExitGame(LeaveReason.RageQuit);
    }
}
