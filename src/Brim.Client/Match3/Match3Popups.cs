using Brim.Client.UI.Popups;

namespace Brim.Client.Match3;

/// <summary>The kinds of popup of the dates, with what their openers hand over.</summary>
public static class Match3Popups
{
    public static readonly PopupKind<Match3ResultPopupInfo> Match3ResultPopup = new(UIpopupType.Match3ResultPopup);

    public static readonly PopupKind<StartMatchPopupData> StartMatchPopup = new(UIpopupType.StartMatchPopup);

    public static readonly PopupKind<ExtraMovesInfo, OfferChoice> ExtraMovesPopup = new(UIpopupType.ExtraMovesPopup);

    public static readonly PopupKind<GirlStaticData> LeaveMatchPopup = new(UIpopupType.LeaveMatchPopup);

    /// <summary>Opened with the girl of the date, like the plain question, though it does not show her.</summary>
    public static readonly PopupKind<GirlStaticData> DungeonEventLeaveMatchPopup = new(UIpopupType.DungeonEventLeaveMatchPopup);
}
