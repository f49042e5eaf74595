/*
 * Tests a loaded GameWorld against what the client relies on and turns each failed test into a
 * Flaw. Broken joins three iterators, over the general tables, the cast and the quests; they yield
 * an Expectation whether it holds or not, and Broken keeps those that do not. Nothing is stored
 * between calls, and the tests run as the caller enumerates the result. An item, woman or quest
 * that is looked up by a fixed id and is absent counts as a failed expectation, not an exception.
 */
using Brim.Protocol;

namespace Brim.Backend.World.Checks;

/// <summary>What the game's code takes for granted about the tables.</summary>
internal static class Expectations
{
    private const int DateLevels = 10;

    /// <summary>
    /// These are matched with skill types by number, and with a woman's likes, dislikes and gem
    /// tracks by value.
    /// </summary>
    private static readonly GemType[] Colours = [GemType.Red, GemType.Green, GemType.Blue, GemType.Orange];

    private static readonly QuestGoalType[] NeverReported =
    [
        QuestGoalType.None, QuestGoalType.OpenIvyAndNightClub, QuestGoalType.WatchVideo,
        QuestGoalType.UnlockHotel, QuestGoalType.UnlockNighClub, QuestGoalType.UnlockBeach,
    ];

    /// <summary>Only the window with a woman's gem skills reports these, and nothing opens it.</summary>
    private static readonly QuestGoalType[] BehindAClosedDoor =
        [QuestGoalType.UpgradeGirlSkill, QuestGoalType.FullUpgradeGirlSkill];

    /// <summary>There are only so many hearts, facts and so on, so a quest that comes round cannot ask for them.</summary>
    private static readonly QuestGoalType[] RunOut =
    [
        QuestGoalType.Date, QuestGoalType.SuperDate, QuestGoalType.OpenFact, QuestGoalType.Dialog,
        QuestGoalType.BuyGirlGift, QuestGoalType.UpgradeUserSkill, QuestGoalType.OpenPhoto,
    ];

    /// <summary>
    /// Distinct matters because some reasons leave out the woman's id: if three women lack a gem
    /// track, three equal records become one flaw.
    /// </summary>
    public static IEnumerable<Flaw> Broken(GameWorld world) =>
        OfTheTables(world.Content).Concat(OfTheCast(world)).Concat(OfTheQuests(world.Content))
            .Where(expectation => !expectation.Holds)
            .Select(expectation => new Flaw($"world/{expectation.File}", expectation.Otherwise))
            .Distinct();

    private static IEnumerable<Expectation> OfTheTables(SRIStaticData content)
    {
        yield return new("items.yaml", content.item.GetValueOrDefault(1)?.type == ItemType.SoftCurrency,
            "item 1 must be the coins of a date's result");

        foreach (var type in Enum.GetValues<GemType>().Except([GemType.None, GemType.Deplicated]))
            yield return new("gems.yaml", content.gem.ContainsKey((int)type), $"there is no gem of the type {type}");
        foreach (var colour in Colours)
        {
            // The two enums are compared by number, so a skill type must keep the same numeric
            // value as its gem colour.
            yield return new("skills.yaml", content.skill.Values.Any(skill => (int)skill.type == (int)colour),
                $"without a skill of their colour, {colour} gems score nothing");
        }

        var hearts = content.ardor_level.Values.Select(level => level.gems_to_next_level).ToList();
        // Prepending 0 pairs each level with the one before: 5, 12, 12 gives (0, 5), (5, 12), (12,
        // 12), and the last pair fails. The count is tested too, because All is true of an empty
        // list.
        yield return new("balance.yaml", hearts.Count > 0 && hearts.Prepend(0).Zip(hearts).All(step => step.First < step.Second),
            "ardor counts the hearts of the whole date, so each level needs more than the one before");

        var sizes = content.ab_group_config.gallery_slot_prices.Values.Select(offer => offer.size).ToList();
        yield return new("balance.yaml", sizes.Distinct().Count() == sizes.Count, "two gallery offers have the same size");
    }

