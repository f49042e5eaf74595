using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Girls.Menu;
using Brim.Client.Girls.Visits;
using Brim.Client.Server;
using Brim.Client.Story.Map;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;
using Brim.Harness;
using Brim.Platform.Scenes;

namespace Brim.Workbench.Playing;

/// <summary>A lesson has begun on the way, and the errand must wait.</summary>
internal sealed class LessonException : Exception;

/// <summary>Finds the way from any screen to the one that an errand needs.</summary>
internal sealed class Walker(HeadlessGame game, Reflexes reflexes)
{
    private const int MostActs = 500;
    private const float LongestWait = 60;

    public HeadlessGame Game => game;

    private bool IsFree =>
        !MainInterface.Instance.IsStartingUp && NewServerManager.Instance.IsIdle && !UIManager.Instance.IsLocked
        && UIPopupManager.Instance.CurrentPopups.Count == 0 && !game.Match.IsMatch3Active
        && TutorialManager.Instance is not { IsTutorialActive: true, IsWaitingForTrigger: false }
        && game.Shows<UIMainMenuWindow>();

    /// <summary>Deals with whatever is on the screen, until the main menu is there with nothing in front of it.</summary>
    public void GoToMenu()
    {
        for (var acts = 0; !IsFree; acts++)
        {
            if (acts == MostActs)
                throw new PlayException("The player goes round in circles.");

            var hasActed = false;
            game.RunUntil(() => hasActed = hasActed || IsFree || reflexes.Act(), LongestWait, "a way back to the main menu");
        }
    }

    public void GoTo(UIMainMenuButtonType page)
    {
        GoToMenu();
        for (var presses = 0; game.WaitFor<SubwindowManager>().CurrentPage != page; presses++)
        {
            if (presses == 3)
                throw new PlayException($"The {page} page does not open.");

            // Arriving may bring a popup, and that may lead elsewhere.
            game.OpenPage(page);
            GoToMenu();
        }
    }

    /// <summary>Goes from the map to a woman's talk screen.</summary>
    public void CallOn(GirlStaticData girl)
    {
        GoTo(UIMainMenuButtonType.Map);
        game.Press(game.WaitFor<GirlMapElement>(icon => icon.Girl == girl)).Press<UIVisitGirlPopup>("visitButton");
        game.WaitFor<UIDialogWindow>();
        if (TutorialManager.Instance.IsTutorialActive)
            throw new LessonException();
    }

    public void OpenCard(GirlStaticData girl, MenuButtonType tab)
    {
        CallOn(girl);
        game.Press<UIDialogWindow>("menuButton");
        OpenTab(tab);
    }

    /// <summary>Opens a tab of her menu. The first showing of her gifts has a lesson, which the errand waits for.</summary>
    public void OpenTab(MenuButtonType tab)
    {
        game.Press(game.WaitFor<UIMenuButton>(button => button.Type == tab));
        if (TutorialManager.Instance.IsTutorialActive)
            throw new LessonException();
    }

    /// <summary>Presses a button of the row that is wanted, and waits for the server's word on it.</summary>
    public void Press<TRow>(Func<TRow, bool> which, string field) where TRow : Component =>
        game.Press(game.WaitFor(which).Element(field)).RunUntil(() => NewServerManager.Instance.IsIdle, LongestWait);
}
