using Brim.Client.Match3.Popups;
using Brim.Client.UI.Popups;

namespace Brim.Client.Match3;

/// <summary>The kinds of popup of the dates, with the popups that serve them and what their openers hand over.</summary>
public static class Match3Popups
{
    public static readonly PopupKind<UIMatch3ResultPopup, Match3ResultPopupInfo> Match3ResultPopup =
        new(UIpopupType.Match3ResultPopup);

    public static readonly PopupKind<UIStartMatchPopup, StartMatchPopupData> StartMatchPopup = new(UIpopupType.StartMatchPopup);

    public static readonly PopupKind<UIExtraMovesPopup, ExtraMovesInfo, OfferChoice> ExtraMovesPopup =
        new(UIpopupType.ExtraMovesPopup);

    public static readonly PopupKind<UILeaveMatchPopup, GirlStaticData> LeaveMatchPopup = new(UIpopupType.LeaveMatchPopup);

    /// <summary>Opened with the girl of the date, like the plain question, though it does not show her.</summary>
    public static readonly PopupKind<UILeaveDungeonEventMatchPopup, GirlStaticData> DungeonEventLeaveMatchPopup =
        new(UIpopupType.DungeonEventLeaveMatchPopup);

    /// <summary>The dates' rows of the popup table.</summary>
    internal static IEnumerable<PopupKind> All =>
        [Match3ResultPopup, StartMatchPopup, ExtraMovesPopup, LeaveMatchPopup, DungeonEventLeaveMatchPopup];
}
