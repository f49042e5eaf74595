/*
 * Drives the quest manager against a small world whose network gives a canned reply, and checks
 * local payment, goal progress, badges and what is sent to the server. Progress and claims go into
 * the server manager's queue, which stands still until a test ticks the engine. Assertions made
 * before ReportedProgress therefore see the state before an answer, and those after it see the
 * state once the queue has run.
 */
using System.Text.Json.Nodes;
using Brim.Client.Core;
using Brim.Client.Server;
using Brim.Client.Story.Quests;
using Brim.Client.Tests.Core;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.Story;

public sealed class QuestManagerTests : IDisposable
{
    private readonly SmallWorld world = new();
    private readonly QuestManager quests = QuestManager.Instance;

    public QuestManagerTests()
    {
        // One canned reply serves all the requests here, which is why quest 3 is the one handed
        // out after a claim.
        world.Network.Break("/", Fault.Answer("""{"items": [{"response": {"new_quest_id": 3}}]}"""));
        NewServerManager.Instance.URL = "http://game.invalid";
        NewServerManager.Instance.Init();
        world.Session.ServerData.Token = "key";
        world.ImportProfile("""
            {"player_quest": {"1": {"quest_id": 1, "complete_state": 1}, "2": {"quest_id": 2, "complete_state": 1},
              "35": {"quest_id": 35, "complete_state": 1}, "60": {"quest_id": 60, "complete_state": 1}}}
            """);
        // Runs last, when the static data and the imported quest states are in place.
        quests.Init();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Progress_goes_to_every_running_goal_that_it_matches_and_is_reported_as_increments()
    {
        // The second argument is the amount and the third narrows the goal: 2 reaches goal 21
        // alone, 1 reaches goal 11 alone. Without a third argument, goal 11 is credited and goal
        // 21 is not.
        quests.UpdateQuestProgress(QuestGoalType.Date, 1, 2);
        quests.UpdateQuestProgress(QuestGoalType.Date, 5, 1);
        quests.UpdateQuestProgress(QuestGoalType.Date, 1);
        Assert.Equal(1, Badge(ActivityType.NewQuest));

        quests.UpdateQuestProgress(QuestGoalType.SpendSoftCurrency, 100);

        // Goal 11 is sent as 5 and then 1, the separate increments, while its local total is 5 + 1
        // = 6. Sending totals would give 5 and then 6.
        Assert.Equal([(21, 1), (11, 5), (11, 1), (12, 100)], ReportedProgress());
        Assert.Equal([6, 100], world.Store.FindQuest(1)!.Goals.Select(goal => goal.CurrentProgress));
        Assert.Equal((2, 1, 1),
            (Badge(ActivityType.NewQuest), Badge(ActivityType.NewDailyQuest), Badge(ActivityType.NewNormalQuest)));
    }

    [Fact]
    public void A_reward_is_paid_at_once_and_only_once_and_the_next_quest_is_credited_with_past_dates()
    {
        (world.Girl.CurrentDate, world.Store.Girls[1].CurrentDate) = (7, 3);
        world.Store.FindQuest(3)!.Goals[0].CurrentProgress = 2;
        List<int?> handedOut = [];
        quests.OnNewQuestTaken.Add(handedOut.Add);

        quests.TakeQuestReward(1, isForce: false);
        quests.TakeQuestReward(1, isForce: false);

        // Checked before the queue has run, so the coins, item and photo come from the claim
        // itself and not from the reply. A second payment would double the 40 coins.
        Assert.Equal((40, 2, true),
            (world.Profile.SoftCurrency, world.Store.FindItem(5)!.Count, world.Store.FindPhoto(2)!.IsOpen));
        // Running the queue here is also what lets the reply arrive, so the list of handed out
        // quests is read afterwards. Goal 35 is credited with 1 although the reward was claimed
        // twice.
        Assert.Equal([(35, 1), (31, 6)], ReportedProgress());
        Assert.Equal([3], handedOut);
    }

    [Fact]
    public void A_quest_that_gives_a_girl_pays_nothing_locally_and_counts_only_when_the_server_has_answered()
    {
        var allQuests = world.Store.FindQuest(35)!.Goals[0];

        quests.TakeQuestReward(3, isForce: false);
        // No tick has happened since the claim, so the goal that counts quests must still stand at
        // zero; the next assertion runs the queue and finds the credit.
        Assert.Equal(0, allQuests.CurrentProgress);

        Assert.Equal([(35, 1)], ReportedProgress());
        Assert.Equal(0, world.Profile.HardCurrency);
    }

    [Theory]
    [InlineData(2, new[] { 60 })]
    [InlineData(35, new int[0])]
    [InlineData(60, new int[0])]
    public void The_quests_about_other_quests_do_not_count_each_other(int questId, int[] advancedGoals)
    {
        // Calls the counting step directly, without a claim. Quest 2 advances goal 60, but quests
        // 35 and 60, which themselves count quests, advance nothing, neither their own goal nor
        // the other's.
        quests.CheckQuestRewards(world.Store.FindQuest(questId)!);

        Assert.Equal(advancedGoals, ReportedProgress().Select(report => report.Goal));
    }

    private static int Badge(ActivityType type) => NewActivityManager.Instance.GetActivityCount(type);

    /// <summary>Lets the queue run empty, and reads what it sent.</summary>
    private List<(int Goal, int Amount)> ReportedProgress()
    {
        // Bounded at 600 frames of 0.1 seconds, one minute of game time, so a stuck queue ends in
        // a failed assertion and not in a hang. Waiting for background work before each tick lets
        // that tick pick up its result.
        for (var frames = 0; frames < 600 && !NewServerManager.Instance.IsIdle; frames++)
        {
            world.Engine.Background.WaitForWork(TimeSpan.FromSeconds(10));
            world.Engine.Tick(0.1f);
        }

        return
        [
            .. world.Network.Requests
                .Where(request => request.Action == "update_quest_goal")
                .Select(request => JsonNode.Parse(request.Body)!["item"]!["data"]!)
                .Select(data => ((int)data["goal_id"]!, (int)data["goal_progress"]!)),
        ];
    }
}
