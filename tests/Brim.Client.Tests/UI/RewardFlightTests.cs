/*
 * Plays out each place that hands out a reward and checks that the goods fly to a counter which
 * climbs as they land. A typical test notes the amount held, triggers the reward, lets Watch
 * record the counter frame by frame and gives the list to AssertCountsUp. Coins and crystals land
 * on a PurseCounter or, on screens such as a girl's, on an ItemTally that goes away afterwards.
 * RewardFlights.InAir tells whether goods are still flying, which is how the tests check that a
 * popup stays open long enough.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Brim.Backend;
using Brim.Backend.GameServer;
using Brim.Backend.GameServer.Rules;
using Brim.Backend.GameServer.State;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Events;
using Brim.Client.Events.Calendar;
using Brim.Client.Events.Puzzle.Prizes;
using Brim.Client.Girls.Menu;
using Brim.Client.Match3.Popups;
using Brim.Client.Story.Dialogs;
using Brim.Client.Story.Quests;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Prompts;
using Brim.Client.Shop;
using Brim.Client.UI.Widgets;
using Brim.Harness;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Protocol;

namespace Brim.Client.Tests.UI;

/// <summary>What is won flies to the number that it feeds, which counts up as it lands.</summary>
public sealed class RewardFlightTests
{
    [Fact]
    public void A_quests_coins_count_up_on_the_purse_as_they_land()
    {
        // Filled in by the save while the game starts, and read afterwards to find the quest's
        // row.
        var quest = 0;
        using var game = HeadlessGame.Start(Saves.MidGame, play =>
        {
            // At least 50 coins are asked for, so that the count can pass through the more than 12
            // different numbers demanded at the end.
            quest = play.Content.quest.Values.First(each => each.type == QuestType.Normal
                && each.rewards.Values.Any(reward => reward is { type: QuestRewardType.SoftCurrency, count: >= 50 })).id;
            play.Player.Quests[quest] = new QuestProgress(QuestCompleteState.Complete);
        }).OpenPage(UIMainMenuButtonType.Quest);
        var purse = game.WaitFor<PurseCounter>(counter => counter.Currency == CurrencyType.Soft);
        // Taken before the press, because the profile may already hold the new sum while the
        // counter is still climbing towards it.
        var before = StaticData.Data.Profile.SoftCurrency;

        game.Press(game.WaitFor<UIQuestElement>(row => row.Info.Id == quest).Element("takeRewardButton"));
        // int.Parse in this form accepts no thousands separators, so the purse has to show plain
        // digits or the test throws.
        var shown = Watch(game, () => int.Parse(purse.Owner.Text, CultureInfo.InvariantCulture));

        AssertCountsUp(before, StaticData.Data.Profile.SoftCurrency, shown);
        // It runs through the numbers, rather than jumping by each coin's share as it lands.
        Assert.True(shown.Distinct().Count() > 12, string.Join(" ", shown.Distinct()));
    }

    [Fact]
    public void A_skipped_event_quests_coins_fly_too()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.AdvanceQuest(81, 1));
        // The window is opened directly on the event tab, without going through the menu.
        UIManager.Instance.ShowWindow<UIQuestsController, MenuButtonType>(MenuButtonType.EventQuests);
        var purse = game.WaitFor<PurseCounter>(counter => counter.Currency == CurrencyType.Soft);
        var before = StaticData.Data.Profile.SoftCurrency;

        game.Press(game.WaitFor<UIQuestElement>(row => row.Info.Id == 81).Element("skipButton"));
        game.Press<UISkipQuestPopup>("buyButton");
        var shown = Watch(game, () => int.Parse(purse.Owner.Text, CultureInfo.InvariantCulture));

        // The coins rise by exactly 150, so the skip itself takes none of them.
        AssertCountsUp(before, before + 150, shown);
    }

    [Fact]
    public void Her_affection_rewards_land_on_tallies_that_count_up_to_what_is_held_and_then_go()
    {
        using var game = HeadlessGame.Start(Saves.Everything);
        var task = StaticData.Data.Girls[0].Affections.First(each => each.CompleteState == AffectionCompleteState.Complete);
        // A reward of a single item would not do: from 4 to 5 there is no number in between, and
        // AssertCountsUp demands one.
        var reward = task.Rewards.First(each => each.Count > 1);
        var before = StaticData.Data.FindItem(reward.Id)!.Count;
        game.Visit(1).Press<UIDialogWindow>("menuButton").Run(0.3f).Press<UIGirlMenuPopup>("_menuButtons.2");

        game.Press(game.WaitFor<UIAffectionElement>(row => row.Info == task).Element("takeRewardButton"));
        var tally = game.WaitFor<ItemTally>(each => each.Icon == reward.IconResourceId);
        // Every reward of the task gets a tally of its own; the one watched is told apart by its
        // icon.
        Assert.Equal(task.Rewards.Count, game.All<ItemTally>().Count());
        // The tally is destroyed once it is done. From then on the reader gives null, which Watch
        // leaves out, so the last number recorded is the final one shown.
        var shown = Watch(game, () => tally.Owner.IsDestroyed ? null : tally.Shown);

        AssertCountsUp(before, before + reward.Count, shown);
        // Two more seconds give the other tallies time to go as well.
        game.Run(2);
        Assert.Empty(game.All<ItemTally>());
    }

    [Fact]
    public void A_quest_that_brings_a_girl_flies_its_coins_once_the_server_has_sent_them_and_presents_her()
    {
        // The shipped world has no such quest: one that brings a girl is given coins too, in a copy of the world.
        var world = new GameSetup().Content.World;
        // Writing the content to JSON and reading it back makes a separate copy, so the reward
        // added below does not leak into the world that other tests use.
        var content = JsonSerializer.Deserialize<SRIStaticData>(
            JsonSerializer.SerializeToUtf8Bytes(world.Content, WireJson.WithoutNulls), WireJson.WithoutNulls)!;
        var quest = content.quest.Values.First(each => each.rewards.Values.Any(reward => reward.type == QuestRewardType.Girl));
        // The key and the id are both 99 and must agree; the number has to be one that the quest
        // does not use yet.
        quest.rewards[99] = new() { id = 99, type = QuestRewardType.SoftCurrency, count = 150 };
        var setup = new GameSetup { Content = new GameSetup().Content.With(world with { Content = content }) };
        // The quest is already complete in the save, so its reward can be taken at once.
        using var game = HeadlessGame.Start(setup, Saves.MidGame,
            play => play.Player.Quests[quest.id] = new QuestProgress(QuestCompleteState.Complete))
            .OpenPage(UIMainMenuButtonType.Quest);
        var purse = game.WaitFor<PurseCounter>(counter => counter.Currency == CurrencyType.Soft);
        var before = StaticData.Data.Profile.SoftCurrency;

        game.Press(game.WaitFor<UIQuestElement>(row => row.Info.Id == quest.id).Element("takeRewardButton"));
        // These coins wait for the server. Watching starts only when they are in the air, since
        // Watch lasts a fixed number of frames and the wait would use them up.
        game.RunUntil(() => RewardFlights.Instance.InAir(CurrencyType.Soft) > 0, what: "the coins to set off");
        var shown = Watch(game, () => int.Parse(purse.Owner.Text, CultureInfo.InvariantCulture));

        AssertCountsUp(before, before + 150, shown);
        // Her popup must be the current one by the end of the watch, after the coins have been
        // counted.
        Assert.True(UIPopupManager.Instance.IsCurrentPopup(UIpopupType.NewGirlPopup));
    }

    [Fact]
    public void The_first_dates_coins_land_on_a_tally_on_her_talk_screen_clear_of_her_lines()
    {
        // This game starts from a bare login instead of a ready save. Every tutorial except None
        // is marked as done and the popups as seen, so that nothing stands in the way of the first
        // date.
        using var game = HeadlessGame.Start(play =>
        {
            play.LogIn(clientVersion: null);
            play.Player.Tutorials.UnionWith(Enum.GetValues<TutorialType>().Where(tutorial => tutorial != TutorialType.None));
            Saves.PopupsSeen(play);
        });
        game.ReadDialog();
        // Read after the dialog and before the date is won, so the difference is what the date
        // brought.
        var before = StaticData.Data.Profile.SoftCurrency;
        game.WinDate();

        game.Press<UIMatch3ResultPopup>("confirmButton");
        var tally = game.WaitFor<ItemTally>(each => each.Icon == CurrencyType.Soft.IconId);
        // The reader gives null once the tally has gone, while the check looks on each frame at
        // every bubble active at that moment, because her lines can change during the flight.
        var shown = Watch(game, () => tally.Owner.IsDestroyed ? null : tally.Shown, whileWatching: () =>
        {
            foreach (var bubble in game.All<UIReplicaElement>().Where(each => each.Owner.IsActiveInScene))
                Assert.False(tally.Owner.WorldRect.Overlaps(bubble.Owner.WorldRect), "The tally lies over her line.");
        });

        // Says first that the date paid something at all; the sum itself comes from the game and
        // is not fixed here.
        Assert.True(StaticData.Data.Profile.SoftCurrency > before);
        AssertCountsUp(before, StaticData.Data.Profile.SoftCurrency, shown);
    }

    [Fact]
    public void An_answers_coins_fly_from_it_to_a_tally_above_the_answers()
    {
        // The facts about girl 1 are forgotten, so that her fact dialog has a question left to
        // ask.
        using var game = HeadlessGame.Start(Saves.Everything, play => play.Player.Facts.RemoveWhere(fact => fact.Girl == 1));
        game.Visit(girl: 1);
        UIManager.Instance.ShowWindow<UIDialogController, TalkOpening>(new(DialogGameplayManager.OpenFactDialog));
        var before = StaticData.Data.Profile.SoftCurrency;
        // The first answer is pressed whether or not it is the right one, so the test expects
        // coins from it either way.
        var answer = game.ReadToQuestion().Answers[0];

        game.Press(answer);
        var tally = game.WaitFor<ItemTally>(each => each.Icon == CurrencyType.Soft.IconId);
        // World heights grow upwards: the tally's lower edge must be higher than the answer's
        // upper edge.
        Assert.True(tally.Owner.WorldRect.Bottom > answer.Owner.WorldRect.Top);
        var shown = Watch(game, () => tally.Owner.IsDestroyed ? null : tally.Shown);

        Assert.True(StaticData.Data.Profile.SoftCurrency > before);
        AssertCountsUp(before, StaticData.Data.Profile.SoftCurrency, shown);
    }

    [Fact]
    public void The_calendar_stays_until_its_coins_have_landed_on_the_purse()
    {
        using var game = HeadlessGame.Start(Saves.MidGame).Press<UIMainMenuWindow>("calendarButton").Run(0.3f);
        var purse = game.WaitFor<PurseCounter>(counter => counter.Currency == CurrencyType.Soft);
        var before = StaticData.Data.Profile.SoftCurrency;

        // The claim is called on the popup itself, with doubled false for the plain reward.
        game.WaitFor<UICalendarPopup>().OnClaimDoubleReward(doubled: false);
        var shown = Watch(game, () => int.Parse(purse.Owner.Text, CultureInfo.InvariantCulture), whileWatching: () =>
        {
            // Only frames with coins in the air are judged. Afterwards the popup is free to close,
            // and by the end of the watch it must have.
            if (RewardFlights.Instance.InAir(CurrencyType.Soft) > 0)
                Assert.True(game.Shows<UICalendarPopup>(), "The calendar went before its coins landed.");
        });

        AssertCountsUp(before, StaticData.Data.Profile.SoftCurrency, shown);
        Assert.False(game.Shows<UICalendarPopup>());
    }

    [Fact]
    public void An_event_chests_crystals_and_items_fly_from_its_cells_before_it_closes()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        var purse = game.WaitFor<PurseCounter>(counter => counter.Currency == CurrencyType.Hard);
        // The chest is only shown here and nothing is added to the profile, so what is held counts
        // as the sum after the reward. The purse must therefore step back by 40 when the crystals
        // set off and climb to this number again.
        var held = StaticData.Data.Profile.HardCurrency;
        var crystals = StaticData.Data.Items.First(item => item.Type == ItemType.HardCurrency);
        var keepsake = StaticData.Data.Items.First(item => item.Type == ItemType.Collectable);
        var taken = 0;
        var chest = new ProfileRewardData(1, RewardReason.PuzzleEventGoldChest,
            [new(crystals.Id, 40, RewardType.Item), new(keepsake.Id, 3, RewardType.Item)]);
        // The callback counts how often the reward is confirmed, which must be exactly once.
        UIPopupManager.Instance.ShowPopup(EventPopups.PuzzleEventRewardPopup, chest, weight: 1, confirm: _ => taken++);

        // Counts the images on screen that carry the given icon, leaving out inactive ones.
        int Showing(string icon) => game.All<Image>().Count(each => each.Owner.IsActiveInScene && each.Sprite?.Name == icon);
        // The keepsake may already be on show, so the flying ones are counted as an increase over
        // this number.
        var keepsakes = Showing(keepsake.IconResourceId);

        game.Run(0.5f).Press<UIPuzzleEventRewardPopup>("takeItButton").Run(0.2f);
        // Three keepsakes fly as three separate images. At 0.2 seconds all of them must have set
        // off and none may have gone yet.
        Assert.Equal(keepsakes + 3, Showing(keepsake.IconResourceId));
        var shown = Watch(game, () => int.Parse(purse.Owner.Text, CultureInfo.InvariantCulture), whileWatching: () =>
        {
            if (RewardFlights.Instance.InAir(CurrencyType.Hard) > 0)
                Assert.True(game.Shows<UIPuzzleEventRewardPopup>(), "The chest went before its crystals landed.");
        });

        // With 500 held, the purse would run from 460 to 500.
        AssertCountsUp(held - 40, held, shown);
        Assert.Equal(1, taken);
        Assert.False(game.Shows<UIPuzzleEventRewardPopup>());
    }

    [Fact]
    public void The_social_pages_crystals_fly_to_the_purse()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        var purse = game.WaitFor<PurseCounter>(counter => counter.Currency == CurrencyType.Hard);
        var before = StaticData.Data.Profile.HardCurrency;
        UIPopupManager.Instance.ShowPopup(PopupKinds.FacebookPromoPopup, weight: 1);

        game.Press<UIFacebookPopup>("confirmButton");
        var shown = Watch(game, () => int.Parse(purse.Owner.Text, CultureInfo.InvariantCulture));

        // The expected sum comes from the constant and not from the profile, so a wrong payment is
        // noticed too.
        AssertCountsUp(before, before + StaticConsts.FACEBOOK_REWARD, shown);
    }

    /// <summary>
    /// Each row gives the place, the pack and the crystals and coins it must bring. The bank's pack
    /// brings no coins, which the checks below treat separately.
    /// </summary>
    [Theory]
    [InlineData("bank", 11, 30, 0)]
    [InlineData("shop page", 1, 25, 600)]
    [InlineData("promotion", 3, 40, 1000)]
    public void What_a_pack_gives_flies_from_it_once_paid_and_the_checkout_gone(string where, int pack, int crystals, int coins)
    {
        // The promotion is switched on for its own case alone, and the player's record of
        // promotions is emptied. In the other cases a promotion popup would get in the way of the
        // shop.
        using var game = HeadlessGame.Start(new GameSetup().WithPromotions(where == "promotion" ? [PromoType.NewPack] : []),
            Saves.MidGame, play => play.Player.Promotions.Clear());
        var (crystalsBefore, coinsBefore) = (StaticData.Data.Profile.HardCurrency, StaticData.Data.Profile.SoftCurrency);
        // Stays null for the promotion, whose popup is gone when the goods set off; the starting
        // point below then falls back to the middle of the screen.
        SceneObject? pressed = null;
        if (where == "promotion")
        {
            game.Press<UIPromoPopup>("confirmButton");
        }
        else
        {
            if (where == "bank")
                UIPopupManager.Instance.ShowPopup(ShopPopups.CrystallShopPopup, MenuButtonType.Crystals, weight: 1);
            else
                game.WaitFor<UIMainMenuWindow>().OpenShop(MenuButtonType.Sales);
            var element = game.Run(0.5f).Pack(pack);
            pressed = element.Owner;
            game.Press(element);
        }

        // Both counters are found before paying, so the same two objects are read from the first
        // frame of the flight.
        var purses = (Hard: Purse(game, CurrencyType.Hard), Soft: Purse(game, CurrencyType.Soft));
        game.Press<PaymentView>("payButton");
        // Stops on the first frame with crystals in the air, when the starting points can still be
        // measured.
        game.RunUntil(() => RewardFlights.Instance.InAir(CurrencyType.Hard) > 0, what: "the crystals to set off");
        Assert.False(game.Shows<PaymentView>(), "The goods flew under the checkout.");

        // The first of each kind sets off from the pack, or from the middle of the screen once its popup has gone.
        var from = pressed?.WorldRect.Center ?? game.Engine.Screen.Bounds.Center;
        var things = StaticData.Data.FindShopPack(pack)!.Items.Where(item => item.Type == ItemType.PowerUp).ToList();
        var flying = UIManager.Instance.Owner.Find("Reward flights")!.Children;
        // One thing of each kind is expected at the start: every power-up, the crystals and, if
        // there are any, the coins. A pack with two power-ups and coins would make four.
        Assert.Equal(things.Count + (coins > 0 ? 2 : 1), flying.Count(each => Vector2.Distance(each.WorldPosition, from) < 1));
        game.Run(0.1f);
        // A moment later each power-up must be recognisable by its own icon among the things in
        // flight.
        Assert.All(things, thing =>
            Assert.Contains(flying, each => each.GetInChildren<Image>()?.Sprite?.Name == thing.IconResourceId));
        // Two counters are recorded in one run, since a second Watch would come after the flight.
        // The reader's 0 is thrown away and the lists are filled in the per-frame check.
        List<int> crystalsShown = [], coinsShown = [];
        Watch(game, () => 0, whileWatching: () =>
        {
            crystalsShown.Add(int.Parse(purses.Hard.Owner.Text, CultureInfo.InvariantCulture));
            coinsShown.Add(int.Parse(purses.Soft.Owner.Text, CultureInfo.InvariantCulture));
            if (where == "bank" && RewardFlights.Instance.InAir(CurrencyType.Hard) > 0)
                Assert.True(game.Shows<UICrystallShopPopup>(), "The bank went before its crystals landed.");
        });

        AssertCountsUp(crystalsBefore, crystalsBefore + crystals, crystalsShown);
        // A pack without coins leaves the purse still, and AssertCountsUp fails on a counter that
        // does not move. The totals below cover that case.
        if (coins > 0)
            AssertCountsUp(coinsBefore, coinsBefore + coins, coinsShown);
        Assert.Equal((crystalsBefore + crystals, coinsBefore + coins),
            (StaticData.Data.Profile.HardCurrency, StaticData.Data.Profile.SoftCurrency));
        Assert.False(game.Shows<UICrystallShopPopup>());
    }

    [Fact]
    public void A_purchase_that_fails_flies_nothing()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        UIPopupManager.Instance.ShowPopup(ShopPopups.CrystallShopPopup, MenuButtonType.Crystals, weight: 1);
        // The payment is set to fail only once the checkout is open, and for one request.
        game.Run(0.5f).Press(game.Pack(11)).Run(0.5f).Network.Break("/pay", Fault.Status(402), times: 1);

        game.Press<PaymentView>("payButton").Run(0.1f);
        // Looks on every frame, since a flight that started and ended between two checks would
        // otherwise go unnoticed.
        Watch(game, () => 0, whileWatching: () => Assert.Equal(0, RewardFlights.Instance.InAir(CurrencyType.Hard)));

        // The container may not exist if nothing has flown yet, which counts as empty.
        Assert.Empty(UIManager.Instance.Owner.Find("Reward flights")?.Children ?? []);
    }

    // The counter on the map's top bar.
    private static PurseCounter Purse(HeadlessGame game, CurrencyType currency) =>
        game.WaitFor<PurseCounter>(each => each.Currency == currency && each.Owner.GetInParents<UIMainMenuWindow>() is not null);

    // What the counter shows on every frame while the flight lasts.
    private static List<int> Watch(HeadlessGame game, Func<int?> read, Action? whileWatching = null)
    {
        // Runs 120 frames. Each is read and checked before the game steps on, so the first value
        // is the state on entry and whileWatching sees the same frame as the value just read. Call
        // it right after the reward is triggered.
        List<int> shown = [];
        for (var frame = 0; frame < 120; frame++)
        {
            // A null means there is nothing to read on this frame, and it is skipped instead of
            // being recorded as zero.
            if (read() is { } value)
                shown.Add(value);
            whileWatching?.Invoke();
            game.Step(1);
        }

        return shown;
    }

    /// <summary>
    /// Passes for a count that starts at before, ends at after, never falls and shows something in
    /// between. From 100 to 250, the list 100, 100, 160, 250 passes, while 100, 250 fails as a
    /// jump. The list must not be empty, and the two ends must be at least 2 apart.
    /// </summary>
    private static void AssertCountsUp(int before, int after, List<int> shown)
    {
        Assert.Equal(before, shown[0]);
        Assert.Equal(after, shown[^1]);
        // Comparing with the sorted list allows repeated values but catches any dip.
        Assert.Equal(shown.Order(), shown);
        Assert.Contains(shown, value => value > before && value < after);
    }
}
