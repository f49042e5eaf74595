using System.Reflection;
using Brim.Client.Core;
using Brim.Client.Match3.Popups;
using Brim.Client.Server;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Windows;
using Brim.Harness;
using Brim.Platform.Scenes;
using Brim.Platform.UI;
using static System.FormattableString;

namespace Brim.Workbench.Playing;

/// <summary>
/// The way back to the map from wherever the player is: Escape, and the close and back buttons of what is in front. A talk
/// has no way out but its end, and while the tutorial runs its lessons are the way. It always tries the same things in the
/// same order, so that a dead end is the game's and not a matter of luck.
/// </summary>
internal sealed class WayHome(HeadlessGame game)
{
    /// <summary>A new player may have a date and several talks of the tutorial to get through first.</summary>
    private const int MostActs = 600;

    private const int MostTriesOnAScreen = 12;
    private const float LongestWait = 30;
    private const float Pause = 1;

    // A date that a talk leads to cannot be declined, only left once it has begun.
    private static readonly string[] Exits =
        ["closeButton", "_closeButton", "backButton", "cancelButton", "confirmButton", "startButton"];

    private readonly Newcomer newcomer = new(game);

    /// <summary>Hears of each thing that it does.</summary>
    public Action<string>? Told { get; init; }

    /// <summary>The map page of the main menu, with nothing in front of it but perhaps a lesson.</summary>
    public bool IsHome
    {
        get
        {
            game.Engine.MakeCurrent();
            return !MainInterface.Instance.IsStartingUp
                && UIManager.Instance is { CurrentMainController: UIMainMenuController, WindowsAndPopups.Top: UIMainMenuWindow }
                && UIPopupManager.Instance.CurrentPopups.Count == 0 && !game.Match.IsMatch3Active
                && game.Find<SubwindowManager>()?.CurrentPage == UIMainMenuButtonType.Map;
        }
    }

    private static bool IsBusy =>
        MainInterface.Instance.IsStartingUp || UIManager.Instance.IsLocked || !NewServerManager.Instance.IsIdle
        || TutorialManager.Instance is { IsTutorialActive: true, IsWaitingForTrigger: false, Overlay: null };

    private static bool IsLearning =>
        TutorialManager.Instance is { Overlay.IsShown: true } || !TutorialManager.Instance.IsTutorialFullComplete();

    /// <summary>What tells one screen from another, for counting what has been tried on it.</summary>
    private static object Screen => (UIManager.Instance.CurrentMainController, UIManager.Instance.WindowsAndPopups.Top,
        UIPopupManager.Instance.CurrentPopups.Count);

    /// <summary>Goes to the map.</summary>
    /// <exception cref="DeadEndException">When it cannot get there.</exception>
    public void Walk()
    {
        object? screen = null;
        var tries = 0;
        for (var acts = 0; !IsHome; acts++)
        {
            if (acts == MostActs)
                throw new DeadEndException($"The map is not reached in {MostActs} acts.");
            if (!game.TryRunUntil(() => IsHome || !IsBusy, LongestWait))
                throw new DeadEndException(Invariant($"The game stays busy for {LongestWait} seconds."));
            if (IsHome)
                break;

            if (!Equals(Screen, screen))
                (screen, tries) = (Screen, 0);
            // A tip closes at a touch, which a lesson's press would otherwise spend on it.
            if (game.Find<UITooltip>() is { } tip && game.CanPress(tip.Element("closeButton")))
            {
                Told?.Invoke("closes a tip");
                game.Press(tip.Element("closeButton"));
                continue;
            }

            var lesson = TutorialManager.Instance.CurrentStageType;
            if ((IsLearning || game.IsInDialog) && newcomer.Act())
            {
                Told?.Invoke(IsLearning ? $"did what the lesson {lesson} asks" : "read on");
                continue;
            }

            if (tries++ == MostTriesOnAScreen)
                throw new DeadEndException("Nothing on this screen leads back to the map.");
            TryNext(tries - 1);
        }
    }

    /// <summary>Escape twice, in case a field takes the first; then each way out in turn, and a pause after each round.</summary>
    private void TryNext(int attempt)
    {
        // A date asks before it is left, and Escape would only take the question back.
        if (UIPopupManager.Instance.CurrentPopups is [UILeaveMatchPopup leaving, ..])
        {
            Told?.Invoke("leaves the date");
            game.Press(leaving.Element("leaveButton"));
            return;
        }

        if (attempt < 2)
        {
            Told?.Invoke("Escape");
            game.Escape();
            return;
        }

        var exits = WaysOut().ToList();
        var next = (attempt - 2) % (exits.Count + 1);
        if (next < exits.Count)
        {
            Told?.Invoke($"presses {exits[next].Path}");
            game.Tap(game.Engine.PointOn(exits[next]) ?? exits[next].WorldRect.Center);
        }
        else
        {
            Told?.Invoke("waits");
            game.Run(Pause);
        }
    }

    /// <summary>
    /// The named ways out of a tip, then of the popup in front or else of the windows, then the map's own button. That one is
    /// pressed even when something lies over it, as a player would, to whom a tip that closes at a touch is no obstacle.
    /// </summary>
    private IEnumerable<SceneObject> WaysOut()
    {
        IEnumerable<Component> fronts = game.All<UITooltip>().Concat<Component>(
            UIPopupManager.Instance.CurrentPopups is [var popup, ..]
                ? [popup]
                : game.All<View>().Where(view => view is UIBaseWindow or UIPageFrame).Reverse());
        var buttons = fronts.SelectMany(front => Exits.Select(name => Named(front, name))).OfType<SceneObject>();
        var map = game.All<UIMainMenuButton>().Where(button => button.Type == UIMainMenuButtonType.Map);
        return buttons.Distinct().Where(game.CanPress).Concat(map.Select(button => button.Button.Owner));
    }

    private static SceneObject? Named(Component owner, string name)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            switch (type.GetField(name, Any | BindingFlags.DeclaredOnly)?.GetValue(owner))
            {
                case Component component:
                    return component.Owner;
                case SceneObject element:
                    return element;
            }
        }

        return null;
    }
}

/// <summary>The player cannot get back to the map.</summary>
internal sealed class DeadEndException(string message) : Exception(message);
