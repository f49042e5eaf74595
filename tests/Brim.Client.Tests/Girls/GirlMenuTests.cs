/*
 * Follows a girl's menu from the player's side: buying gifts, taking affection rewards, raising
 * skills and wearing outfits. Each test starts its own game from a save, often altered first,
 * reaches a tab through OpenTab or ShowWindow, and presses the real buttons. Results are then
 * compared between the backend's player, the client's StaticData and the request counts in
 * game.Network, so that a change shown early on the client but not accepted, or sent twice, comes
 * to light. Where a refusal is wanted, client and backend are made to disagree and StayAway brings
 * the next profile.
 */
using Brim.Backend;
using Brim.Backend.GameServer.State;
using Brim.Client.Core.Model;
using Brim.Client.Girls.Gallery;
using Brim.Client.Girls.Menu;
using Brim.Client.Girls.Outfits;
using Brim.Client.Girls;
using Brim.Client.Shop;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;
using Brim.Harness;
using Brim.Platform.Drawing;
using Brim.Platform.UI;
using Brim.Protocol;

namespace Brim.Client.Tests.Girls;

/// <summary>Gifts, affection, skills and outfits.</summary>
public sealed class GirlMenuTests
{
    /// <summary>
    /// Read again at each use, so it follows the data of the game that is running.
    /// </summary>
    private static GirlStaticData Mara => StaticData.Data.Girls[0];

