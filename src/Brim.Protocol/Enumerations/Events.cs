namespace Brim.Protocol;

/// <summary>What a day of the calendar gives.</summary>
public enum DailyRewardType
{
    HardCurrency = 0,
    SoftCurrency = 1,
    Item = 2,
    Girl = 3,
}

/// <summary>How far a dungeon or borrow-girl event has come.</summary>
public enum SpecialEventStatus
{
    Hidden = 0,
    Ready = 1,
    InProgress = 2,
    Completed = 3,
    Failed = 4,
}

/// <summary>Whether a dungeon level can be played.</summary>
public enum DungeonLevelState
{
    NotAvaliable = 0,
    Locked = 1,
    Unlocked = 2,
    Completed = 3,
}

/// <summary>The areas of a dungeon.</summary>
public enum DungeonEventZoneType
{
    None = 0,
    Envy = 1,
    Laziness = 2,
    Gluttony = 3,
    Greed = 4,
    Pride = 5,
    Lust = 6,
    Anger = 7,
    Final = 8,
}

/// <summary>What a dungeon level costs or pays.</summary>
public enum UnlockType
{
    SOFT_CURRENCY = 1,
    HARD_CURRENCY = 2,
    ITEM = 3,
    GIRL = 4,
    PHOTO = 5,
}
