/*
 * Checks how a server profile is merged into the store and the session. Each test feeds JSON
 * through SmallWorld.ImportProfile, often twice, because the rules differ in what a later profile
 * may undo: a missing field keeps its value, some lists are complete and take back what they omit,
 * and a girl's progress only grows. Rows whose ids the content lacks, mostly 99, are mixed in to
 * show that they are passed over. Time comes from the fake clock, so every remaining time is
 * exact.
 */
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Protocol;

namespace Brim.Client.Tests.Core;

public sealed class ProfileImportTests : IDisposable
{
    private readonly SmallWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_partial_profile_changes_only_what_it_carries_and_tells_the_screens_once()
    {
        world.ImportProfile("""
            {"nickname": "Sam", "facebook_reward_taken": true, "soft_currency_count": 120.9, "current_energy": 7}
            """);
        // The count is taken after the first import, so the comparison below covers only the
        // second profile and the null one.
        var changes = world.Changes;

        // An empty nickname and a null balance count as not sent, and fractions are cut off rather
        // than rounded: 15.7 gives 15 and 7.9 gives 7.
        world.ImportProfile("""
            {"nickname": "", "hard_currency_count": 15.7, "soft_currency_count": null, "current_energy": 7.9}
            """);
        // A null profile changes nothing and raises no notice, hence just one more change in
        // total.
        world.Store.ParseServerProfileData(null);

        Assert.True(world.Profile is
        { Nickname: "Sam", FacebookRewardTaken: true, SoftCurrency: 120, HardCurrency: 15, CurrentEnergy: 7 });
        Assert.Equal(changes + 1, world.Changes);
    }

