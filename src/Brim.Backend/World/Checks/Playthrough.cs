/*
 * Simulates the furthest that a player can get and reports what is still out of reach. DeadEnds
 * builds the starting state, repeats OpenAZone and FinishAQuest until neither finds anything to
 * do, and lets Shut read the flaws off the final sets. The two feed each other: a zone may bring
 * women whose dates meet a goal, and a quest's reward may bring a woman whom a zone's condition
 * needs. Zones, women and finished quests are only added, and more of them never makes a test
 * harder, so the order of the steps does not change the outcome.
 */
using System.Globalization;
using Brim.Protocol;

namespace Brim.Backend.World.Checks;

/// <summary>Opens everything that a player with all the time in the world could open, and tells what stays shut.</summary>
internal sealed class Playthrough
{
    private readonly GameWorld world;
    private readonly SRIStaticData content;
    private readonly HashSet<int> zones;
    private readonly HashSet<int> girls;
    /// <summary>
    /// Quests in progress; those left when the loop stops are the ones that Shut reports.
    /// </summary>
    private readonly HashSet<int> questsGiven;
    private readonly HashSet<int> questsDone = [];

    private Playthrough(GameWorld world)
    {
        (this.world, content) = (world, world.Content);
        zones = [.. world.Start.Zones];
        // Women with another kind of Meeting join later, through an opened zone or a quest's
        // reward.
        girls = [.. world.Girls.Keys.Where(id => world.Girls[id].Met == Meeting.FromStart)];
        questsGiven = [.. world.Quests.Opening, .. world.Quests.Daily, .. world.TimedEvent.Quests];
    }

    /// <summary>
    /// Worked out anew at each use, so a woman who has been met counts as soon as one of her haunts
    /// opens.
    /// </summary>
    private IEnumerable<int> Datable => girls.Where(girl => Haunts(girl).Any());

    private IEnumerable<SRIStaticDataQuestReward> RewardsTaken => questsDone.SelectMany(id => content.quest[id].rewards.Values);

    public static IEnumerable<Flaw> DeadEnds(GameWorld world)
    {
        var play = new Playthrough(world);
        // Each turn takes one step, trying zones first. An opened zone is no longer a candidate
        // and a finished quest leaves questsGiven, so the loop ends as long as Next does not lead
        // back to an earlier quest.
        while (play.OpenAZone() || play.FinishAQuest())
        {
        }

        return play.Shut();
    }

    private bool OpenAZone()
    {
        var shut = content.zone.Values.Where(zone => !zones.Contains((int)zone.id));
        // A zone without conditions opens at once, since All is true of an empty list.
        if (shut.FirstOrDefault(zone => zone.open_conditions.Values.All(CanMeet)) is not { } next)
            return false;

        zones.Add((int)next.id);
        girls.UnionWith(next.unlocked_girls_ids ?? []);
        return true;
    }

    private bool FinishAQuest()
    {
        if (questsGiven.Select(id => content.quest[id]).FirstOrDefault(quest => CanReach(quest.goals[quest.id])) is not { } done)
            return false;

        questsGiven.Remove(done.id);
        questsDone.Add(done.id);
        // Ids outside world.Girls are dropped because Most and Haunts look women up by id.
        girls.UnionWith(done.rewards.Values.Where(reward => reward.type == QuestRewardType.Girl).Select(girl => girl.parameter)
            .Where(world.Girls.ContainsKey));
        if (world.Quests.Next.TryGetValue(done.id, out var next))
            questsGiven.Add(next);
        return true;
    }

    private IEnumerable<Flaw> Shut()
    {
        foreach (var zone in content.zone.Keys.Except(zones))
            yield return new Flaw("world/zones.yaml", $"the conditions of zone {zone} cannot be met");
        foreach (var girl in world.Girls.Keys.Except(Datable))
            yield return new Flaw("world/girls", $"woman {girl} can never be met, or never found awake");
        foreach (var girl in Datable)
        {
            // Distinct gives one flaw for an item that several of her levels ask for.
            var needs = content.girl[girl].super_dating_items.Values.Select(need => need.item_id).Distinct();
            foreach (var item in needs.Where(item => !Drops(item)))
            {
                var name = content.item[item].resource_name;
                yield return new Flaw(
                    "world/girls", $"a super date with woman {girl} asks for {name}, which no date leaves behind");
            }
        }

        // If quest 2 of a chain 1, 2, 3 cannot be finished, only 2 is reported, as 3 was never
        // given.
        foreach (var quest in questsGiven)
            yield return new Flaw("world/quests.yaml", $"the goal of quest {quest} cannot be reached when it is given");
    }

