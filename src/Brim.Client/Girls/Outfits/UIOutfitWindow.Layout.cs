/*
 * Stacks the outfit screen from back to front: blurred backdrop, turning rays, the girl's figure,
 * the header, the view button, and the strip of cards with the unlock note above it. The groups
 * are stored whole so that ToggleView can hide or scale them in one go.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;

namespace Brim.Client.Girls.Outfits;

public sealed partial class UIOutfitWindow
{
    /// <summary>
    /// The glow starts fully transparent and is faded in by ToggleView. The view icon is the view
    /// button's first child, so it depends on how that button is built.
    /// </summary>
    private Image background = null!, glow = null!, viewIcon = null!;
    private Label girlNameLabel = null!, unlockText = null!;
    private FigureSlot girlTransform = null!;
    private Button backButton = null!, viewButton = null!;
    private ScrollView scrollRect = null!;
    /// <summary>
    /// The view button lies outside both topGroup and botGroup. Inside either, it would vanish with
    /// them and leave no way back from the full view.
    /// </summary>
    private SceneObject stage = null!, topGroup = null!, botGroup = null!, lockPart = null!;

    protected override SceneObject Layout() =>
        Kit.Screen(
            Kit.Backdrop(out background).Also(() => background.Blur = Sizes.HalfGap),
            Kit.Picture(Kit.BuiltIn("Kit/rays"), 1800).At(0.5f, 0.62f)
                .With(new Idle { Turn = -6 }).As(out glow).Also(() => glow.Alpha = 0),
            Kit.FullFigure(out girlTransform).As(out stage),
            Kit.Area(
                Kit.BackButton(out backButton).Pin(0, 1, new Vector2(Sizes.Gap, -Sizes.Gap)),
                Kit.Ribbon(out girlNameLabel).Pin(0.5f, 1, new Vector2(0, -Sizes.Gap)).Wide(Sizes.Huge * 2))
            .As(out topGroup),
            Kit.RoundButton("eye", out viewButton, Tone.Teal).Pin(1, 1, new Vector2(-Sizes.Gap, -Sizes.Gap))
                .Also(() => viewIcon = viewButton.Owner.Children[0].Require<Image>()),
            Kit.Column(
                Kit.Row(Kit.Icon("lock"), Kit.Text(out unlockText, TextStyle.Light))
                    .On(Surface.Toast).Placed(Align.Center).With(new Entrance()).As(out lockPart).Hidden(),
                Kit.Stack(Kit.ScrollRow(out scrollRect).Placed(Align.Center)).On(Surface.Dusk))
            .Aligned(y: Align.End).Padded(Sizes.Gap).As(out botGroup));
}
