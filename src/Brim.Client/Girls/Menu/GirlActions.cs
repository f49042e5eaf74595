using Brim.Client.Shop;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Girls.Menu;

/// <summary>What the player can do for a girl from her menu: give a gift, take a task's reward, raise a skill.</summary>
public static class GirlActions
{
    private static StaticData Store => StaticData.Data;

    private static IQuests Quests => Seam<IQuests>.Instance;

    public static void OnGiftBuyButtonClick(GiftStaticData gift, int bankWeight)
    {
        if (gift is not { CurrencyCostType: CurrencyType.Hard, Owned: false })
            return;

        new Spending(CurrencyType.Hard, gift.CurrencyCostValue)
        {
            Charging = Charging.Discounted,
            BankWeight = bankWeight,
            IsWanted = () => !gift.Owned,
            Sound = "gift",
            Send = () => NewServerManager.Instance.UnlockGirlGift(gift.GirlId, gift.Id),
            Grant = () =>
            {
                Store.UnlockGirlGift(gift);
                Store.ChangeAffection(gift.GirlId, AffectionType.Gifts, 1);
            },
            TakeBack = () => gift.Owned = false,
            Report = () => Quests.UpdateQuestProgress(QuestGoalType.BuyGirlGift, 1),
        }.Make();
    }

    public static void TakeReward(AffectionInfo task)
    {
        if (task.CompleteState != AffectionCompleteState.Complete)
            return;

        NewServerManager.Instance.TakeAffectionReward(task.Id);
        foreach (var reward in task.Rewards)
        {
            if (Store.GetGirlAndOutfitInfoByItemId(reward.Id, out var outfit, out _))
                outfit.IsAvailable = true;
            Store.ChangeItemCount(reward.Id, reward.Count);
        }

        Store.TakeAffection(task);
    }

    public static Upgrade? LevelOf(GirlUpgrade skill, int ahead = 0) =>
        skill.Upgrades.Find(level => level.UpgradeLevel == skill.CurrentUpgradeLevel + ahead);

    /// <summary>The full price in crystals of the items that are missing for a level.</summary>
    public static int PriceOf(Upgrade level) => Store.PriceOfMissing(level.ItemId, level.ItemCounts);

    /// <summary>Hands over the items of the next level. When forced, crystals make up for those that are missing.</summary>
    public static void RaiseSkill(GirlStaticData girl, GirlUpgrade skill, bool isForce)
    {
        if (LevelOf(skill, ahead: 1) is not { } next || Store.FindItem(next.ItemId) is not { } item)
            return;
        if (PriceOf(next) > 0 && !isForce)
            return;

        // The full price is asked of the purse, also while a promotion halves what is charged; the items held are counted
        // again after the bank.
        new Spending(CurrencyType.Hard, () => PriceOf(next))
        {
            Charging = Charging.Discounted,
            Sound = "girl_upgrade",
            Send = () => NewServerManager.Instance.UpgradeGirlSkill(girl.Id, (int)skill.UpgradeType, isForce: PriceOf(next) > 0),
            Grant = () =>
            {
                item.Count -= Math.Min(item.Count, next.ItemCounts);
                skill.CurrentUpgradeLevel = next.UpgradeLevel;
                Store.ChangeAffection(girl.Id, AffectionType.Personality, 1);
            },
            TakeBack = () => skill.CurrentUpgradeLevel = Math.Min(skill.CurrentUpgradeLevel, next.UpgradeLevel - 1),
            Report = () => ApplyQuests(girl, skill, next),
            TellsCost = true,
            Then = price =>
            {
                // Items alone are told as items.
                if (price == 0)
                    TooltipManager.Instance.ShowIncomeTooltip(-next.ItemCounts, item.IconResourceId);
            },
        }.Make();
    }

    private static void ApplyQuests(GirlStaticData girl, GirlUpgrade skill, Upgrade reached)
    {
        Quests.UpdateQuestProgress(QuestGoalType.SpendItems, reached.ItemCounts, reached.ItemId);
        Quests.UpdateQuestProgress(QuestGoalType.UpgradeGirlSkill, 1, girl.Id);
        if (LevelOf(skill, ahead: 1) is null)
            Quests.UpdateQuestProgress(QuestGoalType.FullUpgradeGirlSkill, 1);
    }
}