    /// <summary>
    /// Photo counts stand for levels: with a blank parameter, women with 7 and 5 date photos meet a
    /// value of 12, but neither does when named alone. For Items the amount is not compared, since
    /// dates can be repeated without limit.
    /// </summary>
    private bool CanMeet(SRIStaticDataZoneOpenCodition condition) => condition.type switch
    {
        ZoneOpenConditionType.DateGirl => condition.value <= Most(girl => girl.DatePhotos.Count, condition.parameter),
        ZoneOpenConditionType.SuperDate => condition.value <= Most(girl => girl.SuperDatePhotos.Count, condition.parameter),
        ZoneOpenConditionType.Items => Drops(Id(condition.parameter)),
        _ => Datable.Any(),
    };

    /// <summary>
    /// Goals without a case, or with blank parameters where a case requires them, count as
    /// reachable. The timed event's item can satisfy only the event's own quests, even if no zone
    /// drops it.
    /// </summary>
    private bool CanReach(SRIStaticDataQuestGoal goal) => goal.type switch
    {
        QuestGoalType.Date => goal.goal_value <= Most(girl => girl.DatePhotos.Count),
        QuestGoalType.SuperDate => goal.goal_value <= Most(girl => girl.SuperDatePhotos.Count),
        QuestGoalType.OpenFact => goal.goal_value <= Most(_ => content.fact.Count),
        QuestGoalType.OpenPhoto => goal.goal_value <= Most(girl => girl.DatePhotos.Count + girl.SuperDatePhotos.Count)
            + RewardsTaken.Count(reward => reward.type == QuestRewardType.Photo),
        QuestGoalType.BuyGirlGift => goal.goal_value <= Datable.Sum(girl => content.girl[girl].gifts.Count),
        QuestGoalType.UpgradeUserSkill => goal.goal_value <= content.skill.Values.Sum(skill => skill.skill_upgrades.Count),
        QuestGoalType.DateFarm or QuestGoalType.SuperDateFarm => Most(_ => 1, goal.parameters) > 0,
        QuestGoalType.CollectItem or QuestGoalType.GetItemFromDate when goal.parameters != "" => Drops(Id(goal.parameters))
            || (world.TimedEvent.Quests.Contains(goal.id) && Id(goal.parameters) == world.TimedEvent.Drop.Item),
        QuestGoalType.GetZoneRevenue when goal.parameters != "" => zones.Contains(Id(goal.parameters)),
        _ => true,
    };

    /// <summary>
    /// Throws on blank or non-numeric text, so callers for whom blank means no restriction must
    /// test for it first.
    /// </summary>
    private static int Id(string parameter) => int.Parse(parameter, CultureInfo.InvariantCulture);

    /// <summary>The sum over the women who can be dated, or over the one that the parameter names.</summary>
    private int Most(Func<GirlRules, int> ofOne, string parameter = "") =>
        Datable.Where(girl => parameter == "" || girl == Id(parameter)).Sum(girl => ofOne(world.Girls[girl]));

    /// <summary>
    /// Looks through the haunts of every woman met, not just the one who needs the item. Each such
    /// zone must have an entry in world.Drops, and a chance of 0 does not count.
    /// </summary>
    private bool Drops(int item) =>
        girls.SelectMany(Haunts).SelectMany(zone => world.Drops[zone]).Any(drop => drop.Item == item && drop.Chance > 0);

    /// <summary>The unlocked zones in which a woman can be found awake.</summary>
    private IEnumerable<int> Haunts(int girl) =>
        content.girl[girl].girl_zones.Values.Select(haunt => (int)haunt.zone_id).Where(zone => zones.Contains(zone)
            && Enum.GetValues<DayTimeType>().Except(world.Girls[girl].Sleeps).Any(content.zone[zone].IsOpenAt));
}
