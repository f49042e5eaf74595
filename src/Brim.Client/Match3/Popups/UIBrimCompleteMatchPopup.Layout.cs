/*
 * Builds the controls of the short result popup. Both the winning and the losing block are
 * created, and Init later leaves one of them active. The close button, confirm button and reward
 * row are fields of the base class, whose Init and reward listing use them, so the layout has to
 * assign them first.
 */
using Brim.Client.UI;

namespace Brim.Client.Match3.Popups;

public sealed partial class UIBrimCompleteMatchPopup
{
    private Label title = null!;
    private Image photoIcon = null!, adsLoseButton = null!;
    private SceneObject winTransform = null!, loseTransform = null!, photoMainTransform = null!;

    /// <summary>
    /// The photo is stacked after the heart, which remains when photoMainTransform is switched off.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
            Kit.Column(
                Kit.Showcase(Kit.Stack(
                    Kit.Icon("heart", Sizes.Huge).Placed(Align.Center, Align.Center),
                    Kit.Print(out photoIcon, Sizes.Huge + Sizes.Small).Turned(-4).As(out photoMainTransform)).Floating()),
                Kit.Paragraph("result_win_description")).As(out winTransform),
            Kit.Column(
                Kit.Icon("heart_empty", Sizes.Huge).Placed(Align.Center).Floating(),
                Kit.Paragraph("result_lost_description")).As(out loseTransform),
            Kit.Divider("rewards"),
            Kit.Row().As(out rewardTransform),
            Kit.Actions(
                Kit.Button("watch_ad", out _, Tone.Cream).As(out adsLoseButton).Hidden(),
                Kit.Button("continue", out confirmButton, Tone.Gold)));
}
