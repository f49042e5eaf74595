namespace Brim.Client.Core.Model;

/// <summary>A place on the town map: when it is open, what it pays and what unlocks it.</summary>
public sealed class ZoneStaticData
{
    public ZoneType Id { get; init; }
    public string TitleKey { get; init; } = "";
    public string DescriptionKey { get; init; } = "";
    public string BackgroundResId { get; init; } = "";

    /// <summary>Seconds between two incomes.</summary>
    public int TimeToProfitMax { get; init; }

    public int Revenue { get; init; }

    /// <summary>The items that drop here, those of running events included.</summary>
    public List<ZoneReward> ZoneRewards { get; init; } = [];

    public List<ZoneOpenCondition> OpenConditions { get; init; } = [];
    public List<DayTimeType> OpenDayTime { get; init; } = [];
    public bool IsAvaliable { get; set; }

    /// <summary>The girl shown on the zone while it is locked, unless <see cref="UnlockedGirls"/> is given.</summary>
    public int? UnlockedGirl { get; init; }

    public List<int>? UnlockedGirls { get; init; }

    /// <summary>Announced, but not to be opened yet.</summary>
    public bool IsAvailableSoon { get; init; }
}

/// <summary>Something to achieve before a zone can be unlocked.</summary>
public sealed class ZoneOpenCondition
{
    public ZoneOpenConditionType Type { get; init; }
    public int Count { get; init; }

    /// <summary>The id of the girl or the item that it is about, in decimal.</summary>
    public string Parameter { get; init; } = "";

    public string LocalizationKey { get; init; } = "";
}

/// <summary>An item that a zone can give.</summary>
public sealed class ZoneReward
{
    public int ItemId { get; init; }
    public int Count { get; init; }
}
