/*
 * Plays quests, zones and one-time prompts against a started backend through its client, the way a
 * game would. A test calls Start first, with a prepared save or changed tables, because the later
 * calls go to the server that it launches. Finish then drives one quest from its goal to its
 * reward and hands back the quest that follows, while Quest reads the state from a freshly fetched
 * profile. Waits of hours or days are made by moving Clock, so daily quests, zone revenue and
 * prompts can be checked at exact times.
 */
using Brim.Backend.GameServer.State;
using Brim.Backend.World;
using Brim.Protocol;

namespace Brim.Backend.Tests.GameServer;

public sealed class StoryTests : BackendTest
{
    private static QuestPlan Plan => TestWorld.Pinned.World.Quests;

    [Fact]
    public void Every_chain_can_be_walked_to_its_end_and_pays_what_it_promises()
    {
        Start(Saves.AfterTutorial);
        foreach (var head in Plan.Opening)
        {
            // The reply to a taken reward names the quest that follows, so the walk goes where the
            // server leads and ends when that id is null.
            for (int? id = head; id is not null;)
                id = Finish(id.Value);
        }

        // A Normal quest that no chain from Plan.Opening reaches would fail the state check below,
        // so this also proves that the chains cover them.
        var story = Tables.quest.Values.Where(quest => quest.type == QuestType.Normal).ToList();
        var rewards = story.SelectMany(quest => quest.rewards.Values).ToLookup(reward => reward.type);
        Assert.All(story, quest => Assert.Equal(QuestCompleteState.CompleteAndTakeReward, Quest(quest.id).complete_state));
        // The 300 coins here and the 30 crystals below are the balance before the walk, so a
        // reward paid twice or left out would shift the sum.
        Assert.Equal(300 + rewards[QuestRewardType.SoftCurrency].Sum(reward => reward.count), Coins);
        Assert.Equal(30 + rewards[QuestRewardType.HardCurrency].Sum(reward => reward.count), Crystals);
        Assert.NotEqual(GirlState.Locked, Girl(Assert.Single(rewards[QuestRewardType.Girl]).parameter).available_status);
        Assert.All(
            rewards[QuestRewardType.Photo], reward => Assert.Contains(reward.parameter, Client.Profile().player_photo!.Keys));
    }

    [Fact]
    public void A_quest_pays_once_and_a_daily_one_comes_back_the_next_day()
    {
        Start(Saves.AfterTutorial);
        var daily = Plan.Daily[0];
        // Asking with is_force must not get round the unfinished goal.
        Client.Refused("no reward", "take_quest_reward", new { quest_id = daily, is_force = true });
        Client.Refused("not in progress", "update_quest_goal", new { goal_id = Plan.Next.Values.First(), goal_progress = 1 });

        Finish(daily);
        // At 23 hours the quest still counts as paid. One hour more completes the day, and it is
        // in progress again with its count back at 0.
        Clock.Advance(TimeSpan.FromHours(23));
        Client.Refused("no reward", "take_quest_reward", new { quest_id = daily });

        Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(
            (QuestCompleteState.InProgress, 0), (Quest(daily).complete_state, Quest(daily).goals![daily].current_progress));
    }

    [Fact]
    public void Finished_quests_that_a_dying_client_never_reported_are_counted_at_the_next_login()
    {
        Start(Saves.AfterTutorial);
        Backend.EditPlayer(player => player.Quests[35] = new QuestProgress(QuestCompleteState.InProgress));
        // Finish reports progress only for the goal of the quest it is given, so the count of
        // quest 35 can rise from 0 to 1 only by the login below.
        Finish(Plan.Opening.First(id => id != 35));

        Client.Connect();

        Assert.Equal(1, Quest(35).goals![35].current_progress);
    }

