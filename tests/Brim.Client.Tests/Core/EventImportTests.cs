/*
 * Checks how a player's profile changes the events, rewards and ratings that the content import
 * set up. Each test imports one or more profiles into a fresh SmallWorld and reads the store or
 * profile after each step. The order of imports is the point of most tests, since a later profile
 * may update, end or leave alone what an earlier one set. End times are relative seconds, turned
 * into absolute ones by adding SmallWorld.Now.
 */
using Brim.Client.Core.Model;
using Brim.Protocol;

namespace Brim.Client.Tests.Core;

public sealed class EventImportTests : IDisposable
{
    private readonly SmallWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Zones_drop_the_item_of_the_current_event_only()
    {
        world.ImportProfile("""{"current_event_id": 11, "current_event_end_time": 50}""");
        // This profile names event 12 without an end time, and event 11 stays the current one: the
        // zone still drops item 111.
        world.ImportProfile("""{"current_event_id": 12}""");
        Assert.Equal([6, 5, 111], Drops());

        // Imported twice to show that a repeated profile does not add item 112 a second time, and
        // that item 111 goes when the event changes.
        for (var times = 0; times < 2; times++)
            world.ImportProfile("""
                {"current_event_id": 12, "current_event_end_time": 70, "json_data": {"allow_event_popup": true}}
                """);
        Assert.Equal([6, 5, 112], Drops());
        Assert.True(world.Store.Events is [{ IsActive: false }, { IsActive: true, TimeToEnd: 70, AllowEventPopup: true }]);

        world.ImportProfile("""{"current_event_id": 0, "current_event_end_time": 0}""");
        Assert.Equal([6, 5], Drops());
        // Id 0 ends the event and removes its item, but the profile keeps event 12, now inactive,
        // as its current event.
        Assert.True(world.Profile.CurrentEvent is { Id: 12, IsActive: false });
    }

    /// <summary>
    /// Days before the next one are claimed. With next day 2, the second day is ready or locked
    /// depending on can_get_daily_reward. With 0 the calendar is closed and even a true flag leaves
    /// the days locked.
    /// </summary>
    [Theory]
    [InlineData(2, "true", true, DailyRewardState.Claimed, DailyRewardState.ReadyForClaim)]
    [InlineData(2, "false", true, DailyRewardState.Claimed, DailyRewardState.Locked)]
    [InlineData(0, "true", false, DailyRewardState.Locked, DailyRewardState.Locked)]
    public void The_calendar_follows_the_next_day(
        int nextDay, string canClaim, bool isOpen, DailyRewardState first, DailyRewardState second)
    {
        world.ImportProfile($$"""
            {"daily_reward_next_day": {{nextDay}}, "can_get_daily_reward": {{canClaim}}, "time_to_next_reward": 9}
            """);

        Assert.Equal(isOpen, world.Profile.IsCalendarAvaliable);
        Assert.Equal([first, second, DailyRewardState.Locked], world.Store.DailyRewards.Select(day => day.State));
    }

    [Fact]
    public void The_player_ranks_ahead_of_equals_and_keeps_the_place_when_a_rating_cannot_tell_it()
    {
        // Held across the imports below, so the checks also show that this same object is updated
        // and not replaced.
        var standing = world.Profile.PuzzleEventData;
        world.ImportProfile("""
            {"puzzle_event": {"event_id": 3, "end_time": 100, "rating": {
              "8": {"score": 500}, "0": {"score": 500, "nickname": "Sam"}, "7": {"score": 900}, "9": {"score": 100}}}}
            """);
        // The row with key 0 is the player's. One score of 900 is higher and player 8 is level at
        // 500, so the place is 2 and not 3.
        Assert.True(standing is
        { isConditoinFulfilled: true, place: 2, playerScore.name: "Sam", UTCEndTime: SmallWorld.Now + 100 });

        // This rating lacks the player's row, so the old four rows and the place stay and one
        // complaint is made. The end time is still taken over.
        world.ImportProfile("""{"puzzle_event": {"event_id": 3, "end_time": 40, "rating": {"7": {"score": 1}}}}""");
        Assert.True(standing is { place: 2, endTime: 40, rating.Count: 4 });
        Assert.Single(world.Complaints);

        world.ImportProfile("""{"puzzle_event": {"event_id": 0}}""");
        Assert.True(standing is { isConditoinFulfilled: false, endTime: 40, rating.Count: 4 });

        // An empty rating clears the rows without a further check on complaints, while the
        // player's place and score remain from before.
        world.ImportProfile("""{"puzzle_event": {"event_id": 3, "rating": {}}}""");
        Assert.True(standing is { place: 2, playerScore.score: 500, rating.Count: 0 });
    }

    [Fact]
    public void A_dungeon_drops_its_item_until_the_profile_after_the_one_that_ends_it()
    {
        var dungeon = world.Store.DungeonEvents[3];
        // The keys 99 match no dungeon, level or condition and are passed over. The end time keeps
        // its fraction in EndTime, but only 3600 whole seconds go into UTCEndTime.
        world.ImportProfile("""
            {"json_data": {"dungeon_event": {"99": {}, "3": {"status": 2, "end_time": 3600.9,
              "levels": {"99": {}, "6": {"status": 1, "conditions": {"2": {"paid": true}, "99": {}}}}}}}}
            """);
        Assert.True(dungeon is { EndTime: 3600.9f, UTCEndTime: SmallWorld.Now + 3600 });
        Assert.Equal(DungeonLevelState.Locked, dungeon.Levels[6].State);
        Assert.True(dungeon.Levels[6].UnlockConditions[2].IsUnlocked);

        // Here dungeon_event is a string that contains JSON, not an object, and has to be read all
        // the same.
        const string completedAsText = """{"json_data": {"dungeon_event": "{\"3\": {\"status\": 3}}"}}""";
        world.ImportProfile(completedAsText);
        // The profile that reports status 3 still leaves item 113 among the drops; importing it
        // once more takes the item away.
        Assert.Equal([6, 5, 113], Drops());
        world.ImportProfile(completedAsText);
        Assert.Equal([6, 5], Drops());
    }

    [Fact]
    public void A_borrowed_girl_is_matched_by_the_rows_id_and_not_by_its_key()
    {
        // The row under key 1 has id 4 and updates girl 4. The row under key 4 has id 99, which
        // matches nothing, so it must not overwrite her.
        world.ImportProfile("""
            {"json_data": {"borrow_girl_event": {"1": {"id": 4, "status": 4, "end_time": 5}, "4": {"id": 99}}}}
            """);

        Assert.True(world.Store.BorrowGirlEvent[4] is { Status: SpecialEventStatus.Failed, UTCEndTime: SmallWorld.Now + 5 });
    }

    private IEnumerable<int> Drops() => world.Store.Zones[0].ZoneRewards.Select(reward => reward.ItemId);
}
