using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Events.Puzzle.Widget;

/// <summary>The player's place at the edge of the map. It slides in to count a change, and leads to the leaderboard.</summary>
public sealed partial class UIPuzzleEventRatingControl : View
{
    private const float OpenX = 257, ParkedX = 700;
    private const float SlideSeconds = 0.3f, CountSeconds = 0.9f, OpenSeconds = 2;
    private const int OpenOrder = 1000;

    // The heights of the neighbours' rows. The player's own lies in the gap, and the last slot is where a row waits out of view.
    private const float place0Y = 225, place1Y = 150, place2Y = 75, place3Y = -75, place4Y = -150, place5Y = -225;

    private static readonly float[] Slots = [place0Y, place1Y, place2Y, place3Y, place4Y, place5Y];

    private int savedPlace;
    private Routine? currentCorutine;
    private Tween? closeTimer, slide;

    public bool IsOpened { get; private set; }

    private static UIPopupManager Popups => UIPopupManager.Instance;

    private static bool HasPlace => StaticData.Data.IsPuzzleEventOn && Standing.Current.rating.Count > 0;

    // Nothing stands in front of the map that holds it: no popup, no window such as a date or the checkout.
    private bool IsInView => Popups.CurrentPopups.Count == 0 && IsWithinFront(UIManager.Instance.WindowsAndPopups.Top);

    private bool IsWithinFront(IClosable? front) => front is not Component { Owner: var window } || Owner.IsWithin(window);

    private static bool IsPlaceShownElsewhere =>
        Popups.IsCurrentPopup(UIpopupType.PuzzleEventRatingPopup)
        || Popups.IsCurrentPopup(UIpopupType.PuzzleEventLeagueChangedPopup);

    public void Refresh()
    {
        currentCorutine?.Stop();
        mainButton.SetActive(HasPlace);
        if (IsOpened && closeTimer is not { IsDone: false })
            RestartCloseTimer();
        if (!HasPlace)
            return;

        if (myPlace.Place == 0)
            Rest(savedPlace, Standing.Current.Rivals());
        currentCorutine = StartRoutine(DelayedUpdate());
    }

    protected override void OnCreate()
    {
        savedPlace = Engine.Current.Preferences.GetInt(PreferenceKeys.LastPlace, League.All.Last);
        mainButton.SetClick(MainButtonClicked);
        Owner.Add(new ModelFollower(Refresh, catchesUp: true));
    }

    // Popups and lessons stay in front of it, or it would cover their buttons.
    protected override void OnUpdate() => canvas.OverridesSorting =
        IsOpened && IsInView && !TutorialManager.Instance.HaveUncompletedTutorial();

    private void MainButtonClicked()
    {
        if (!IsOpened)
        {
            OpenMenu();
            return;
        }

        RestartCloseTimer();
        var standing = Standing.Current;
        var league = League.GetRatingTypeByPlace(standing.place);
        NewServerManager.Instance.SendEvent(new AnalyticOpenPopupPuzzleEventData
        {
            str = standing.playerScore?.score ?? 0,
            place = standing.place,
            league = league == League.All ? "grey" : league.Word,
        });
        Popups.ShowPopup(EventPopups.PuzzleEventRatingPopup, weight: 1);
    }

    private IEnumerator<Wait> DelayedUpdate()
    {
        yield return Wait.Seconds(1);

        // A won date ends on its photo, behind which the climb would be over unseen.
        while (!IsInView && !IsPlaceShownElsewhere)
            yield return Wait.NextFrame;

        var (from, to, rivals) = (savedPlace, Standing.Current.place, Standing.Current.Rivals());
        if (from != to)
        {
            var delta = to - from;
            var animationTime = CountSeconds / Math.Abs(delta);
            savedPlace = to;
            Engine.Current.Preferences.SetInt(PreferenceKeys.LastPlace, to);
            myPlace.UpdatePositionIndicator(up: delta < 0);
            closeTimer?.Kill();
            yield return Wait.For(delta < 0
                ? ScrollUp(from, to, rivals, animationTime) : ScrollDown(from, to, rivals, animationTime));
            RestartCloseTimer();
        }

        Rest(to, rivals);
    }