    private static IEnumerable<Expectation> OfTheCast(GameWorld world)
    {
        var content = world.Content;
        foreach (var (photo, girl) in new[] { (1, 1), (9, 2) })
        {
            // Reading index 0 requires a woman who is present to have at least one date photo.
            yield return new("girls", world.Girls.GetValueOrDefault(girl)?.DatePhotos[0] == photo,
                $"the tutorial shows photo {photo} as the first of woman {girl}");
        }

        foreach (var (id, girl) in content.girl)
        {
            var (likes, dislikes) = (girl.most_preferred_gem_color, girl.least_preferred_gem_color);
            // Intersect drops duplicates and whatever is not one of the four, so 2 means two
            // different colours; Red with Red, or Red with None, gives 1.
            yield return new("girls", Colours.Intersect([likes, dislikes]).Count() == 2,
                $"woman {id} must like one colour and dislike another");
            yield return new("balance.yaml", girl.date_data?.Count >= DateLevels,
                $"date goals are needed for the levels 0 to {DateLevels - 1}");
            yield return new("cast.yaml", Colours.All(colour => girl.girl_upgrades.Values.Any(step => step.gem_id == colour)),
                "a woman needs a gem track for each of the four colours");
            // A woman without affections passes. A type that Most does not list has the limit 0,
            // so even a max_progress of 1 fails.
            yield return new("cast.yaml", (girl.affections ?? []).Values.All(task => task.max_progress <= Most(task.type, girl)),
                "an affection task asks for more than there is, or for a screen that nothing opens");
        }

        // Only a date moves the clock, so a time of day with nobody to ask out would last for ever.
        foreach (var time in Enum.GetValues<DayTimeType>())
        {
            // One woman must meet all the conditions by herself, but different times of day may be
            // covered by different women.
            yield return new("zones.yaml", world.Girls.Any(girl => IsAlwaysThere(girl.Key, girl.Value, time)),
                $"a new player may find nobody awake in an open zone at the time of day {time}");
        }

        // One shut or locked haunt rules a woman out for that time, even if her other haunts are
        // open.
        bool IsAlwaysThere(int id, GirlRules girl, DayTimeType time) =>
            girl.Met == Meeting.FromStart && !girl.Sleeps.Contains(time) && content.girl[id].girl_zones.Values.All(haunt =>
                world.Start.Zones.Contains((int)haunt.zone_id) && content.zone[(int)haunt.zone_id].IsOpenAt(time));

        // The super-date limit is the highest level among her requirements, so a woman with such a
        // task needs at least one requirement for Max to work on.
        int Most(AffectionType type, SRIStaticDataGirl girl) => type switch
        {
            AffectionType.Facts => content.fact.Count,
            AffectionType.Gifts => girl.gifts.Count,
            AffectionType.SuperDate => girl.super_dating_items.Values.Max(need => need.super_dating_level),
            _ => 0,
        };
    }

    private static IEnumerable<Expectation> OfTheQuests(SRIStaticData content)
    {
        const string File = "quests.yaml";
        foreach (var (id, type) in new[] { (35, QuestGoalType.CompleteAllQuests), (60, QuestGoalType.CompleteAllDailyQuests) })
        {
            // Indexing the goals by the quest's own id relies on its goal carrying that id.
            yield return new(File, content.quest.GetValueOrDefault(id)?.goals[id].type == type,
                $"the game expects quest {id} to have the goal {type}");
        }

        foreach (var (id, quest) in content.quest)
        {
            var goal = quest.goals[id].type;
            yield return new(File, !NeverReported.Contains(goal), $"quest {id}: nothing reports the goal {goal}");
            yield return new(File, !BehindAClosedDoor.Contains(goal), $"quest {id}: {goal} needs a screen that nothing opens");
            // A BuyGirlGift goal passes in a Normal quest and fails in one of another type.
            yield return new(File, quest.type == QuestType.Normal || !RunOut.Contains(goal),
                $"quest {id} comes round again, but {goal} runs out");
        }
    }

    private sealed record Expectation(string File, bool Holds, string Otherwise);
}
