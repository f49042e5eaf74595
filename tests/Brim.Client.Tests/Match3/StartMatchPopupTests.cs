/*
 * Tests the popup that offers power-ups before a date: buying, selecting and dropping them, the
 * ways it may close, and the tips on its slots. Most tests start a headless game with chosen coins
 * or items, open the popup through Offer, find a slot with Slot and press it. The selection is
 * then read from MainData.SelectedPowerUp, and payments are compared between the client and the
 * backend so that the two cannot drift apart.
 */
using Brim.Backend;
using Brim.Client.Content.Localization;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Match3;
using Brim.Client.Match3.Popups;
using Brim.Client.Shop;
using Brim.Client.Story.Talk;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.Match3;

public sealed class StartMatchPopupTests
{
    /// <summary>
    /// Item ids, used as keys into the player's items. Small Talk backs the 250-point power-up and
    /// Grand Gesture the 750-point one.
    /// </summary>
    private const int SmallTalk = 10;
    private const int GrandGesture = 12;

    /// <summary>
    /// Read through the singleton on each use, so it follows the game that the current test has
    /// started.
    /// </summary>
    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    [Fact]
    public void A_power_up_is_bought_once_by_a_double_click_and_spent_by_the_date()
    {
        // None are held, so the first press has to buy one. The price is 75, which is why 200
        // coins end as 125.
        using var game = HeadlessGame.Start(Saves.AfterTutorial,
            play => (play.Player.Coins, play.Player.Items[SmallTalk]) = (200, 0));
        var slot = Slot(Offer(game), PowerUpType.PowerUp250Points);

        game.Press(slot);
        Assert.Equal(PowerUpType.PowerUp250Points, MainData.SelectedPowerUp);
        // Pressed again with no time in between, like a double click: it must neither buy a second
        // one nor undo the selection.
        game.Press(slot);
        Assert.Equal(PowerUpType.PowerUp250Points, MainData.SelectedPowerUp);
        // Once the hold time has passed, a press counts as a new choice and drops the selection.
        game.Run(Spending.HoldSeconds).Press(slot);
        Assert.Equal(PowerUpType.None, MainData.SelectedPowerUp);
        // The item is already owned, so selecting it again costs nothing and purchase_item stays
        // at one. Starting the date is what spends it.
        game.Press(slot).Press<UIStartMatchPopup>("startButton").WaitForBoard().Settle();

        Assert.Contains(PowerUpType.PowerUp250Points, game.Match.PowerUps.Keys);
        Assert.Equal((1, 1), (game.Network.Count("purchase_item"), game.Network.Count("use_item")));
        Assert.Equal((125, 125), (MainData.SoftCurrency, game.Backend.ReadPlayer().Coins));
    }

