namespace Brim.Protocol;

/// <summary>A timed event during which every zone drops an item.</summary>
public sealed class SRIStaticDataEvent
{
    public int id;
    public string title = "";
    public string description = "";
    public string image_url = "";
    public string icon_url = "";
    public int order;
    public int priority;
    public int drop_item_id;
    public int interval;
}

/// <summary>One day of the calendar.</summary>
public sealed class SRIStaticDataDailyReward
{
    public int day;
    public int count;
    public int parameter;
    public DailyRewardType type;
}

/// <summary>The balance of the puzzle event.</summary>
public sealed class SRIStaticDataResponsePuzzleEvent
{
    public int score_spawn_percent;
    public float score_per_hard;
    public float score_per_dollars;
    public int leaderboard_timeout;
    public List<SRIStaticDataResponsePuzzleEventDaylyReward>? rewards;
    public int? girl_id;
    public int? photo_id;
}

/// <summary>What some places of the leaderboard win each day.</summary>
public sealed class SRIStaticDataResponsePuzzleEventDaylyReward
{
    public List<int>? place;
    public int count;
    public int? parameter;
    public RewardType reward_type;
    public int order;
}

/// <summary>A dungeon event; its id is the key of its entry.</summary>
public sealed class SRIStaticDataDungeonEvent
{
    public int duration;
    public int start_game;
    public int start_day;
    public int start_hour;
    public string title = "";
    public string description = "";
    public string image = "";
    public int zone_drop_item_id;
    public OrderedDictionary<int, SRIStaticDataDungeonEventLevel> levels = [];
}

/// <summary>A level of a dungeon; its id is the key of its entry.</summary>
public sealed class SRIStaticDataDungeonEventLevel
{
    public string image = "";
    public int global_order;
    public int zone_order;
    public int score;
    public DungeonEventZoneType zone;
    public OrderedDictionary<int, SRIStaticDataDungeonEventLevelUnlockCondition> unlock_conditions = [];
    public OrderedDictionary<int, SRIStaticDataDungeonEventLevelReward> rewards = [];
}

/// <summary>Something to pay before a dungeon level opens.</summary>
public sealed class SRIStaticDataDungeonEventLevelUnlockCondition
{
    public int count;
    public int parameter;
    public UnlockType type;
}

/// <summary>Something that a dungeon level pays.</summary>
public sealed class SRIStaticDataDungeonEventLevelReward
{
    public int count;
    public int parameter;
    public UnlockType reward_type;
    public int order;
}

/// <summary>An event that lends the player a girl.</summary>
public sealed class SRIStaticDataBorrowGirlEvent
{
    public int id;
    public string title = "";
    public string description = "";
    public int duration;
    public int girl_to_open_id;
    public List<int>? photos_ids;
}
