/*
 * Checks how a super date is unlocked by handing over items, with crystals making up for what is
 * missing, and how it is then started. Tests reach the popup with ChooseFirstLevel, press an
 * unlock and compare the hand-over requests, the backend's player and the client's copy of the
 * level. The item numbers rest on one set-up: the mid-game save has 120 crystals and, after
 * TwoTartsShort, a single tart where the level asks for three. Refused or delayed answers are put
 * on the network before the press that they concern.
 */
using Brim.Backend;
using Brim.Backend.GameServer;
using Brim.Client.Content.Localization;
using Brim.Client.Core.Model;
using Brim.Client.Events.SuperDates;
using Brim.Client.Events;
using Brim.Client.Match3.Popups;
using Brim.Client.Shop;
using Brim.Client.Story.Talk;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.Events;

public sealed class SuperDateTests
{
    /// <summary>
    /// Also the beginning of the free action's name, so a search for it in the requests finds that
    /// action too.
    /// </summary>
    private const string HandOver = "open_girl_super_game";
    private const int Tart = 21;

    /// <summary>
    /// Looks the girl up on each use, so it reads the current data store and not one kept from an
    /// earlier game.
    /// </summary>
    private static GirlStaticData Mara => StaticData.Data.FindGirl(1)!;

    [Fact]
    public void Crystals_make_up_for_missing_items_and_the_super_date_is_played()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, TwoTartsShort);

        ChooseFirstLevel(game);
        // Two tarts are lacking at 3 crystals apiece, hence 6.
        Assert.EndsWith("6", game.TextOf<UISuperGamePopup>("unlockAllButtonText"));
        game.Press<UISuperGamePopup>("unlockAllButton");
        // The level asks for two kinds of item and one request goes out for each; 120 - 6 leaves
        // 114 crystals.
        Assert.Equal((2, 114), (game.Network.Count(HandOver), game.Backend.ReadPlayer().Crystals));
        game.Press<UISuperGamePopup>("startMatchButton").Press<UIStartMatchPopup>("startButton").WinDate();

        Assert.True(game.WaitFor<UIMatch3ResultPopup>().Element("marks.starsTransform").IsActiveInScene);
        Assert.Equal(1, game.Backend.ReadPlayer().Girls[1].SuperDateLevel);
    }

    [Fact]
    public void A_press_whose_actions_are_all_refused_is_told_once_and_shows_what_the_server_holds()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, TwoTartsShort);
        game.Log.Allow(HandOver);
        // The refusal comes inside a normal answer, as an error on the item, and not as a failed
        // request. It meets both requests, yet one notice has to cover them.
        game.Network.Break(HandOver, Fault.Answer("""{"items":[{"error_message":"Not now."}]}"""));

        ChooseFirstLevel(game).Press<UISuperGamePopup>("unlockAllButton").Run(1);

        Assert.Equal(2, game.Network.Count(HandOver));
        var notice = Assert.Single(UIPopupManager.Instance.CurrentPopups.OfType<UIInformPopup>());
        Assert.Equal("action_refused", notice.Info.DescriptionKey);
        // The crystals return to the server's number and the items stay locked, so nothing of the
        // refused payment remains on the client.
        Assert.Equal(game.Backend.ReadPlayer().Crystals, StaticData.Data.Profile.HardCurrency);
        Assert.All(Mara.SuperDateData[0].ItemsToUnlock, item => Assert.False(item.Unlocked));
    }

    [Fact]
    public void Short_of_crystals_only_what_is_owned_in_full_is_handed_over()
    {
        // Four crystals against a price of 6 leave 2 lacking, the number in the tooltip. The shop
        // opens, the item owned in full is handed over all the same, and the tarts stay locked.
        using var game = HeadlessGame.Start(Saves.MidGame, TwoTartsShort, play => play.Player.Crystals = 4);

        ChooseFirstLevel(game).Press<UISuperGamePopup>("unlockAllButton");

        Assert.Equal(Locale.Format("not_enough_crystalls_description", 2), game.WaitFor<UIFloatingTooltip>().Owner.Text);
        Assert.True(UIPopupManager.Instance.IsCurrentPopup(UIpopupType.CrystallShopPopup));
        Assert.Equal([true, false], Mara.SuperDateData[0].ItemsToUnlock.Select(item => item.Unlocked));
    }

    [Fact]
    public void A_cells_crystal_unlock_pays_for_what_is_missing_of_that_item_alone()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, TwoTartsShort);
        var cell = ChooseFirstLevel(game).Run(1).All<UIItemToUnlockElementNew>().First(cell => cell.Info!.ItemsId == Tart);

        // An item that the level does not ask for sends nothing: the single request counted below
        // belongs to the next call.
        cell.CrystallUnlockCallback!(new ItemToUnlock { ItemsId = 9999, Count = 1 });
        cell.CrystallUnlockCallback(cell.Info!);
        game.Settle();

        Assert.Equal((1, 114), (game.Network.Count(HandOver), game.Backend.ReadPlayer().Crystals));
        Assert.Equal([false, true], Mara.SuperDateData[0].ItemsToUnlock.Select(item => item.Unlocked));

        game.Press(cell.Element("tooltipButton"));
        Assert.Equal(ItemTooltips.WithZones(StaticData.Data.FindItem(Tart)!), game.WaitFor<UITooltip>().Text);
    }

    /// <summary>
    /// One tart is owned, so asking for 4 lacks 3 and costs 9, asking for 3 costs 6 and asking for
    /// 1 costs nothing. The unknown id -1 gives 0 and does not throw.
    /// </summary>
    [Fact]
    public void Missing_items_are_priced_by_what_is_lacking_and_an_unknown_item_at_nothing()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, TwoTartsShort);
        var store = StaticData.Data;

        Assert.Equal(
            (9, 6, 0, 0),
            (store.PriceOfMissing(Tart, 4), store.PriceOfMissing(Tart, 3), store.PriceOfMissing(Tart, 1),
                store.PriceOfMissing(-1, 3)));
    }

    [Fact]
    public void A_double_click_pays_for_an_unlock_once()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, TwoTartsShort);
        // The button is located once, before the first tap, so the second tap needs no new search
        // in a popup that is busy by then.
        var unlock = game.Reach(ChooseFirstLevel(game).Run(1).WaitFor<UISuperGamePopup>().Element("unlockAllButton"));
        // A delay of one second keeps the first answers outstanding when the second tap follows
        // 0.1 seconds later. Four requests would mean that both taps were paid for.
        game.Network.Break(HandOver, Fault.Delayed(1));

        game.Tap(unlock).Run(0.1f).Tap(unlock).Run(4);

        Assert.Equal((2, 114), (game.Network.Count(HandOver), game.Backend.ReadPlayer().Crystals));
    }

    [Fact]
    public void A_refused_item_can_be_handed_over_again()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        game.Log.Allow("Not today");
        // Refuses a single request; the attempt after it meets the normal server.
        game.Network.Break(HandOver, Fault.Answer("""{"items":[{"error_message":"Not today"}]}"""), times: 1);

        ChooseFirstLevel(game).Press<UISuperGamePopup>("unlockAllButton");
        Assert.False(game.WaitFor<UISuperGamePopup>().Element("startMatchButton").IsActive);
        // Waits out Spending.HoldSeconds, so that the second press counts as a new one and not as
        // a repeat of the first.
        game.Run(Spending.HoldSeconds).Press<UISuperGamePopup>("unlockAllButton");

        Assert.True(Mara.SuperDateData[0].IsOpen);
    }

    [Fact]
    public void A_free_super_date_opens_without_items_and_goes_on_by_itself()
    {
        var shipped = new GameSetup().Content;
        // Writing the tables to JSON and reading them back gives a separate copy, so the flag set
        // next does not alter the shipped content.
        var tables = WireJson.Read<SRIStaticData>(WireJson.Write(shipped.World.Content))!;
        tables.ab_group_config.is_free_super_date = true;
        var setup = new GameSetup { Content = shipped.With(shipped.World with { Content = tables }) };
        using var game = HeadlessGame.Start(setup, Saves.MidGame);

        // Choosing the level is enough: no unlock or start is pressed before the match popup
        // comes.
        ChooseFirstLevel(game).WaitFor<UIStartMatchPopup>();

        // One request satisfies both counts, since the free action's name contains the ordinary
        // one. An additional ordinary hand-over would raise the first to 2.
        Assert.Equal((1, 1), (game.Network.Count(HandOver), game.Network.Count("open_girl_super_game_free")));
    }

    /// <summary>
    /// Done levels read completed, the next reads unlock until it is open and then offers the date,
    /// and later ones are locked. With all three done the last still offers the date.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "completed unlock lock")]
    [InlineData(1, 2, "completed dialog_date_title lock")]
    [InlineData(3, 3, "completed completed dialog_date_title")]
    public void Tiles_say_where_each_level_stands(int done, int open, string keys)
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        Mara.CurrentSuperDate = done;
        Mara.SuperDateData.ForEach(level => level.IsOpen = level.Level <= open);

        UIPopupManager.Instance.ShowPopup(EventPopups.SuperGamePopup, Mara, weight: 1);

        Assert.Equal(
            keys.Split(' ').Select(key => Locale.Get(key).ToUpperInvariant()),
            game.All<UISuperGameLevel>().Select(tile => tile.Element("buttonText").Text));
    }

    [Fact]
    public void The_direct_popup_starts_once_the_server_has_every_item()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        var isConfirmed = false;
        // ServedBy has the popup shown by UISuperGamePopupNew in place of its usual class, with
        // confirmation reported through the callback.
        var popup = UIPopupManager.Instance.ShowPopup(EventPopups.SuperGamePopup.ServedBy<UISuperGamePopupNew>(), Mara, 1,
            _ => isConfirmed = true)!;

        // ToList fixes the cells beforehand, because handing an item over may change what the
        // query finds. While any cell is left, the start button must not be pressable.
        foreach (var cell in game.All<UIItemToUnlockElementNew>().ToList())
        {
            Assert.False(game.Run(0.3f).CanPress(popup.Element("startMatchButton")));
            game.Press(cell.Element("unlockButton"));
        }

        game.Press(popup.Element("startMatchButton"));
        Assert.True(isConfirmed);
    }

    /// <summary>
    /// One tart is owned where three are needed. The save covers the level's other item.
    /// </summary>
    private static void TwoTartsShort(Play play) => play.Player.Items[Tart] = 1;

    /// <summary>
    /// Goes the way a player would, through the girl's dialogue to the level's tile, and returns
    /// the game for chaining.
    /// </summary>
    private static HeadlessGame ChooseFirstLevel(HeadlessGame game) =>
        game.Visit(girl: 1).Press<UIDialogWindow>("superDateButton").Press<UISuperGameLevel>("button");
}
