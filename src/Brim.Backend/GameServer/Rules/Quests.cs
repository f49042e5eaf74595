using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>Quests: handing them out, their progress as the client reports it, and their rewards.</summary>
public static class Quests
{
    extension(Play play)
    {
        public void StartQuests(IEnumerable<int> questIds)
        {
            foreach (var id in questIds)
                play.Player.Quests[id] = new QuestProgress(QuestCompleteState.InProgress);
        }

        /// <summary>Hands out what is due: the day's daily quests, and any step of a chain that the world has gained.</summary>
        public void RenewQuests()
        {
            var (quests, plan) = (play.Player.Quests, play.World.Quests);
            var followers = plan.Next.Where(step => play.IsRewarded(step.Key)).Select(step => step.Value);
            play.StartQuests([.. plan.Opening.Concat(followers).Where(id => !quests.ContainsKey(id))]);

            // Quests handed out while the clock ran ahead are the day's, once it is put back, and no longer.
            play.Player.DailyQuestsDay = Math.Min(play.Player.DailyQuestsDay, play.Today);
            if (play.Today > play.Player.DailyQuestsDay)
            {
                play.Player.DailyQuestsDay = play.Today;
                play.StartQuests(plan.Daily);
            }
        }

        /// <summary>Adds to a goal. A quest has one goal, which carries the quest's id.</summary>
        public void AdvanceQuest(int questId, int amount)
        {
            var goal = GoalOf(play.Content.quest.Named(questId, "quest goal"));
            var quest = play.Player.Quests.GetValueOrDefault(questId);
            Refuse.Unless(amount is >= 0 and <= Wallet.MostOfAnything, "That is no amount of progress.");

            // The client reports as it goes, so further reports may be queued behind the one that completes the goal.
            Refuse.Unless(quest.State is QuestCompleteState.InProgress or QuestCompleteState.Complete,
                "That quest is not in progress.");

            var progress = quest.Progress + amount;
            var state = progress >= goal.goal_value ? QuestCompleteState.Complete : QuestCompleteState.InProgress;
            play.Player.Quests[questId] = new QuestProgress(state, progress);
        }

        /// <summary>
        /// Makes up for reports that a client died before sending. Any other goal can be worked at some more, but each story
        /// quest is finished only once.
        /// </summary>
        public void RecountFinishedQuests()
        {
            var finished = play.Content.quest.Values.Count(quest => quest.type == QuestType.Normal && play.IsRewarded(quest.id));
            foreach (var quest in play.Content.quest.Values.Where(quest => GoalOf(quest).type == QuestGoalType.CompleteAllQuests))
            {
                if (play.Player.Quests.GetValueOrDefault(quest.id) is { State: QuestCompleteState.InProgress } counted)
                    play.AdvanceQuest(quest.id, Math.Max(0, finished - counted.Progress));
            }
        }

        /// <summary>Pays a complete quest or, with force, an event quest whose rest is bought with crystals.</summary>
        /// <returns>The quest that follows, if any.</returns>
        public int? TakeQuestReward(int questId, bool force)
        {
            var quest = play.Content.quest.Named(questId, "quest");
            var progress = play.Player.Quests.GetValueOrDefault(questId);
            if (progress.State != QuestCompleteState.Complete)
            {
                var maySkip = force && quest.type == QuestType.Event && progress.State == QuestCompleteState.InProgress;
                Refuse.Unless(maySkip, "That quest has no reward to take.");
                var price = (int)MathF.Ceiling(GoalOf(quest).skip_cost * (GoalOf(quest).goal_value - progress.Progress));
                play.Charge(CurrencyType.Hard, play.Discounted(CurrencyType.Hard, Math.Max(0, price)));
            }

            play.Player.Quests[questId] = progress with { State = QuestCompleteState.CompleteAndTakeReward };
            foreach (var reward in quest.rewards.Values)
                play.GiveQuestReward(reward);

            if (!play.World.Quests.Next.TryGetValue(questId, out var next) || play.Player.Quests.ContainsKey(next))
                return null;

            play.StartQuests([next]);
            return next;
        }

        private bool IsRewarded(int questId) =>
            play.Player.Quests.GetValueOrDefault(questId).State == QuestCompleteState.CompleteAndTakeReward;

        private void GiveQuestReward(SRIStaticDataQuestReward reward)
        {
            switch (reward.type)
            {
                case QuestRewardType.SoftCurrency: play.AddCoins(reward.count); break;
                case QuestRewardType.HardCurrency: play.AddCrystals(reward.count); break;
                case QuestRewardType.Item: play.Give(reward.parameter, reward.count); break;
                case QuestRewardType.Girl: play.Meet(reward.parameter); break;
                case QuestRewardType.Photo: play.OpenPhoto(reward.parameter); break;
            }
        }
    }

    private static SRIStaticDataQuestGoal GoalOf(SRIStaticDataQuest quest) => quest.goals.GetAt(0).Value;
}
