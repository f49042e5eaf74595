using System.Diagnostics.CodeAnalysis;

namespace Brim.Client.Core.Model;

/// <summary>
/// The changes that an action makes at once, ahead of the server, whose next profile corrects them. None checks a balance:
/// that is for the caller to do first.
/// </summary>
public static class StaticDataExtensions
{
    extension(StaticData data)
    {
        public void ChangeSoft(int value)
        {
            data.Profile.SoftCurrency += value;
            data.Update();
        }

        public void ChangeHard(int value)
        {
            data.Profile.HardCurrency += value;
            data.Update();
        }

        public void ChangeItemCount(int itemId, int count)
        {
            data.FindItem(itemId)?.Count += count;
            data.Update();
        }

        /// <summary>Sets the energy to the given amount, without the sound of gaining it.</summary>
        public void RefillEnergy(int energy)
        {
            data.Profile.CurrentEnergy = energy;
            data.Update();
        }

        public void BuyPhoneMemory(int photoCount)
        {
            data.Profile.PhotoMaxCount += photoCount;
            data.Update();
        }

        public void UnlockPhoto(int photoId)
        {
            data.FindPhoto(photoId)?.IsOpen = true;
            data.Update();
        }

        /// <summary>Raises no event: the screen that marks a photo refreshes itself.</summary>
        public void SetFavoritePhoto(int photoId, bool isFavorite) => data.FindPhoto(photoId)?.IsFavorite = isFavorite;

        /// <summary>Raises no event: quests have their own.</summary>
        public void UpdateQuestGoal(QuestInfo quest, QuestGoalInfo goal, int goalProgress)
        {
            goal.CurrentProgress += goalProgress;
            if (quest.Goals.TrueForAll(each => each.IsReached))
                quest.CompleteState = QuestCompleteState.Complete;
        }

        public void TakeQuestReward(QuestInfo? quest)
        {
            if (quest is null)
                return;

            quest.CompleteState = QuestCompleteState.CompleteAndTakeReward;
            data.Update();
        }

        public void UpgradeSkill(int id)
        {
            if (data.FindSkill(id) is { } skill)
                skill.CurrentUpgrade = Math.Min(skill.CurrentUpgrade + 1, skill.Upgrades.Count);
            data.Update();
        }

        /// <summary>
        /// A forced upgrade is paid for differently, which is the caller's business; the level rises all the same.
        /// </summary>
        public void UpgradeGirlSkill(int girlId, GemType upgradeType, bool isForce = false)
        {
            data.FindGirl(girlId)?.FindUpgrade(upgradeType)?.CurrentUpgradeLevel += 1;
            data.Update();
        }

        public void UnlockGirlGift(GiftStaticData? gift)
        {
            gift?.Owned = true;
            data.Update();
        }

        public void TakeAffection(AffectionInfo affection)
        {
            affection.CompleteState = AffectionCompleteState.RewardTaken;
            data.Update();
        }

        public void ChangeAffection(int girlId, AffectionType type, int progress)
        {
            if (data.FindGirl(girlId)?.Affections.Find(each => each.Type == type) is not { } task)
                return;

            task.CurrentProgress += progress;
            if (task.CurrentProgress >= task.MaxProgress && task.CompleteState != AffectionCompleteState.RewardTaken)
                task.CompleteState = AffectionCompleteState.Complete;
            data.Update();
        }

        public void TakeFacebookReward()
        {
            data.Profile.FacebookRewardTaken = true;
            data.Update();
        }

        public bool GetGirlAndOutfitInfoByItemId(
            int itemId, [NotNullWhen(true)] out GirlOutfitInfo? outfit, [NotNullWhen(true)] out GirlStaticData? girl)
        {
            girl = data.Girls.Find(each => each.Outfits.Exists(IsWanted));
            outfit = girl?.Outfits.Find(IsWanted);
            return girl is not null && outfit is not null;

            bool IsWanted(GirlOutfitInfo each) => each.Item.Id == itemId;
        }

        /// <summary>Tells the open screens that the model has changed, with the girls already in their new places.</summary>
        public void Update()
        {
            Seam<IMap>.Instance.PrepareGirls();
            MainInterface.Instance.PlayerData.MainData.InvokeDataChanged();
        }
    }
}
