using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Story.Quests;

/// <summary>One quest in the list: how far it has come, what it pays, and the button that takes or skips it.</summary>
public sealed partial class UIQuestElement : View
{
    private Action<Vector2>? onRewardTaken;

    public QuestInfo Info { get; private set; } = null!;

    private bool IsComplete => Info.CompleteState == QuestCompleteState.Complete;

    /// <summary>Crystals for what is left of a goal, before any promotion.</summary>
    public static int SkipPrice(QuestGoalInfo goal) =>
        (int)MathF.Ceiling(goal.SkipCost * (goal.GoalValue - goal.CurrentProgress));

    /// <param name="info">The quest.</param>
    /// <param name="rewardTaken">Gets the world point at which the reward was taken.</param>
    public void Init(QuestInfo info, Action<Vector2> rewardTaken)
    {
        (Info, onRewardTaken) = (info, rewardTaken);
        mainEventQuestGO.SetActive(info.IsMain);
        standardQuestGO.SetActive(!info.IsMain);
        if (info.IsMain)
            ShowMain();
        else
            ShowStandard();

        var (current, goal) = info.Goals is [var first, ..] ? (first.CurrentProgress, first.GoalValue) : (0, 0);
        var bar = info.IsMain ? mainQuestProgressBar : questProgressBar;
        bar.Show(current, goal);
    }

    public void OnSkipQuest()
    {
        if (Info is not { Type: QuestType.Event, Goals: [var goal, ..] } quest)
            return;

        var offer = new BuyPopupInfo("buy_label", "buy_reward_label", SkipPrice(goal));
        UIPopupManager.Instance.ShowPopup(StoryPopups.SkipQuestPopup, offer, weight: 1, confirm: _ =>
        {
            // The event may have ended, or the quest been done, while the offer stood.
            if (StaticData.Data.FindQuest(quest.Id) is not { Type: QuestType.Event } current
                || current.CompleteState != QuestCompleteState.InProgress)
                return;

            new Spending(CurrencyType.Hard, offer.Cost)
            {
                Charging = Charging.DiscountedByServer,
                Send = () => Pay(quest, Owner, isForce: true),
                Report = () => NewServerManager.Instance.SendEvent(new AnalyticSkipQuestData
                {
                    quest_id = quest.Id,
                    s_crystals = Prices.Discounted(CurrencyType.Hard, offer.Cost),
                }),
                TellsCost = true,
            }.Make();
        });
    }

    protected override void OnAttach()
    {
        takeRewardButton.Clicked += () => Take(takeRewardButton);
        skipButton.Clicked += () => Spending.Press(skipButton, OnSkipQuest);
        mainQuestTakeOrSkipButton.Clicked += () => Spending.Press(mainQuestTakeOrSkipButton, () =>
        {
            if (IsComplete)
                Take(mainQuestTakeOrSkipButton);
            else
                OnSkipQuest();
        });
    }

    private void Take(Button pressed)
    {
        onRewardTaken?.Invoke(pressed.Owner.WorldRect.Center);
        Pay(Info, pressed.Owner, isForce: false);
    }

    // What a quest gives flies from its cells, or from where it was taken, whether it was done or skipped. It flies once it
    // is in the purse, which for a quest that brings a girl is when the server has sent it.
    private void Pay(QuestInfo quest, SceneObject taken, bool isForce)
    {
        var (coins, items) = IsComplete || isForce ? (CoinsAndPlaces(quest, taken), ItemsAndPlaces(quest, taken)) : ([], []);
        QuestManager.Instance.TakeQuestReward(quest.Id, isForce, paid: () =>
        {
            foreach (var (currency, count, from) in coins)
                RewardFlights.Instance.Send(currency, count, from);
            foreach (var (item, icon, count, from) in items)
                RewardFlights.Instance.SendItem(icon, count, from, held: StaticData.Data.FindItem(item)?.Count);
        });
    }

    // Items fly from their cells to the bag, where the player finds them.
    private List<(int, string, int, Vector2)> ItemsAndPlaces(QuestInfo quest, SceneObject button)
    {
        var cells = rewardsTransform.GetAllInChildren<UIQuestRewardElement>().Where(cell => cell.Owner.IsActiveInScene).ToList();
        return [.. from reward in quest.Rewards
            where reward.Type == QuestRewardType.Item
            let icon = QuestIcons.Of(reward)
            where icon is not null
            select (reward.IntParameter, icon, reward.Count,
                (cells.Find(cell => cell.Info == reward)?.Owner ?? button).WorldRect.Center)];
    }

    // Coins and crystals fly from their cells, or from the button where the row shows none.
    private List<(CurrencyType, int, Vector2)> CoinsAndPlaces(QuestInfo quest, SceneObject button)
    {
        var cells = rewardsTransform.GetAllInChildren<UIQuestRewardElement>().Where(cell => cell.Owner.IsActiveInScene).ToList();
        return [.. from reward in quest.Rewards
            let currency = reward.Type switch
            {
                QuestRewardType.SoftCurrency => CurrencyType.Soft,
                QuestRewardType.HardCurrency => CurrencyType.Hard,
                _ => (CurrencyType?)null,
            }
            where currency is not null
            select (currency.Value, reward.Count, (cells.Find(cell => cell.Info == reward)?.Owner ?? button).WorldRect.Center)];
    }

    private void ShowMain()
    {
        mainQuestChestSprite.Show(IsComplete ? "event_chest_opened" : "event_chest_closed");
        mainQuestTitleText.ShowTitle("final_reward");
        mainQuestDescriptionText.ShowKey(Info.TitleKey, "\n");
        mainButtonText.Text = Locale.Get(IsComplete ? "claim" : "skip");
    }

    private void ShowStandard()
    {
        text.ShowKey(Info.TitleKey);
        groupIcon.Sprite = QuestManager.Instance.GetQuestIcon(Info.Group);
        standardQuestGO.SetSurface(IsComplete ? Surface.CardGold : Surface.Card);
        questProgressBar.SetActive(!IsComplete);
        takeRewardButton.SetActive(IsComplete);
        skipButton.SetActive(Info.Type == QuestType.Event && !IsComplete);
        rewardsTransform.ShowRows(Info.Rewards,
            (UIQuestRewardElement cell, QuestRewardInfo reward) => cell.Init(reward, Info.Rewards.Count));
    }
}
