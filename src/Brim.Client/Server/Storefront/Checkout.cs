using Brim.Platform.Services;

namespace Brim.Client.Server.Storefront;

/// <summary>A payment that waits for the player's answer: all that a payment view needs. It closes exactly once.</summary>
public sealed class Checkout
{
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
            storefront.FetchPayment(Payment.UserId, Payment.Id, fetched => Tell(result, IsPaid(fetched)));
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

    private static string ReasonIn(string refusal) => HttpStorefront.TryRead<StoreError>(refusal)?.message ?? refusal;

    /// <summary>A payment that was read, a refusal, or a save that failed, after which nothing was charged.</summary>
    private static bool IsAnswer(StorefrontResult<Payment> result) =>
        result.Value is not null || result.StatusCode is (>= 400 and < 500) or HttpStorefront.InsufficientStorage;

    private static bool IsPaid(StorefrontResult<Payment> result) => result.Value?.Status == nameof(StorePaymentStatus.Paid);

    private void Tell(StorefrontResult<Payment> result, bool paid)
    {
        IsUnsaved = !paid && result.StatusCode == HttpStorefront.InsufficientStorage;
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
