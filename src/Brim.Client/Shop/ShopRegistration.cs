using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Brim.Client.Server.Storefront;

namespace Brim.Client.Shop;

/// <summary>The shop's answer to the storefront, which has a checkout shown.</summary>
internal static class ShopRegistration
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Every game, a test's too, finds the seams answered as the code loads.")]
    internal static void Register() => Seam<IPaymentView>.Register(() => Checkouts.Answer);

    private sealed class Checkouts : IPaymentView
    {
        public static readonly Checkouts Answer = new();

        public void Open(Checkout checkout) => PaymentView.Open(checkout);
    }
}
