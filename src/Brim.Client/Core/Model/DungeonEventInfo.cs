namespace Brim.Client.Core.Model;

/// <summary>An event made of a run of levels that are unlocked one by one.</summary>
public sealed class DungeonEventInfo : SpecialEventInfo
{
    public string Image { get; init; } = "";
    public Dictionary<int, DungeonEventLevel> Levels { get; init; } = [];

    /// <summary>The item that every zone drops while the event is in progress.</summary>
    public int ZoneDropItem { get; init; }
}

/// <summary>One match of a dungeon event.</summary>
public sealed class DungeonEventLevel
{
    public int Id { get; init; }
    public string Image { get; init; } = "";
    public int GlobalOrder { get; init; }
    public int ZoneOrder { get; init; }

    /// <summary>The goal score.</summary>
    public int Score { get; init; }

    public DungeonLevelState State { get; set; }
    public DungeonEventZoneType Zone { get; init; }
    public Dictionary<int, DungeonEventLevelUnlockCondition> UnlockConditions { get; init; } = [];
    public Dictionary<int, DungeonEventLevelReward> Rewards { get; init; } = [];
}

/// <summary>Something to pay before a dungeon level opens.</summary>
public sealed class DungeonEventLevelUnlockCondition
{
    public int Id { get; init; }
    public int Count { get; init; }
    public int Parameter { get; init; }
    public UnlockType Type { get; init; }
    public bool IsUnlocked { get; set; }
}

/// <summary>Something that a dungeon level pays.</summary>
public sealed class DungeonEventLevelReward
{
    public int Id { get; init; }
    public int Count { get; init; }
    public int Parameter { get; init; }
    public UnlockType Type { get; init; }
    public int Order { get; init; }
}
