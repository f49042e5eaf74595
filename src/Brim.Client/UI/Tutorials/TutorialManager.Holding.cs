using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;

namespace Brim.Client.UI.Tutorials;

// What waits for a lesson to be over.
public sealed partial class TutorialManager
{
    private readonly List<Routine> held = [];

    private static bool IsMapFree =>
        UIManager.Instance.CurrentMainController is UIMainMenuController { MenuButtonType: UIMainMenuButtonType.Map }
        && UIPopupManager.Instance.CurrentPopups.Count == 0;

    /// <summary>
    /// Holds <paramref name="show"/> until the tutorial <paramref name="type"/>, running or still to come, is over, and the
    /// player is back on the map with no other lesson in front and nothing open: a popup must not come between a lesson's
    /// ask and what it asks for, nor cover where the lesson's last press has led.
    /// </summary>
    public void AfterTutorial(TutorialType type, Action show)
    {
        held.RemoveAll(routine => routine.IsDone);
        held.Add(AsyncUtil.Execute(Free(type), this, show));
    }

    private IEnumerator<Wait> Free(TutorialType type)
    {
        yield return Wait.Until(() => IsTutorialComplete(type) && !IsTutorialActive && IsMapFree);
    }

    /// <summary>A new session owes nothing to the lessons of the last.</summary>
    private void DropHeld()
    {
        held.ForEach(routine => routine.Stop());
        held.Clear();
    }
}
