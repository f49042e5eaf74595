namespace Brim.Protocol;

/// <summary>Asks for the local account, with the key that the storefront keeps in its data folder.</summary>
public sealed class StoreLoginRequest
{
    public string key = "";
}

/// <summary>The local account and a fresh access token for it.</summary>
public sealed class StoreLogin
{
    public string user_id = "";
    public string token = "";
    public string token_secret = "";
}

/// <summary>A user's public record.</summary>
public sealed class StorePerson
{
    public string id = "";
    public string nickname = "";
}

/// <summary>The pretend gold that the user has left.</summary>
public sealed class StoreWallet
{
    public int gold;
}

/// <summary>What the game asks the storefront to charge for, and where the outcome is reported.</summary>
public sealed class StoreOrder
{
    public string postback_url = "";
    public string finish_page_url = "";
    public string message = "";
    public List<StoreItem> items = [];
}

/// <summary>One line of an order, priced in gold; its id is the pack's product id.</summary>
public sealed class StoreItem
{
    public string item_id = "";
    public string name = "";
    public int unit_price;
    public int quantity;
    public string image_url = "";
    public string description = "";
}

/// <summary>An order that the storefront has accepted.</summary>
public sealed class StorePayment
{
    public string id = "";
    public string user_id = "";
    public StorePaymentStatus status;
    public DateTime ordered_time;
    public List<StoreItem> items = [];
}

/// <summary>Why the storefront refused a request.</summary>
public sealed class StoreError
{
    public string message = "";

    /// <summary>
    /// Given when the request could not be kept: "disk_full" or "disk_unwritable" when the server's disk refused it,
    /// "save_gone" when its save was moved away meanwhile (the message then says what became of it), "server_failed" when
    /// the server itself failed.
    /// </summary>
    public string? reason;
}

/// <summary>How far a payment has come.</summary>
public enum StorePaymentStatus
{
    Created = 1,
    Paid = 2,
    Cancelled = 3,
}
