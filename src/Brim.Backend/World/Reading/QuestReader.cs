/*
 * Turns the quest table into quest records in the shared draft and hands back ids that say how the
 * quests follow one another. Both public methods go through the same two Read overloads, which
 * build a quest with its one goal and its rewards, store it and return its id. The zones must be
 * in the draft beforehand, because a goal about zone revenue is looked up among them.
 */
using Brim.Protocol;

namespace Brim.Backend.World.Reading;

/// <summary>Reads the chains, the daily quests and those of the timed event.</summary>
internal sealed class QuestReader(Entry table, WorldDraft draft)
{
    public QuestPlan ReadPlan()
    {
        // An empty chain is dropped here, because chain[0] below would throw on it.
        var chains = table["chains"].Items.Select(chain => chain.Items).Where(chain => chain.Count > 0).ToList();
        var chained = chains.Sum(chain => chain.Count);
        // ToList reads each quest once. A lazy query would run again for Next after Opening, and
        // fail on ids already in use.
        var ids = chains.Select(chain => Read(chain, QuestType.Normal, chained)).ToList();
        // Zip pairs each id with the one after it, so a chain 3, 5, 9 gives 3 to 5 and 5 to 9, and
        // the last quest has no entry in Next.
        return new QuestPlan(
            Opening: [.. ids.Select(chain => chain[0])],
            Next: ids.SelectMany(chain => chain.Zip(chain.Skip(1))).ToDictionary(),
            Daily: Read(table["daily"].Items, QuestType.Daily, table["daily"].Items.Count));
    }

    public IReadOnlyList<int> ReadEventQuests() => Read(table["event"].Items, QuestType.Event, table["event"].Items.Count);

    private static QuestGroup GroupOf(QuestGoalType goal) => goal switch
    {
        QuestGoalType.Date or QuestGoalType.DateFarm => QuestGroup.Date,
        QuestGoalType.SuperDate or QuestGoalType.SuperDateFarm => QuestGroup.SuperDate,
        QuestGoalType.CollectItem or QuestGoalType.GetItemFromDate or QuestGoalType.SpendItems => QuestGroup.Items,
        QuestGoalType.SpendHardCurrency => QuestGroup.SpendHardCurrency,
        QuestGoalType.BuyGirlGift => QuestGroup.Gifts,
        QuestGoalType.OpenFact => QuestGroup.Fact,
        QuestGoalType.OpenPhoto => QuestGroup.OpenPhoto,
        QuestGoalType.UpgradeUserSkill => QuestGroup.UpgradeUserSkill,
        QuestGoalType.CompleteAllDailyQuests => QuestGroup.Daily,
        QuestGoalType.CompleteAllQuests => QuestGroup.CompleteAllQuests,
        _ => QuestGroup.Other,
    };

    private List<int> Read(IReadOnlyList<Entry> quests, QuestType type, int questsOfType) =>
        [.. quests.Select(quest => Read(quest, type, questsOfType))];

    private int Read(Entry entry, QuestType type, int questsOfType)
    {
        var id = entry["id"].Int;
        var goal = ReadGoal(entry["goal"], id, questsOfType);
        goal.skip_cost = type == QuestType.Event ? entry["skip_cost"].Number : 0;
        var quest = new SRIStaticDataQuest
        {
            id = id,
            type = type,
            group = GroupOf(goal.type),
            is_daily = type == QuestType.Daily,
            is_main = entry.Find("main")?.Flag ?? false,
            goals = new() { [id] = goal },
            rewards = draft.Rewards(entry["rewards"]).Numbered((reward, number) =>
                new SRIStaticDataQuestReward { id = number, type = reward.Type, parameter = reward.Id, count = reward.Count }),
        };
        draft.Content.quest.Add(entry, id, quest);
        // The title waits until the id is accepted, so a repeated id is reported as such and not
        // as a text written twice.
        quest.title = draft.Text($"quest_{id}_title", entry["title"]);
        return id;
    }

    /// <summary>
    /// A missing girl, item or zone fails its when clause and falls through to the empty parameter.
    /// </summary>
    private SRIStaticDataQuestGoal ReadGoal(Entry entry, int id, int questsOfType)
    {
        var type = entry["type"].As<QuestGoalType>();
        // A goal to finish all the others leaves itself out and takes no count from the table:
        // with 5 daily quests its value is 4. For chained quests the total runs over all chains.
        var asksForAllOthers = type is QuestGoalType.CompleteAllQuests or QuestGoalType.CompleteAllDailyQuests;
        return new SRIStaticDataQuestGoal
        {
            id = id,
            type = type,
            goal_value = asksForAllOthers ? questsOfType - 1 : entry["count"].Int,
            parameters = type switch
            {
                QuestGoalType.DateFarm or QuestGoalType.SuperDateFarm when entry.Find("girl") is { } girl =>
                    $"{draft.Girls[girl]}",
                QuestGoalType.CollectItem or QuestGoalType.GetItemFromDate or QuestGoalType.SpendItems
                    when entry.Find("item") is { } item => $"{draft.Items[item]}",
                QuestGoalType.GetZoneRevenue when entry.Find("zone") is { } zone =>
                    $"{ZoneReader.Find(zone.Text, zone, draft).id:D}",
                _ => "",
            },
        };
    }
}
