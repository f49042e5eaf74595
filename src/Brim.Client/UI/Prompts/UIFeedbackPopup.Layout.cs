/*
 * Lays out the letter form. The address and the text each have an outline inside the field and a
 * line of words below it, which Object switches on and off together. The label for the room left
 * stands under the text.
 */
namespace Brim.Client.UI.Prompts;

public sealed partial class UIFeedbackPopup
{
    private Button closeButton = null!, shadowButton = null!, confirmButton = null!;
    private TextField emailInput = null!, input = null!;
    /// <summary>
    /// Each outline belongs with the objection label of its own field; Object takes them as a pair,
    /// so a mixed pair would mark one field and explain the other.
    /// </summary>
    private SceneObject emailOutline = null!, textOutline = null!;
    private Label roomText = null!, emailObjection = null!, textObjection = null!;

    protected override SceneObject Layout() =>
        Kit.Popup("profile_feedback", out closeButton,
            Kit.Row(Kit.Picture("settings_letter", Sizes.Cell),
                Kit.Text("feedback_description", TextStyle.Body, Align.Start).Flex()),
            Kit.Field(out emailInput, "feedback_email_hint").Holding(Kit.Objection().As(out emailOutline)),
            Kit.Text(out emailObjection, TextStyle.Accent, Align.Start).Hidden(),
            Kit.Field(out input, "feedback_text_hint", lines: 7).Holding(Kit.Objection().As(out textOutline)),
            Kit.Text(out textObjection, TextStyle.Accent, Align.Start).Hidden(),
            Kit.Text(out roomText, TextStyle.Note, Align.End),
            Kit.Actions(Kit.Button("send", out confirmButton)))
        .WithShadowButton(out shadowButton);
}
