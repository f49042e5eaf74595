using System.Globalization;
using Brim.Platform.Services;

namespace Brim.Client.Server.Storefront;

/// <summary>One purchase: create the payment, let the player pay in its view, have the game server validate it.</summary>
internal sealed class Purchase(IStorefront storefront, Action<bool> finish)
{
    // The game hears of the purchase once: a payment that its view could not confirm is told to it as not made, and one that
    // the storefront confirms later is still validated and its goods fetched, but not told again.
    private bool isFinished;

    /// <returns>Null when the pack's price is not a whole number.</returns>
    public static PaymentOrder? OrderFor(ShopPackInfo pack)
    {
        if (!int.TryParse(pack.Price, CultureInfo.InvariantCulture, out var price))
            return null;

        var settings = Engine.Current.Settings;
        var item = new PaymentItem(
            pack.GooglePlayId, PackName.Of(pack), price, Quantity: 1, TembraManager.GetItemURI(pack), Locale.Get("best_choise"));
        var postback = settings.PaymentPostbackHost.TrimEnd('/') + ApiPath.Postback;
        return new PaymentOrder(postback, settings.PaymentFinishHost + "tembra/finish", Message: "", [item]);
    }

    public void Start(PaymentOrder order) => storefront.CreatePayment(order, OnCreated);

    private static void LogFetched(StorefrontResult<Payment> result)
    {
        if (!result.IsSuccess || result.Value is not { } payment)
        {
            Log.Info("Unexpected error while trying to get full payment information. HTTP error");
            return;
        }

        Log.Info("Payment ID: " + payment.Id);
        Log.Info("Status: " + payment.Status);
        Log.Info("Ordered Date and time: " + payment.OrderedAt.ToString("u", CultureInfo.InvariantCulture));
    }

    private void OnCreated(StorefrontResult<Payment> result)
    {
        if (result is { IsSuccess: true, Value: { } payment })
        {
            OpenView(payment);
            return;
        }

        if (!result.IsSuccess)
        {
            Log.Info("Http Status Code: " + result.StatusCode);
            Log.Info("Http Status Message: " + result.Body);
        }

        // Nothing was made, so nothing is kept to send again; the player still learns why the till did not open.
        if (result.StatusCode == HttpStorefront.InsufficientStorage)
            NewServerManager.Notices.ShowPaymentUnsaved(HttpStorefront.TryRead<StoreError>(result.Body)?.reason);
        else
            NewServerManager.Notices.ShowPaymentNotMade();

        Abandon("Incorrect payment");
    }

    private void OpenView(Payment payment)
    {
        try
        {
            storefront.OpenPaymentView(payment, result => OnViewClosed(payment, result));
        }
        catch (Exception error)
        {
            Abandon("Unexpected error while processing web view: " + error.Message);
        }
    }

    private void OnViewClosed(Payment payment, PaymentViewResult result)
    {
        Log.Info("Event: " + result.Kind);
        Log.Info("Result: " + result.Value);
        Log.Info("Message: " + result.Message);

        // Whatever the view says: the storefront may have told the game server of a payment whose reply was lost.
        NewServerManager.Instance.GetProfile();
        if (result.Kind != PaymentViewOutcome.Succeeded)
        {
            Abandon("Purchase failed or cancelled");
            return;
        }

        MarkStarterPacksBought(payment);
        Fetch(payment);
        NewServerManager.Instance.ValidateTembraPayment(payment.Id, Finish);
    }

    // A starter pack is sold once: the storefront has been paid for it, so the bank offers it no more, whatever the game
    // server's validation then says.
    private static void MarkStarterPacksBought(Payment payment)
    {
        var preferences = Engine.Current.Preferences;
        foreach (var item in payment.Items)
        {
            if (StaticData.Data.ShopPacks.Find(pack => pack.GooglePlayId == item.Id) is { Type: ShopPackType.StarterPack } pack)
                preferences.SetString(PreferenceKeys.StarterPackBought(pack), "true");
        }

        preferences.Save();
    }

    private void Fetch(Payment payment)
    {
        try
        {
            storefront.FetchPayment(payment.UserId, payment.Id, LogFetched);
        }
        catch (Exception error)
        {
            Log.Info("Unexpected error while trying to get full payment information " + error.Message);
        }
    }

    private void Abandon(string reason)
    {
        Log.Info(reason);
        Log.Guard(false, Finish);
    }

    private void Finish(bool isPaid)
    {
        if (!isFinished)
        {
            isFinished = true;
            finish(isPaid);
        }
    }
}