    [Fact]
    public void A_power_up_priced_in_crystals_is_paid_in_crystals()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial,
            play => (play.Player.Crystals, play.Player.Items[GrandGesture]) = (10, 0));

        game.Press(Slot(Offer(game), PowerUpType.PowerUp750Points)).Settle();

        Assert.Equal(PowerUpType.PowerUp750Points, MainData.SelectedPowerUp);
        // Four of the ten crystals are spent, and both the client and the server have to show it.
        Assert.Equal((6, 6), (MainData.HardCurrency, game.Backend.ReadPlayer().Crystals));
    }

    [Fact]
    public void Short_of_coins_the_bank_opens_and_nothing_is_selected()
    {
        // With 30 coins against a price of 75, the tooltip has to name the missing 45 and not the
        // full price.
        using var game = HeadlessGame.Start(Saves.AfterTutorial,
            play => (play.Player.Coins, play.Player.Items[SmallTalk]) = (30, 0));

        game.Press(Slot(Offer(game), PowerUpType.PowerUp250Points));

        Assert.Equal(Locale.Format("not_enough_cash_description", 45), game.WaitFor<UIFloatingTooltip>().Owner.Text);
        // The shop has to be first among the open popups and opened on its coin section, not the
        // crystal one.
        Assert.Equal(MenuButtonType.Cash, Assert.IsType<UICrystallShopPopup>(UIPopupManager.Instance.CurrentPopups[0]).Info);
        Assert.Equal(PowerUpType.None, MainData.SelectedPowerUp);
    }

    [Fact]
    public void The_back_key_drops_the_selection()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);

        game.Press(Slot(Offer(game), PowerUpType.Compliment)).Escape().WaitUntilGone<UIStartMatchPopup>();

        Assert.Equal(PowerUpType.None, MainData.SelectedPowerUp);
    }

    [Fact]
    public void A_date_that_the_story_asks_for_cannot_be_closed()
    {
        using var game = HeadlessGame.Start(Saves.MidGame).Visit(girl: 1);
        // Shown directly and not through Offer, because this case needs the first-game mode and
        // false as the data's second value.
        UIPopupManager.Instance.ShowPopup(Match3Popups.StartMatchPopup,
            new StartMatchPopupData(MatchGameMode.FirstGame, false), 1);

        game.Escape().Tap(new(0, -940));

        // WaitFor finding the popup proves that it survived both the back key and the tap. Its
        // close button must not be pressable either.
        Assert.False(game.CanPress(game.WaitFor<UIStartMatchPopup>().Element("closeButton")));
    }

    [Fact]
    public void A_power_up_for_dates_cannot_be_taken_on_a_super_date()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);

        game.Press(Slot(Offer(game, MatchGameMode.SuperGame), PowerUpType.AdsPowerUp));

        Assert.Equal(Locale.Get("avaliable_not_in_super_date"), game.WaitFor<UIFloatingTooltip>().Owner.Text);
        Assert.Equal(PowerUpType.None, MainData.SelectedPowerUp);
    }

    [Fact]
    public void A_girl_who_has_had_no_date_talks_first()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        // Changed after the save has loaded and before Offer, which decides between the talk and
        // the popup.
        StaticData.Data.FindGirl(1)!.CurrentDate = 0;

        Offer(game).WaitFor<UIDialogWindow>(talk => talk.IsInDialog);

        Assert.False(game.Shows<UIStartMatchPopup>());
    }

    [Fact]
    public void A_power_ups_tip_names_it_and_says_what_its_berries_are_for_while_its_price_earns_them()
    {
        // One item is missing and the other held, so that one slot shows a price and the other
        // does not.
        using var game = HeadlessGame.Start(Saves.AfterTutorial,
            play => (play.Player.Items[GrandGesture], play.Player.Items[SmallTalk]) = (0, 2));
        // The berry line depends on the event, so a save without it should fail here and not in a
        // text comparison.
        Assert.True(StaticData.Data.IsPuzzleEventOn);
        Offer(game);
        // Closes the tip before returning. Otherwise the next call could find the old tip still
        // open and read its text.
        string TipOf(PowerUpType type)
        {
            var tip = game.Press(Slot(game, type).Element("tooltipButton")).Run(0.3f).WaitFor<UITooltip>();
            var text = tip.Text;
            game.Press(tip).WaitUntilGone<UITooltip>();
            return text;
        }

        var gesture = StaticData.Data.FindItem(GrandGesture)!;
        // Berries are rounded down: a cost of 4 at 2.6 points per crystal would promise 10, not
        // 10.4.
        var berries = (int)MathF.Floor(gesture.Cost * StaticData.Data.PuzzleEventData.ScorePerHard);
        Assert.Equal($"{ItemTooltips.Named(gesture)}\n{Locale.Format("berry_price_use", berries)}",
            TipOf(PowerUpType.PowerUp750Points));
        // One that is held shows no price, and so no berries.
        Assert.Equal(ItemTooltips.Named(StaticData.Data.FindItem(SmallTalk)!), TipOf(PowerUpType.PowerUp250Points));
    }

    /// <summary>
    /// A modifier of 20 adds 20 percent, 500 to 600, while 1 leaves the points as they are. An item
    /// that promises no points stays at 0 whatever the modifier.
    /// </summary>
    [Theory]
    [InlineData("power_up_1", 20, 600)]
    [InlineData("power_up_1", 1, 500)]
    [InlineData("power_up_tact", 20, 0)]
    public void Flirting_raises_the_promised_points(string item, float modifier, float points) =>
        Assert.Equal(points, StaticConsts.PowerUpPoints(item, modifier));

    /// <summary>
    /// Returns without waiting for the popup, because a girl who has had no date opens a talk
    /// instead. Callers wait for the window they expect.
    /// </summary>
    private static HeadlessGame Offer(HeadlessGame game, MatchGameMode mode = MatchGameMode.Game)
    {
        game.Select(girl: 1);
        UIStartMatchPopup.StartMatch(MainData.SelectedGirl!, MainData.SelectedZone, mode);
        return game;
    }

    /// <summary>
    /// Waits until the slot exists, so it can be called straight after Offer.
    /// </summary>
    private static UIPowerUpElement Slot(HeadlessGame game, PowerUpType type) =>
        game.WaitFor<UIPowerUpElement>(slot => slot.powerUpType == type);
}
