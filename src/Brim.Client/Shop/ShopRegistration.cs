using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Brim.Client.Server.Storefront;

namespace Brim.Client.Shop;

/// <summary>The shop's answers: the checkout that the storefront has shown, and the kit's tooltip of a group of prizes.</summary>
internal static class ShopRegistration
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Every game, a test's too, finds the seams answered as the code loads.")]
    internal static void Register()
    {
        Seam<IPaymentView>.Register(() => Checkouts.Answer);
        Seam<IGatchaTooltips>.Register(() => GatchaTooltips.Answer);
    }

    private sealed class Checkouts : IPaymentView
    {
        public static readonly Checkouts Answer = new();

        public void Open(Checkout checkout) => PaymentView.Open(checkout);
    }

    private sealed class GatchaTooltips : IGatchaTooltips
    {
        public static readonly GatchaTooltips Answer = new();

        public IToolTip Open(GatchaRewardType type, Vector2 position)
        {
            var tooltip = TooltipManager.Open<UIGatchaGroupTooltip>();
            tooltip.Init(Locale.Get(GatchaPrizes.TitleKeyOf(type)), type, position);
            return tooltip;
        }
    }
}
