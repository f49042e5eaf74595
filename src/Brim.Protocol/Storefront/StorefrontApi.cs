namespace Brim.Protocol;

/// <summary>The routes of the local storefront, relative to its address.</summary>
/// <remarks>
/// Every route but the login needs the two token headers. A body is JSON, sent as such. A reply is the named record, or a status
/// of 400 or more with a <see cref="StoreError"/>.
/// </remarks>
public static class StorefrontApi
{
    public const string TokenHeader = "X-Store-Token";
    public const string SecretHeader = "X-Store-Secret";

    /// <summary>POST a <see cref="StoreLoginRequest"/>: gives a <see cref="StoreLogin"/> to the local account.</summary>
    public const string Login = "store/login";

    /// <summary>GET: gives the <see cref="StoreWallet"/>.</summary>
    public const string Wallet = "store/wallet";

    /// <summary>POST a <see cref="StoreOrder"/>: gives a new <see cref="StorePayment"/>.</summary>
    public const string Payments = "store/payments";

    /// <summary>GET: gives a <see cref="StorePerson"/>.</summary>
    public static string Person(string userId) => $"store/people/{Uri.EscapeDataString(userId)}";

    /// <summary>GET: gives the <see cref="StorePayment"/> as it stands.</summary>
    public static string Payment(string paymentId) => $"{Payments}/{Uri.EscapeDataString(paymentId)}";

    /// <summary>POST: takes the gold, once however often it is asked, and gives the paid <see cref="StorePayment"/>.</summary>
    public static string Pay(string paymentId) => $"{Payment(paymentId)}/pay";

    /// <summary>POST: gives the cancelled <see cref="StorePayment"/>; one that is already paid stays paid.</summary>
    public static string Cancel(string paymentId) => $"{Payment(paymentId)}/cancel";
}
