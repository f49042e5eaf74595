/*
 * Turns single server rows into the objects that the store keeps for items, messages, photos,
 * zones and quests. Each method needs only its own row, so ContentImport can pass it straight to
 * ConvertAll. Ids that point to other tables, such as a message's girl and photo, are copied
 * without a lookup, and a wrong one goes unnoticed here. Nested lists are converted along with the
 * row that holds them.
 */
namespace Brim.Client.Core.Import;

/// <summary>Reads the rows of items, messages, photos, zones and quests.</summary>
internal static class CoreTables
{
    /// <summary>
    /// A row without a power_up_usage_type gets PowerUpUsageType.All. PowerUpType has no such
    /// default and is passed on as sent.
    /// </summary>
    public static ItemStaticData Item(SRIStaticDataItem row) => new()
    {
        Id = row.id,
        TitleKey = row.title,
        Type = row.type,
        IconResourceId = row.resource_name,
        Cost = row.cost,
        CostCurrencyType = row.currency,
        PowerUpType = row.power_up_type,
        PowerUpUsage = row.power_up_usage_type ?? PowerUpUsageType.All,
    };

    /// <summary>
    /// DateCount is filled from dating_level_to_open: it is a level at which the message opens, not
    /// a tally of dates.
    /// </summary>
    public static MessageStaticData Message(SRIStaticDataMessage row) => new()
    {
        Id = row.id,
        GirlId = row.girl_id,
        PhotoId = row.photo_id,
        TextKey = row.message,
        Type = row.type,
        DateCount = row.dating_level_to_open,
    };

    public static PhotoStaticData Photo(SRIStaticDataPhoto row) => new()
    {
        Id = row.id,
        Type = row.type,
        PhotoResId = row.image,
        IconPhotoResId = row.icon,
        IsAnimated = row.is_animated,
    };

    /// <summary>
    /// ZoneRewards does not stay as built here: EventProgressImport adds the drop items of running
    /// events to it and removes them later. A new import builds the zones afresh from their rows,
    /// so those additions are gone until a profile is merged again.
    /// </summary>
    public static ZoneStaticData Zone(SRIStaticDataZone row) => new()
    {
        Id = row.id,
        TitleKey = row.title,
        DescriptionKey = row.description,
        BackgroundResId = row.background,
        TimeToProfitMax = row.interval,
        Revenue = row.revenue,
        IsAvailableSoon = row.available_soon,
        UnlockedGirl = row.unlocked_girl_id,
        UnlockedGirls = row.unlocked_girls_ids,
        OpenDayTime = [.. OpeningHours(row)],
        OpenConditions = row.open_conditions.ConvertAll(condition => new ZoneOpenCondition
        {
            Type = condition.type,
            Count = condition.value,
            LocalizationKey = condition.title,
            Parameter = condition.parameter,
        }),
        ZoneRewards = row.rewards.ConvertAll(itemId => new ZoneReward { ItemId = itemId }),
    };

    /// <summary>
    /// A reward takes both parameters and the single parameter from its row, the latter as
    /// IntParameter, whereas a goal has only the former.
    /// </summary>
    public static QuestInfo Quest(SRIStaticDataQuest row) => new()
    {
        Id = row.id,
        TitleKey = row.title,
        Type = row.type,
        Priority = row.priority,
        Group = row.group,
        IsDaily = row.is_daily,
        IsMain = row.is_main,
        Goals = row.goals.ConvertAll(goal => new QuestGoalInfo
        {
            Id = goal.id,
            GoalValue = goal.goal_value,
            Type = goal.type,
            Parameters = goal.parameters,
            SkipCost = goal.skip_cost,
        }),
        Rewards = row.rewards.ConvertAll(reward => new QuestRewardInfo
        {
            Type = reward.type,
            Count = reward.count,
            Parameters = reward.parameters,
            IntParameter = reward.parameter,
        }),
    };

    /// <summary>
    /// Turns four separate flags into a list that runs from morning to night. A zone with only the
    /// morning and night flags gives Morning, Night; one with no flag gives an empty list, which is
    /// not the same as being open all day.
    /// </summary>
    private static IEnumerable<DayTimeType> OpeningHours(SRIStaticDataZone row)
    {
        if (row.is_available_in_morning)
            yield return DayTimeType.Morning;
        if (row.is_available_in_day)
            yield return DayTimeType.Day;
        if (row.is_available_in_evening)
            yield return DayTimeType.Evening;
        if (row.is_available_in_night)
            yield return DayTimeType.Night;
    }
}
