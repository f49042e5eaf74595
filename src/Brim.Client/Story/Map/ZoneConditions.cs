using System.Globalization;

namespace Brim.Client.Story.Map;

/// <summary>Judges what a locked zone asks of the player.</summary>
public static class ZoneConditions
{
    /// <summary>Whether the map offers to unlock it. A condition that cannot be judged does not hold it back.</summary>
    public static bool AreMet(ZoneData zone) =>
        !zone.ZoneInfo.IsAvailableSoon && zone.Conditions.TrueForAll(condition => Judge(condition) != false);

    /// <summary>The popups' stricter check: what cannot be judged fails, and what cannot be read is logged.</summary>
    public static bool AreProven(ZoneData zone)
    {
        var unreadable = zone.Conditions.Find(condition =>
            condition.Type is ZoneOpenConditionType.DateGirl or ZoneOpenConditionType.Items && SubjectOf(condition) is null);
        if (unreadable is not null)
        {
            MainLogger.LogFormat(LogErrorType.NotCriticalError,
                "Exception when try to parse {0} open zone condition for zone = {1}",
                unreadable.Type == ZoneOpenConditionType.Items ? "item" : "girl date", zone.ZoneInfo.Id);
        }

        return zone.Conditions.TrueForAll(condition => Judge(condition) == true);
    }

    /// <summary>Null for a condition about a girl or an item that the game does not have.</summary>
    public static bool? Judge(ZoneOpenCondition condition) =>
        ProgressOf(condition) is { } progress ? progress >= condition.Count : null;

    public static int? ProgressOf(ZoneOpenCondition condition) => condition.Type switch
    {
        ZoneOpenConditionType.DateGirl => StaticData.Data.FindGirl(SubjectOf(condition))?.CurrentDate,
        ZoneOpenConditionType.SuperDate => StaticData.Data.FindGirl(SubjectOf(condition))?.CurrentSuperDate,
        ZoneOpenConditionType.Items => StaticData.Data.FindItem(SubjectOf(condition))?.Count,
        ZoneOpenConditionType.ReachDay => StaticData.Data.Profile.Day,
        ZoneOpenConditionType.DateCount => StaticData.Data.Profile.CurrentDateCount,
        _ => null,
    };

    /// <summary>The id of the girl or the item that it is about.</summary>
    public static int? SubjectOf(ZoneOpenCondition condition) =>
        int.TryParse(condition.Parameter, CultureInfo.InvariantCulture, out var id) ? id : null;
}
