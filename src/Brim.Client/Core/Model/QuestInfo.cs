namespace Brim.Client.Core.Model;

/// <summary>A quest, which is complete once every one of its goals is.</summary>
public sealed class QuestInfo
{
    public const int NoQuest = -1;

    public string TitleKey { get; init; } = "";
    public int Id { get; init; }
    public QuestType Type { get; init; }
    public QuestCompleteState CompleteState { get; set; }
    public int Priority { get; init; }
    public int NextQuestId { get; init; } = NoQuest;
    public QuestGroup Group { get; init; }
    public List<QuestRewardInfo> Rewards { get; init; } = [];
    public List<QuestGoalInfo> Goals { get; init; } = [];
    public bool IsDaily { get; init; }
    public bool IsMain { get; init; }

    /// <summary>Describes this quest and those that follow it, each once.</summary>
    public override string ToString()
    {
        List<QuestInfo> chain = [];
        for (var quest = this; quest is not null && !chain.Contains(quest); quest = StaticData.Data.FindQuest(quest.NextQuestId))
            chain.Add(quest);

        return string.Concat(chain.Select(quest =>
            $"Goal {quest.TitleKey} ({Locale.Get(quest.TitleKey)}):\ntype {quest.Type}\nstatus {quest.CompleteState}\n" +
            $"group {quest.Group}\ngoals {string.Join(' ', quest.Goals)}\nnext quest "));
    }
}

/// <summary>One counter of a quest.</summary>
public sealed class QuestGoalInfo
{
    public int Id { get; init; }
    public QuestGoalType Type { get; init; }

    /// <summary>The id of the girl, item or zone that the goal is bound to, in decimal; empty when any will do.</summary>
    public string Parameters { get; init; } = "";

    public int CurrentProgress { get; set; }
    public int GoalValue { get; init; }

    /// <summary>Crystals for each unit of progress that is skipped.</summary>
    public float SkipCost { get; init; }

    public bool IsReached => CurrentProgress >= GoalValue;

    public override string ToString() => $"Quest goal {Id}:\ntype {Type}\nparams {Parameters}";
}

/// <summary>One thing that a quest pays.</summary>
public sealed class QuestRewardInfo
{
    public QuestRewardType Type { get; init; }
    public int Count { get; init; }
    public string Parameters { get; init; } = "";

    /// <summary>The id of the item, girl or photo given.</summary>
    public int IntParameter { get; init; }
}
