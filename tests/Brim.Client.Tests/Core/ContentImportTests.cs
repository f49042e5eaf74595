/*
 * Checks how the server's content tables become the client's store. Each test gets a fresh
 * SmallWorld with content already imported, reads the result from its store, session and profile,
 * and in some cases imports more on top. The later tests cover repeated and refused imports:
 * content must be taken in whole or leave the tables as they were. The dialogue groups are reached
 * through the static DialogDatabase, so they serve as a sign of whether an import went through.
 */
using System.Text.Json;
using Brim.Client.Core.Model;
using Brim.Client.Story.Dialogs;
using Brim.Protocol;

namespace Brim.Client.Tests.Core;

public sealed class ContentImportTests : IDisposable
{
    private readonly SmallWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Tables_keep_the_order_of_the_document_and_take_their_ids_from_the_rows()
    {
        var store = world.Store;

        // Order matters in these comparisons. The ardor levels 2, 1 and the rewards 6, 5 would
        // come out differently if the import sorted by id.
        Assert.Equal([(5, PowerUpUsageType.All), (6, PowerUpUsageType.SuperDate)],
            store.Items[..2].Select(i => (i.Id, i.PowerUpUsage)));
        Assert.Equal([2, 1], store.Match3Data.ArdorLevels.Select(level => level.Level));
        Assert.Equal([9, 500], store.GallerySlots.Select(slot => slot.cost));
        Assert.Equal([DayTimeType.Morning, DayTimeType.Day], store.Zones[0].OpenDayTime);
        Assert.Equal([6, 5], store.Zones[0].ZoneRewards.Select(reward => reward.ItemId));
        Assert.True(store.Consts is { MaxEnergyCount: 30, IsFreeSuperDate: true, ExtraMovesCost: 7, EnergyRefillCost: 20 });
        Assert.True(store.DungeonEvents[3].Levels[6] is { Id: 6, Score: 900, State: DungeonLevelState.Unlocked });
        Assert.True(store.GatchaRewards is [{ Id: 8, Count: 1, Parameter: 2 }]);
        Assert.Equal("first", Assert.Single(store.BorrowGirlEvent).Value.Title);
        // The time to profit is looked up in the session's zone data by zone type, not in the
        // store's zones.
        Assert.Equal(3600, world.Session.ZonesData[ZoneType.Zone1].TimeToProfit);
    }

    [Fact]
    public void A_girl_is_gathered_from_several_tables_and_rows_that_point_nowhere_are_left_out()
    {
        var girl = world.Girl;

        Assert.True(girl is
        { Id: 1, State: GirlState.Locked, CurrentEnergy: 10, MaxEnergy: 12, FirstDialogStageTitle: "girl_1_sd" });
        Assert.True(girl.Facts is
            [{ AnswerToOpenFactKey: "ask_job", DescriptionKey: "baker", NextDialogId: 3 }, { DescriptionKey: "" }]);
        Assert.Equal("", world.Store.Girls[1].Facts[0].DescriptionKey);
        Assert.True(girl.Replics is [{ Id: 101, LocalizationKey: "hi" }]);
        // Four upgrade tracks exist even though only the third has an upgrade, so code can index a
        // track without checking for it.
        Assert.Equal([0, 0, 1, 0], girl.GemUpgrades.Select(track => track.Upgrades.Count));
        Assert.Equal([(2, 2), (1, 1)], girl.SuperDateData.Select(date => (date.Level, date.PhotoId)));
        Assert.Equal([(5, 3), (6, 2)], girl.SuperDateData[0].ItemsToUnlock.Select(item => (item.ItemsId, item.Count)));
        Assert.True(girl.Affections[0].Rewards is [{ Id: 6, Count: 2, PowerUpUsage: PowerUpUsageType.None }]);
        Assert.Equal([12, 11, 10], girl.Outfits.Select(outfit => outfit.Id));
        // The outfit refers to the store's own item 7, the same object, so a change to that item
        // shows in the outfit too.
        Assert.Same(world.Store.FindItem(7), girl.Outfits[2].Item);
    }

