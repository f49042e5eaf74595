/*
 * Checks the server's content, then fills the dialog database and the store from it. Apply throws
 * on any fault that ContentCheck finds, before the first write, which is what keeps a rejected
 * import from leaving half its tables behind. The required tables follow, then the optional ones.
 * The rows themselves are converted by the table classes, some of which are given the store and
 * read what was assigned earlier, so the assignments cannot be reordered freely.
 */
namespace Brim.Client.Core.Import;

/// <summary>Turns the server's content into the store's tables: all of it, or none.</summary>
internal static class ContentImport
{
    public static void Apply(StaticData store, SRIStaticData content)
    {
        // ToList runs the check to its end, so the exception names all the faults at once and not
        // just the first.
        if (ContentCheck.FindFaults(content).ToList() is [_, ..] faults)
            throw new InvalidDataException($"The content cannot be imported: {string.Join("; ", faults)}.");

        var dialogs = Seam<IDialogDatabase>.Instance;
        dialogs.ParseReplicas(content.replica);
        dialogs.ParseQuestions(content.girl, content.question, content.answer);
        dialogs.ParseDialogStages(content.girl, content.dialog_stage);

        // Items come first: outfits, packs and rewards are looked up among them.
        store.Items = content.item.ConvertAll(CoreTables.Item);
        store.Messages = content.message.ConvertAll(CoreTables.Message);
        store.Girls = content.girl.ConvertAll(new GirlTable(store, content).Girl);
        store.Photos = content.photo.ConvertAll(CoreTables.Photo);
        store.Zones = content.zone.ConvertAll(CoreTables.Zone);
        store.Quests = content.quest.ConvertAll(CoreTables.Quest);

        store.Gems = content.gem.ConvertAll(BalanceTables.Gem);
        store.UserSkills = content.skill.ConvertAll(BalanceTables.Skill);
        store.Match3Data.ArdorLevels = content.ardor_level.ConvertAll(BalanceTables.ArdorLevel);
        // First finds a row because the check above turns away an empty main_balance.
        store.Consts = BalanceTables.Consts(content.main_balance.Rows.First(), content.ab_group_config);
        store.GallerySlots = content.ab_group_config.gallery_slot_prices.ConvertAll(BalanceTables.GallerySlot);

        store.Crosspromo.AddRange(content.cross_promo.ConvertAll(ShopTables.Crosspromo));
        store.ShopPacks = content.shop_pack.ConvertAll(pack => ShopTables.Pack(pack, store));

        ReplaceOptionalTables(store, content);
    }

    private static void ReplaceOptionalTables(StaticData store, SRIStaticData content)
    {
        // A null table keeps what the store has, while one sent without rows replaces it with an
        // empty one.
        store.Promo = content.promo?.ConvertAll(ShopTables.Promo) ?? store.Promo;
        store.GatchaRewards = content.gacha_rewards?.ConvertAll(ShopTables.GatchaReward) ?? store.GatchaRewards;
        store.Events = content.events?.ConvertAll(EventTables.Event) ?? store.Events;
        store.DailyRewards = content.daily_rewards?.ConvertAll(EventTables.CalendarDay) ?? store.DailyRewards;

        // For these three, an empty table counts as absent too.
        if (content.puzzle_event.Rows.FirstOrDefault() is { } puzzle)
            store.PuzzleEventData = EventTables.PuzzleEvent(puzzle, store);
        // DistinctBy keeps the first row of each id. Without it ToDictionary would throw on a
        // repeated id, when most of the store has already been overwritten.
        if (content.borrow_girl_event is { Count: > 0 } borrowed)
            store.BorrowGirlEvent = borrowed.Rows.DistinctBy(row => row.id).ToDictionary(row => row.id, EventTables.BorrowGirl);
        if (content.dungeon_event is { Count: > 0 } dungeons)
            store.DungeonEvents = dungeons.ConvertByKey(EventTables.Dungeon);
    }
}
