/*
 * Builds the whole game world from the tables and scripts of one directory. Readers run in a fixed
 * order and write to one shared draft, where later ones find what earlier ones named. What they
 * return, such as girl rules and drops, goes into the finished world beside the draft's content,
 * texts and flaws.
 */
using Brim.Backend.World.Reading;
using Brim.Backend.World.Scripts;

namespace Brim.Backend.World;

/// <summary>Reads the folder <c>assets/world</c>. Its formats are described in <c>docs/writing.md</c>.</summary>
public static class WorldLoader
{
    /// <exception cref="WorldException">A file cannot be read, or names something that does not exist.</exception>
    public static GameWorld Load(string directory)
    {
        var files = new WorldFiles(directory);
        var draft = new WorldDraft();
        var (balance, cast, events) = (files.Table("balance"), files.Table("cast"), files.Table("events"));
        // Sorting by id makes the order in which girls are registered and read independent of the
        // order of their tables.
        var girls = files.Tables("girls").OrderBy(girl => girl["id"].Int).ToList();

        // Each step refers only to what the steps before it have named.
        foreach (var girl in girls)
            draft.Girls.Add(girl, girl["id"].Int);
        ItemReader.Read(files.Table("items"), draft);
        MatchReader.ReadGems(files.Table("gems"), draft);
        MatchReader.ReadSkills(files.Table("skills"), draft);
        BalanceReader.Read(balance, draft);
        var drops = ZoneReader.Read(files.Table("zones"), draft);

        var scripts = new ScriptReader(files, cast["facts"], draft);
        var girlReader = new GirlReader(cast, balance["date_goals"], scripts, draft);
        // ToDictionary runs the reader for each girl at once, in order of id, so the rules are
        // complete before the guests are read.
        var girlRules = girls.ToDictionary(girl => girl["id"].Int, girlReader.Read);
        girlReader.ReadGuests();
        // Waits for the girls and guests, because the check of the dialogs starts from entrances
        // gathered while scripts are read.
        scripts.Finish();
        PhotoReader.ReadExtras(files.Table("photos"), draft);

        var quests = new QuestReader(files.Table("quests"), draft);
        var eventReader = new EventReader(events, draft);
        eventReader.ReadCalendar();
        eventReader.ReadGatcha();

        var world = new GameWorld
        {
            Content = draft.Content,
            Texts = draft.Texts,
            VoiceLines = draft.VoiceLines,
            Flaws = draft.Flaws,
            Start = BalanceReader.ReadStart(balance["start"], girlRules.Values, draft),
            Pacing = BalanceReader.ReadPacing(balance),
            Girls = girlRules,
            Drops = drops,
            Quests = quests.ReadPlan(),
            PromoSchedules = new ShopReader(files.Table("shop"), draft).Read(),
            TimedEvent = eventReader.ReadTimed(quests.ReadEventQuests()),
            PuzzleEvent = eventReader.ReadPuzzle(),
            DungeonEvent = eventReader.ReadDungeon(),
            BorrowGirlEvent = eventReader.ReadBorrow(girlRules),
            CrossPromo = eventReader.ReadCrossPromo(),
        };
        // Must stay after the initialiser above, whose readers still take entries from the
        // balance, shop, quest and event tables.
        draft.Flaws.AddRange(files.UnreadKeys());
        return world;
    }
}
