using System.Globalization;

namespace Brim.Client.Story.Quests;

/// <summary>Takes in quest progress from the whole game, reports it to the server, and pays quests out.</summary>
public sealed class QuestManager : Singleton<QuestManager>
{
    private bool isInited;

    public event Action? OnQuestsChanged;

    /// <summary>Raised with the id of the quest that the server hands out for one whose reward was taken.</summary>
    public event Action<int?>? OnNewQuestTaken;

    private static StaticData Store => StaticData.Data;

    public void Init()
    {
        if (isInited)
            return;

        CheckCompletedQuests();
        OnQuestsChanged += CheckCompletedQuests;
        foreach (var quest in Store.Quests.Where(IsInProgress))
            ActualizeGoals(quest);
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
    public void UpdateQuestProgress(QuestGoalType type, int value, params object[]? parameters)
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
    public bool CheckQuestGoal(QuestGoalInfo info, params object[]? parameters) =>
        parameters is null or [] || info.Parameters is ""
        || Convert.ToString(parameters[0], CultureInfo.InvariantCulture) == info.Parameters;

    /// <summary>Credits a normal quest with what the player had done before it began.</summary>
    public void ActualizeGoals(QuestInfo? info)
    {
        if (info is not { Type: QuestType.Normal })
            return;

        try
        {
            foreach (var goal in info.Goals)
            {
                if (QuestTotals.Of(goal.Type, Store) is int total and >= 0
                    && Math.Min(total, goal.GoalValue) - goal.CurrentProgress is > 0 and var owed)
                    Advance(info, goal, owed);
            }
        }
        catch (Exception exception)
        {
            Log.Error("Can't actualize quests progress because: " + exception.Message); // JOIN(MainLogger): CriticalError
        }
    }

    /// <summary>Takes a quest's reward, once. <paramref name="isForce"/> skips an unfinished event quest for crystals.</summary>
    public void TakeQuestReward(int questId, bool isForce)
    {
        // JOIN(MainLogger): with no quests, NotCriticalError "Quest map does not have quest with id = {0}"
        if (Store.FindQuest(questId) is not { CompleteState: not QuestCompleteState.CompleteAndTakeReward } quest)
            return;

        Store.TakeQuestReward(quest);
        SoundManager.Instance.PlaySound("quest_complete");

        // Only the server can unlock a girl, so a quest that gives one waits for it and leaves all its rewards to the next profile.
        var waitsForServer = quest.Rewards.Exists(reward => reward.Type == QuestRewardType.Girl);
        Action<int?> onReply = newQuestId =>
        {
            if (waitsForServer)
                Celebrate(quest);
            BeginFollowUp(newQuestId);
        };
        _ = onReply; // JOIN(NewServerManager): TakeQuestReward(questId, isForce, onReply)

        if (!waitsForServer)
        {
            ApplyRewards(quest);
            Celebrate(quest);
        }
    }

    public void ApplyRewards(QuestInfo quest)
    {
        foreach (var reward in quest.Rewards)
        {
            switch (reward.Type)
            {
                case QuestRewardType.SoftCurrency:
                    Store.ChangeSoft(reward.Count);
                    break;
                case QuestRewardType.HardCurrency:
                    Store.ChangeHard(reward.Count);
                    break;
                case QuestRewardType.Item:
                    Store.ChangeItemCount(reward.IntParameter, reward.Count);
                    break;
                case QuestRewardType.Photo:
                    Store.UnlockPhoto(reward.IntParameter);
                    break;
            }
        }
    }

    /// <summary>Counts a paid-out quest towards the quests about other quests, and presents what it gave.</summary>
    public void CheckQuestRewards(QuestInfo quest)
    {
        if (quest is { IsDaily: true, Id: not StaticConsts.MAIN_DAILY_QUEST_ID })
            UpdateQuestProgress(QuestGoalType.CompleteAllDailyQuests, 1);
        if (quest is { IsDaily: false, Type: not QuestType.Event, Id: not StaticConsts.COMPLETE_ALL_QUESTS_QUEST_ID })
            UpdateQuestProgress(QuestGoalType.CompleteAllQuests, 1);

        foreach (var reward in quest.Rewards)
        {
            switch (reward.Type)
            {
                case QuestRewardType.Item:
                    // JOIN(UIPopupManager): for an Outfit item whose girl's bundles are loaded (GetGirlAndOutfitInfoByItemId), NewPhotoPopup (outfit, weight 2), then PhotoPopup (weight 5) on confirm
                    UpdateQuestProgress(QuestGoalType.CollectItem, reward.Count, reward.IntParameter);
                    break;
                case QuestRewardType.Girl:
                    // JOIN(UIPopupManager): NewGirlPopup with Store.FindGirl(reward.IntParameter), weight 2, if she exists
                    break;
                case QuestRewardType.Photo:
                    NewActivityManager.Instance.SetActivityItem(ActivityType.NewMessage | ActivityType.NewPhoto, 1);
                    // JOIN(UIBuyGalleryPopup): GetPhotoReward(Store.FindPhoto(reward.IntParameter)) if it exists: the gallery purchase loop, then NewPhotoPopup; not written yet
                    break;
            }
        }
    }

    private static bool IsInProgress(QuestInfo quest) => quest.CompleteState == QuestCompleteState.InProgress;

    private static void Advance(QuestInfo quest, QuestGoalInfo goal, int amount)
    {
        Store.UpdateQuestGoal(quest, goal, amount);
        // JOIN(NewServerManager): UpdateQuestGoal(goal.Id, amount)
    }

    private void Celebrate(QuestInfo quest)
    {
        CheckQuestRewards(quest);
        OnQuestsChanged?.Invoke();
        // JOIN(UIPopupManager): for COMPLETE_ALL_QUESTS_QUEST_ID open VeskPopup (no data, weight 1); for any other quest AnimateRewards(quest)
    }

    private void BeginFollowUp(int? questId)
    {
        if (questId is not >= 0)
            return;

        ActualizeGoals(Store.FindQuest(questId));
        OnNewQuestTaken?.Invoke(questId);
        // JOIN(UIManager): Refresh()
    }
}
