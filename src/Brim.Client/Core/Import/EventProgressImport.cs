/*
 * Writes the calendar and event parts of one profile over the state that the store already holds.
 * Apply handles each part by itself and skips those the profile lacks, so what is absent keeps its
 * earlier state. Plain and dungeon events also reach into the zones: StartDropping puts a running
 * event's item among the zone rewards, and StopDropping takes it out again. Sent ids are matched
 * against events, dungeons and loans from the content import, which therefore has to come first.
 */
namespace Brim.Client.Core.Import;

/// <summary>Merges what a profile says of the calendar and the events. Only the server ends an event, never its clock.</summary>
internal sealed class EventProgressImport(StaticData store, SRIProfile sent, ProfileFlags flags)
{
    private readonly ProfileStaticData profile = store.Profile;

    public void Apply()
    {
        if (sent is { current_event_id: { } eventId, current_event_end_time: { } secondsLeft })
        {
            // Every event is switched off first, so that the one sent replaces the active one
            // instead of joining it.
            ClearEvent();
            ParsePlayerEventData(eventId, secondsLeft);
        }

        // A next day of 0 leaves the wait and the calendar's availability alone. The next test
        // makes no such exception: with 0, days numbered from 1 all become locked.
        if (sent is { time_to_next_reward: { } wait, daily_reward_next_day: not (null or 0) })
        {
            profile.TimeToNextCalendarReward = wait;
            profile.IsCalendarAvaliable = true;
        }

        if (sent is { daily_reward_next_day: { } nextDay, can_get_daily_reward: { } canClaim })
            ParsePlayerDailyRewards(nextDay, canClaim);

        if (sent.puzzle_event is { } puzzle)
            ParsePuzzleEventData(puzzle);

        // An empty map counts as absent, so it does not even clear the items of idle dungeons.
        if (flags.Map<SRIProfileDungeonEvent>("dungeon_event") is { Count: > 0 } dungeons)
            ParseDungeonEventData(dungeons);

        if (flags.Map<SRIProfileBorrowGirlEvent>("borrow_girl_event") is { } loans)
            ParseBorrowGirlEvent(loans);
    }

    /// <summary>
    /// The place is one more than the number of strictly higher scores, so equal scores share it:
    /// with rivals at 50, 40 and 40 and the player at 40, the place is 2. Without an entry for the
    /// player, score and place stay as they were.
    /// </summary>
    private static void RankPlayer(ProfilePuzzleEventData standing)
    {
        if (standing.rating.TryGetValue(ProfilePuzzleEventData.PlayerId, out var player))
        {
            standing.playerScore = player;
            standing.place = 1 + standing.rating.Values.Count(rival => rival.score > player.score);
        }
    }

    private static void UpdateLevel(DungeonEventLevel level, SRIProfileDungeonEventLevel sentLevel)
    {
        level.State = sentLevel.status;
        // Conditions are set to what was sent, so one that is not paid is locked again. Ids that
        // the level does not know are ignored, and conditions that were not sent keep their state.
        foreach (var (id, condition) in sentLevel.conditions.Entries)
            level.UnlockConditions.GetValueOrDefault(id)?.IsUnlocked = condition.paid;
    }

    private void ClearEvent() => store.Events.ForEach(each => each.IsActive = false);

    private void ParsePlayerEventData(int eventId, int secondsLeft)
    {
        // Stopping has to come before starting: if a past event shares the current one's item, it
        // is removed here and put back by StartDropping.
        ClearUnusedEventItems(eventId);
        // An id that the store does not know starts nothing, though the other events are already
        // off and their items removed.
        if (store.Events.Find(each => each.Id == eventId) is { } current)
        {
            profile.CurrentEventId = eventId;
            current.IsActive = true;
            current.TimeToEnd = secondsLeft;
            StartDropping(current.DropItemId);
        }

        // Without the flag the popup setting stays as it was, and without a current event there is
        // nothing to set.
        if (flags.Value<bool>("allow_event_popup") is { } allowPopup)
            profile.CurrentEvent?.AllowEventPopup = allowPopup;
    }

    /// <summary>
    /// With nextDay 3 and canClaim true, days 1 and 2 are Claimed, day 3 is ReadyForClaim and the
    /// rest are Locked. With canClaim false, day 3 is Locked as well.
    /// </summary>
    private void ParsePlayerDailyRewards(int nextDay, bool canClaim)
    {
        foreach (var day in store.DailyRewards)
        {
            // The days ahead are locked too: in a second week they would still be claimed from the first.
            day.State = day.Day < nextDay ? DailyRewardState.Claimed
                : day.Day == nextDay && canClaim ? DailyRewardState.ReadyForClaim
                : DailyRewardState.Locked;
        }
    }

