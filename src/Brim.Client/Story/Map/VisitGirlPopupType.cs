namespace Brim.Client.Story.Map;

/// <summary>Whether a zone can be visited now, or why not.</summary>
public enum VisitGirlPopupType
{
    VisitGirl = 0,
    Locked = 1,
    DayTimeLocked = 2,
    NoGirlsAvaliable = 3,
    AvailableSoon = 4,
}
