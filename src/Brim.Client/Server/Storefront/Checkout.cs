using Brim.Platform.Services;

namespace Brim.Client.Server.Storefront;

/// <summary>A payment that waits for the player's answer: all that a payment view needs. It closes exactly once.</summary>
public sealed class Checkout
{
    /// <summary>Seconds before a payment whose outcome is not known is asked for again, doubling up to the longest.</summary>
    private const float FirstWait = 2, LongestWait = 30;

    private readonly HttpStorefront storefront;
    private readonly Action<PaymentViewResult> reportToGame;

    internal Checkout(HttpStorefront storefront, Payment payment, Action<PaymentViewResult> reportToGame) =>
        (this.storefront, Payment, this.reportToGame) = (storefront, payment, reportToGame);

    /// <summary>Raised for the view, before the game hears of the result.</summary>
    public Signal<PaymentViewResult> Closed { get; } = new();

    public Payment Payment { get; }

    /// <summary>The player has paid or cancelled, and further presses do nothing.</summary>
    public bool IsAnswered { get; private set; }

    /// <summary>The payment failed because the storefront could not save it, so nothing was charged.</summary>
    public bool IsUnsaved { get; private set; }

    /// <summary>
    /// Why the storefront could not save the payment: its save was moved away ("save_gone"), or its disk refused it.
    /// </summary>
    public string? UnsavedReason { get; private set; }

    /// <summary>
    /// Raised when neither the payment nor a fetch of it was answered, so that whether the gold was taken is not known yet.
    /// The payment is then fetched again until it is, and <see cref="Closed"/> follows with what it says.
    /// </summary>
    public Signal Unconfirmed { get; } = new();

    public bool IsUnconfirmed { get; private set; }

    /// <summary>Gives the gold in the player's wallet, or null when the storefront does not say.</summary>
    public void FetchGold(Action<int?> done) => storefront.FetchWallet(result => done(result.Value?.gold));

    public void Pay()
    {
        if (IsAnswered)
            return;

        IsAnswered = true;
        storefront.Pay(Payment, result =>
        {
            if (IsAnswer(result))
            {
                Tell(result, IsPaid(result));
                return;
            }

            // The reply was lost or the storefront failed after the request reached it, so the gold may have been taken:
            // the payment itself says.
            Confirm(result, wait: FirstWait);
        });
    }

    public void Cancel()
    {
        if (IsAnswered)
            return;

        IsAnswered = true;
        storefront.Cancel(Payment);
        Close(new PaymentViewResult(PaymentViewOutcome.Cancelled, Payment.Id));
    }

    /// <summary>
    /// Asks the storefront for the payment until it answers: it may have been paid, and the goods delivered with it, so it is
    /// never told as failed before the storefront says so.
    /// </summary>
    private void Confirm(StorefrontResult<Payment> paying, float wait) =>
        storefront.FetchPayment(Payment.UserId, Payment.Id, fetched =>
        {
            if (fetched.Value is not null)
            {
                if (IsUnconfirmed)
                    Log.Info($"The payment {Payment.Id} is confirmed: {fetched.Value.Status}");
                Tell(paying, IsPaid(fetched));
                return;
            }

            if (!IsUnconfirmed)
            {
                IsUnconfirmed = true;
                Log.Warning($"Whether the payment {Payment.Id} went through is not known yet; it is asked for again");
                Log.Guard(() => Unconfirmed.Invoke());

                // Meanwhile the game goes on as after a payment not made, so that the player may leave the bank or buy
                // something else; what the storefront says at last still reaches it.
                reportToGame(new(PaymentViewOutcome.Failed, Payment.Id, "Not known yet"));
            }

            Tween.Delay(wait, () => Confirm(paying, Math.Min(2 * wait, LongestWait)));
        });

    private static string ReasonIn(string refusal) => HttpStorefront.TryRead<StoreError>(refusal)?.message ?? refusal;

    /// <summary>A payment that was read, a refusal, or a save that failed, after which nothing was charged.</summary>
    private static bool IsAnswer(StorefrontResult<Payment> result) =>
        result.Value is not null || result.StatusCode is (>= 400 and < 500) or HttpStorefront.InsufficientStorage;

    private static bool IsPaid(StorefrontResult<Payment> result) => result.Value?.Status == nameof(StorePaymentStatus.Paid);

    private void Tell(StorefrontResult<Payment> result, bool paid)
    {
        IsUnsaved = !paid && result.StatusCode == HttpStorefront.InsufficientStorage;
        UnsavedReason = IsUnsaved ? HttpStorefront.TryRead<StoreError>(result.Body)?.reason : null;
        Close(paid
            ? new(PaymentViewOutcome.Succeeded, Payment.Id)
            : new(PaymentViewOutcome.Failed, Payment.Id, ReasonIn(result.Body)));
    }

    private void Close(PaymentViewResult result)
    {
        Log.Guard(() => Closed?.Invoke(result));
        reportToGame(result);
    }
}
