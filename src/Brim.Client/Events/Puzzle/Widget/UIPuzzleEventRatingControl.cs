namespace Brim.Client.Events.Puzzle.Widget;

/// <summary>The player's place at the edge of the map. It slides in to count a change, and leads to the leaderboard.</summary>
public sealed partial class UIPuzzleEventRatingControl : View
{
    private const float OpenX = 257, ParkedX = 700;
    private const float SlideSeconds = 0.3f, CountSeconds = 0.9f, OpenSeconds = 2;
    private const int OpenOrder = 1000;

    /// <summary>The heights of the neighbours' rows. The player's own lies in the gap.</summary>
    private static readonly float[] Slots = [225, 150, 75, -75, -150, -225];

    private int savedPlace;
    private Routine? currentCorutine;
    private Tween? closeTimer, slide;

    public bool IsOpened { get; private set; }

    private static UIPopupManager Popups => UIPopupManager.Instance;

    private static bool HasPlace => StaticData.Data.IsPuzzleEventOn && Standing.Current.rating.Count > 0;

    private static bool IsInView => Popups.CurrentPopups.Count == 0;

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
            Rest(savedPlace, Standing.Current.Ranked());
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
        var league = League.OfPlace(standing.place);
        NewServerManager.Instance.SendEvent(new AnalyticOpenPopupPuzzleEventData
        {
            str = standing.playerScore?.score ?? 0,
            place = standing.place,
            league = league == League.All ? "grey" : league.Word,
        });
        Popups.ShowPopup(UIpopupType.PuzzleEventRatingPopup, data: null, weight: 1);
    }

    private IEnumerator<Wait> DelayedUpdate()
    {
        yield return Wait.Seconds(1);

        // A won date ends on its photo, behind which the climb would be over unseen.
        while (!IsInView && !IsPlaceShownElsewhere)
            yield return Wait.NextFrame;

        var (from, to, ranked) = (savedPlace, Standing.Current.place, Standing.Current.Ranked());
        if (from != to)
        {
            savedPlace = to;
            Engine.Current.Preferences.SetInt(PreferenceKeys.LastPlace, to);
            myPlace.UpdatePositionIndicator(up: to < from);
            closeTimer?.Kill();

            // By the clock rather than step by step: a long count passes several places in a frame.
            var start = Time.Elapsed;
            for (var done = 0f; done < 1; done = (float)(Time.Elapsed - start) / CountSeconds)
            {
                if (!IsOpened && IsInView)
                    Slide(isOpened: true);
                ShowCount(from, to, done, ranked);
                yield return Wait.NextFrame;
            }

            RestartCloseTimer();
        }

        Rest(to, ranked);
    }

    private void ShowCount(int from, int to, float done, List<ProfilePuzzleEventBotData> ranked)
    {
        var (passed, direction) = (Math.Abs(to - from) * done, Math.Sign(to - from));
        var place = from + direction * ((int)passed + 1);
        ShowPlayer(place);
        for (var row = 0; row < places.Length; row++)
        {
            var (startSlot, endSlot) = direction < 0 ? (row, row + 1) : (row + 1, row);
            UpdatePlaceObject(places[row], place, endSlot, float.Lerp(Slots[startSlot], Slots[endSlot], passed % 1), ranked);
        }
    }

    private void Rest(int place, List<ProfilePuzzleEventBotData> ranked)
    {
        ShowPlayer(place);
        for (var row = 0; row < places.Length; row++)
            UpdatePlaceObject(places[row], place, row, Slots[row], ranked);
    }

    private void ShowPlayer(int place)
    {
        var name = Standing.Current.playerScore?.name;
        myPlace.UpdateUI(place, string.IsNullOrEmpty(name) ? Locale.Get("puzzle_event_you") : name, isCurrentPlayer: true);
        handleText.Show(place);
    }

    private static void UpdatePlaceObject(
        UIPuzzleEventRatingControlPlaceElement row, int playerPlace, int slot, float y, List<ProfilePuzzleEventBotData> ranked)
    {
        var place = playerPlace + slot - (slot < Slots.Length / 2 ? 3 : 2);
        var entry = ranked.ElementAtOrDefault(place - 1);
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
