using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Events.Puzzle.Leaderboard;

/// <summary>Where the copy of the player's row is pinned while the row itself is out of view.</summary>
public enum EternityPlayerPlateStatus
{
    None = 0,
    Top = 1,
    Bottom = 2,
}

/// <summary>A made-up line of the leaderboard.</summary>
public sealed record PuzzleEventScoreData(string name, int score);

/// <summary>The puzzle event's leaderboard. Its tabs follow the list, and the list follows its tabs.</summary>
public sealed partial class UIPuzzleEventRatingPopup : LeaguePopup
{
    private const float Pitch = UILeaderBoardElement.Pitch;
    private const float PollSeconds = 30;
    private const int FirstPlaceOutOfView = 8;

    /// <summary>More than the tallest screen shows. They are handed on from place to place as the list scrolls.</summary>
    private const int RowsKept = 14;

    private readonly List<UILeaderBoardElement> leaderboardElements = [];
    private List<ProfilePuzzleEventBotData> ranked = [];
    private Tween? snapToCenterTweener;
    private float snapTarget;

    /// <summary>Zero while the player has no row.</summary>
    private int playerPlace;

    public EternityPlayerPlateStatus eternityPlayerPlateStatus { get; private set; }

    private int RowsUnderPlate => eternityPlayerPlateStatus == EternityPlayerPlateStatus.Top ? 1 : 0;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        rulesButton.SetClick(RulesButtonClicked);
        foreach (var tab in insets)
            tab.Init(OnInsetButtonClick);
        scrollRect.Scrolled += ScrollValueChanged;
        SwitchTab(League.Gold);
        Owner.LayOutNow();
        Owner.Add(new ModelFollower(Refresh, catchesUp: true));

        UpdateProfile();
        Owner.Every(PollSeconds, UpdateProfile);

        // A touch stops the glide to the player's row, but not the wait before it begins.
        Tween.Delay(0.5f, SnapToPlayer).BoundTo(Owner);
    }

    public override void Refresh()
    {
        ranked = Standing.Current.Ranked();
        playerPlace = ranked.FindIndex(entry => entry.id == ProfilePuzzleEventData.PlayerId) + 1;
        scrollRect.Content.Height = Math.Max(1, ranked.Count) * Pitch;
        if (playerPlace > 0)
            Fill(eternityPlayerPlate, playerPlace);

        ShowRowsInView(areStale: true);
        CheckByEternityPlayerPlate();
        collectMoreText.Text = Standing.Current.NextGoal();
        UpdateYouLabel(League.GetRatingTypeByPlace(Standing.Current.place));
    }

    /// <summary>Made-up rivals, for trying the list without a server.</summary>
    public static List<PuzzleEventScoreData> Generate() =>
        [.. Enumerable.Range(0, 99).Select(index => new PuzzleEventScoreData($"bot{index}", 100 * index))];

    public void ChangeInset(RatingType ratingType) => SwitchTab(League.Of(ratingType) ?? League.Gold);

    protected override void OnUpdate()
    {
        if (Engine.Current.Input.WasPressed && !Engine.Current.Input.WasReleased)
            snapToCenterTweener?.Kill();
    }

    private static void UpdateProfile() => NewServerManager.Instance.GetProfile();

    private void Fill(UILeaderBoardElement row, int place)
    {
        var (entry, isYou) = (ranked[place - 1], place == playerPlace);
        row.Init(place, isYou ? Locale.Get("puzzle_event_you") : entry.name, entry.score, isYou);
    }

    private void ShowRowsInView(bool areStale)
    {
        while (leaderboardElements.Count < RowsKept)
            leaderboardElements.Add(Create<UILeaderBoardElement>(scrollRect.Content));

        var first = Math.Max(0, (int)(scrollRect.Offset / Pitch));
        for (var index = first; index < first + RowsKept; index++)
        {
            var row = leaderboardElements[index % RowsKept];
            row.SetActive(index < ranked.Count);
            row.Owner.Position = new Vector2(0, -index * Pitch);
            if (index < ranked.Count && (areStale || row.Place != index + 1))
                Fill(row, index + 1);
        }
    }

    private void CheckByEternityPlayerPlate()
    {
        var top = (playerPlace - 1) * Pitch - scrollRect.Offset;
        var lowestTop = scrollRect.Owner.Height - Pitch;
        eternityPlayerPlateStatus = playerPlace == 0 ? EternityPlayerPlateStatus.None
            : top < 0 ? EternityPlayerPlateStatus.Top
            : top > lowestTop + 1 ? EternityPlayerPlateStatus.Bottom
            : EternityPlayerPlateStatus.None;
        eternityPlayerPlate.SetActive(eternityPlayerPlateStatus != EternityPlayerPlateStatus.None);
        eternityPlayerPlate.Owner.Position = new Vector2(0, -Math.Max(0, Math.Min(top, lowestTop)));
    }

    private void ScrollValueChanged()
    {
        ShowRowsInView(areStale: false);
        CheckByEternityPlayerPlate();

        // The last step of a snap is reported after the snap has ended.
        if (snapToCenterTweener is not { IsDone: false } && Math.Abs(scrollRect.Offset - snapTarget) > 0.01f)
        {
            snapTarget = float.NegativeInfinity;
            CheckTabs();
        }
    }

    /// <summary>Shows the league of the first row in view, or of the first below the plate.</summary>
    private void CheckTabs() =>
        SwitchTab(League.GetRatingTypeByPlace(Math.Max(0, (int)(scrollRect.Offset / Pitch)) + 1 + RowsUnderPlate));

    private void RulesButtonClicked() => OpenAbove(EventPopups.StartPuzzleEventPopup);

    private void OnInsetButtonClick(UIMenuButton tab)
    {
        var league = League.OfTab(tab.Type);
        SwitchTab(league);

        // A row is left for the plate wherever the plate will be pinned on top.
        SnapToCenter(playerPlace > 0 && playerPlace < league.First ? league.First - 1 : league.First);
    }

    private void SnapToPlayer()
    {
        SnapToCenter(playerPlace >= FirstPlaceOutOfView ? playerPlace - 1 : playerPlace);
        if (ranked.Count > 0)
            SwitchTab(League.GetRatingTypeByPlace(Standing.Current.place));
    }

    private void SnapToCenter(int place)
    {
        snapToCenterTweener?.Kill();
        snapTarget = Math.Clamp((place - 1) * Pitch, 0, scrollRect.Range);
        snapToCenterTweener = scrollRect.GlideTo(snapTarget, 1);
    }
}
