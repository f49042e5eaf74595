/*
 * Shows a move between leagues in two steps. Init works out the direction and the neighbouring
 * league, opens on that neighbour's tab, and after 1.5 seconds switches to the league reached.
 * Meanwhile the marker jumps between the slots of the same two leagues. Info has to be received
 * before Init, which reads it at once.
 */
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Events.Puzzle.Leaderboard;

/// <summary>The leagues between which the player has moved.</summary>
public sealed record LeagueChangedData(RatingType from, RatingType to);

/// <summary>Announces a new league: the player's marker jumps to it from the one beside it.</summary>
public sealed partial class UIPuzzleEventLeagueChangedPopup : LeaguePopup, IShowsInfo<LeagueChangedData>
{
    private const string leagueUpResId = "league-up-banner", leagueDownResId = "league-down-banner";

    public LeagueChangedData Info { get; private set; } = null!;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        var (from, to) = Info;
        // None is 5, above Gold's 4, so a first entry would count as a fall by comparison alone.
        var isUp = from == RatingType.None || to > from;
        var reached = League.Of(to) ?? League.All;
        // One step back along the way, not the league in Info: a rise from All to Gold starts at
        // Silver. A rise to All gives 0, which is no league, so both ends are the same and nothing
        // jumps.
        var ratingFrom = League.Of(isUp ? to - 1 : to + 1) ?? reached;

        var way = isUp ? "up" : "down";
        bannerTitle.ShowKey($"puzzle_event_{way}_league_title");
        bannerSubtitle.ShowKey($"puzzle_event_{way}_league_subtitle");
        bannerImage.Show(isUp ? leagueUpResId : leagueDownResId);
        options.Init(Weight);
        SwitchTab(ratingFrom);
        Tween.Delay(1.5f, () => SwitchTab(reached)).BoundTo(Owner);

        UpdateYouLabel(reached, ratingFrom);
        if (ratingFrom != reached)
            UpdateArrow(isUp, ratingFrom);
    }

    void IShowsInfo<LeagueChangedData>.Receive(LeagueChangedData info) => Info = info;

    protected override void ApplyRatingStyles(League league)
    {
        base.ApplyRatingStyles(league);
        options.Colour(league);
    }

    private void UpdateArrow(bool isUp, League ratingFrom)
    {
        var arrow = isUp ? arrowUp : arrowDown;
        arrow.SetParent(SlotOf(ratingFrom));
        arrow.SendToBack();
        arrow.Position = new Vector2(isUp ? -15 : 0, 15);
        arrow.SetActive(true);
    }

    /// <summary>The marker jumps from the league that the player comes from to the one that she has reached.</summary>
    private void UpdateYouLabel(League ratingType, League ratingFrom)
    {
        UpdateYouLabel(ratingType);
        if (ratingFrom == ratingType)
            return;

        // World positions are read next, so the slots must be laid out by now.
        Owner.LayOutNow();
        // The marker already belongs to the new slot. It is set back to where the old slot stands,
        // so that a jump to zero ends in place.
        youLabel.Position = SlotOf(ratingType).FromWorld(SlotOf(ratingFrom).WorldPosition);
        youLabel.JumpTo(Vector2.Zero, height: 180, jumps: 1, duration: 1.8f).After(ratingFrom.Type < ratingType.Type ? 0.3f : 0);
    }
}
