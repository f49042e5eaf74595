/*
 * Ties each event popup type to the class that serves it and, where there is one, to the type of
 * data its opener must pass. Openers such as the main menu's answers hand these fields to
 * UIPopupManager, so the compiler can check the data. All gathers them for EventsRegistration to
 * enter in the popup table; a new kind has to be added there as well as declared.
 */
using Brim.Client.Events.Borrowing;
using Brim.Client.Events.Calendar;
using Brim.Client.Events.Dungeon;
using Brim.Client.Events.Puzzle.Leaderboard;
using Brim.Client.Events.Puzzle.Prizes;
using Brim.Client.Events.Puzzle.Rules;
using Brim.Client.Events.SuperDates;
using Brim.Client.Events.Timed;
using Brim.Client.UI.Popups;

namespace Brim.Client.Events;

/// <summary>The kinds of popup of the events, with the popups that serve them and what their openers hand over.</summary>
public static class EventPopups
{
    public static readonly PopupKind<UISuperGamePopup, GirlStaticData> SuperGamePopup = new(UIpopupType.SuperGamePopup);

    public static readonly PopupKind<UIEventPopup, EventInfo> EventPopup = new(UIpopupType.EventPopup);

    /// <summary>
    /// Has no data type: the popup reads the days from StaticData itself.
    /// </summary>
    public static readonly PopupKind<UICalendarPopup> CalendarPopup = new(UIpopupType.CalendarPopup);

    public static readonly PopupKind<UIPuzzleEventRatingPopup> PuzzleEventRatingPopup = new(UIpopupType.PuzzleEventRatingPopup);

    public static readonly PopupKind<UIPuzzleEventRewardPopup, ProfileRewardData> PuzzleEventRewardPopup =
        new(UIpopupType.PuzzleEventRewardPopup);

    public static readonly PopupKind<UIPuzzleEventRewardListPopup> PuzzleEventRewardListPopup =
        new(UIpopupType.PuzzleEventRewardListPopup);

    /// <summary>
    /// Names no popup class, yet is listed in All, so the type still has an entry among the events'
    /// kinds.
    /// </summary>
    public static readonly UnservedPopupKind PuzzleEventNewGirlPopup = new(UIpopupType.PuzzleEventNewGirlPopup);

    public static readonly PopupKind<UIEventPuzzlePopup> StartPuzzleEventPopup = new(UIpopupType.StartPuzzleEventPopup);

    public static readonly PopupKind<UIPuzzleEventLeagueChangedPopup, LeagueChangedData> PuzzleEventLeagueChangedPopup =
        new(UIpopupType.PuzzleEventLeagueChangedPopup);

    /// <summary>
    /// Takes the levels of a single zone. The similarly named DungeonEventInfo, which is the whole
    /// event, belongs to DungeonEventPopup below.
    /// </summary>
    public static readonly PopupKind<UIDungeonEventZonePopup, DungeonEventPopupInfo> DungeonEventZonePopup =
        new(UIpopupType.DungeonEventZonePopup);

    public static readonly PopupKind<UIDungeonEventPopup, DungeonEventInfo> DungeonEventPopup =
        new(UIpopupType.DungeonEventPopup);

    /// <summary>
    /// Needs no data from the opener, since the popup looks up the running event on its own.
    /// </summary>
    public static readonly PopupKind<UIBorrowGirlEventPopup> BorrowGirlPopup = new(UIpopupType.BorrowGirlPopup);

    /// <summary>The events' rows of the popup table.</summary>
    internal static IEnumerable<PopupKind> All =>
    [
        SuperGamePopup, EventPopup, CalendarPopup, PuzzleEventRatingPopup, PuzzleEventRewardPopup, PuzzleEventRewardListPopup,
        PuzzleEventNewGirlPopup, StartPuzzleEventPopup, PuzzleEventLeagueChangedPopup, DungeonEventZonePopup, DungeonEventPopup,
        BorrowGirlPopup,
    ];
}
