/*
 * Follows a shop purchase from order through payment to validation and delivery, with the
 * storefront and game server scripted on a ClientRig. The constructor scripts a purchase that
 * succeeds, and each test changes one reply or the payment view to force another ending. Buy
 * records each callback in results, and Count tells how many requests went to an address, which
 * shows the steps that were reached.
 */
using Brim.Client.Core.Model;
using Brim.Client.Server.Storefront;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Protocol;

namespace Brim.Client.Tests.Server;

public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// The price is text and is charged as the number 120; the count of 500 reappears in the
    /// order's item name.
    /// </summary>
    private static readonly ShopPackInfo Crystals = new()
    {
        GooglePlayId = "brim.shop.gold_10",
        Type = ShopPackType.Hard_Currency,
        Price = "120",
        Items = [new() { Count = 500 }],
    };

    private readonly ClientRig rig = ClientRig.Connected();
    /// <summary>
    /// Holds the crystal balance at the moment of each callback, which shows whether the goods came
    /// first.
    /// </summary>
    private readonly List<(bool IsPaid, int Crystals)> results = [];

    public PurchaseTests()
    {
        rig.Wire.On("/store/payments", """{"id":"p1","user_id":"u7","status":1,"items":[]}""");
        rig.Wire.On("/p1/pay", """{"id":"p1","user_id":"u7","status":2,"items":[]}""");
        rig.Wire.On("tembra_validate_payment", """{"items":[{"diff":{"hard_currency_count":500}}]}""");
        // Pays twice and then cancels at once, like a player clicking wildly. Only the first call
        // may have an effect.
        Storefront.PaymentView = checkout =>
        {
            checkout.Pay();
            checkout.Pay();
            checkout.Cancel();
        };
    }

    private HttpStorefront Storefront => (HttpStorefront)rig.Engine.Storefront!;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The second Buy is turned down at once because the first is still under way, so its (false,
    /// 0) comes first in the results. The first then ends with its 500 crystals already in the
    /// profile.
    /// </summary>
    [Fact]
    public void A_double_click_pays_once_and_the_goods_are_in_before_the_callback()
    {
        Buy(Crystals);
        Buy(Crystals);
        rig.Settle();

        Assert.Equal([(false, 0), (true, 500)], results);
        Assert.Equal((1, 0, 1), (Count("/p1/pay"), Count("cancel"), Count("profile")));
        Assert.Contains("\"transaction_id\":\"p1\"", Assert.Single(rig.Wire.Requests("validate")).Body, StringComparison.Ordinal);
        var order = rig.Wire.Requests()[0];
        Assert.Equal(("the-token", "the-secret"), (order.Headers["X-Store-Token"], order.Headers["X-Store-Secret"]));
        ClientRig.AssertJson(
            $$"""
            {"postback_url":"{{rig.Wire.Address}}/api/tembra/postback","finish_page_url":"{{rig.Wire.Address}}/tembra/finish",
             "message":"","items":[{"item_id":"brim.shop.gold_10","name":"shop_hard_currency 500","unit_price":120,"quantity":1,
               "image_url":"{{rig.Wire.Address}}/tembra/icons/gold.png","description":"best_choise"}]}
            """,
            order.Body);
    }

    /// <summary>
    /// An order that fails costs no profile fetch; once paying has been tried, the profile is
    /// fetched once even though the purchase failed.
    /// </summary>
    [Theory]
    [InlineData("/store/payments", "{}", 400, 0)]
    [InlineData("/store/payments", "<html>", 200, 0)]
    [InlineData("/p1/pay", """{"message":"Not enough gold"}""", 402, 1)]
    [InlineData("validate", ClientRig.Refused, 200, 1)]
    [InlineData("validate", "", 500, 1)]
    [InlineData("validate", "", 503, 1)]
    public void Every_other_ending_is_false_and_frees_the_till(string step, string body, int status, int profileFetches)
    {
        rig.Wire.On(step, body, status);

        Buy(Crystals);
        rig.Settle();
        // If the till were still taken, this would add a second (false, 0) at once. The single
        // result below shows that the new purchase was let in.
        Buy(Crystals);

        Assert.Equal([(false, 0)], results);
        Assert.Equal(profileFetches, Count("profile"));
    }

    /// <summary>
    /// Unlike the bare 500 above, this reply gives server_failed as its reason, and so the
    /// validation stays in the queue to be sent again.
    /// </summary>
    [Fact]
    public void A_validation_that_the_server_failed_on_is_sent_again_and_then_delivers()
    {
        rig.Wire.On("tembra_validate_payment", """{"message":"Failed.","reason":"server_failed"}""", 500);

        Buy(Crystals);
        // Settle wouldn't do here: it waits for an empty queue and would keep pushing the clock on
        // while the server goes on failing.
        rig.RunUntil(() => rig.Errors.Any());
        Assert.Empty(results);
        // The good reply has to be in place before the clock moves and the validation goes out
        // again.
        rig.Wire.On("tembra_validate_payment", """{"items":[{"diff":{"hard_currency_count":500}}]}""");
        rig.Pass(2);
        rig.RunUntil(() => results.Count == 1);

        Assert.Equal([(true, 500)], results);
        Assert.Equal(2, Count("validate"));
    }

    /// <summary>
    /// An order isn't repeated, even for server_failed: one request goes out, nothing is validated,
    /// and the reason picks the popup's text.
    /// </summary>
    [Theory]
    [InlineData(507, "disk_full", "payment_unsaved")]
    [InlineData(507, "save_gone", "payment_save_gone")]
    [InlineData(500, "server_failed", "payment_not_made")]
    public void A_payment_that_cannot_be_made_says_why_and_that_nothing_was_charged(int status, string reason, string told)
    {
        rig.Wire.On("/store/payments", $$"""{"message":"Not made.","reason":"{{reason}}"}""", status);

        Buy(Crystals);
        rig.Settle();

        Assert.Equal([(false, 0)], results);
        var notice = Assert.IsType<UIInformPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Equal(told, notice.Info.DescriptionKey);
        Assert.Equal((1, 0), (Count("/store/payments"), Count("validate")));
    }

    /// <summary>
    /// The profile is fetched once after a cancelled payment as well.
    /// </summary>
    [Fact]
    public void Cancelling_tells_the_storefront_and_validates_nothing()
    {
        Storefront.PaymentView = checkout => checkout.Cancel();

        Buy(Crystals);
        rig.Settle();

        Assert.Equal([(false, 0)], results);
        Assert.Equal((1, 1, 0), (Count("/p1/cancel"), Count("profile"), Count("validate")));
    }

    /// <summary>
    /// Buy calls back before it returns and sends nothing, so no Settle is needed. A price that
    /// can't be read as a number, such as "free", is shown as 0.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("free", 0f)]
    public void A_price_that_is_no_whole_number_is_shown_but_not_charged(string price, float shown)
    {
        rig.Store.ShopPacks = [new ShopPackInfo { GooglePlayId = "odd", Price = price }];

        Buy(rig.Store.ShopPacks[0]);

        Assert.Equal([(false, 0)], results);
        Assert.True(rig.Engine.Http.IsIdle);
        Assert.Equal(new(shown, "GOLD"), TembraShopManager.Instance.GetProduct("odd")!.metadata);
        Assert.Null(TembraShopManager.Instance.GetProduct("unknown"));
    }

    private void Buy(ShopPackInfo pack) =>
        TembraHelper.BuyProduct(pack, isPaid => results.Add((isPaid, rig.Store.Profile.HardCurrency)));

    /// <summary>
    /// Matches on a part of the address and counts from the moment the rig had connected.
    /// </summary>
    private int Count(string part) => rig.Wire.Requests(part).Count;
}