    [Fact]
    public void Packs_hold_copies_of_items_and_puzzle_rewards_are_filed_by_their_first_place()
    {
        var pack = world.Store.ShopPacks[0];
        var rewards = world.Store.PuzzleEventData.Rewards;

        Assert.True(pack is { Discount: 0.25f, Profit: 1.5f, IsActive: false, GirlId: 2 });
        Assert.True(pack.Items is [{ Id: 3, Count: 500, IconResourceId: "shell_icon" }]);
        // Amounts belong to the copies in packs and rewards, so the item in the store keeps a
        // count of 0.
        Assert.Equal(0, world.Store.FindItem(5)!.Count);
        Assert.Equal([1, 4], rewards.Keys);
        // A reward may list several places but is filed once, under the first. Two rewards share
        // place 1 and keep their order, 8 before 6.
        Assert.Equal([8, 6], rewards[1].Select(reward => reward.Item.Id));
    }

    [Fact]
    public void A_second_import_keeps_the_profile_and_the_optional_tables_that_it_lacks()
    {
        world.ImportProfile("""{"hard_currency_count": 8, "player_promo": {"1": {"promo_id": 1}}}""");

        // An empty events table clears the events, whereas a null promo and the empty puzzle,
        // dungeon and borrowed girl tables leave the earlier data in place. The promo is still
        // active, so the profile's part survives as well.
        world.ImportContent("""
            {"promo": null, "events": {}, "puzzle_event": {}, "dungeon_event": {}, "borrow_girl_event": {}}
            """);

        Assert.Equal(8, world.Profile.HardCurrency);
        Assert.True(Assert.Single(world.Store.Promo).IsActive);
        Assert.Empty(world.Store.Events);
        Assert.Equal(2.5f, world.Store.PuzzleEventData.ScorePerDollars);
        Assert.Single(world.Store.DungeonEvents);
        Assert.Single(world.Store.BorrowGirlEvent);
        // Cross promotions add up over imports, one from each, where other tables are replaced or
        // kept. The next test relies on this: a single entry shows that the refused import added
        // nothing.
        Assert.Equal(2, world.Store.Crosspromo.Count);
    }

    /// <summary>
    /// The rows give an empty balance table, a replica that cannot be found under 100, a puzzle
    /// reward without a place, and two zones that share id 4. The message has to name the fault.
    /// </summary>
    [Theory]
    [InlineData("""{"main_balance": {}}""", "main_balance")]
    [InlineData("""{"replica": {"100": {"id": 1}}}""", "missing replica 100")]
    [InlineData("""{"puzzle_event": {"1": {"rewards": [{"parameter": 99, "place": []}]}}}""", "no place")]
    [InlineData("""
        {"zone": {"1": {"id": 4, "rewards": [], "open_conditions": {}}, "2": {"id": 4, "rewards": [], "open_conditions": {}}}}
        """, "zone 4")]
    public void Content_that_cannot_be_imported_changes_nothing(string changedTables, string fault)
    {
        // Called before and after the import to fetch the current references. Comparing them by
        // identity reveals a replaced table even if its contents are equal.
        object[] Tables() => [world.Store.Items, world.Store.Zones, world.Session.ZonesData, DialogDatabase.Data.ReplicGroups];
        var before = Tables();

        var refusal = Assert.Throws<InvalidDataException>(() => world.ImportContent(changedTables));

        Assert.Contains(fault, refusal.Message);
        Assert.All(before.Zip(Tables()), table => Assert.Same(table.First, table.Second));
        Assert.Single(world.Store.Crosspromo);
    }

    [Fact]
    public void Whichever_value_is_wrong_content_is_imported_whole_or_not_at_all() =>
        Assert.All(DamagedJson.Variants(SmallWorld.Content), variant =>
        {
            // Read anew for each variant, because a variant that imports successfully leaves new
            // groups behind for the next one.
            var before = DialogDatabase.Data.ReplicGroups;

            var failure = Record.Exception(() => world.Store.ParseServerStaticData(WireJson.Read<SRIStaticData>(variant.Json)));

            // Damage may be harmless, but a failure has to be one of these two kinds. A null
            // reference or an overflow, for instance, would fail the test with the damaged path in
            // its message.
            Assert.True(failure is null or JsonException or InvalidDataException, $"{variant.Damage}: {failure}");
            // The groups must be the old ones exactly when the import failed, so both a partial
            // import and a success that changes nothing are caught.
            Assert.Equal(failure is not null, before == DialogDatabase.Data.ReplicGroups);
        });
}
