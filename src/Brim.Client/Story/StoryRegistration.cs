/*
 * Connects the story's code to the rest of the client at start. Register enters popups, windows,
 * menu pages and a tutorial's staging in their tables, and answers several interfaces through
 * seams. The nested Menu and Dialogs classes are thin adapters without state of their own, which
 * pass calls on to the map window, the dialog manager and the UI manager.
 */
using Brim.Client.Girls;
using Brim.Client.Story.Dialogs;
using Brim.Client.Story.Map;
using Brim.Client.Story.Quests;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Windows;

namespace Brim.Client.Story;

/// <summary>
/// The story's answers to Core, for the map, quests and dialogs; and to the kit, two pages, the map's zones and two lessons.
/// </summary>
internal static class StoryRegistration
{
    internal static void Register()
    {
        UIPopupInfo.Enter(StoryPopups.All);
        UIManager.Enter(WindowKind.Of<UIDialogController>(), WindowKind.Of<UIQuestsController>());
        // The seams get lambdas, so that registering does not itself touch the managers or
        // databases behind them.
        Seam<IMap>.Register(() => MapGameplayManager.Instance);
        Seam<IQuests>.Register(() => QuestManager.Instance);
        Seam<IDialogDatabase>.Register(() => DialogDatabase.Data);
        Seam<IDialogs>.Register(() => Dialogs.Answer);
        Seam<IMenuMap>.Register(() => Menu.Answer);
        MenuPages.Register(UIMainMenuButtonType.Map, () => View.Create<UIMapWindow>(), init: (map, menu) => map.Init(menu));
        // Unlike the map, quests also get a way to open as a window, with the tab to show handed
        // to the controller.
        MenuPages.Register(UIMainMenuButtonType.Quest, () => View.Create<UIQuestsWindow>(),
            tab => UIManager.Instance.ShowWindow<UIQuestsController, MenuButtonType>(tab));

        // The lesson of a talk begins on the talk screen, with Mara's card over it.
        TutorialStaging.Register(TutorialType.GirlDialogAndDating, ShowMarasCard);
    }

    /// <summary>
    /// Does nothing when Mara is not in the static data. She is selected before the talk opens,
    /// because a visit names no stage and goes to the selected girl. The popup comes last, to lie
    /// over the talk.
    /// </summary>
    private static void ShowMarasCard()
    {
        if (StaticData.Data.FindGirl(TutorialStaging.Mara) is not { } mara)
            return;

        TutorialStaging.Select(mara);
        UIManager.Instance.ShowWindow<UIDialogController, TalkOpening>(TalkOpening.Visit);
        UIPopupManager.Instance.ShowPopup(GirlPopups.GirlMenuPopup, mara, weight: 1);
    }

    private sealed class Menu : IMenuMap
    {
        public static readonly Menu Answer = new();

        public void OnZoneClick(IMapZone zone, GirlStaticData? girl) => UIMapWindow.OnZoneClick(zone, girl);
    }

    private sealed class Dialogs : IDialogs
    {
        public static readonly Dialogs Answer = new();

        public void Init() => DialogGameplayManager.Instance.Init();

        /// <summary>
        /// Derived from the main controller on show, so there is no flag to keep in step.
        /// </summary>
        public bool IsTalking => UIManager.Instance.CurrentMainController is UIDialogController;

        public Signal OnDialogEnded => DialogGameplayManager.Instance.OnDialogEnded;

        /// <summary>
        /// Hides the open windows before the talk is shown, which OpenTalk alone does not do.
        /// </summary>
        public void ShowDialog(string dialogId)
        {
            UIManager.Instance.HideAllWindows();
            OpenTalk(dialogId);
        }

        /// <summary>
        /// A null stage equals TalkOpening.Visit, a visit to the selected girl.
        /// </summary>
        public void OpenTalk(string? stageId) => UIManager.Instance.ShowWindow<UIDialogController, TalkOpening>(new(stageId));

        public void OpenFact() => OpenTalk(DialogGameplayManager.OpenFactDialog);
    }
}
