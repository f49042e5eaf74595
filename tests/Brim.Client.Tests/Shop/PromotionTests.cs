/*
 * Plays promotion offers through a headless game, from the menu icon to the popup, the payment and
 * the discounted prices. Tests start their own game on the MidGame save, act through presses, taps
 * and simulated time, and then read the result from the screen, the static data or the request
 * count. The popup is reached in two ways: it opens by itself where the saved player's promotions
 * were cleared first, and is opened through its icon where they were not. The static data belongs
 * to the running game, so changes to it come after the start.
 */
using Brim.Backend;
using Brim.Client.Content.Localization;
using Brim.Client.Core.Model;
using Brim.Client.Shop;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Widgets;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.Shop;

public sealed class PromotionTests
{
    [Fact]
    public void A_promotion_pops_up_once_sells_its_pack_and_is_gone()
    {
        using var game = HeadlessGame.Start(new GameSetup().WithPromotions(PromoType.NewPack), Saves.MidGame,
            play => play.Player.Promotions.Clear());
        // The restart proves that the closing was remembered: the popup must not open by itself a
        // second time, while the icon pressed next is still there.
        game.Press<UIPromoPopup>("closeButton").Restart();
        Assert.False(game.Shows<UIPromoPopup>());

        game.Press(game.WaitFor<UIPromoElement>()).Press<UIPromoPopup>("confirmButton").Pay();

        // The total must be exactly 160, so a pack credited twice or not at all fails here.
        Assert.Equal(120 + 40, StaticData.Data.Profile.HardCurrency);
        Assert.False(game.Shows<UIPromoElement>());
    }

    [Fact]
    public void A_tap_as_the_offer_opens_by_itself_neither_buys_nor_dismisses_it()
    {
        using var game = HeadlessGame.Start(new GameSetup().WithPromotions(PromoType.NewPack), Saves.MidGame,
            play => play.Player.Promotions.Clear());
        var popup = game.WaitFor<UIPromoPopup>();
        // A button with no point to tap throws its own name, so an unreachable button cannot pass
        // for a tap that was ignored.
        foreach (var button in new[] { "confirmButton", "closeButton", "shadowButton" })
            game.Tap(game.Engine.PointOn(popup.Element(button)) ?? throw new InvalidOperationException(button));
        game.Run(30);

        // The popup still standing rules out the two dismissing buttons, and the missing payment
        // view rules out the confirming one.
        Assert.Equal((true, false), (game.Shows<UIPromoPopup>(), game.Shows<PaymentView>()));
        // The same close button works now, which shows that the earlier tap was ignored for its
        // timing and not because the button is dead.
        game.Press<UIPromoPopup>("closeButton");
        Assert.False(game.Shows<UIPromoPopup>());
    }

    [Fact]
    public void An_icon_counts_down_and_reports_the_end_once()
    {
        using var game = Start(PromoType.SoftHalfSpending);
        // Half of 75 is 37.5 and the fraction is dropped, giving 37. Crystals keep the full 75
        // because this promotion covers coins only.
        Assert.Equal((37, 75), (Prices.Discounted(CurrencyType.Soft, 75), Prices.Discounted(CurrencyType.Hard, 75)));
        // Leaves 90,063 seconds, which is 25:01:03, so the timer reaches 25:01:01 two seconds
        // later. More than a day is chosen to show that hours run past 24.
        game.StayAway(TimeSpan.FromSeconds(game.WaitFor<UIPromoElement>().Info.TimeToEnd - 90_063));
        game.RunUntil(() => game.TextOf<UIPromoElement>("timer") == "25:01:01");

        // About 90,061 seconds remain, so some three are left after the jump, and the eight that
        // are run cross the end with time over in which a repeated report would show.
        game.StayAway(TimeSpan.FromSeconds(90_058)).Run(8);

        Assert.False(game.Shows<UIPromoElement>());
        Assert.Equal(1, game.Network.Count("update_promo"));
        Assert.Equal(75, Prices.Discounted(CurrencyType.Soft, 75));
    }

    [Theory]
    [InlineData(PromoType.Discount, "Buy for 50 GOLD", 4011)]
    [InlineData(PromoType.HardCost, "Buy for 400 GOLD", 4)]
    [InlineData(PromoType.HardHalfSpending, null, 0)]
    public void Confirming_leads_to_what_is_on_offer(PromoType type, string? button, int firstPack)
    {
        // A null button text stands for the localized ok label, and a first pack of 0 means that
        // no pack is on show, since FirstOrDefault gives 0 for an empty list.
        using var game = Start(type);
        game.Press(game.WaitFor<UIPromoElement>());
        Assert.Equal(button ?? Locale.Get("ok_button"), game.TextOf<UIPromoPopup>("buyButtonText"));

        game.Press<UIPromoPopup>("confirmButton").Run(1);

        Assert.Equal(firstPack, game.PacksOnShow.FirstOrDefault());
    }

    [Theory]
    [InlineData(false, "Buy for 100 GOLD")]
    [InlineData(true, "100 GOLD")]
    public void The_puzzle_event_puts_its_points_beside_a_bare_price(bool isEventOn, string button)
    {
        using var game = Start(PromoType.NewPack);
        var standing = StaticData.Data.Profile.PuzzleEventData;
        standing.isActive = standing.isConditoinFulfilled = isEventOn;
        // At the price of 100 this rate gives 49.9 points, and the expected 49 shows that the
        // fraction is cut off, not rounded.
        StaticData.Data.PuzzleEventData = new PuzzleEventData { ScorePerDollars = 0.499f };

        game.Press(game.WaitFor<UIPromoElement>());

        Assert.Equal(button, game.TextOf<UIPromoPopup>("buyButtonText"));
        // With the event off the lookup finds no points element and the whole expression becomes
        // null, so its absence is what is checked.
        Assert.Equal(isEventOn ? "49" : null,
            game.WaitFor<UIPromoPopup>().Owner.GetInChildren<UIBerryCountElement>()?.Owner.Text);
    }

    [Fact]
    public void Without_a_store_page_the_other_game_promises_no_look_at_it()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        UIPopupManager.Instance.ShowPopup(ShopPopups.VeskPopup, weight: 1);
        Assert.Equal(Locale.Get("ok"), game.WaitFor<UIVeskPopup>().Element("openButton").Text);

        game.Press<UIVeskPopup>("openButton").WaitUntilGone<UIVeskPopup>();

        Assert.Equal(0, game.Log.Count("Nothing to open"));
    }

    [Fact]
    public void A_refresh_of_the_menu_keeps_the_icons_of_the_offers_that_stay()
    {
        using var game = HeadlessGame.Start(new GameSetup().WithEveryPromotion(), Saves.MidGame);
        var menu = game.WaitFor<UIMainMenuWindow>();
        var before = Icons();
        // With at least three icons, the one removed below has a neighbour on either side.
        Assert.True(before.Count > 2);

        menu.Refresh();
        Assert.Equal(before, Icons());

        before[1].Info.IsActive = false;
        menu.Refresh();
        game.Step();
        // The expected list is the old one without its second entry, so the order of the remaining
        // icons is checked too.
        Assert.Equal([before[0], .. before.Skip(2)], Icons());

        // Reads the scene anew at each call, which leaves the list taken before the refresh
        // untouched as the thing to compare with.
        List<UIPromoElement> Icons() =>
            [.. game.Engine.Scene.Root.GetAllInChildren<UIPromoElement>()];
    }

    private static HeadlessGame Start(PromoType type) => HeadlessGame.Start(new GameSetup().WithPromotions(type), Saves.MidGame);
}
