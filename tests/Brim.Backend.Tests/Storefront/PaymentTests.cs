/*
 * Follows store orders from purchase to credit: gold is spent, crystals are gained, and the game
 * then asks for validation. Order posts a pack at its table price and fails the test unless it is
 * accepted, while Pay returns the bare status so that a test can expect a refusal. Start must come
 * first and gives a new player with the 30 crystals pinned in TestWorld, the number that the
 * crystal sums build on.
 */
using System.Globalization;
using System.Net;
using Brim.Backend.Storefront;
using Brim.Protocol;

namespace Brim.Backend.Tests.Storefront;

public sealed class PaymentTests : BackendTest
{
    private static SRIStaticDataShopPack Pack =>
        Tables.shop_pack.Values.First(pack => pack is { type: ShopPackType.Hard_Currency, is_promo: false });

    /// <summary>
    /// Single throws unless the pack has exactly one position, so Pack must pick such a pack.
    /// </summary>
    private static int PackCrystals => Pack.positions.Values.Single().count;

    private int Gold => Client.Call<StoreWallet>(StorefrontApi.Wallet).gold;

    [Fact]
    public void A_paid_pack_is_credited_once_however_often_it_is_paid_validated_or_posted_back()
    {
        Start();
        var id = Order(Pack);

        // Four payments of one order race, and all must answer OK. With a pack of n crystals the
        // total is 30 + n, not 30 + 4n, and it must survive the restart.
        Parallel.For(0, 4, _ => Assert.Equal(HttpStatusCode.OK, Pay(id)));
        Restart();
        Assert.Equal(30 + PackCrystals, Crystals);

        Client.Send(ApiPath.Postback, WireJson.Write(new { id }));
        Client.Do("tembra_validate_payment", new { transaction_id = id });
        Assert.Equal(30 + PackCrystals, Client.Do("tembra_validate_payment", new { transaction_id = id }).hard_currency_count);
        // Cancelling after payment answers OK but leaves the order paid.
        Assert.Equal(StorePaymentStatus.Paid, Client.Call<StorePayment>(StorefrontApi.Cancel(id), "").status);
        Assert.Equal(Accounts.StartingGold - PriceOf(Pack), Gold);
    }

    [Fact]
    public void What_was_not_paid_brings_nothing()
    {
        Start();
        var (open, cancelled) = (Order(Pack), Order(Pack));
        Client.Call<StorePayment>(StorefrontApi.Cancel(cancelled), "");
        // Leaves every account one gold short of the price, so the open order fails with 402,
        // while the cancelled one fails with 409.
        Backend.Database.Transact(sql => sql.Run("UPDATE accounts SET gold = $1", PriceOf(Pack) - 1));

        Assert.Equal((HttpStatusCode.PaymentRequired, HttpStatusCode.Conflict), (Pay(open), Pay(cancelled)));
        foreach (var id in new[] { open, cancelled, "made up" })
        {
            // The postback claims the order is paid; the validation after it must still find no
            // payment.
            Client.Send(ApiPath.Postback, WireJson.Write(new { id, status = StorePaymentStatus.Paid }));
            Client.Refused("no such payment", "tembra_validate_payment", new { transaction_id = id });
        }

        Assert.Equal((30, PriceOf(Pack) - 1), (Crystals, Gold));
    }

    [Fact]
    public void A_payment_is_only_its_owners()
    {
        Start();
        var (paid, open) = (Order(Pack), Order(Pack));
        Pay(paid);

        // Switches the client to another account, both its login headers and its game session.
        Client.Connect(Backend.Database.Transact(sql => Accounts.LogIn(sql, Accounts.Create(sql, "Stranger"))));

        Client.Refused("no such payment", "tembra_validate_payment", new { transaction_id = paid });
        Assert.Equal(
            (HttpStatusCode.NotFound, HttpStatusCode.NotFound), (Pay(open), Client.Send(StorefrontApi.Payment(paid)).Status));
        Client.Login = new StoreLogin();
        Assert.Equal(HttpStatusCode.Unauthorized, Pay(open));
    }

    [Fact]
    public void The_store_sells_only_what_is_on_sale_at_its_price()
    {
        Start();
        var promo = Tables.promo!.Values.First(promo => promo.type == PromoType.NewPack);
        var offer = Tables.shop_pack[promo.promo_positions!.Values.First().origin_shop_pack_id!.Value];
        // The offer is refused even at its right price, because its promotion has not begun. An
        // order without items is refused too.
        Assert.All(
            [OrderOf(Pack, price: 1), OrderOf(Pack, price: -100), OrderOf(offer), new StoreOrder()],
            order => Assert.Equal(
                HttpStatusCode.UnprocessableEntity, Client.Send(StorefrontApi.Payments, WireJson.Write(order)).Status));

        Clock.Advance(TestWorld.UntilPromotions);
        Assert.Contains(promo.id, Client.Profile().player_promo!.Keys);
        // Buying the offer uses the promotion up, so it leaves the profile and the same order is
        // refused again.
        Pay(Order(offer));

        Assert.DoesNotContain(promo.id, Client.Profile().player_promo!.Keys);
        Assert.Equal(
            HttpStatusCode.UnprocessableEntity, Client.Send(StorefrontApi.Payments, WireJson.Write(OrderOf(offer))).Status);
    }

    /// <summary>
    /// Throws on a price that is not a whole number, such as "4.99".
    /// </summary>
    private static int PriceOf(SRIStaticDataShopPack pack) => int.Parse(pack.price, CultureInfo.InvariantCulture);

    private static StoreOrder OrderOf(SRIStaticDataShopPack pack, int? price = null) =>
        new() { items = [new StoreItem { item_id = pack.google_play_id, unit_price = price ?? PriceOf(pack), quantity = 1 }] };

    private string Order(SRIStaticDataShopPack pack) => Client.Call<StorePayment>(StorefrontApi.Payments, OrderOf(pack)).id;

    private HttpStatusCode Pay(string id) => Client.Send(StorefrontApi.Pay(id), "").Status;
}
