/*
 * Maps the storefront's HTTP routes onto `Accounts` and `Payments`. Login is checked against the
 * store key and hands out a token pair; the other routes go through `AsUser`, which turns that
 * pair back into an account. Either way the database work and the making of the answer happen
 * inside one `Transact` call.
 */
using Brim.Backend.Http;
using Brim.Backend.Storage;
using Brim.Protocol;

namespace Brim.Backend.Storefront;

/// <summary>The routes of <see cref="StorefrontApi"/>.</summary>
/// <param name="key">What the login asks for, which only the game knows.</param>
internal sealed class StoreEndpoints(Database database, Payments payments, string key)
{
    private const string Payment = StorefrontApi.Payments + "/{id}";

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost(StorefrontApi.Login, async http =>
        {
            if (!StorefrontKey.Matches(key, (await http.Read<StoreLoginRequest>()).key))
                throw Exchange.Failure(StatusCodes.Status401Unauthorized, "The storefront's key is missing or wrong.");
            // The first login also creates the local account, in the same transaction as its
            // token.
            await http.Reply(database.Transact(sql => Accounts.LogIn(sql, Accounts.Local(sql))));
        });
        routes.MapGet(StorefrontApi.Wallet, http => AsUser(http, (_, user) => new StoreWallet { gold = user.Gold }));
        // Another user's id gets the same 404 as an unknown one.
        routes.MapGet(StorefrontApi.Person("") + "{id}", http => AsUser(http, (_, user) => user.Id == http.Route("id")
            ? new StorePerson { id = user.Id, nickname = user.Nickname }
            : throw Exchange.Failure(StatusCodes.Status404NotFound, "There is no such person.")));
        routes.MapPost(StorefrontApi.Payments, async http =>
        {
            // The body is awaited first, because the callback that runs inside the transaction is
            // synchronous.
            var order = await http.Read<StoreOrder>();
            await AsUser(http, (sql, user) => payments.Create(sql, user, order));
        });
        routes.MapGet(Payment, http => AsUser(http, (sql, user) => Payments.Own(sql, user, http.Route("id"))));
        routes.MapPost(Payment + "/pay", http => AsUser(http, (sql, user) => payments.Pay(sql, user, http.Route("id"))));
        routes.MapPost(Payment + "/cancel", http => AsUser(http, (sql, user) => Payments.Cancel(sql, user, http.Route("id"))));
    }

    /// <summary>
    /// The account is looked up in the transaction that uses it, so `Pay` compares the price with
    /// the gold held at that moment.
    /// </summary>
    private Task AsUser<T>(HttpContext http, Func<Sql, StoreAccount, T> answer) => http.Reply(database.Transact(sql =>
    {
        var headers = http.Request.Headers;
        var user = Accounts.Holder(sql, headers[StorefrontApi.TokenHeader], headers[StorefrontApi.SecretHeader]);
        return answer(sql, user ?? throw Exchange.Failure(StatusCodes.Status401Unauthorized, "The token is missing or unknown."));
    }));
}