    private void ParsePuzzleEventData(SRIProfilePuzzleEvent puzzle)
    {
        var standing = profile.PuzzleEventData;
        // This must run before the fields below are overwritten, since it detects a change by
        // comparing them with the sent values.
        LogIfChanged(standing, puzzle);

        // An event id of 0 means that there is no event for the player. The method then leaves
        // with the last event's id, times and rating still in place, so the flag has to be read
        // before them.
        standing.isConditoinFulfilled = puzzle.event_id != 0;
        if (!standing.isConditoinFulfilled)
            return;

        standing.eventId = puzzle.event_id;
        standing.isActive = puzzle.is_active;
        standing.endTime = puzzle.end_time;
        standing.UTCEndTime = Deadline.In(puzzle.end_time);
        standing.nextRewardTime = puzzle.next_reward_time;
        standing.UTCNextRewardTime = Deadline.In(puzzle.next_reward_time);

        // A filled rating without the player cannot give a place, so the old rating and place are
        // kept, although the id and times above are already new. An empty rating passes this test
        // and replaces the old one.
        if (puzzle.rating is { Count: > 0 } rating && !rating.ContainsKey(ProfilePuzzleEventData.PlayerId))
        {
            Log.Warning("The puzzle event's rating is skipped: it has no entry for the player.");
            return;
        }

        standing.rating =
            puzzle.rating.ConvertByKey((id, row) => new ProfilePuzzleEventBotData(id, row.nickname ?? "", row.score));
        RankPlayer(standing);
    }

    /// <summary>
    /// Once for each event that starts or ends, rather than for every profile: the leaderboard holds the player's name, and a
    /// line each time would push out of the log the lines that explain a failure.
    /// </summary>
    private static void LogIfChanged(ProfilePuzzleEventData standing, SRIProfilePuzzleEvent puzzle)
    {
        // An id of 0 also leaves the stored id untouched, so the same event sent again after it is
        // not logged a second time.
        if (puzzle.event_id == 0 || (puzzle.event_id, puzzle.is_active) == (standing.eventId, standing.isActive))
            return;

        var state = puzzle.is_active ? "on" : "over";
        Log.Info($"The puzzle event {puzzle.event_id} is {state}, with {puzzle.rating?.Count ?? 0} in its rating");
    }

    private void ParseDungeonEventData(OrderedDictionary<int, SRIProfileDungeonEvent> dungeons)
    {
        // By the statuses from before this profile, so an event that has just ended drops its item until the next one.
        ClearUnusedDungeonEventItems();

        foreach (var (id, sentDungeon) in dungeons)
        {
            if (!store.DungeonEvents.TryGetValue(id, out var dungeon))
                continue;

            // The tests further down read the status set here, so a dungeon that has just begun
            // starts dropping with this same profile.
            dungeon.SetStatus(sentDungeon.status, sentDungeon.end_time);
            foreach (var (levelId, sentLevel) in sentDungeon.levels.Entries)
            {
                if (dungeon.Levels.TryGetValue(levelId, out var level))
                    UpdateLevel(level, sentLevel);
            }

            if (dungeon.Status == SpecialEventStatus.InProgress)
                StartDropping(dungeon.ZoneDropItem);
            // Being in progress is not required: the assets are asked for under any status but
            // Hidden, each time a profile lists the dungeon.
            if (dungeon.Status != SpecialEventStatus.Hidden)
                AssetBundleManager.Instance.TryLoadDungeonEvent(id);
        }
    }

    private void ParseBorrowGirlEvent(OrderedDictionary<int, SRIProfileBorrowGirlEvent> loans)
    {
        // The lookup goes by the id inside the loan, not by the key it was sent under, and a loan
        // unknown to the store is ignored.
        foreach (var loan in loans.Values)
            store.BorrowGirlEvent.GetValueOrDefault(loan.id)?.SetStatus(loan.status, loan.end_time);
    }

    private void ClearUnusedEventItems(int currentEventId)
    {
        foreach (var other in store.Events.Where(each => each.Id != currentEventId))
            StopDropping(other.DropItemId);
    }

    private void ClearUnusedDungeonEventItems()
    {
        foreach (var idle in store.DungeonEvents.Values.Where(each => each.Status != SpecialEventStatus.InProgress))
            StopDropping(idle.ZoneDropItem);
    }

    private void StartDropping(int itemId)
    {
        foreach (var zone in store.Zones)
        {
            // This runs again with each profile while the event lasts, and without the test the
            // item would pile up in the rewards.
            if (!zone.ZoneRewards.Exists(reward => reward.ItemId == itemId))
                zone.ZoneRewards.Add(new ZoneReward { ItemId = itemId });
        }
    }

    private void StopDropping(int itemId)
    {
        foreach (var zone in store.Zones)
        {
            // One entry at most is removed from a zone, matching the single one that StartDropping
            // adds. A zone without the item is left as it is, so repeated calls for an event long
            // over do nothing.
            if (zone.ZoneRewards.Find(reward => reward.ItemId == itemId) is { } drop)
                zone.ZoneRewards.Remove(drop);
        }
    }
}
