using Brim.Client.Events.Dungeon;
using Brim.Client.Events.Puzzle.Leaderboard;
using Brim.Client.UI.Popups;

namespace Brim.Client.Events;

/// <summary>The kinds of popup of the events, with what their openers hand over.</summary>
public static class EventPopups
{
    public static readonly PopupKind<GirlStaticData> SuperGamePopup = new(UIpopupType.SuperGamePopup);

    public static readonly PopupKind<EventInfo> EventPopup = new(UIpopupType.EventPopup);

    public static readonly PopupKind CalendarPopup = new(UIpopupType.CalendarPopup);

    public static readonly PopupKind PuzzleEventRatingPopup = new(UIpopupType.PuzzleEventRatingPopup);

    public static readonly PopupKind<ProfileRewardData> PuzzleEventRewardPopup = new(UIpopupType.PuzzleEventRewardPopup);

    public static readonly PopupKind PuzzleEventRewardListPopup = new(UIpopupType.PuzzleEventRewardListPopup);

    /// <summary>No popup serves this kind.</summary>
    public static readonly PopupKind PuzzleEventNewGirlPopup = new(UIpopupType.PuzzleEventNewGirlPopup);

    public static readonly PopupKind StartPuzzleEventPopup = new(UIpopupType.StartPuzzleEventPopup);

    public static readonly PopupKind<LeagueChangedData> PuzzleEventLeagueChangedPopup =
        new(UIpopupType.PuzzleEventLeagueChangedPopup);

    public static readonly PopupKind<DungeonEventPopupInfo> DungeonEventZonePopup = new(UIpopupType.DungeonEventZonePopup);

    public static readonly PopupKind<DungeonEventInfo> DungeonEventPopup = new(UIpopupType.DungeonEventPopup);

    public static readonly PopupKind BorrowGirlPopup = new(UIpopupType.BorrowGirlPopup);
}
