namespace Brim.Protocol;

/// <summary>The player's standing in the puzzle event; its times are seconds from now.</summary>
public sealed class SRIProfilePuzzleEvent
{
    /// <summary>0 when the player takes part in none.</summary>
    public int event_id;

    public int next_reward_time;
    public int end_time;
    public bool is_active;
    public List<int>? completed_events;

    /// <summary>The leaderboard, with the player under key 0.</summary>
    public OrderedDictionary<int, SRIProfilePuzzleEventBot>? rating;
}

/// <summary>A leaderboard entry: the player or a rival.</summary>
public sealed class SRIProfilePuzzleEventBot
{
    public int score;
    public string? nickname;
}

/// <summary>The player's way through a dungeon event, and the seconds it has left.</summary>
public sealed class SRIProfileDungeonEvent
{
    public int id;
    public OrderedDictionary<int, SRIProfileDungeonEventLevel>? levels;
    public SpecialEventStatus status;
    public float end_time;
}

/// <summary>The state of one dungeon level.</summary>
public sealed class SRIProfileDungeonEventLevel
{
    public int id;
    public OrderedDictionary<int, SRIProfileDungeonEventLevelOpenCondition>? conditions;
    public DungeonLevelState status;
}

/// <summary>Whether one unlock condition of a dungeon level has been paid.</summary>
public sealed class SRIProfileDungeonEventLevelOpenCondition
{
    public int id;
    public bool paid;
}

/// <summary>The state of a borrow-girl event, and the seconds it has left.</summary>
public sealed class SRIProfileBorrowGirlEvent
{
    public int id;
    public SpecialEventStatus status;
    public float end_time;
}
