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
            IsUnsaved = result.StatusCode == HttpStorefront.InsufficientStorage;
            Close(result.Value?.Status == nameof(StorePaymentStatus.Paid)
                ? new(PaymentViewOutcome.Succeeded, Payment.Id)
                : new(PaymentViewOutcome.Failed, Payment.Id, ReasonIn(result.Body)));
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

    private void Close(PaymentViewResult result)
    {
        Log.Guard(() => Closed?.Invoke(result));
        reportToGame(result);
    }
}
