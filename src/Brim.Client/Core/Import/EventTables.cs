/*
 * Turns the server's event rows into the client's own records, one new record per call, without
 * keeping any state. Nested maps go through ConvertByKey, so an absent map becomes an empty
 * dictionary and each entry's key also becomes its record's Id. The puzzle event is the one that
 * needs the store: its rewards name prizes, which must be in the store before the event is read.
 */
namespace Brim.Client.Core.Import;

/// <summary>Reads the rows of the calendar and of the timed, puzzle, borrow-girl and dungeon events.</summary>
internal static class EventTables
{
    public static EventInfo Event(SRIStaticDataEvent row) => new()
    {
        Id = row.id,
        TitleKey = row.title,
        DescriptionKey = row.description,
        ImageURL = row.image_url,
        IconURL = row.icon_url,
        Priority = row.priority,
        DropItemId = row.drop_item_id,
    };

    public static DailyRewardInfo CalendarDay(SRIStaticDataDailyReward row) =>
        new() { Day = row.day, Count = row.count, Parameter = row.parameter, Type = row.type };

    /// <summary>
    /// Rewards are grouped by the first number of their place list, in row order within a group.
    /// Rewards with places [1], [2, 3] and [2, 3] give key 1 with one reward and key 2 with two.
    /// </summary>
    public static PuzzleEventData PuzzleEvent(SRIStaticDataResponsePuzzleEvent row, StaticData store) => new()
    {
        ScoreSpawnPercent = row.score_spawn_percent,
        ScorePerHard = row.score_per_hard,
        ScorePerDollars = row.score_per_dollars,
        LeaderboardTimeout = row.leaderboard_timeout,
        GirlId = row.girl_id,
        PhotoId = row.photo_id,
        Rewards = PuzzleRewards(row, store)
            .GroupBy(reward => reward.Place[0])
            .ToDictionary(range => range.Key, range => range.ToList()),
    };

    /// <summary>
    /// The status does not come from the row: an event that is read counts as in progress. Absent
    /// photos become an empty list.
    /// </summary>
    public static BorrowGirlEventInfo BorrowGirl(SRIStaticDataBorrowGirlEvent row) => new()
    {
        Id = row.id,
        Title = row.title,
        Description = row.description,
        GirlToOpen = row.girl_to_open_id,
        Photos = row.photos_ids ?? [],
        Status = SpecialEventStatus.InProgress,
    };

    public static DungeonEventInfo Dungeon(int id, SRIStaticDataDungeonEvent row) => new()
    {
        Id = id,
        Title = row.title,
        Description = row.description,
        Image = row.image,
        ZoneDropItem = row.zone_drop_item_id,
        Levels = row.levels.ConvertByKey(DungeonLevel),
    };

    /// <summary>
    /// A level starts as unlocked whatever its conditions say; they are only carried along here,
    /// not evaluated.
    /// </summary>
    private static DungeonEventLevel DungeonLevel(int levelId, SRIStaticDataDungeonEventLevel row) => new()
    {
        Id = levelId,
        Image = row.image,
        GlobalOrder = row.global_order,
        ZoneOrder = row.zone_order,
        Score = row.score,
        Zone = row.zone,
        State = DungeonLevelState.Unlocked,
        UnlockConditions = row.unlock_conditions.ConvertByKey((id, condition) => new DungeonEventLevelUnlockCondition
        {
            Id = id,
            Type = condition.type,
            Count = condition.count,
            Parameter = condition.parameter,
        }),
        Rewards = row.rewards.ConvertByKey((id, reward) => new DungeonEventLevelReward
        {
            Id = id,
            Type = reward.reward_type,
            Count = reward.count,
            Parameter = reward.parameter,
            Order = reward.order,
        }),
    };

    private static IEnumerable<PuzzleEventRangeReward> PuzzleRewards(SRIStaticDataResponsePuzzleEvent row, StaticData store)
    {
        foreach (var reward in row.rewards ?? [])
        {
            // A reward needs both a parameter and a place list, since the first finds the prize
            // and the second gives the group key.
            if (reward is not { parameter: { } prize, place: { } places })
                continue;

            // A prize that the store cannot find drops its reward, so a place whose rewards all
            // drop out has no key in the result.
            if (store.FindPrize(reward.reward_type, prize) is { } item)
                yield return new() { Place = places, Item = item, Count = reward.count, Order = reward.order };
        }
    }
}
