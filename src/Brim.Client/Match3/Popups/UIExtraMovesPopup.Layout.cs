/*
 * Builds the offer of extra moves: a score bar, a description, a buy button with its price, and
 * the crystal balance. Layout assigns the fields through out parameters, so they are null until it
 * has run.
 */
using Brim.Client.UI;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Match3.Popups;

public sealed partial class UIExtraMovesPopup
{
    private Button closeButton = null!, buyButton = null!;
    /// <summary>
    /// These three labels are kept because their texts are filled in later; the heading, the move
    /// count and the balance caption come from fixed keys and need no field.
    /// </summary>
    private Label buyButtonText = null!, descriptionText = null!, crystalsText = null!;
    private UIProgressBar scoreBar = null!;

    // The dimmed screen is no button here: a last stray touch of the board must not lose the date.
    protected override SceneObject Layout() =>
        Kit.Popup("extra_moves", out closeButton,
            Kit.Showcase(Kit.Stack(
                Kit.Picture("extra_moves_icon", Sizes.Huge),
                Kit.Text("extra_moves_count", TextStyle.Banner with { Size = 112 })).Floating()),
            Kit.Bar(out scoreBar, Tone.Coral).Margin((Sizes.Small, 0))
                .Holding(Kit.Icon("heart", Sizes.Small + Sizes.Gap).At(1, 0.5f).Pulsing()),
            Kit.Paragraph(out descriptionText),
            Kit.Actions(Kit.CostButton("extra_moves_buy", Kit.Icon("crystal"), out buyButton, out buyButtonText)),
            Kit.Row(
                Kit.Text("extra_moves_balance", TextStyle.Note),
                Kit.Pill(out crystalsText, Tone.Cream, Kit.Icon("crystal", 44))).Gap(Sizes.HalfGap));
}
