using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Brim.Client.Server.Storefront;

namespace Brim.Client.Shop;

/// <summary>The shop's answers to the storefront, which has a checkout shown, and to the kit's price buttons.</summary>
internal static class ShopRegistration
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Every game, a test's too, finds the seams answered as the code loads.")]
    internal static void Register()
    {
        Seam<IPaymentView>.Register(() => Checkouts.Answer);
        Seam<IPriceButtons>.Register(() => PriceButtons.Answer);
    }

    private sealed class Checkouts : IPaymentView
    {
        public static readonly Checkouts Answer = new();

        public void Open(Checkout checkout) => PaymentView.Open(checkout);
    }

    private sealed class PriceButtons : IPriceButtons
    {
        public static readonly PriceButtons Answer = new();

        public bool IsHalved(CurrencyType currency) => Prices.IsHalved(currency);

        public void Press(object button, Action press) => Spending.Press(button, press);
    }
}
