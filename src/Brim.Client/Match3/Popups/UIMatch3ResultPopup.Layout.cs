/*
 * Builds the popup that ends a date and hands its parts to the rest of the class. Init fills the
 * scene and the marks, Refresh the texts, the photo and the rewards, and Reveal animates what was
 * won when the popup is first shown. The parts for a win and for a loss are built together and
 * switched on or off later, so Layout must run before those methods.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Match3.Popups;

public sealed partial class UIMatch3ResultPopup
{
    /// <summary>
    /// The replica labels sit in two bubbles, of which Refresh shows one. The winning bubble also
    /// holds the photo print, so it serves only a date with a new photo; a win without one speaks
    /// from the other.
    /// </summary>
    private Label title = null!, winGirlReplica = null!, loseGirlReplica = null!;
    private Label adsButtonText = null!, currencyForAdText = null!, firstItemNote = null!;
    private Image zoneImage = null!, photoIcon = null!, adsButtonImage = null!;
    private FigureSlot girlTransform = null!;
    private DateMarks marks = null!;
    private ParticleEmitter leftPopper = null!, rightPopper = null!;
    private SceneObject winTransform = null!, loseTransform = null!, photoPrint = null!, blur = null!;
    /// <summary>
    /// Reveal turns on the rays after a win and the gloom after a loss.
    /// </summary>
    private SceneObject rays = null!, gloom = null!, onAdButtonEnergyImage = null!;

    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
            Kit.Framed(out zoneImage,
                Kit.Shade().As(out gloom),
                Kit.Showcase(Kit.Point().Sized(Sizes.Huge), Sizes.Huge).At(0.5f, 0.55f).As(out rays),
                Kit.Figure(out girlTransform, FigureCut.Waist).Stretch(top: Sizes.HalfGap)).High(Sizes.Gap * 30),
            Kit.Speech(out winGirlReplica).As(out winTransform).Holding(
                Kit.Print(out photoIcon, Sizes.Huge + Sizes.Gap, Kit.Frost(out blur, "lock"))
                    .Holding(Kit.Pill(out var tag, Tone.Coral).At(0.5f, 0).Also(() => tag.Owner.Localized("result_new_photo")))
                    .At(1, 1, -Sizes.Large + Sizes.Gap, Sizes.Huge - Sizes.Gap).Turned(-6).Floating().As(out photoPrint)),
            Kit.Speech(out loseGirlReplica).As(out loseTransform),
            Kit.Marks(out marks, Sizes.Small + Sizes.Gap),
            Kit.Divider("rewards"),
            Kit.Row().As(out rewardTransform),
            Kit.Text(out firstItemNote, TextStyle.Note).Hidden(),
            Kit.Actions(
                Kit.Button(out _, Tone.Cream,
                    Kit.Text(out adsButtonText),
                    Kit.Icon("energy").As(out onAdButtonEnergyImage),
                    Kit.Text(out currencyForAdText)).As(out adsButtonImage).Named("adsButton").Hidden(),
                Kit.Button("continue", out confirmButton, Tone.Gold)))
        .Holding(
            Kit.Confetti(out leftPopper, "heart_plain").At(0.05f, 0.55f),
            Kit.Confetti(out rightPopper, "heart_plain").At(0.95f, 0.55f));
}
