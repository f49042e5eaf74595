namespace Brim.Client.Events.Puzzle.Leaderboard;

/// <summary>The leagues between which the player has moved.</summary>
public sealed record LeagueChangedData(RatingType from, RatingType to);

/// <summary>Announces a new league: the player's marker jumps to it from the one beside it.</summary>
[Popup(UIpopupType.PuzzleEventLeagueChangedPopup)]
public sealed partial class UIPuzzleEventLeagueChangedPopup : LeaguePopup
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        var (from, to) = (LeagueChangedData)data!;
        var isUp = from == RatingType.None || to > from;
        var reached = League.Of(to) ?? League.All;
        var left = League.Of(isUp ? to - 1 : to + 1) ?? reached;

        var way = isUp ? "up" : "down";
        bannerTitle.ShowKey($"puzzle_event_{way}_league_title");
        bannerSubtitle.ShowKey($"puzzle_event_{way}_league_subtitle");
        bannerImage.Show($"league-{way}-banner");
        options.Init(Weight);
        SwitchTab(left);
        Tween.Delay(1.5f, () => SwitchTab(reached)).BoundTo(Owner);

        youLabel.SetParent(SlotOf(reached));
        if (left == reached)
            return;

        UpdateArrow(isUp, left);
        Jump(isUp, left, reached);
    }

    protected override void ApplyRatingStyles(League league)
    {
        base.ApplyRatingStyles(league);
        options.Colour(league);
    }

    private void UpdateArrow(bool isUp, League left)
    {
        var arrow = isUp ? arrowUp : arrowDown;
        arrow.SetParent(SlotOf(left));
        arrow.SendToBack();
        arrow.Position = new Vector2(isUp ? -15 : 0, 15);
        arrow.SetActive(true);
    }

    private void Jump(bool isUp, League left, League reached)
    {
        Owner.LayOutNow();
        youLabel.Position = SlotOf(reached).FromWorld(SlotOf(left).WorldPosition);
        youLabel.JumpTo(Vector2.Zero, height: 180, jumps: 1, duration: 1.8f).After(isUp ? 0.3f : 0);
    }
}
