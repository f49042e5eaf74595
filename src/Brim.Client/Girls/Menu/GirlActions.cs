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

        // The price is asked again after the bank, where a promotion may have ended.
        var price = () => Prices.Discounted(CurrencyType.Hard, gift.CurrencyCostValue);
        new Spending(CurrencyType.Hard, price, charge => Give(gift, charge)) { BankWeight = bankWeight }.Make();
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
    public static int PriceOf(Upgrade level) =>
        Math.Max(0, level.ItemCounts - (Store.FindItem(level.ItemId)?.Count ?? 0)) * StaticConsts.COLLECTABLE_ITEM_COST;

    /// <summary>Hands over the items of the next level. When forced, crystals make up for those that are missing.</summary>
    public static void RaiseSkill(GirlStaticData girl, GirlUpgrade skill, bool isForce)
    {
        if (LevelOf(skill, ahead: 1) is not { } next || Store.FindItem(next.ItemId) is not { } item)
            return;
        if (PriceOf(next) > 0 && !isForce)
            return;

        // The full price is asked of the purse, also while a promotion halves what is charged; the items held are counted
        // again after the bank.
        new Spending(CurrencyType.Hard, () => PriceOf(next), price => Raise(girl, skill, next, item, price)).Make();
    }

    private static void Give(GiftStaticData gift, int price)
    {
        if (gift.Owned)
            return;

        SoundManager.Instance.PlaySound("gift");
        var purchase = NewServerManager.Instance.UnlockGirlGift(gift.GirlId, gift.Id);
        Store.UnlockGirlGift(gift);
        Spending.TakeBackIfRefused(purchase, () => gift.Owned = false);
        Store.ChangeHard(-price);
        Store.ChangeAffection(gift.GirlId, AffectionType.Gifts, 1);
        Quests.UpdateQuestProgress(QuestGoalType.BuyGirlGift, 1);
        Quests.UpdateQuestProgress(QuestGoalType.SpendHardCurrency, price);
    }

    private static void Raise(GirlStaticData girl, GirlUpgrade skill, Upgrade next, ItemStaticData item, int price)
    {
        item.Count -= Math.Min(item.Count, next.ItemCounts);
        skill.CurrentUpgradeLevel = next.UpgradeLevel;
        SoundManager.Instance.PlaySound("girl_upgrade");
        var upgrade = NewServerManager.Instance.UpgradeGirlSkill(girl.Id, (int)skill.UpgradeType, isForce: price > 0);
        Spending.TakeBackIfRefused(upgrade,
            () => skill.CurrentUpgradeLevel = Math.Min(skill.CurrentUpgradeLevel, next.UpgradeLevel - 1));
        Store.ChangeAffection(girl.Id, AffectionType.Personality, 1);
        ApplyQuests(girl, skill, next);

        var charge = Prices.Discounted(CurrencyType.Hard, price);
        Store.ChangeHard(-charge);
        if (charge > 0)
            Quests.UpdateQuestProgress(QuestGoalType.SpendHardCurrency, charge);
        var (spent, icon) = price > 0 ? (charge, StaticConsts.HARD_CURRENCY_RES_ID) : (next.ItemCounts, item.IconResourceId);
        TooltipManager.Instance.ShowIncomeTooltip(-spent, icon);
    }

    private static void ApplyQuests(GirlStaticData girl, GirlUpgrade skill, Upgrade reached)
    {
        Quests.UpdateQuestProgress(QuestGoalType.SpendItems, reached.ItemCounts, reached.ItemId);
        Quests.UpdateQuestProgress(QuestGoalType.UpgradeGirlSkill, 1, girl.Id);
        if (LevelOf(skill, ahead: 1) is null)
            Quests.UpdateQuestProgress(QuestGoalType.FullUpgradeGirlSkill, 1);
    }
}
