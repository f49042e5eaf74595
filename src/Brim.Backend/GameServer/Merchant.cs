/*
 * Tells the storefront whether a player may buy an item now, and turns a paid payment into a pack.
 * Both go through Players.Update, so the player is caught up before the rule runs and saved after
 * it.
 */
using Brim.Backend.GameServer.Rules;
using Brim.Backend.Storage;
using Brim.Backend.Storefront;
using Brim.Protocol;

namespace Brim.Backend.GameServer;

/// <summary>The game server's side of a purchase. A row for each delivery is what makes it happen exactly once.</summary>
internal sealed class Merchant(Players players) : IMerchant
{
    public static bool WasDelivered(Sql sql, string? paymentId, int playerId) =>
        sql.First("SELECT 1 FROM deliveries WHERE payment_id = $1 AND player_id = $2", _ => true, paymentId, playerId);

    public bool Sells(Sql sql, string accountId, StoreItem item)
    {
        // An account that has no player yet is sold nothing, as this then stays false.
        var onSale = false;
        if (Players.Find(sql, accountId) is { } playerId)
            players.Update(sql, playerId, play => onSale = play.IsOnSale(item.item_id, item.unit_price));
        return onSale;
    }

    public void Postback(Sql sql, string paymentId)
    {
        // The insert stands last, so a delivery is recorded only for a paid payment of one item
        // with a known player. A repeated notice inserts no row and delivers nothing.
        if (Payments.Find(sql, paymentId) is { status: StorePaymentStatus.Paid, items: [var item] } payment
            && Players.Find(sql, payment.user_id) is { } playerId
            && sql.Run("INSERT OR IGNORE INTO deliveries VALUES ($1, $2)", payment.id, playerId) == 1)
        {
            players.Update(sql, playerId, play => play.DeliverPack(item.item_id, item.unit_price));
        }
    }
}
