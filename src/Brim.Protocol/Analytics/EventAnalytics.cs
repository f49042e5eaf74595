namespace Brim.Protocol;

/// <summary>Something that happened in the dungeon event of this title.</summary>
public class AnalyticBaseDungeonEventEvent : BaseAnalyticEvent
{
    public string? title;
}

/// <summary>A dungeon's bundles began to download.</summary>
[AnalyticEvent(AnalyticEventType.start_event_bundle)]
public sealed class AnalyticStartLoadEventBundle : AnalyticBaseDungeonEventEvent;

/// <summary>A dungeon's bundles have arrived.</summary>
[AnalyticEvent(AnalyticEventType.complete_event_bundle)]
public sealed class AnalyticCompleteLoadEventBundle : AnalyticBaseDungeonEventEvent
{
    public string? duration;
}

/// <summary>A dungeon's popup was opened.</summary>
[AnalyticEvent(AnalyticEventType.open_dungeon_popup_event)]
public sealed class AnalyticOpenDungeonEventPopup : AnalyticBaseDungeonEventEvent;

/// <summary>A dungeon's introduction began.</summary>
[AnalyticEvent(AnalyticEventType.start_intro)]
public sealed class AnalyticStartDungeonEventIntro : AnalyticBaseDungeonEventEvent;

/// <summary>A dungeon's introduction ended.</summary>
[AnalyticEvent(AnalyticEventType.complete_intro)]
public sealed class AnalyticCompleteDungeonEventIntro : AnalyticBaseDungeonEventEvent;

/// <summary>The player went between the town and a dungeon.</summary>
[AnalyticEvent(AnalyticEventType.switch_map)]
public sealed class AnalyticSwitchMap : AnalyticBaseDungeonEventEvent
{
    public string? map;
}

/// <summary>The puzzle event's leaderboard was opened.</summary>
[AnalyticEvent(AnalyticEventType.open_popup_event)]
public sealed class AnalyticOpenPopupPuzzleEventData : BaseAnalyticEvent
{
    /// <summary>The player's score.</summary>
    public int str;

    public int place;
    public string? league;
}

/// <summary>A calendar day was claimed.</summary>
[AnalyticEvent(AnalyticEventType.take_daily_reward)]
public sealed class AnalyticTakeDailyRewardData : BaseAnalyticEvent
{
    public string? reward_type;
    public int day;
    public int count;
    public int reward_id;
    public int g_soft;
    public int g_crystals;
}