    [Fact]
    public void A_zone_opens_on_its_conditions_brings_its_woman_and_pays_once_a_period()
    {
        Start(content: TestWorld.With(tables =>
        {
            (tables.zone[2].revenue, tables.zone[2].interval) = (35, 600);
            // Two lost dates leave the zone shut, and the third, not marked as lost, opens it.
            tables.zone[2].open_conditions = new()
            {
                [1] = new() { type = ZoneOpenConditionType.DateCount, value = 2 },
                [2] = new() { type = ZoneOpenConditionType.DateGirl, value = 1, parameter = "1" },
            };
        }));
        var zone = new { zone_id = 2 };
        Client.Date(girl: 1, win: false);
        Client.Date(girl: 1, win: false);
        Client.Refused("cannot be unlocked", "unlock_zone", zone);
        Client.Refused("not unlocked", "get_zone_revenue", zone);
        Client.Date(girl: 1);

        var unlocked = Client.Do("unlock_zone", zone);

        Assert.True(unlocked.player_zone![2].is_available);
        Assert.True(unlocked.player_girl![2] is { available_status: GirlState.Avaliable, current_zone_id: ZoneType.Zone2 });
        Client.Refused("already unlocked", "unlock_zone", zone);
        Clock.Advance(TimeSpan.FromSeconds(590));
        Client.Refused("not due", "get_zone_revenue", zone);
        Clock.Advance(TimeSpan.FromHours(5));
        // The 590 seconds and five hours make 18,590 seconds, or 30 whole intervals of 600, yet
        // only one revenue of 35 is added to the 450 held.
        Assert.Equal(450 + 35, Client.Do("get_zone_revenue", zone).soft_currency_count);
        Client.Refused("not due", "get_zone_revenue", zone);
    }

    [Fact]
    public void Prompts_come_once_and_a_reset_starts_the_game_anew_without_bringing_them_back()
    {
        Start(Saves.Everything);
        Client.Do("update_nickname", new { nickname = "Pat" });
        Assert.Equal(2003, Client.Do("take_facebook_reward").hard_currency_count);
        // Sent with hide = false, the prompt is only put off and may show again four days later.
        // Sent with hide = true, it has to stay away through 400 days and the reset.
        Assert.False(MayAskForRating(Client.Do("update_rate_us_show_time", new { hide = false })));
        Clock.Advance(TimeSpan.FromDays(4));
        Assert.True(MayAskForRating(Client.Profile()));
        Client.Do("update_rate_us_show_time", new { hide = true });
        Clock.Advance(TimeSpan.FromDays(400));

        var anew = Client.Do("reset_progress");

        // Comparing the whole reply with a profile read afterwards shows that the reset answers
        // with the state it stored.
        Assert.Equal(WireJson.Write(Client.Profile()), WireJson.Write(anew));
        Assert.True(anew is { nickname: "Pat", soft_currency_count: 300, is_first_scenario_complete: false });
        Assert.True(anew is { player_photo.Count: 0, player_tutorial_step.Count: 0 });
        Assert.Equal(GirlState.Locked, anew.player_girl![2].available_status);
        Assert.False(MayAskForRating(anew));
        Client.Refused("has been taken", "take_facebook_reward");

        static bool MayAskForRating(SRIProfile profile) => profile.json_data!["allow_show_rate_us"].GetBoolean();
    }

    private SRIProfileQuest Quest(int id) => Client.Profile().player_quest![id];

    /// <summary>
    /// The goal of a quest carries the quest's own id, and goal_progress is added to the count. For
    /// a goal_value of 5 this reports 4, sees the reward refused, reports 1 more and takes it. The
    /// result is null at the end of a chain.
    /// </summary>
    private int? Finish(int quest)
    {
        Client.Do("update_quest_goal", new { goal_id = quest, goal_progress = Tables.quest[quest].goals[quest].goal_value - 1 });
        Assert.NotNull(Client.Try("take_quest_reward", new { quest_id = quest }).error_message);
        Client.Do("update_quest_goal", new { goal_id = quest, goal_progress = 1 });
        return Client.Ask<SRITakeQuestReward>("take_quest_reward", new { quest_id = quest }).new_quest_id;
    }
}