    /// <summary>
    /// The device clock stands at 1893456000. The deviation is kept in whole seconds either way,
    /// but UtcNow is moved only when the device lags by more than 60: 60 gives no correction, 61
    /// gives 61, and a device 300 seconds ahead is left alone.
    /// </summary>
    [Theory]
    [InlineData("1893456060.9", 60, 0)]
    [InlineData("1893456061", 61, 61)]
    [InlineData("1893455700", -300, 0)]
    public void The_first_profile_that_tells_the_time_corrects_a_lagging_clock(string serverTime, int deviation, int correction)
    {
        // This profile carries no time, so it must not use up the one chance to set the deviation.
        world.ImportProfile("""{"nickname": "early"}""");
        world.ImportProfile($$"""{"server_datetime": {{serverTime}}}""");
        // This time is 3999 seconds ahead, but it comes after a deviation has been set and is
        // ignored.
        world.ImportProfile("""{"server_datetime": 1893459999}""");

        Assert.Equal(deviation, world.Profile.ServerTimeDeviationSeconds);
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(SmallWorld.Now + correction), world.Profile.UtcNow);
    }

    [Fact]
    public void Zone_timers_run_on_the_servers_clock()
    {
        // The server is 200 seconds past the device's midnight and the zone was updated at 100, so
        // 100 of its 3600 seconds have run and 3500 remain. The uncorrected device clock would
        // give 3700. No zone has id 6.
        world.ImportProfile("""
            {"server_datetime": 1893456200, "player_zone": {
              "1": {"zone_id": 1, "is_available": true, "last_update_time": "2030-01-01T00:01:40Z"}, "2": {"zone_id": 6}}}
            """);

        Assert.True(world.Session.ZonesData[ZoneType.Zone1] is
        { TimeToProfit: 3500, IsAvaliable: true, ZoneInfo.IsAvaliable: true });
    }

    [Fact]
    public void Complete_lists_take_back_what_they_leave_out_except_an_empty_inventory()
    {
        var store = world.Store;
        world.ImportProfile("""
            {"player_item": {"1": {"item_id": 7, "count": 1}, "2": {"item_id": 99, "count": 1}},
             "player_photo": {"1": {"photo_id": 2, "getting_order": 4, "is_favourite": true}, "2": {"photo_id": 99}},
             "player_message": {"1": {"message_id": 99}, "2": {"message_id": 1, "getting_order": 3}},
             "player_quest": {"1": {"quest_id": 1, "complete_state": 2, "goals": {"1": {"quest_goal_id": 12,
               "current_progress": 60}}},
               "2": {"quest_id": 99}},
             "rewards": {"4": {"reason": 1, "items": [{"parameter": 5, "count": 2, "reward_type": 3}]}, "2": {"reason": 1},
               "3": {"reason": 2}}}
            """);
        Assert.True(store.Photos is [{ IsOpen: false }, { IsOpen: true, IsFavorite: true, GettingOrder: 4 }]);
        // The session's message is open while the store's row with the same text stays closed, so
        // opening one must not write to the other.
        Assert.True(world.Session.Messages is [{ TextKey: "hello", IsOpen: true, GettingOrder: 3 }]);
        Assert.False(store.Messages[0].IsOpen);
        Assert.True(store.Quests[0] is { CompleteState: QuestCompleteState.Complete, Goals: [_, { CurrentProgress: 60 }] });
        Assert.Equal(1, NewActivityManager.Instance.GetActivityCount(ActivityType.NewQuest));
        // Three rewards carry two different reasons, and Count gives 2. Within a reason they keep
        // the order of the JSON, and each takes its id from its key, hence 4 before 2.
        Assert.Equal(2, world.Profile.RewardsData.Count());
        Assert.Equal([4, 2],
            world.Profile.RewardsData.GetByReason(RewardReason.PuzzleEventGoldChest)!.Select(reward => reward.id));

        // Empty lists close the photo, drop the message, reset the quest and remove the rewards.
        // The empty item list is the exception: item 7 is kept, so the outfit at index 2 that
        // depends on it stays available.
        world.ImportProfile("""
            {"player_item": {}, "player_photo": {}, "player_message": {}, "player_quest": {}, "rewards": {}}
            """);
        Assert.False(store.Photos[1].IsOpen);
        Assert.Empty(world.Session.Messages);
        Assert.Equal(QuestCompleteState.None, store.Quests[0].CompleteState);
        Assert.Null(world.Profile.RewardsData.GetByReason(RewardReason.PuzzleEventGoldChest));
        Assert.Equal([false, false, true], world.Girl.Outfits.Select(outfit => outfit.IsAvailable));

        // A list with at least one item is complete again: item 5 goes to 2 and item 7, not
        // listed, falls to 0, which moves the available outfit from index 2 to index 0.
        world.ImportProfile("""{"player_item": {"1": {"item_id": 5, "count": 2}}}""");
        Assert.Equal([2, 0, 0, 0], store.Items.Select(item => item.Count));
        Assert.Equal([true, false, false], world.Girl.Outfits.Select(outfit => outfit.IsAvailable));
    }

    [Fact]
    public void A_girls_progress_is_merged_and_never_taken_back()
    {
        // The gift is sent with is_owned false and still ends up owned, so being listed is what
        // counts. The level for gem 3 lands at index 2 of the four tracks.
        world.ImportProfile("""
            {"player_girl": {"1": {"girl_id": 99}, "2": {"girl_id": 1, "available_status": 3, "dating_level": 2,
              "super_dating_level": 1,
               "current_energy": 4, "current_zone_id": 2, "current_outfit_id": 10}},
             "player_girl_fact": {"1": {"girl_id": 1, "girl_fact_id": 2}, "2": {"girl_id": 1, "girl_fact_id": 99}},
             "player_girl_gift": {"1": {"girl_id": 1, "gift_id": 4, "is_owned": false}},
             "player_girl_upgrade": {"1": {"girl_id": 1, "gem_id": 3, "upgrade_level": 2}, "2": {"girl_id": 1, "gem_id": 5}},
             "player_girl_affection": {"1": {"girl_id": 1, "affection_id": 21, "current_progress": 2, "state": 2}},
             "player_skill_upgrade": {"1": {"skill_id": 3, "current_skill_level": 1}}}
            """);
        // Unlike photos or quests, empty lists here must leave the facts, the gift and the girl's
        // state as they were.
        world.ImportProfile("""{"player_girl": {}, "player_girl_fact": {}, "player_girl_gift": {}}""");

        var girl = world.Girl;
        Assert.True(girl is
        { State: GirlState.Tired, CurrentDate: 2, CurrentSuperDate: 1, CurrentEnergy: 4, CurrentOutfit.Id: 10 });
        Assert.True(girl is
        { Facts: [{ IsOpen: false }, { IsOpen: true }], Gifts: [{ Owned: true }], CurrentZone: ZoneType.Zone2 });
        Assert.Equal([0, 0, 2, 0], girl.GemUpgrades.Select(track => track.CurrentUpgradeLevel));
        Assert.True(girl.Affections is [{ CurrentProgress: 2, CompleteState: AffectionCompleteState.Complete }]);
        // Skill 3 was sent at level 1, whose cost in the content is 100.
        Assert.Equal(100, world.Store.GetUserSkill(UserSkillType.Moves)?.CurrentUpgradeLevel?.UpgradeCost);
    }

    [Fact]
    public void A_super_date_is_open_while_all_its_items_are_handed_over_and_listed()
    {
        // Level 1 needs only item 5, so it opens. Level 2 needs items 5 and 6 and gets only 6, so
        // it stays shut.
        world.ImportProfile("""
            {"player_super_dating_item": {"1": {"girl_id": 1, "level": 1, "item_id": 5},
              "2": {"girl_id": 1, "level": 2, "item_id": 6}}}
            """);
        Assert.True(world.Girl.SuperDateData is [{ Level: 2, IsOpen: false }, { Level: 1, IsOpen: true }]);

        world.ImportProfile("""{"player_super_dating_item": {}}""");
        // The item remains unlocked after the empty list, yet the date closes, because being open
        // also needs the latest profile to list it.
        Assert.True(world.Girl.SuperDateData[1] is { IsOpen: false, ItemsToUnlock: [{ Unlocked: true }] });
    }

    [Fact]
    public void A_promotion_swaps_packs_until_a_profile_no_longer_lists_it()
    {
        var promo = world.Store.Promo[0];
        world.ImportProfile("""
            {"player_promo": {"1": {"promo_id": 1, "time_to_end": 90, "allow_popup": true}, "2": {"promo_id": 99}}}
            """);
        // While the promotion runs, its origin pack is active with the promotion's preview order
        // and type, and the ghost pack is inactive.
        Assert.True(world.Store.ShopPacks is
            [{ IsActive: true, ShopPreviewOrder: 4, PromoType: ShopPackPromoType.Multiple }, { IsActive: false }]);

        world.Clock.Advance(TimeSpan.FromSeconds(30));
        Assert.True(promo is { IsActive: true, Allow_Popup: true, TimeToEnd: 60 });
        // Time left goes 90, 60 and then stops at 0 instead of turning negative. Running out does
        // not end the promotion; only a profile that omits it does.
        world.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(promo is { IsActive: true, TimeToEnd: 0 });

        world.ImportProfile("""{"player_promo": {}}""");
        Assert.False(promo.IsActive);
        Assert.False(world.Store.ShopPacks[0].IsActive);
    }

    [Fact]
    public void Flags_are_read_by_type_and_one_of_the_wrong_type_is_skipped_with_a_log_line()
    {
        world.ImportProfile("""
            {"json_data": {"allow_show_rate_us": true, "allow_interstitial_after_datetime": "2030-02-03T04:05:06Z",
              "cross_promo_id": 7, "cross_promo_end": 86400.5, "last_farm_girl_id": 2, "unknown": [1]}}
            """);
        // The end is a count of seconds since the Unix epoch, and its half second is kept. The
        // unknown flag is passed over without a log line.
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(86400.5), world.Store.Crosspromo[0].EndTime);
        Assert.Empty(world.Complaints);

        // Five values cannot be read as their flag's type: "no", 5, 1.5, the array and the broken
        // JSON text. Each costs one log line and keeps the former value. The null and the zero
        // promotion id also change nothing, but silently, and the valid count of 4 after them is
        // still read.
        world.ImportProfile("""
            {"days_from_start": 3, "json_data": {"allow_show_rate_us": "no", "allow_interstitial_after_datetime": 5,
              "last_farm_girl_id": 1.5, "dungeon_event": [1], "borrow_girl_event": "{oops", "interstitial_is_disabled": null,
              "cross_promo_id": 0, "lose_refill_energy_count": 4}}
            """);
        Assert.True(world.Profile is
        { AllowShowRateUs: true, LastFarmGirlId: 2, CurrentCrosspromoId: 7, LoseRefillEnergyCount: 4, Day: 3 });
        Assert.Equal(new DateTime(2030, 2, 3, 4, 5, 6), world.Profile.AllowInterstitialAfterDatetime);
        Assert.Equal(5, world.Complaints.Count);
    }

    [Fact]
    public void Times_that_no_date_can_hold_do_not_stop_the_import()
    {
        // Both times lie far outside the range of DateTime. The zone sent with them must still be
        // imported; it has no update time, so its profit is overdue and TimeToProfit is negative,
        // not held at zero.
        world.ImportProfile("""
            {"server_datetime": 1e300, "json_data": {"cross_promo_id": 7, "cross_promo_end": -1e300},
             "player_zone": {"1": {"zone_id": 1, "is_available": true}}}
            """);

        Assert.True(world.Session.ZonesData[ZoneType.Zone1] is { IsAvaliable: true, TimeToProfit: < 0 });
    }
}
