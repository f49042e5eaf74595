using Brim.Backend.Http;
using Brim.Backend.Storage;
using Brim.Protocol;

namespace Brim.Backend.Storefront;

/// <summary>Payments in pretend gold, from the order to the postback.</summary>
internal sealed class Payments(IMerchant merchant, TimeProvider clock)
{
    public static StorePayment? Find(Sql sql, string? paymentId) => sql.First(
        "SELECT id, account_id, item, status, ordered_at FROM payments WHERE id = $1",
        row => new StorePayment
        {
            id = row.GetString(0),
            user_id = row.GetString(1),
            items = [WireJson.Read<StoreItem>(row.GetString(2))!],
            status = (StorePaymentStatus)row.GetInt32(3),
            ordered_time = DateTime.UnixEpoch.AddSeconds(row.GetInt64(4)),
        },
        paymentId);

    /// <summary>A payment of the account's own; another's is as unknown to it as one that does not exist.</summary>
    public static StorePayment Own(Sql sql, StoreAccount account, string paymentId) =>
        Find(sql, paymentId) is { } payment && payment.user_id == account.Id
            ? payment
            : throw Exchange.Failure(StatusCodes.Status404NotFound, "There is no such payment.");

    public static StorePayment Cancel(Sql sql, StoreAccount account, string paymentId)
    {
        var payment = Own(sql, account, paymentId);
        return payment.status == StorePaymentStatus.Created ? Mark(sql, payment, StorePaymentStatus.Cancelled) : payment;
    }

    /// <summary>Takes an order. Its addresses are never called: the postback goes to this store's one merchant.</summary>
    public StorePayment Create(Sql sql, StoreAccount account, StoreOrder order)
    {
        if (order.items is not [{ quantity: 1, unit_price: > 0 } item] || !merchant.Sells(sql, account.Id, item))
            throw Exchange.Failure(StatusCodes.Status422UnprocessableEntity, "That is not on sale at that price.");

        var id = UniqueId.New().ToString("N");
        sql.Run(
            "INSERT INTO payments VALUES ($1, $2, $3, $4, $5)",
            id, account.Id, WireJson.Write(item), (int)StorePaymentStatus.Created, clock.GetUtcNow().ToUnixTimeSeconds());
        return Own(sql, account, id);
    }

    /// <summary>Takes the gold and has the goods delivered in the same transaction, so that both move or neither does.</summary>
    public StorePayment Pay(Sql sql, StoreAccount account, string paymentId)
    {
        var payment = Own(sql, account, paymentId);
        if (payment.status == StorePaymentStatus.Paid)
            return payment;
        if (payment.status == StorePaymentStatus.Cancelled)
            throw Exchange.Failure(StatusCodes.Status409Conflict, "That payment was cancelled.");
        if (account.Gold < payment.items[0].unit_price)
            throw Exchange.Failure(StatusCodes.Status402PaymentRequired, "Not enough gold.");

        sql.Run("UPDATE accounts SET gold = gold - $1 WHERE id = $2", payment.items[0].unit_price, account.Id);
        Mark(sql, payment, StorePaymentStatus.Paid);
        merchant.Postback(sql, payment.id);
        return payment;
    }

    private static StorePayment Mark(Sql sql, StorePayment payment, StorePaymentStatus status)
    {
        sql.Run("UPDATE payments SET status = $1 WHERE id = $2", (int)status, payment.id);
        payment.status = status;
        return payment;
    }
}
