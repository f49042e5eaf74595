/*
 * Lays out the four parts of the rating popup in one column: description, stars, form and thanks.
 * SetState chooses which of them show, and ResizeFrom animates the column's height, with the Clip
 * on that same column.
 */
namespace Brim.Client.UI.Prompts;

public sealed partial class UIRateUsPopup
{
    /// <summary>
    /// The array's length sets how many stars are drawn. Its slots are empty until Layout fills
    /// them.
    /// </summary>
    private readonly Button[] stars = new Button[5];
    private Button closeButton = null!, shadow = null!, confirmButton = null!;
    private SceneObject mainTransform = null!, starsTransform = null!, description = null!, form = null!, thanks = null!;
    private TextField input = null!;

    /// <summary>
    /// The spread runs the Select at once, so each slot of stars holds its button before Layout
    /// returns and Init can subscribe to them.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Popup("rate_us_title", out closeButton,
            Kit.Column(
                Kit.Column(
                    Kit.Portrait(out var face, Sizes.Large).Placed(Align.Center).Also(() => face.Show("girl_1_icon")),
                    Kit.Paragraph("rate_us_description")).As(out description),
                Kit.Row([.. stars.Select((_, index) => Kit.Icon("star_empty", Sizes.Medium).Pressable(out stars[index]))])
                    .As(out starsTransform),
                Kit.Column(
                    Kit.Paragraph("rate_us_why"),
                    Kit.Field(out input, "feedback_text_hint", lines: 5),
                    Kit.Actions(Kit.Button("send", out confirmButton))).As(out form),
                Kit.Column(
                    Kit.Icon("heart", Sizes.Large).Placed(Align.Center).Pulsing(),
                    Kit.Paragraph("rate_us_thanks")).As(out thanks))
            .With(new Clip()).As(out mainTransform))
        .WithShadowButton(out shadow);
}
