using Brim.Backend.Storage;
using Brim.Protocol;

namespace Brim.Backend.Storefront;

/// <summary>The game, as the storefront sees it.</summary>
internal interface IMerchant
{
    /// <summary>Whether the game offers this item to this user at this price.</summary>
    bool Sells(Sql sql, string accountId, StoreItem item);

    /// <summary>Tells the game that a payment may have been paid. The game looks it up rather than take anyone's word.</summary>
    void Postback(Sql sql, string paymentId);
}
