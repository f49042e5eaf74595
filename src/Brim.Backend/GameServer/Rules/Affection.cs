/*
 * Works out how far each affection task has come and pays its reward once. Progress is not stored:
 * AffectionProgress counts it from the player's facts, gifts, gem skills and super dates, and
 * AffectionState compares it with the task's maximum. Only the taking of a reward is recorded, by
 * task id, in AffectionRewardsTaken.
 */
using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>Affection tasks. Their progress is counted from what has been done, so it cannot drift from it.</summary>
public static class Affection
{
    extension(Play play)
    {
        // Capped at the task's maximum: 7 facts towards a task of 5 give 5. Gem skills count by
        // level, so two skills at levels 2 and 3 give 5. A type not listed stays at 0.
        public int AffectionProgress(int girlId, SRIStaticDataAffection task) => Math.Min(task.max_progress, task.type switch
        {
            AffectionType.Facts => play.Player.Facts.Count(fact => fact.Girl == girlId),
            AffectionType.Gifts => play.Player.Gifts.Count(gift => gift.Girl == girlId),
            AffectionType.Personality =>
                play.Player.GemUpgrades.Where(upgrade => upgrade.Girl == girlId).Sum(upgrade => upgrade.Level),
            AffectionType.SuperDate => play.Player.Girls[girlId].SuperDateLevel,
            _ => 0,
        });

        public AffectionCompleteState AffectionState(int girlId, SRIStaticDataAffection task) =>
            play.Player.AffectionRewardsTaken.Contains(task.id) ? AffectionCompleteState.RewardTaken
            : play.AffectionProgress(girlId, task) >= task.max_progress ? AffectionCompleteState.Complete
            : AffectionCompleteState.InProgress;

        public IEnumerable<(int Girl, SRIStaticDataAffection Task)> AffectionTasks() =>
            play.Content.girl.SelectMany(girl => (girl.Value.affections ?? []).Values.Select(task => (girl.Key, task)));

        public void TakeAffectionReward(int taskId)
        {
            // With no match, the default tuple has a null task, which the next check turns into a
            // refusal.
            var (girlId, task) = play.AffectionTasks().FirstOrDefault(entry => entry.Task.id == taskId);
            Refuse.Unless(task is not null, $"Unknown affection task {taskId}.");
            Refuse.Unless(
                play.AffectionState(girlId, task) == AffectionCompleteState.Complete, "That task has no reward to take.");

            play.Player.AffectionRewardsTaken.Add(taskId);
            foreach (var reward in task.rewards ?? [])
                play.Give(reward.item_id, reward.count);
        }
    }
}
