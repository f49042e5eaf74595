/*
 * Plays the quest screens in a headless game joined to an in-process backend, from claiming and
 * skipping to the flights of rewards. A test usually edits the server's save in the callback of
 * Start, opens the page, presses real buttons and then compares the client's purse with the
 * backend's player or counts the requests sent. QuestPaying finds a quest by its kind of reward
 * and Complete marks it finished, so both belong inside that callback, where the Play is at hand.
 */
using Brim.Backend;
using Brim.Backend.GameServer;
using Brim.Backend.GameServer.Rules;
using Brim.Backend.GameServer.State;
using Brim.Client.Content.Localization;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Girls.Gallery;
using Brim.Client.Shop;
using Brim.Client.Story.Quests;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;
using Brim.Harness;
using Brim.Platform.Text;
using Brim.Platform.UI;
using Brim.Protocol;

namespace Brim.Client.Tests.Story;

public sealed class QuestsPageTests
{
    /// <summary>
    /// Looked up at each use, so it reads the data of the game now running.
    /// </summary>
    private static ProfileStaticData Profile => StaticData.Data.Profile;

    [Fact]
    public void A_double_click_takes_one_reward_and_the_next_quest_of_the_chain_appears()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => Complete(play, 111)).OpenPage(UIMainMenuButtonType.Quest);
        Assert.Equal(2, NewActivityManager.Instance.GetActivityCount(ActivityType.NewNormalQuest));
        // Kept from before the claim, because the row is gone afterwards and its reward and id are
        // still needed.
        var taken = game.WaitFor<UIQuestElement>().Info;

        var claim = game.Reach(game.WaitFor<UIQuestElement>().Element("takeRewardButton"));
        // The button is reached once and tapped twice in a row, so the second tap does not depend
        // on the row still being there.
        game.Tap(claim).Tap(claim).Run(1);

        Assert.Equal(1, game.Network.Count("take_quest_reward"));
        // The pairs are crossed on purpose: the first halves check the client against 2500 plus
        // the reward, the second halves check the backend against the client.
        Assert.Equal((2500 + taken.Rewards[0].Count, Profile.SoftCurrency),
            (Profile.SoftCurrency, game.Backend.ReadPlayer().Coins));
        Assert.DoesNotContain(game.All<UIQuestElement>(), row => row.Info == taken);
        Assert.Contains(game.All<UIQuestElement>(), row => row.Info.Id == taken.Id + 1);
    }

    [Fact]
    public void Lists_put_the_finished_and_the_main_quest_first_and_an_empty_tab_is_dead()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => Complete(play, 63));
        UIManager.Instance.ShowWindow<UIQuestsController, MenuButtonType>(MenuButtonType.EventQuests);
        // No event quest is finished, so 80 leads and the others follow by falling id.
        Assert.Equal([80, 85, 84, 83, 82, 81], Listed());
        game.Press<UIQuestsWindow>("menuButtons.1");
        // Finished quest 63 comes first and 60 second. Only these two places are fixed by the
        // test; the rest is sorted before comparing, so its order on screen is left open.
        Assert.Equal([63, 60, 61, 62, 64, 65], [.. Listed().Take(2), .. Listed().Skip(2).Order()]);

        // With the event quests gone from the data, pressing their tab must leave the normal list,
        // recognised by quest 63, on screen.
        StaticData.Data.Quests.RemoveAll(quest => quest.Type == QuestType.Event);
        UIManager.Instance.Refresh();
        game.Press<UIQuestsWindow>("menuButtons.2");
        Assert.Contains(63, Listed());

        // Queries the rows anew at each call, so it reflects the tab shown at that moment.
        List<int> Listed() => [.. game.All<UIQuestElement>().Select(row => row.Info.Id)];
    }

    [Fact]
    public void A_skip_goes_through_the_bank_when_crystals_are_short_and_is_charged_once()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play =>
        {
            // One crystal against a price of 5 forces the detour through the bank.
            play.Player.Crystals = 1;
            play.AdvanceQuest(81, 1);
        });
        UIManager.Instance.ShowWindow<UIQuestsController, MenuButtonType>(MenuButtonType.EventQuests);

        game.Press(game.WaitFor<UIQuestElement>(row => row.Info.Id == 81).Element("skipButton"));
        Assert.Equal(5, game.WaitFor<UISkipQuestPopup>().Info.Cost);
        game.Press<UISkipQuestPopup>("buyButton").BuyPack(11).Run(1);

        // From 1 crystal to 26 means 1 + 30 - 5: the pack brings 30 and the skip is charged once.
        // A second charge would leave 21.
        Assert.Equal((26, 26, 2650), (Profile.HardCurrency, game.Backend.ReadPlayer().Crystals, Profile.SoftCurrency));
    }

    // What is missing is measured against the whole price, as for every purchase, and the server takes the half.
    [Fact]
    public void Under_a_promotion_a_skip_needs_the_whole_price_and_costs_half()
    {
        using var game = HeadlessGame.Start(new GameSetup().WithPromotions(PromoType.HardHalfSpending), Saves.MidGame, play =>
        {
            // Three crystals would cover half of the price 5 but not the whole, which tells the
            // two rules apart.
            play.Player.Crystals = 3;
            play.AdvanceQuest(81, 1);
        });
        UIManager.Instance.ShowWindow<UIQuestsController, MenuButtonType>(MenuButtonType.EventQuests);

        game.Press(game.WaitFor<UIQuestElement>(row => row.Info.Id == 81).Element("skipButton"));
        game.Press<UISkipQuestPopup>("buyButton");
        // The shortfall named is 5 - 3 = 2, measured against the full price.
        Assert.Equal(Locale.Format(Spending.CrystalsKey, 2), game.WaitFor<UIFloatingTooltip>().Owner.Text);
        game.BuyPack(11).Run(1);

        Assert.Equal(1, game.Network.Count("take_quest_reward"));
        // 3 + 30 - 2 = 31, so half of 5 is rounded down to 2. Client and backend must round alike
        // to agree.
        Assert.Equal((31, 31), (Profile.HardCurrency, game.Backend.ReadPlayer().Crystals));
    }

    [Fact]
    public void A_skip_offered_before_the_event_ended_is_not_taken_after()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.AdvanceQuest(81, 1));
        UIManager.Instance.ShowWindow<UIQuestsController, MenuButtonType>(MenuButtonType.EventQuests);
        game.Press(game.WaitFor<UIQuestElement>(row => row.Info.Id == 81).Element("skipButton"));

        // Goes a minute beyond the end of the event while the popup opened earlier is still up, so
        // the press that follows acts on an outdated offer.
        game.StayAway(TimeSpan.FromSeconds(StaticData.Data.Events[0].TimeToEnd + 60));
        game.Press<UISkipQuestPopup>("buyButton").Run(1);

        // The refusal happens on the client: no request leaves, and the backend still holds its
        // 120 crystals.
        Assert.Equal(0, game.Network.Count("take_quest_reward"));
        Assert.Equal(120, game.Backend.ReadPlayer().Crystals);
    }

    [Fact]
    public void A_photo_for_a_full_gallery_offers_slots_first_and_a_shortfall_of_coins_names_coins()
    {
        // Assigned inside the callback of Start, since the content to search is only reachable
        // there. The zero is never used as an id.
        var questId = 0;
        using var game = HeadlessGame.Start(Saves.MidGame, play =>
        {
            // Making the gallery exactly as large as the number of photos leaves no room for the
            // rewarded one.
            Complete(play, questId = QuestPaying(play, QuestRewardType.Photo));
            (play.Player.GallerySize, play.Player.Coins) = (play.Player.Photos.Count, 0);
        });

        QuestManager.Instance.TakeQuestReward(questId, isForce: false);
        // Emptied after the claim, so coins the claim may have credited locally cannot pay for the
        // slots.
        StaticData.Data.Profile.SoftCurrency = 0;
        game.WaitFor<UIBuyGalleryPopup>();
        // Relies on the popup listing its offers in the order of the static data: the index found
        // in one is used in the other.
        var forCoins = StaticData.Data.GallerySlots.FindIndex(slots => slots.type == CurrencyType.Soft);
        game.Press(game.All<UIBuyGalleryElement>().ElementAt(forCoins).Owner.GetInChildren<Button>()!);

        Assert.Contains("coins", game.WaitFor<UIFloatingTooltip>().Owner.Text, StringComparison.OrdinalIgnoreCase);
        // Buying coins is enough to carry on: the slots and the waiting photo follow without a
        // second claim.
        game.BuyPack(21).WaitFor<UINewPhotoPopup>();
    }

    [Fact]
    public void Claimed_coins_fly_to_the_purse_which_counts_them_in_as_they_land()
    {
        var questId = 0;
        using var game = HeadlessGame.Start(Saves.MidGame,
            play => Complete(play, questId = QuestPaying(play, QuestRewardType.SoftCurrency)));
        // Read before the claim, because the profile is credited at once.
        var before = Profile.SoftCurrency;
        var row = game.OpenPage(UIMainMenuButtonType.Quest).WaitFor<UIQuestElement>(each => each.Info.Id == questId);
        var paid = row.Info.Rewards.Where(reward => reward.Type == QuestRewardType.SoftCurrency).Sum(reward => reward.Count);

        game.Press(row.Element("takeRewardButton"));
        // The profile already holds the new sum while the label still shows the old one. The gap
        // is deliberate, for the label counts up only as the coins land.
        Assert.Equal((before + paid, $"{before}"), (Profile.SoftCurrency, game.TextOf<UIMainMenuWindow>("dollarsValue")));
        Assert.NotEmpty(UIManager.Instance.Owner.Children.Single(layer => layer.Name == "Reward flights").Children);

        game.Run(1.5f);
        Assert.Equal($"{before + paid}", game.TextOf<UIMainMenuWindow>("dollarsValue"));

        // They land on the coin beside the digits, not on the digits, which stand in the middle of their room.
        var purse = game.All<PurseCounter>().Single(each => each is { Currency: CurrencyType.Soft, Owner.IsActiveInScene: true });
        var digits = purse.Owner.GetInChildren<Label>()!;
        // Converts half the text's width from the label's own units to world units. With a text 80
        // wide in a label 200 wide that covers 100 in the world, it is 80 / 2 * 100 / 200 = 20.
        var halfWidth = digits.PreferredSize.X / 2 * digits.Owner.WorldRect.Width / digits.Owner.Rect.Width;
        // The digits are centred, so their left edge is the centre minus that half width; the
        // landing point must lie between the purse's left edge and there.
        Assert.InRange(purse.Landing.X, purse.Owner.WorldRect.Left, digits.Owner.WorldRect.Center.X - halfWidth);
    }

    [Fact]
    public void Claimed_items_fly_from_their_cells_to_the_bag_which_bumps_as_they_land()
    {
        var questId = 0;
        using var game = HeadlessGame.Start(Saves.MidGame,
            play => Complete(play, questId = QuestPaying(play, QuestRewardType.Item)));
        var row = game.OpenPage(UIMainMenuButtonType.Quest).WaitFor<UIQuestElement>(each => each.Info.Id == questId);
        var bag = game.WaitFor<BagLanding>().Owner;

        game.Press(row.Element("takeRewardButton"));
        var flights = UIManager.Instance.Owner.Children.Single(layer => layer.Name == "Reward flights");
        // A copy of the list, because items leave the layer when they land and could not be
        // examined there any more.
        var items = flights.Children.ToList();
        Assert.NotEmpty(items);

        // Stops at the first visible bump of the bag. At least one item must have been destroyed
        // by then, which ties the bump to a landing.
        game.RunUntil(() => bag.Scale.X > 1.01f);
        Assert.Contains(items, item => item.IsDestroyed);
        game.Run(1);
        Assert.Empty(flights.Children);
    }

    [Theory]
    [InlineData(QuestRewardType.Girl, UIpopupType.NewGirlPopup)]
    [InlineData(QuestRewardType.Photo, UIpopupType.NewPhotoPopup)]
    [InlineData(QuestRewardType.Secret, UIpopupType.VeskPopup)]
    public void A_special_reward_names_itself_and_is_presented(QuestRewardType type, UIpopupType popup)
    {
        var questId = 0;
        using var game = HeadlessGame.Start(Saves.MidGame, play => Complete(play, questId = QuestPaying(play, type)));
        var row = game.OpenPage(UIMainMenuButtonType.Quest).WaitFor<UIQuestElement>(each => each.Info.Id == questId);

        // Pressing the reward's cell, not the claim button, brings up its tooltip. Localization
        // keys such as flirt_tired contain underscores, so one in the text would betray an
        // untranslated key.
        game.Press(row.Owner.GetAllInChildren<UIQuestRewardElement>()
            .Single(cell => cell.Field<QuestRewardInfo>("info").Type == type));
        Assert.DoesNotContain("_", game.WaitFor<UITooltip>().Owner.Text);
        // The tooltip is closed before the claim button is pressed.
        game.Press<UITooltip>("closeButton").Press(row.Element("takeRewardButton"));

        Assert.True(UIPopupManager.Instance.IsCurrentPopup(popup));
    }

    /// <summary>
    /// Takes the first match and throws if no quest pays such a reward. The quest may pay other
    /// rewards too, so callers that need an amount sum the matching ones.
    /// </summary>
    private static int QuestPaying(Play play, QuestRewardType type) =>
        play.Content.quest.Values.First(quest => quest.rewards.Values.Any(reward => reward.type == type)).id;

    /// <summary>
    /// Replaces whatever progress the quest had, or adds an entry, in the server's save. The quest
    /// is complete but its reward is still to be claimed.
    /// </summary>
    private static void Complete(Play play, int quest) =>
        play.Player.Quests[quest] = new QuestProgress(QuestCompleteState.Complete);
}
