using Brim.Client.Girls;
using Brim.Client.Girls.Gallery;
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Story.Quests;

// Paying a quest out, and presenting what it gave.
public sealed partial class QuestManager
{
    /// <summary>
    /// Takes a quest's reward, once. <paramref name="isForce"/> skips an unfinished event quest for crystals.
    /// <paramref name="paid"/> runs once the rewards are in the model: at once, or, for a quest that brings a girl, when the
    /// profile has brought them.
    /// </summary>
    public void TakeQuestReward(int questId, bool isForce, Action? paid = null)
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
            // Nothing local knows of a skip's price or of the new girl, and the next poll may be half a minute away.
            if (isForce || waitsForServer)
                NewServerManager.Instance.GetProfile(waitsForServer ? paid : null);
            if (waitsForServer)
                Celebrate(quest);
            BeginFollowUp(nextQuestId);
        });

        if (!waitsForServer)
        {
            ApplyRewards(quest);
            paid?.Invoke();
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
                    PresentOutfit(reward.IntParameter);
                    UpdateQuestProgress(QuestGoalType.CollectItem, reward.Count, reward.IntParameter);
                    break;
                case QuestRewardType.Girl when Store.FindGirl(reward.IntParameter) is { } girl:
                    UIPopupManager.Instance.ShowPopup(GirlPopups.NewGirlPopup, girl, weight: 2);
                    break;
                case QuestRewardType.Photo:
                    NewActivityManager.Instance.SetActivityItem(ActivityType.NewMessage | ActivityType.NewPhoto, 1);
                    if (Store.FindPhoto(reward.IntParameter) is { } photo)
                        GetPhotoReward(photo);
                    break;
            }
        }
    }

    /// <summary>Announces a new photo, once the gallery has room for it.</summary>
    public void GetPhotoReward(PhotoStaticData newPhoto) => GalleryPurchase.MakeRoom(cancel: null, confirm: () =>
        Present(NewPhotoPopupData.Of(newPhoto),
            onView: () => NewActivityManager.Instance.SetActivityItem(ActivityType.NewPhoto, -1)));

    public void AnimateRewards(QuestInfo quest)
    {
        foreach (var reward in quest.Rewards)
        {
            if (QuestIcons.Of(reward) is { } icon)
                TooltipManager.Instance.ShowIncomeTooltip(reward.Count, icon);
        }
    }

    private static void PresentOutfit(int itemId)
    {
        if (Store.FindItem(itemId) is { Type: ItemType.Outfit }
            && Store.GetGirlAndOutfitInfoByItemId(itemId, out var outfit, out var girl)
            && AssetBundleManager.Instance.IsGirlFullLoaded(girl.Id))
        {
            Present(NewPhotoPopupData.Of(girl, outfit));
        }
    }

    private static void Present(NewPhotoPopupData prize, Action? onView = null) =>
        UIPopupManager.Instance.ShowPopup(GirlPopups.NewPhotoPopup, prize, weight: 2, confirm: _ =>
        {
            onView?.Invoke();
            UIPopupManager.Instance.ShowPopup(GirlPopups.PhotoPopup, prize, weight: 5);
        });

    private void Celebrate(QuestInfo quest)
    {
        CheckQuestRewards(quest);
        OnQuestsChanged?.Invoke();
        if (quest.Id == StaticConsts.COMPLETE_ALL_QUESTS_QUEST_ID)
            UIPopupManager.Instance.ShowPopup(ShopPopups.VeskPopup, weight: 1);
        else
            AnimateRewards(quest);
    }

    private void BeginFollowUp(int? questId)
    {
        if (questId is not >= 0)
            return;

        ActualizeGoals(Store.FindQuest(questId));
        CheckCompletedQuests();
        OnNewQuestTaken?.Invoke(questId);
        UIManager.Instance.Refresh();
    }
}
