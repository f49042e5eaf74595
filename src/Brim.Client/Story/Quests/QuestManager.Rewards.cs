namespace Brim.Client.Story.Quests;

// Paying a quest out, and presenting what it gave.
public sealed partial class QuestManager
{
    /// <summary>Takes a quest's reward, once. <paramref name="isForce"/> skips an unfinished event quest for crystals.</summary>
    public void TakeQuestReward(int questId, bool isForce)
    {
        if (Store.Quests is [])
            MainLogger.LogFormat(LogErrorType.NotCriticalError, "Quest map does not have quest with id = {0}", questId);
        if (Store.FindQuest(questId) is not { CompleteState: not QuestCompleteState.CompleteAndTakeReward } quest)
            return;

        Store.TakeQuestReward(quest);
        SoundManager.Instance.PlaySound("quest_complete");

        // Only the server can unlock a girl. A quest that gives one waits for it, and its rewards come with the next profile.
        var waitsForServer = quest.Rewards.Exists(reward => reward.Type == QuestRewardType.Girl);
        NewServerManager.Instance.TakeQuestReward(questId, isForce, nextQuestId =>
        {
            if (waitsForServer)
                Celebrate(quest);
            BeginFollowUp(nextQuestId);
        });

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
                    // JOIN(UINewPhotoPopup): for an item of type Outfit whose GetGirlAndOutfitInfoByItemId finds a girl with
                    // IsGirlFullLoaded: NewPhotoPopup {outfit, girl}, weight 2; on confirm PhotoPopup with the same data, weight 5
                    UpdateQuestProgress(QuestGoalType.CollectItem, reward.Count, reward.IntParameter);
                    break;
                case QuestRewardType.Girl:
                    // JOIN(UINewGirlPopup): NewGirlPopup with Store.FindGirl(reward.IntParameter) if she exists, weight 2
                    break;
                case QuestRewardType.Photo:
                    NewActivityManager.Instance.SetActivityItem(ActivityType.NewMessage | ActivityType.NewPhoto, 1);
                    // JOIN(UIBuyGalleryPopup): write GetPhotoReward(photo), the gallery purchase loop and then NewPhotoPopup,
                    // and call it with Store.FindPhoto(reward.IntParameter) if that exists
                    break;
            }
        }
    }

    private void Celebrate(QuestInfo quest)
    {
        CheckQuestRewards(quest);
        OnQuestsChanged?.Invoke();
        // JOIN(UIVeskPopup): for COMPLETE_ALL_QUESTS_QUEST_ID open VeskPopup (no data, weight 1) in place of the next step
        // JOIN(TooltipManager): write and call AnimateRewards(quest): ShowIncomeTooltip(Count, QuestIcons.Of(reward), 3) per icon
    }

    private void BeginFollowUp(int? questId)
    {
        if (questId is not >= 0)
            return;

        ActualizeGoals(Store.FindQuest(questId));
        OnNewQuestTaken?.Invoke(questId);
        UIManager.Instance.Refresh();
    }
}
