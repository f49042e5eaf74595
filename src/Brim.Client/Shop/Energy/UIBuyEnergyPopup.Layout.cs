/*
 * Lays out the energy offer and hands its controls to the fields that Init fills and wires up, so
 * Layout must have run first.
 */
using Brim.Client.UI;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Shop;

public sealed partial class UIBuyEnergyPopup
{
    private Button closeButton = null!, buyButton = null!;
    private Label title = null!, costText = null!;
    private LocalizedText descriptionText = null!;
    private UIProgressBar energyBar = null!;
    /// <summary>
    /// Built hidden, and Init can only hide it again, so the crystal button is the one way to
    /// accept the offer.
    /// </summary>
    private SceneObject adsTransform = null!;

    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
            Kit.Showcase(Kit.Icon("energy", Sizes.Huge).Floating()),
            Kit.Bar(out energyBar, Tone.Gold).Margin((Sizes.Medium, 0)),
            Kit.Paragraph(out _).With(out descriptionText),
            Kit.Actions(
                Kit.Button("watch_ad", out _, Tone.Cream).As(out adsTransform).Hidden(),
                Kit.CostButton("refill_energy_button", Kit.Icon("crystal"), out buyButton, out costText)));
}
