/*
 * Builds the till: the pack with its contents, the price and wallet lines, the two buttons, and a
 * notice for each way a payment can turn out. The notices and the shortage text start hidden, and
 * the class's payment handlers reveal them as the checkout answers. It is layered at
 * SortingOrders.Payment.
 */
using Brim.Client.UI;

namespace Brim.Client.Shop;

public sealed partial class PaymentView
{
    private Button payButton = null!, cancelButton = null!;
    private Label nameText = null!, priceText = null!, walletText = null!;
    private PackPicture picture = null!;
    /// <summary>
    /// ShowOutcome reveals one of the paid, failed, unsaved and save-gone marks. The unconfirmed
    /// mark can come before it, and is hidden again when the outcome arrives.
    /// </summary>
    private SceneObject contents = null!, shortNotice = null!, actions = null!, paidMark = null!, failedMark = null!,
        unsavedMark = null!, saveGoneMark = null!, unconfirmedMark = null!,
        guard = null!;

    /// <summary>
    /// The catcher comes last, so it lies over the buttons and takes their presses. It is there
    /// from the start, is lifted by Init's delayed call after 0.35 s unless the checkout is already
    /// answered, and returns when Pay runs.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Overlay(
            Kit.Column(
                Kit.Row(Kit.Picture("storefront_gold", Sizes.Small), Kit.Text("payment_title", TextStyle.LightHeading)),
                Kit.Panel(Surface.Card,
                    Kit.View(out picture).Sized(480, 360).Placed(Align.Center),
                    Kit.Text(out nameText, TextStyle.Heading),
                    Kit.Row().Gap(Sizes.HalfGap).As(out contents)),
                Kit.Panel(Surface.Ink,
                    Line("payment_price", out priceText, TextStyle.LightHeading),
                    Line("payment_wallet", out walletText, TextStyle.Light)),
                Kit.Text("payment_pretend", TextStyle.LightNote),
                Kit.Text("payment_short", TextStyle.Light).As(out shortNotice).Hidden(),
                Kit.Actions(
                    Kit.Button("cancel", out cancelButton, Tone.Cream),
                    Kit.Button("payment_pay", out payButton, Tone.Gold)).As(out actions),
                Outcome("done", "payment_paid").As(out paidMark),
                Outcome("info", "payment_failed").As(out failedMark),
                Outcome("info", "payment_unsaved").As(out unsavedMark),
                Outcome("info", "payment_save_gone").As(out saveGoneMark),
                Outcome("info", "payment_unconfirmed").As(out unconfirmedMark))
            .On(Surface.Dusk).Padded(Sizes.Tiny).Placed(Align.Stretch, Align.Center).Margin(Sizes.Small).With(new Entrance()),
            Kit.Catcher().As(out guard))
        .Layered(SortingOrders.Payment);

    /// <summary>
    /// The caption takes the spare width, which pushes the amount and the gold picture to the right
    /// end, so the price and the wallet line up under each other.
    /// </summary>
    private static SceneObject Line(string key, out Label amount, TextStyle style) =>
        Kit.Row(
            Kit.Text(key, TextStyle.Light, Align.Start).Flex(),
            Kit.Text(out amount, style),
            Kit.Picture("storefront_gold", Sizes.Small))
        .Gap(Sizes.HalfGap);

    /// <summary>
    /// Starts hidden and stands below the actions in the column; the handler that reveals a notice
    /// also hides the actions, so the notice takes their place.
    /// </summary>
    private static SceneObject Outcome(string icon, string key) =>
        Kit.Row(Kit.Icon(icon), Kit.Text(key, TextStyle.Light)).High(Sizes.Touch).With(new Entrance()).Hidden();
}
