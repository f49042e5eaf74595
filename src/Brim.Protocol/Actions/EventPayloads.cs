namespace Brim.Protocol;

/// <summary>Claims a pending reward.</summary>
public sealed record ServerTakeRewardRequestData(int reward_id);

/// <summary>Claims today's calendar reward.</summary>
public sealed record ServerTakeDailyRewardRequestData(bool is_doubled);

/// <summary>Enters a dungeon event.</summary>
public sealed record ServerStartDungeonEventRequestData(int event_id);

/// <summary>Begins a dungeon level.</summary>
public sealed record ServerStartDungeonEventGameRequestData(int event_id, int level_id, string? match_id);

/// <summary>Reports how a dungeon level ended.</summary>
public sealed record ServerCompleteDungeonEventGameRequestData(
    int event_id,
    int level_id,
    string? match_id,
    bool is_win,
    int score_count,
    int goal_score,
    int s_extra_turns_crystals,
    int n_extra_turns,
    int turn_left_count);

/// <summary>Pays one unlock condition of a dungeon level.</summary>
public sealed record ServerUnlockDungeonEventLevelPartRequestData(int event_id, int level_id, int part_id, bool is_force);

/// <summary>Buys extra moves in a dungeon level.</summary>
public sealed record ServerDungeonEventBuyExtraTurnsRequestData(
    int event_id,
    int level_id,
    DungeonEventZoneType location_id,
    int extra_turns_count,
    int s_crystals,
    int n_extra_turns,
    string? match_id,
    int power);

/// <summary>Stops the current event's popup from opening by itself.</summary>
public sealed record ServerHideEventData;