    private IEnumerator<Wait> ScrollUp(int from, int to, List<ProfilePuzzleEventBotData> rivals, float animationTime)
    {
        foreach (var (passed, progress) in Steps(from - to, animationTime))
        {
            ScrollUpOnce(from - passed, rivals, progress);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> ScrollDown(int from, int to, List<ProfilePuzzleEventBotData> rivals, float animationTime)
    {
        foreach (var (passed, progress) in Steps(to - from, animationTime))
        {
            ScrollDownOnce(from + passed, rivals, progress);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// The steps of a count, once a frame, by the clock rather than a wait each: a long count passes several places in a frame.
    /// It slides the widget in as soon as nothing covers it.
    /// </summary>
    private IEnumerable<(int Passed, float Progress)> Steps(int count, float animationTime)
    {
        var start = Time.Elapsed;
        for (var passed = 0f; passed < count; passed = (float)(Time.Elapsed - start) / animationTime)
        {
            if (!IsOpened && IsInView)
                Slide(isOpened: true);
            yield return ((int)passed, passed % 1);
        }
    }

    /// <summary>One place up: every row drops a slot, and the one just above the player passes below her.</summary>
    private void ScrollUpOnce(int from, List<ProfilePuzzleEventBotData> rivals, float progress)
    {
        ShowPlayer(from - 1);
        for (var row = 0; row < places.Length; row++)
            UpdatePlaceObject(places[row], from - 1, row + 1, float.Lerp(Slots[row], Slots[row + 1], progress), rivals);
    }

    /// <summary>One place down: every row rises a slot, and the one just below the player passes above her.</summary>
    private void ScrollDownOnce(int from, List<ProfilePuzzleEventBotData> rivals, float progress)
    {
        ShowPlayer(from + 1);
        for (var row = 0; row < places.Length; row++)
            UpdatePlaceObject(places[row], from + 1, row, float.Lerp(Slots[row + 1], Slots[row], progress), rivals);
    }

    private void Rest(int place, List<ProfilePuzzleEventBotData> rivals)
    {
        ShowPlayer(place);
        for (var row = 0; row < places.Length; row++)
            UpdatePlaceObject(places[row], place, row, Slots[row], rivals);
    }

    private void ShowPlayer(int place)
    {
        var name = Standing.Current.playerScore?.name;
        myPlace.UpdateUI(place, string.IsNullOrEmpty(name) ? Locale.Get("puzzle_event_you") : name, isCurrentPlayer: true);
        handleText.Show(place);
    }

    /// <summary>
    /// The rivals keep their order around the player wherever she stands in a count, so that each is passed once and none is
    /// shown twice.
    /// </summary>
    private static void UpdatePlaceObject(
        UIPuzzleEventRatingControlPlaceElement row, int playerPlace, int slot, float y, List<ProfilePuzzleEventBotData> rivals)
    {
        var place = playerPlace + slot - (slot < Slots.Length / 2 ? 3 : 2);
        var entry = rivals.ElementAtOrDefault(place < playerPlace ? place - 1 : place - 2);
        row.SetActive(entry is not null);
        row.Owner.Position = new Vector2(0, y);
        if (entry is not null)
            row.UpdateUI(place, entry.name, isCurrentPlayer: false);
    }

    private void OpenMenu()
    {
        Slide(isOpened: true);
        RestartCloseTimer();
    }

    private void CloseMenu() => Slide(isOpened: false);

    private void RestartCloseTimer()
    {
        closeTimer?.Kill();
        closeTimer = Tween.Delay(OpenSeconds, CloseMenu).BoundTo(Owner);
    }

    private void Slide(bool isOpened)
    {
        IsOpened = isOpened;
        slide?.Kill();
        board.SetActive(board.IsActive || isOpened);
        slide = Owner.MoveXTo(isOpened ? OpenX : ParkedX, SlideSeconds).OnComplete(() => board.SetActive(isOpened));
    }
}
