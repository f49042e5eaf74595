namespace Brim.Platform.Services;

/// <summary>The store that the game runs in: it knows who is playing and takes payments. Each callback runs once.</summary>
public interface IStorefront
{
    /// <summary>The logged-in user; null from <see cref="Initialize"/> until the store knows.</summary>
    StorefrontLogin? Login { get; }

    /// <summary>Why no login will come, once that is known.</summary>
    string? LoginError { get; }

    /// <summary>
    /// Why the store could not keep the login that it would have given, its disk refusing ("disk_full" or "disk_unwritable");
    /// another <see cref="Initialize"/> may get one once it has room.
    /// </summary>
    string? LoginUnsaved { get; }

    void Initialize();

    void RequestPerson(string userId, Action<StorefrontResult<Person>> done);

    void CreatePayment(PaymentOrder order, Action<StorefrontResult<Payment>> done);

    void OpenPaymentView(Payment payment, Action<PaymentViewResult> closed);

    void FetchPayment(string userId, string paymentId, Action<StorefrontResult<Payment>> done);
}

/// <summary>The store's answer: its HTTP status (0 when it was not reached), its body, and what the body held.</summary>
public sealed record StorefrontResult<T>(int StatusCode, string Body, T? Value)
    where T : class
{
    public bool IsSuccess => StatusCode is >= 200 and < 300;
}

/// <summary>A user and the access token that proves it.</summary>
public sealed record StorefrontLogin(string UserId, string Token, string TokenSecret)
{
    public override string ToString() => $"Login of {UserId}";
}

/// <summary>A user's public record.</summary>
public sealed record Person(string Id, string Nickname);

/// <summary>One line of an order, priced in the store's own currency.</summary>
public sealed record PaymentItem(string Id, string Name, int UnitPrice, int Quantity, string ImageUrl, string Description);

/// <summary>What the game asks the store to charge for, and where the store reports the outcome.</summary>
public sealed record PaymentOrder(string PostbackUrl, string FinishPageUrl, string Message, IReadOnlyList<PaymentItem> Items);

/// <summary>An order that the store has accepted.</summary>
public sealed record Payment(string Id, string UserId, string Status, DateTimeOffset OrderedAt, IReadOnlyList<PaymentItem> Items);

/// <summary>How the payment view closed.</summary>
public enum PaymentViewOutcome
{
    Succeeded = 1,
    Failed = 2,
    Cancelled = 3,
}

/// <summary>What the payment view reports when it closes.</summary>
public sealed record PaymentViewResult(PaymentViewOutcome Kind, string Value = "", string Message = "");
