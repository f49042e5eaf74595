/*
 * Builds the popup that introduces a new girl: her figure before a zone, name and zone below, a
 * description and a visit button.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;

namespace Brim.Client.Girls.Visits;

public sealed partial class UINewGirlPopup
{
    private Button closeButton = null!, visitButton = null!;
    private Image zoneBackground = null!;
    private Label description = null!, girlName = null!, zoneName = null!;
    private FigureSlot girlTransform = null!;
    private ParticleEmitter confetti = null!;

    /// <summary>
    /// Only the title and the visit button get their texts here; name, zone, description, backdrop
    /// and figure wait for Init.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Popup("new_girl_title", out closeButton,
            Kit.Scene(out zoneBackground, out girlTransform, FigureCut.Hips,
                Kit.Footing(
                    Kit.Text(out girlName, TextStyle.Banner).OneLine(),
                    Kit.Text(out zoneName, TextStyle.Outlined).OneLine()).Gap(0))
            .High(Sizes.Gap * 42),
            Kit.Paragraph(out description),
            Kit.Actions(Kit.Button("new_girl_visit", out visitButton)))
        .Holding(Kit.Confetti(out confetti, "sparkle").At(0.5f, 0.6f));
}
