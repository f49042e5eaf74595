/*
 * Buys crystal and starter packs through the checkout while requests are refused, lost, delayed or
 * cut short, and while the player cancels, double-clicks or quits. The tests share one pattern:
 * open a payment, set a fault, pay, let game time pass, then compare three balances with
 * AssertBought. Those are the gold at the storefront, the crystals in the backend's save and the
 * crystals in the client's profile. The player starts with no crystals, so the totals show
 * directly how many packs were delivered.
 */
using Brim.Backend;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Server.Storefront;
using Brim.Client.Shop;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Harness;
using Brim.Platform.Scenes;
using Brim.Platform.Services;
using Brim.Platform.UI;
using Brim.Protocol;

namespace Brim.Client.Tests.Shop;

/// <summary>However a purchase ends, the gold and the goods have both moved once or not at all.</summary>
public sealed class PaymentTests : IDisposable
{
    /// <summary>
    /// The id of the pack that gives 30 crystals for 100 gold; AssertBought relies on both figures.
    /// </summary>
    private const int ThirtyCrystals = 11;

    private readonly HeadlessGame game = HeadlessGame.Start(Saves.MidGame, play => play.Player.Crystals = 0);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Paying_on_the_shop_page_brings_the_goods()
    {
        game.Press<UIMainMenuWindow>("addCrystalsButton").Press(game.Pack(ThirtyCrystals));
        Assert.Equal(("Crystals 30", "100", "10000"),
            (game.TextOf<PaymentView>("nameText"), game.TextOf<PaymentView>("priceText"),
                game.TextOf<PaymentView>("walletText")));

        game.Pay();

        Assert.Equal("30", game.TextOf<UIMainMenuWindow>("crystallValue"));
        Assert.Equal(0, NewActivityManager.Instance.GetActivityCount(ActivityType.NewShopItems));
        AssertBought(1);
    }

    /// <summary>
    /// The destroyed row removes the view without a button or key, so the checkout has to end its
    /// purchase by itself. Paying afterwards shows that no way of leaving blocks the next purchase.
    /// </summary>
    [Theory]
    [InlineData("button")]
    [InlineData("back key")]
    [InlineData("destroyed")]
    public void Cancelling_moves_nothing_and_leaves_the_way_open(string how)
    {
        var view = OpenPayment().WaitFor<PaymentView>();
        if (how == "destroyed")
            view.Owner.Destroy();
        else
            _ = how == "button" ? game.Press<PaymentView>("cancelButton") : game.Escape();
        AssertBought(0);

        OpenPayment().Pay();
        AssertBought(1);
    }

    /// <summary>
    /// A 402 means that nothing was charged, so nothing may be delivered. A lost reply means that
    /// the server did its part, so the goods must still arrive, whether it was the payment's reply
    /// or the validation's.
    /// </summary>
    [Theory]
    [InlineData("/pay", false, 0)]
    [InlineData("/pay", true, 1)]
    [InlineData("tembra_validate_payment", true, 1)]
    public void A_refusal_or_a_lost_reply_keeps_gold_and_goods_together(string route, bool isReplyLost, int bought)
    {
        game.Log.Allow("The connection was lost");
        // The checkout gets half a second to open before the fault is set, so that the single
        // fault falls on the paying.
        OpenPayment().Run(0.5f).Network.Break(route, isReplyLost ? Fault.ReplyLost : Fault.Status(402), times: 1);

        game.Pay().Run(5);

        Assert.False(game.Shows<UICrystallShopPopup>());
        AssertBought(bought);
    }

    /// <summary>
    /// A reply that is lost or cut short hides a payment that went through; a 502 here stands for
    /// one that did not. The client sees no usable answer in any row, so the right outcome has to
    /// come from what the storefront holds.
    /// </summary>
    [Theory]
    [InlineData("reply lost", true)]
    [InlineData("reply cut short", true)]
    [InlineData("bad gateway", false)]
    public void A_payment_whose_answer_is_lost_is_told_as_the_storefront_holds_it(string fault, bool charged)
    {
        game.Log.Allow("The connection was lost");
        var view = OpenPayment().Run(0.5f).WaitFor<PaymentView>();
        PaymentViewResult? told = null;
        // The listener is added before paying, as the result is told when the checkout closes.
        view.Field<Checkout>("checkout").Closed.Add(result => told = result);
        game.Network.Break("/pay", fault switch
        {
            "reply lost" => Fault.ReplyLost,
            "reply cut short" => Fault.Truncated,
            _ => Fault.Status(502),
        }, times: 1);

        game.Pay().Run(5);

        Assert.Equal(charged ? PaymentViewOutcome.Succeeded : PaymentViewOutcome.Failed, told?.Kind);
        AssertBought(charged ? 1 : 0);
    }

