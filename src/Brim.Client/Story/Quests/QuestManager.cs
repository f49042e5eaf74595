using System.Globalization;

namespace Brim.Client.Story.Quests;

/// <summary>Takes in quest progress from the whole game, reports it to the server, and pays quests out.</summary>
public sealed partial class QuestManager : Singleton<QuestManager>, IQuests
{
    private bool isInited;

    public Signal OnQuestsChanged { get; } = new();

    /// <summary>Raised with the id of the quest that the server hands out for one whose reward was taken.</summary>
    public Signal<int?> OnNewQuestTaken { get; } = new();

    private static StaticData Store => StaticData.Data;

    public void Init()
    {
        if (isInited)
            return;

        Subscribe(OnQuestsChanged, CheckCompletedQuests);
        foreach (var quest in Store.Quests.Where(IsInProgress))
            ActualizeGoals(quest);
        CheckCompletedQuests();
        isInited = true;
    }

    /// <summary>Sets the quest badges to the numbers of rewards that wait to be taken.</summary>
    public void CheckCompletedQuests()
    {
        var complete = Store.Quests.FindAll(quest => quest.CompleteState == QuestCompleteState.Complete);
        SetBadge(ActivityType.NewQuest, complete.Count);
        SetBadge(ActivityType.NewDailyQuest, complete.Count(quest => quest.Type == QuestType.Daily));
        SetBadge(ActivityType.NewEventQuest, complete.Count(quest => quest.Type == QuestType.Event));
        SetBadge(ActivityType.NewNormalQuest, complete.Count(quest => quest.Type == QuestType.Normal));

        static void SetBadge(ActivityType badge, int count) =>
            NewActivityManager.Instance.ClearActivityItem(badge).SetActivityItem(badge, count);
    }

    /// <summary>Adds to every running goal of a type. The first parameter, if any, is the id of the girl, item or zone.</summary>
    public void UpdateQuestProgress(QuestGoalType type, int value, params int[] parameters)
    {
        foreach (var quest in Store.Quests.Where(IsInProgress))
        {
            foreach (var goal in quest.Goals.Where(goal => goal.Type == type && CheckQuestGoal(goal, parameters)))
            {
                Advance(quest, goal, value);
                OnQuestsChanged?.Invoke();
            }
        }
    }

    /// <summary>Whether progress counts for a goal. It fails to only when both name an id, and not the same.</summary>
    public bool CheckQuestGoal(QuestGoalInfo info, params int[] parameters) =>
        parameters is [] || info.Parameters is "" || parameters[0].ToString(CultureInfo.InvariantCulture) == info.Parameters;

    /// <summary>Credits a normal quest with what the player had done before it began.</summary>
    public void ActualizeGoals(QuestInfo? info)
    {
        if (info is not { Type: QuestType.Normal })
            return;

        try
        {
            foreach (var goal in info.Goals)
            {
                if (QuestTotals.Of(goal.Type, Store) is not (int total and >= 0))
                    continue;

                var owed = Math.Min(total, goal.GoalValue) - goal.CurrentProgress;
                if (owed > 0)
                    Advance(info, goal, owed);
            }
        }
        catch (Exception exception)
        {
            MainLogger.Log(LogErrorType.CriticalError, "Can't actualize quests progress because: " + exception.Message);
        }
    }

    public Sprite? GetQuestIcon(QuestGroup questGroup) => ResourceManager.Instance.GetResource<Sprite>(QuestIcons.Of(questGroup));

    private static bool IsInProgress(QuestInfo quest) => quest.CompleteState == QuestCompleteState.InProgress;

    private static void Advance(QuestInfo quest, QuestGoalInfo goal, int amount)
    {
        Store.UpdateQuestGoal(quest, goal, amount);
        NewServerManager.Instance.UpdateQuestGoal(goal.Id, amount);
    }
}
