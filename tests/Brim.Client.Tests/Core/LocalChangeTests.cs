/*
 * Checks how edits made on the client change the store and whether they raise the change notice
 * that SmallWorld counts in Changes. xUnit builds the class anew for each test case, so every case
 * starts from newly imported content and Dispose ends its engine. Most tests call a method on the
 * store and then compare its rows with that count; the rest cover activity counters, the badge
 * that shows them, built-in assets, quest text and sound preferences.
 */
using Brim.Backend;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Platform;
using Brim.Platform.Assets;
using Brim.Platform.Text;
using Brim.Protocol;

namespace Brim.Client.Tests.Core;

public sealed class LocalChangeTests : IDisposable
{
    private readonly SmallWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Changes_tell_the_screens_even_when_they_find_nothing_to_change()
    {
        var store = world.Store;

        // Neither an item nor a girl has id 99, and the balance may go below zero.
        store.ChangeHard(-5);
        store.ChangeItemCount(99, 1);
        store.UpgradeGirlSkill(99, GemType.Red);
        // Skill 3 has two levels, so the third call finds nothing to raise, yet it still notifies:
        // 1 + 1 + 1 + 3 = 6.
        for (var times = 0; times < 3; times++)
            store.UpgradeSkill(3);

        Assert.Equal(-5, world.Profile.HardCurrency);
        Assert.Equal(2, store.UserSkills[0].CurrentUpgrade);
        Assert.Equal(6, world.Changes);
    }

    [Fact]
    public void Favourites_goals_unchanged_energy_and_missing_tasks_stay_silent()
    {
        var store = world.Store;

        store.SetFavoritePhoto(1, true);
        // This goal needs 1, so a single step completes the quest, still without a notice.
        store.UpdateQuestGoal(store.Quests[1], store.Quests[1].Goals[0], 1);
        // The girl's one task is of type Facts, so no Gifts task is found.
        store.ChangeAffection(1, AffectionType.Gifts, 1);
        world.Session.MainData.EnergyCount = world.Profile.CurrentEnergy;

        Assert.True(store.Photos[0].IsFavorite);
        Assert.Equal(QuestCompleteState.Complete, store.Quests[1].CompleteState);
        Assert.Equal(0, world.Changes);
    }

    [Fact]
    public void An_affection_task_completes_at_its_goal_and_is_not_offered_again_once_paid()
    {
        var task = world.Girl.Affections[0];

        // The task's max_progress is 2, so this step lands exactly on the goal.
        world.Store.ChangeAffection(1, AffectionType.Facts, 2);
        Assert.Equal(AffectionCompleteState.Complete, task.CompleteState);

        world.Store.TakeAffection(task);
        // Progress still counts past the goal, 2 + 1 = 3, but the state must not fall back to
        // Complete, or the reward could be taken twice.
        world.Store.ChangeAffection(1, AffectionType.Facts, 1);
        Assert.True(task is { CurrentProgress: 3, CompleteState: AffectionCompleteState.RewardTaken });
    }

    [Fact]
    public void The_store_and_the_shipped_configuration_come_from_built_in_assets()
    {
        var builtIn = new AssetFolder(Path.Combine(GameContent.FindAssets(), "builtin"));
        using var engine = new Engine(new EngineOptions { BuiltInAssets = builtIn });

        Assert.True(StaticData.Data.Match3Data is { MaxTurns: > 0, DefaultArdorLevelLimit: > 0 });
        Assert.Equal(LogErrorType.CriticalError, MainConfigAsset.Data?.Config.LoggingType);
    }

    [Fact]
    public void A_quest_describes_those_that_follow_it_and_stops_at_a_cycle()
    {
        QuestGoalInfo goal = new() { Id = 7, Type = QuestGoalType.Date, Parameters = "1" };
        // Quest 1 leads to 2 and 2 back to 1, so the text must end with an empty "next quest"
        // after quest 2's goals instead of recursing forever.
        world.Store.Quests = [new() { Id = 1, NextQuestId = 2 }, new() { Id = 2, NextQuestId = 1, Goals = [goal] }];

        var text = world.Store.Quests[0].ToString();

        Assert.EndsWith("goals Quest goal 7:\ntype Date\nparams 1\nnext quest ", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Activity_counters_are_changed_and_summed_by_mask()
    {
        var activity = NewActivityManager.Instance;
        var changes = 0;
        activity.OnActivityChanged.Add(() => changes++);

        // Amounts are added to each counter in the mask and are not held at zero: messages 2,
        // photos 2 - 3 = -1, girls cleared to 0, which sums to 1. Each call notifies once, however
        // many flags it names.
        activity.SetActivityItem(ActivityType.NewMessage | ActivityType.NewPhoto | ActivityType.NewGirl, 2)
            .SetActivityItem(ActivityType.NewPhoto, -3)
            .ClearActivityItem(ActivityType.NewGirl);

        Assert.Equal(1, activity.GetActivityCount(ActivityType.NewMessage | ActivityType.NewPhoto | ActivityType.NewGirl));
        Assert.Equal(3, changes);
    }

    [Fact]
    public void A_hidden_badge_comes_back_when_there_is_something_new()
    {
        var badge = world.Engine.Scene.Create("Badge");
        var number = badge.Add<Label>();
        badge.Add(new UIActivityElement(ActivityType.NewPhoto | ActivityType.NewMessage, number));
        Assert.False(badge.IsActiveInScene);

        NewActivityManager.Instance.SetActivityItem(ActivityType.NewPhoto | ActivityType.NewMessage, 1);
        Assert.Equal((true, "2"), (badge.IsActiveInScene, number.Text));

        // The total becomes 1 + (1 - 3) = -1, and a total below zero hides the badge just as zero
        // does.
        NewActivityManager.Instance.SetActivityItem(ActivityType.NewPhoto, -3);
        Assert.False(badge.IsActiveInScene);
    }

    /// <summary>
    /// With no stored ReplicasOn, the stored SoundOn of 0 is ignored and both switches come up on;
    /// otherwise 1 means on, while 0 and 2 mean off.
    /// </summary>
    [Theory]
    [InlineData(0, null, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 2, true, false)]
    public void Sound_switches_count_only_when_the_device_has_both(int sound, int? replicas, bool isSoundOn, bool isReplicasOn)
    {
        var preferences = world.Engine.Preferences;
        preferences.SetInt("SoundOn", sound);
        if (replicas is { } stored)
            preferences.SetInt("ReplicasOn", stored);

        world.Store.ParsePlayerSettings();

        Assert.Equal((isSoundOn, isReplicasOn), (world.Store.SettingsData.IsSoundOn, world.Store.SettingsData.IsReplicasOn));
        // In the first case this shows that parsing also writes the preference back, from 0 to 1.
        Assert.Equal(isSoundOn, preferences.GetInt("SoundOn") == 1);
    }
}
