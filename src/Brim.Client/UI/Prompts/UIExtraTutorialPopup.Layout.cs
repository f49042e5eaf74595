/*
 * Lays out the skills hint with fixed text keys and three pictures, the outer two turned by 12 and
 * -12 around a floating one. The three buttons handed out here do nothing until Init wires them.
 */
namespace Brim.Client.UI.Prompts;

public sealed partial class UIExtraTutorialPopup
{
    private Button closeButton = null!, shadowButton = null!, confirmButton = null!;

    protected override SceneObject Layout() =>
        Kit.Popup("skills_hint_title", out closeButton,
            Kit.Showcase(Kit.Row(
                Kit.Picture("skill_red", Sizes.Cell).Turned(12),
                Kit.Picture("skill_ardor", Sizes.Large + Sizes.Tiny).Floating(),
                Kit.Picture("skill_blue", Sizes.Cell).Turned(-12))),
            Kit.Paragraph("skills_hint_description"),
            Kit.Actions(Kit.Button("skills_hint_go", out confirmButton)))
        .WithShadowButton(out shadowButton);
}