    // The player holds the whole price, which a promotion halves.
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 2)]
    public void A_gift_costs_what_its_button_shows_and_is_bought_once(bool isHalved, int price)
    {
        var setup = isHalved ? new GameSetup().WithPromotions(PromoType.HardHalfSpending) : new GameSetup();
        using var game = HeadlessGame.Start(setup, Saves.MidGame, play => play.Player.Crystals = 5);
        var card = OpenTab(game, 1).WaitFor<UIGiftElement>();
        Assert.Equal($"{price}", card.Element("buyButton.mainText").Text);

        var button = game.Reach(card.Element("buyButton"));
        game.Tap(button).Tap(button);

        Assert.Equal((5 - price, 5 - price), (game.Backend.ReadPlayer().Crystals, StaticData.Data.Profile.HardCurrency));
        Assert.Equal(1, game.Network.Count("unlock_girl_gift"));
        Assert.Contains("Given", card.Owner.Text);
    }

    [Fact]
    public void What_a_gift_is_for_is_told_the_first_time_that_gifts_are_shown_and_never_again()
    {
        // The mid-game save has this tutorial behind it; removing the entry makes it due again.
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.Player.Tutorials.Remove(TutorialType.GirlGift));
        var tutorials = TutorialManager.Instance;
        OpenTab(game, 1).RunUntil(() => tutorials.Overlay is { IsShown: true });
        Assert.Equal(TutorialStageType.GirlGift1, tutorials.Overlay!.Stage.Id);
        Assert.Same(game.WaitFor<UIGiftElement>().Owner, tutorials.Target?.Owner);

        game.Run(0.6f).Press(tutorials.Overlay.Field<Button>("button")).Settle();
        Assert.Contains(TutorialType.GirlGift, game.Backend.ReadPlayer().Tutorials);

        // Leaving the tab and coming back, and then a restart, are the two ways in which the
        // tutorial could return. The restart matters because the finished step must then come from
        // the saved player.
        game.Press<UIGirlMenuPopup>("_menuButtons.0").Press<UIGirlMenuPopup>("_menuButtons.1").Run(1);
        game.Restart();
        OpenTab(game, 1).Run(1);
        Assert.Null(tutorials.Overlay);
        Assert.Equal(1, game.Network.Count("complete_tutorial_step"));
    }

    [Fact]
    public void A_gift_that_is_too_dear_is_bought_after_the_bank_without_another_touch()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.Player.Crystals = 1);
        OpenTab(game, 1).Press<UIGiftElement>("buyButton").Run(0.5f);

        // After the pack is paid for, nothing presses the gift again: the interrupted purchase has
        // to resume by itself. The balances are compared with each other, as the pack's size does
        // not matter here.
        game.BuyPack(game.PacksOnShow[0]).RunUntil(() => game.Backend.ReadPlayer().Gifts.Count == 1);

        Assert.Equal(game.Backend.ReadPlayer().Crystals, StaticData.Data.Profile.HardCurrency);
    }

    [Fact]
    public void The_next_profile_takes_back_a_gift_that_was_refused()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        game.Log.Allow("unlock_girl_gift", "crystals");
        // Emptied after the tab is open, so the client still shows the old balance and lets the
        // purchase through to the backend, which refuses it.
        OpenTab(game, 1).Backend.EditPlayer(player => player.Crystals = 0);

        game.Press<UIGiftElement>("buyButton").StayAway(TimeSpan.FromSeconds(1));

        Assert.True(game.CanPress(game.WaitFor<UIGiftElement>().Element("buyButton")));
        // Progress counted ahead of the answer has to go back too, or refused gifts would still
        // lead to a reward.
        Assert.Equal(0, Mara.Affections.Single(task => task.Type == AffectionType.Gifts).CurrentProgress);
    }

    [Fact]
    public void Four_gifts_win_an_outfit_that_is_given_once_and_can_be_worn_at_once()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        // The cards are copied to a list first, so the loop does not depend on a screen that the
        // purchases change. Waiting out Spending.HoldSeconds keeps each purchase from being
        // dropped as the second half of a double click.
        foreach (var card in OpenTab(game, 1).All<UIGiftElement>().ToList())
            game.Press(card.Element("buyButton")).Run(Spending.HoldSeconds);
        var row = game.Press<UIGirlMenuPopup>("_menuButtons.2")
            .WaitFor<UIAffectionElement>(row => row.Info!.Type == AffectionType.Gifts);

        var take = game.Reach(row.Element("takeRewardButton"));
        // Both the reward button and the outfit card are touched twice, yet one request each is
        // expected. The outfit is worn without a new profile in between, so the reward must unlock
        // it on the client at once.
        game.Tap(take).Tap(take).Press<UIGirlMenuPopup>("_outfitButton")
            .Press<UIOutfitWindow>("cards.1").Press<UIOutfitWindow>("cards.1");

        var player = game.Backend.ReadPlayer();
        Assert.Equal((1, 1), (game.Network.Count("take_affection_reward"), game.Network.Count("save_outfit")));
        // Compares the totals on both sides, which would differ if the second tap had added the
        // reward again on the client alone.
        Assert.All(row.Info!.Rewards,
            reward => Assert.Equal(player.Items[reward.Id], StaticData.Data.FindItem(reward.Id)!.Count));
        Assert.Equal(Mara.Outfits[1].Item.Id, player.Girls[1].Outfit);
        Assert.Equal("additional_1", game.WaitFor<UISpineGirl>().Graphics.Skeleton.Skin);
    }

    [Fact]
    public void The_next_profile_takes_back_a_reward_and_an_outfit_that_were_refused()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        game.Log.Allow("take_affection_reward", "save_outfit");
        var task = Mara.Affections.Single(task => task.Type == AffectionType.Gifts);
        // Completed on the client alone; for the backend the task is unfinished, so it refuses the
        // reward and with it the outfit.
        task.CompleteState = AffectionCompleteState.Complete;
        // The refusal comes once the outfit that the reward was to give has been put on.
        game.Network.Break("take_affection_reward", Fault.Delayed(2), times: 1);

        // Three seconds outlast the delayed answer of two, so the refusal is in before the new
        // profile is fetched. The outfit window stays open throughout and has to redraw its lock
        // and the figure.
        game.Press(OpenTab(game, 2).WaitFor<UIAffectionElement>(row => row.Info == task).Element("takeRewardButton"))
            .Press<UIGirlMenuPopup>("_outfitButton").Press<UIOutfitWindow>("cards.1").Run(3).StayAway(TimeSpan.FromSeconds(1));

        Assert.Equal((AffectionCompleteState.InProgress, false), (task.CompleteState, Mara.Outfits[1].IsAvailable));
        Assert.Equal("main", game.WaitFor<UISpineGirl>().Graphics.Skeleton.Skin);
        Assert.True(game.WaitFor<UIOutfitWindow>().Element("cards.1.lockSign").IsActive);
    }

    [Theory]
    [InlineData(UIpopupType.GirlMenuPopup)]
    [InlineData(UIpopupType.NewPhotoPopup)]
    [InlineData(UIpopupType.PhotoPopup)]
    public void A_popup_without_its_girl_opens_and_closes(UIpopupType type)
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        // Holds a photo type but no girl; the girl menu gets null instead.
        var photo = new NewPhotoPopupData(NewPhotoPopupType.outfit);
        UIBasePopup? opened = type switch
        {
            UIpopupType.GirlMenuPopup => UIPopupManager.Instance.ShowPopup(GirlPopups.GirlMenuPopup, null, weight: 9),
            UIpopupType.PhotoPopup => UIPopupManager.Instance.ShowPopup(GirlPopups.PhotoPopup, photo, weight: 9),
            _ => UIPopupManager.Instance.ShowPopup(GirlPopups.NewPhotoPopup, photo, weight: 9),
        };
        Assert.True(opened is not null && UIPopupManager.Instance.IsCurrentPopup(type));

        game.Run(0.6f).Escape().Run(0.5f);
        Assert.False(UIPopupManager.Instance.IsOpen(type));
    }

    [Fact]
    public void A_locked_outfit_is_a_silhouette_and_is_not_saved()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        OpenTab(game, 0).Press<UIGirlMenuPopup>("_outfitButton")
            .Press<UIOutfitWindow>("cards.1").StayAway(TimeSpan.FromSeconds(1));
        Assert.Equal(Color.Black, game.WaitFor<UISpineGirl>().Graphics.Color);
        Assert.Equal(0, game.Network.Count("save_outfit"));

        game.Press<UIOutfitWindow>("cards.0");
        Assert.Equal(Color.White, game.WaitFor<UISpineGirl>().Graphics.Color);
        // With an owned outfit back on, Escape leads straight to the dialog.
        game.Escape().WaitFor<UIDialogWindow>();
    }

    [Fact]
    public void The_outfit_window_is_for_the_girl_it_was_last_opened_for()
    {
        using var game = HeadlessGame.Start(Saves.Everything);
        game.Visit(1);
        UIManager.Instance.ShowWindow<UIOutfitController, GirlStaticData>(Mara);
        // The window was used for Mara first, so a girl remembered from then would receive the
        // outfit chosen below.
        game.Press<UIOutfitWindow>("backButton");

        UIManager.Instance.ShowWindow<UIOutfitController, GirlStaticData>(StaticData.Data.Girls[1]);
        game.Press<UIOutfitWindow>("cards.1");

        var girls = game.Backend.ReadPlayer().Girls;
        // Mara must keep her first outfit while the second girl gets her second one; checking just
        // one of them would miss a save under the wrong id.
        Assert.Equal((Mara.Outfits[0].Item.Id, StaticData.Data.Girls[1].Outfits[1].Item.Id), (girls[1].Outfit, girls[2].Outfit));
    }

    [Fact]
    public void Skills_are_raised_with_items_or_crystals_and_the_top_is_reported_once()
    {
        // Red starts one step below the top, so a single raise reaches it and the row then reads
        // "Max".
        using var game =
            HeadlessGame.Start(Saves.MidGame, play => play.Player.GemUpgrades.Add(new GemUpgrade(1, GemType.Red, 4)));
        // A goal of 9 is out of reach here, so a second report would show as 2 instead of being
        // hidden by a finished goal.
        var goal = new QuestGoalInfo { Type = QuestGoalType.FullUpgradeGirlSkill, GoalValue = 9 };
        game.Visit(1);
        UIManager.Instance.ShowWindow<UIGirlMenuController>();
        Assert.Contains("Where she is from", game.TextOf<UIGirlMenuWindow>("overviewPanel"));
        UIManager.Instance.ShowWindow<UIGirlMenuController, MenuButtonType>(MenuButtonType.Personality);

        game.Press(Row(GemType.Green).Element("upgradeButton")).Run(Spending.HoldSeconds);
        StaticData.Data.Quests.First(quest => quest.CompleteState == QuestCompleteState.InProgress).Goals.Add(goal);
        // The answer carries an item entry with no fields, which must leave the client's item
        // counts as they were.
        game.Network.Break("update_quest_goal", Fault.Answer("""{"items":[{}]}"""));
        game.Press(Row(GemType.Red).Element("upgradeButtonForCrystals"));
        // A refresh after the top is reached must not report it again.
        UIManager.Instance.Refresh();

        var player = game.Backend.ReadPlayer();
        Assert.Equal((102, 102), (player.Crystals, StaticData.Data.Profile.HardCurrency));
        // An item that the backend has no entry for counts as zero.
        Assert.All(StaticData.Data.Items.Where(item => item.Type == ItemType.Collectable),
            item => Assert.Equal(player.Items.GetValueOrDefault(item.Id), item.Count));
        Assert.Contains("Max", Row(GemType.Red).Owner.Text);
        Assert.Equal(1, goal.CurrentProgress);

        UIGirlUpgrade Row(GemType gem) => game.WaitFor<UIGirlUpgrade>(row => row.gem_type == gem);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_double_or_triple_click_on_a_skill_with_items_raises_it_one_level(int clicks)
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play =>
        {
            // Stocks 99 of the item for each green level, so a further raise could be paid for and
            // only the guard against repeated clicks can hold the level to one step.
            foreach (var level in play.Content.girl[1].girl_upgrades.Values.Where(level => level.gem_id == GemType.Green))
                play.Player.Items[level.item_id] = 99;
        });
        game.Visit(1);
        UIManager.Instance.ShowWindow<UIGirlMenuController, MenuButtonType>(MenuButtonType.Personality);
        var before = Level();

        game.Tap(game.Reach(game.WaitFor<UIGirlUpgrade>(row => row.gem_type == GemType.Green).Element("upgradeButton")), clicks);

        Assert.Equal((1, before + 1), (game.Network.Count("upgrade_girl_skill"), Level()));

        int Level() => game.Backend.ReadPlayer().GemUpgrades.Find(skill => skill is { Girl: 1, Gem: GemType.Green }).Level;
    }

    /// <summary>
    /// Goes through the dialog with girl 1 and opens her menu. Tab 1 lists the gifts and tab 2 the
    /// affection tasks; the game is returned so that calls can be chained.
    /// </summary>
    private static HeadlessGame OpenTab(HeadlessGame game, int tab) =>
        game.Visit(1).Press<UIDialogWindow>("menuButton").Run(0.3f).Press<UIGirlMenuPopup>($"_menuButtons.{tab}");
}