    /// <summary>
    /// ReplyLost takes the payment and loses the answer; Dropped keeps the payment from arriving.
    /// The player sees the same in both until a look-up succeeds.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_payment_that_cannot_be_looked_up_is_told_as_not_known_until_the_storefront_says(bool hasArrived)
    {
        game.Log.Allow("The connection was lost");
        var view = OpenPayment().Run(0.5f).WaitFor<PaymentView>();
        var checkout = view.Field<Checkout>("checkout");
        PaymentViewResult? told = null;
        checkout.Closed.Add(result => told = result);
        game.Network.Break("/pay", hasArrived ? Fault.ReplyLost : Fault.Dropped, times: 1);
        var lookUps = 3;
        // A request for this payment with an empty body is a look-up. The count is lowered last in
        // the condition, so other requests do not use it up. Three look-ups fail on 3, 2 and 1;
        // the fourth finds 0, passes and leaves -1.
        game.Network.Break(request =>
            request.Matches(StorefrontApi.Payment(checkout.Payment.Id)) && request.Body == "" && lookUps-- > 0
                ? Fault.Status(502)
                : null);

        game.Press<PaymentView>("payButton").Run(1);

        Assert.True(view.Field<SceneObject>("unconfirmedMark").IsActive);
        // After one second the result is still open: telling success or failure now would be a
        // guess.
        Assert.Null(told);
        // Meanwhile the bank lets the player go, and another purchase may begin.
        game.Run(1);
        Assert.DoesNotContain(UIPopupManager.Instance.CurrentPopups, popup => popup is UICrystallShopPopup);
        game.Run(19);
        Assert.Equal(hasArrived ? PaymentViewOutcome.Succeeded : PaymentViewOutcome.Failed, told?.Kind);
        // A value below zero proves that a fourth look-up was made, so the client did not give up
        // after the failures.
        Assert.True(lookUps < 0, "the payment was looked up until the storefront answered");
        AssertBought(hasArrived ? 1 : 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_in_the_middle_loses_nothing(bool hasPaid)
    {
        game.Log.Allow("The connection was lost");
        // With validation dropped, a paid pack cannot be confirmed before the game quits. The
        // start that follows has to settle it, ending at 9,900 gold and 30 crystals, or at 10,000
        // and none if nothing was paid.
        game.Network.Break("tembra_validate_payment", Fault.Dropped);
        OpenPayment();
        if (hasPaid)
            game.Press<PaymentView>("payButton");

        game.Restart();

        AssertBought(hasPaid ? 1 : 0);
    }

    [Fact]
    public void Double_clicks_neither_pay_unasked_nor_twice_nor_lose_what_was_wanted()
    {
        var wishes = 0;
        // The player has no crystals, so wanting 20 opens the bank. Then must run once when the
        // pack has made up the shortfall.
        new Spending(CurrencyType.Hard, 20) { Charging = Charging.ByServer, Then = _ => wishes++ }.Make();
        // The slow creation of the payment leaves time for the second click while the first is
        // still being handled.
        game.Network.Break(StorefrontApi.Payments, Fault.Delayed(0.3f), times: 1);
        var pack = game.Run(0.5f).Reach(game.Pack(ThirtyCrystals).Owner);

        game.Pack(ThirtyCrystals).Owner.Require<Button>().Click();
        game.Tap(pack);
        var payButton = game.WaitFor<PaymentView>().Element("payButton");
        // The second tap on the pack may land where the checkout now is, so the pay button must
        // not yet take a press.
        Assert.False(game.CanPress(payButton));
        var pay = game.Reach(payButton);
        game.Tap(pay).Tap(pay).WaitUntilGone<PaymentView>().WaitForGoods();

        Assert.Equal(1, wishes);
        // Charging.ByServer leaves the 20 crystals to the server, and no action is sent here, so
        // all 30 remain.
        AssertBought(1);
    }

    [Fact]
    public void An_empty_wallet_cannot_pay()
    {
        // 99 gold is one short of the price, which tests the boundary and not just a wallet at
        // zero.
        game.Network.Break(StorefrontApi.Wallet, Fault.Answer("""{"gold":99}"""), times: 1);

        OpenPayment().Run(1);

        Assert.False(game.CanPress(game.WaitFor<PaymentView>().Element("payButton")));
        game.Press<PaymentView>("cancelButton");
        Assert.Empty(UIPopupManager.Instance.CurrentPopups);
    }

    [Fact]
    public void A_starter_pack_is_paid_under_the_name_that_the_checkout_shows()
    {
        BankTests.OpenBank(game, MenuButtonType.Sales);
        var pack = game.All<UIBaseShopElement>().First(element => element.Pack.Type == ShopPackType.StarterPack).Pack;
        game.Press(game.Pack(pack.Id));

        var view = game.WaitFor<PaymentView>();
        var name = Assert.Single(view.Field<Checkout>("checkout").Payment.Items).Name;
        // Crossing the tuples makes two comparisons in one: the pack's title equals the name in
        // the payment, and that name equals the text on the screen.
        Assert.Equal((PackName.TitleOf(pack), name), (name, game.TextOf<PaymentView>("nameText")));
        Assert.DoesNotContain('\n', name);
    }

    [Fact]
    public void The_tip_of_an_item_in_the_checkout_is_drawn_over_it_and_closes()
    {
        BankTests.OpenBank(game, MenuButtonType.Sales);
        var pack = game.All<UIBaseShopElement>().First(element => element.Pack.Type == ShopPackType.StarterPack).Pack;
        game.Press(game.Pack(pack.Id));
        var checkout = game.WaitFor<PaymentView>().Owner;
        // The bank behind the checkout has item cells too, so only those inside the checkout's own
        // view are taken.
        var cells = game.All<UIShopItem>().Where(cell => cell.Owner.IsWithin(checkout)).ToList();
        Assert.True(cells.Count >= 2, $"{cells.Count} cells");

        // Under the checkout the tip could be neither seen nor pressed away.
        foreach (var cell in cells.Take(2))
        {
            var tip = game.Press(cell).Run(0.3f).WaitFor<UITooltip>();
            Assert.NotEmpty(tip.Text);
            game.Press(tip).WaitUntilGone<UITooltip>();
        }

        // Pressing the tips away must not have closed the checkout beneath them.
        Assert.True(game.Shows<PaymentView>());
    }

    [Fact]
    public void A_bought_starter_pack_is_offered_no_more_on_this_device()
    {
        BankTests.OpenBank(game, MenuButtonType.Sales);
        var pack = game.All<UIBaseShopElement>().First(element => element.Pack.Type == ShopPackType.StarterPack).Pack.Id;

        // The restart shows that the purchase is remembered beyond the running game.
        game.BuyPack(pack).Restart();
        BankTests.OpenBank(game, MenuButtonType.Sales);

        Assert.DoesNotContain(pack, game.PacksOnShow);
        // Another starter pack must still be on offer, otherwise hiding the whole kind would pass
        // as well.
        Assert.Contains(game.PacksOnShow, other => StaticData.Data.FindShopPack(other)?.Type == ShopPackType.StarterPack);
    }

    private HeadlessGame OpenPayment()
    {
        BankTests.OpenBank(game, MenuButtonType.Crystals);
        return game.Press(game.Pack(ThirtyCrystals));
    }

    /// <summary>
    /// One pack gives 9,900 gold and 30 crystals on both sides. Settle stands in the first element
    /// because a tuple is evaluated from left to right, so the two crystal counts are read after
    /// outstanding work has finished.
    /// </summary>
    private void AssertBought(int packs) => Assert.Equal(
        (10_000 - 100 * packs, 30 * packs, 30 * packs),
        (game.Settle().Gold, game.Backend.ReadPlayer().Crystals, StaticData.Data.Profile.HardCurrency));
}
