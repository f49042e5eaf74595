namespace Brim.Client.Core.Model;

/// <summary>One day of the reward calendar.</summary>
public sealed class DailyRewardInfo
{
    public int Day { get; init; }

    /// <summary>The id of the item or the girl given.</summary>
    public int Parameter { get; init; }

    public int Count { get; init; }
    public DailyRewardType Type { get; init; }
    public DailyRewardState State { get; set; }
    public int TimeToNextReward { get; init; }

    /// <summary>None for a girl, or for an item that the content lacks.</summary>
    public string? IconId => Type switch
    {
        DailyRewardType.HardCurrency => StaticConsts.HARD_CURRENCY_RES_ID,
        DailyRewardType.SoftCurrency => StaticConsts.SOFT_CURRENCY_RES_ID,
        DailyRewardType.Item => StaticData.Data.FindItem(Parameter)?.IconResourceId,
        _ => null,
    };
}

/// <summary>Where a calendar day stands.</summary>
public enum DailyRewardState
{
    Locked = 0,
    ReadyForClaim = 1,
    Claimed = 2,
}

/// <summary>An amount of an item on the calendar.</summary>
public sealed record CalendarReward(int ItemId, int Count);
