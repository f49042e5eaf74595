/*
 * Sends the player's actions in dialogs, quests and map zones, and keeps the client's own quest
 * tracking in step with them. Starting or rightly answering a dialog, opening a fact and
 * collecting zone revenue also report progress towards quest goals through ReportQuestProgress.
 * Taking a quest reward instead sends analytics for the finished quest and starts the one that
 * follows in the shared static data. The methods return a PendingAction, so a caller can also
 * react when its callback will not come.
 */
using Brim.Client.Server.Transport;

namespace Brim.Client.Server;

// The actions of talks, quests and the map.
public sealed partial class NewServerManager
{
    public PendingAction StartDialog(int girlId, Action? callback = null) =>
        Send(ActionName.StartDialog, new ServerStartDialogRequestData(girlId), callback, $"Start Dialog with girl {girlId}",
            then: () => ReportQuestProgress(QuestGoalType.SpendEnergy, StaticConsts.DIALOG_ENERGY_COST));

    /// <summary>The reward is not sent, since the server works it out itself; the question id must have a value.</summary>
    public PendingAction CompleteDialog(
        GirlStaticData girl, bool isCorrect, bool isFact, int softCurrencyReward, int? questionId, Action? callback = null) =>
        Guarded(() =>
        {
            // The check sits inside the Guarded delegate, so a missing id throws there, before a
            // payload is built or anything is sent.
            var question = questionId ?? throw new ArgumentNullException(nameof(questionId));
            var payload = new ServerCompleteDialogRequestData(girl.Id, isCorrect, isFact, question, answer_id: 0);
            return Send<ServerCompleteDialogResponse>(ActionName.CompleteDialog, payload, SuccessRule.Lenient, reply =>
            {
                Handle(reply, $"Complete dialog with girl {girl.Id}. IsCorrect={isCorrect}");
                // A wrong answer is sent too but earns no goal progress. The girl credited is the
                // one selected when the reply arrives, and the girl of the request only if none is
                // selected then, so the two ids can differ.
                if (isCorrect)
                    ReportQuestProgress(QuestGoalType.Dialog, 1, (MainData.SelectedGirl ?? girl).Id);
                callback?.Invoke();
            });
        });

    public PendingAction OpenGirlFact(int girlId, int factId, Action? callback = null) =>
        Send(ActionName.OpenGirlFact, new ServerOpenGirlFactRequestData(girlId, factId), callback,
            $"Open fact {factId} for girl {girlId}", then: () => ReportQuestProgress(QuestGoalType.OpenFact, 1, girlId));

    public PendingAction UpdateQuestGoal(int goalId, int goalProgress, Action? callback = null) =>
        Send(ActionName.UpdateQuestGoal, new ServerUpdateQuestGoalRequestData(goalId, goalProgress), callback,
            $"Update quest goal {goalId} with progress {goalProgress}", merge: false);

    /// <summary>The callback gets the id of the quest that follows, if there is one.</summary>
    public PendingAction TakeQuestReward(int questId, bool isForce, Action<int?>? callback = null)
    {
        var payload = new ServerTakeQuestRewardRequestData(questId, isForce);
        return Send<ServerTakeQuestRewardResponse>(ActionName.TakeQuestReward, payload, SuccessRule.Strict, reply =>
        {
            var nextId = reply.items?[0].response?.new_quest_id;
            // Runs before the callback, so that the caller already finds the next quest in
            // progress. The id is null when the reply names no next quest.
            TakeQuestRewardEventHandler(questId, nextId);
            callback?.Invoke(nextId);
        });
    }

    /// <param name="notDue">Gets the seconds still to wait by the server's clock, when it refuses income that is not due.</param>
    public PendingAction GetZoneRevenue(int zoneId, Action? callback = null, Action<int>? notDue = null) =>
        Send<ServerGetZoneRevenueResponse>(
            ActionName.GetZoneRevenue, new ServerGetZoneRevenueRequestData(zoneId), SuccessRule.Lenient,
            reply =>
            {
                Handle(reply, $"Get zone {zoneId} revenue");
                ReportQuestProgress(QuestGoalType.GetZoneRevenue, 1, zoneId);
                callback?.Invoke();
            },
            refused: reply =>
            {
                // A refusal tells the wait only if its first item carries a response; any other
                // refusal ends here without calling notDue. With 90 seconds left, notDue gets 90.
                if (reply.items is not [{ response: { } left }, ..])
                    return;
                LogReply($"Zone {zoneId} revenue is due in {left.seconds_to_profit} seconds by the server's clock");
                notDue?.Invoke(left.seconds_to_profit);
            });

    public PendingAction UnlockZone(int zoneId, Action? callback = null) =>
        Send(ActionName.UnlockZone, new ServerUnlockZoneRequestData(zoneId), callback, $"Unlock zone {zoneId}");

    public PendingAction UpdateGirlZone(int girlId, int zoneId, Action? callback = null) =>
        Send(ActionName.UpdateGirlZone, new ServerUpdateGirlZoneRequestData(girlId, zoneId), callback);

    /// <summary>
    /// The list carries every reward, while g_soft and g_crystals each take the last reward of
    /// their currency, not a sum: soft rewards of 50 and then 100 give a g_soft of 100. A currency
    /// the quest does not pay gives 0.
    /// </summary>
    private static AnalyticTakeQuestRewardData DescribeRewards(QuestInfo quest) => new()
    {
        quest_id = quest.Id,
        n_group = (int)quest.Group,
        b_is_daily = quest.IsDaily,
        rewards = quest.Rewards.ConvertAll(reward => new AnalyticTakeQuestRewardItemData
        {
            type = reward.Type.ToString(),
            count = reward.Count,
            parameters = reward.Parameters,
            int_parameter = reward.IntParameter,
        }),
        g_soft = quest.Rewards.FindLast(reward => reward.Type == QuestRewardType.SoftCurrency)?.Count ?? 0,
        g_crystals = quest.Rewards.FindLast(reward => reward.Type == QuestRewardType.HardCurrency)?.Count ?? 0,
    };

    private void TakeQuestRewardEventHandler(int questId, int? nextId)
    {
        LogReply($"Take reward for quest {questId}");
        if (StaticData.Data.FindQuest(questId) is { } paid)
            SendEvent(DescribeRewards(paid));

        // The state is set on the quest object held in the static data, so whoever reads that
        // object sees it in progress without waiting for a new profile. If no quest is found for
        // the id, nothing is started or reported.
        if (StaticData.Data.FindQuest(nextId) is { } next)
        {
            next.CompleteState = QuestCompleteState.InProgress;
            SendEvent(new AnalyticNewQuestData { quest_id = next.Id, n_group = (int)next.Group, b_is_daily = next.IsDaily });
        }
    }
}
