using System.Globalization;
using Brim.Backend;
using Brim.Backend.GameServer.State;
using Brim.Client.Core.Model;
using Brim.Client.Girls.Menu;
using Brim.Client.Story.Quests;
using Brim.Client.Story.Talk;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Widgets;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.UI;

/// <summary>What is won flies to the number that it feeds, which counts up as it lands.</summary>
public sealed class RewardFlightTests
{
    [Fact]
    public void A_quests_coins_count_up_on_the_purse_as_they_land()
    {
        var quest = 0;
        using var game = HeadlessGame.Start(Saves.MidGame, play =>
        {
            quest = play.Content.quest.Values.First(each => each.type == QuestType.Normal
                && each.rewards.Values.Any(reward => reward is { type: QuestRewardType.SoftCurrency, count: >= 50 })).id;
            play.Player.Quests[quest] = new QuestProgress(QuestCompleteState.Complete);
        }).OpenPage(UIMainMenuButtonType.Quest);
        var purse = game.WaitFor<PurseCounter>(counter => counter.Currency == CurrencyType.Soft);
        var before = StaticData.Data.Profile.SoftCurrency;

        game.Press(game.WaitFor<UIQuestElement>(row => row.Info.Id == quest).Element("takeRewardButton"));
        var shown = Watch(game, () => int.Parse(purse.Owner.Text, CultureInfo.InvariantCulture));

        AssertCountsUp(before, StaticData.Data.Profile.SoftCurrency, shown);
        // It runs through the numbers, rather than jumping by each coin's share as it lands.
        Assert.True(shown.Distinct().Count() > 12, string.Join(" ", shown.Distinct()));
    }

    [Fact]
    public void Her_affection_rewards_land_on_tallies_that_count_up_to_what_is_held_and_then_go()
    {
        using var game = HeadlessGame.Start(Saves.Everything);
        var task = StaticData.Data.Girls[0].Affections.First(each => each.CompleteState == AffectionCompleteState.Complete);
        var reward = task.Rewards.First(each => each.Count > 1);
        var before = StaticData.Data.FindItem(reward.Id)!.Count;
        game.Visit(1).Press<UIDialogWindow>("menuButton").Run(0.3f).Press<UIGirlMenuPopup>("_menuButtons.2");

        game.Press(game.WaitFor<UIAffectionElement>(row => row.Info == task).Element("takeRewardButton"));
        var tally = game.WaitFor<ItemTally>(each => each.Icon == reward.IconResourceId);
        Assert.Equal(task.Rewards.Count, game.All<ItemTally>().Count());
        var shown = Watch(game, () => tally.Owner.IsDestroyed ? null : tally.Shown);

        AssertCountsUp(before, before + reward.Count, shown);
        game.Run(2);
        Assert.Empty(game.All<ItemTally>());
    }

    // What the counter shows on every frame while the flight lasts.
    private static List<int> Watch(HeadlessGame game, Func<int?> read)
    {
        List<int> shown = [];
        for (var frame = 0; frame < 120; frame++)
        {
            if (read() is { } value)
                shown.Add(value);
            game.Step(1);
        }

        return shown;
    }

    private static void AssertCountsUp(int before, int after, List<int> shown)
    {
        Assert.Equal(before, shown[0]);
        Assert.Equal(after, shown[^1]);
        Assert.Equal(shown.Order(), shown);
        Assert.Contains(shown, value => value > before && value < after);
    }
}
