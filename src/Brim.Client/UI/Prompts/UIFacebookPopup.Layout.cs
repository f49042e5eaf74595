/*
 * Lays out the invitation to the social page. Icon and amount are kept together as reward, so that
 * Init can hide both at once and OnConfirm can take the row's centre as the start of the reward's
 * flight.
 */
namespace Brim.Client.UI.Prompts;

public sealed partial class UIFacebookPopup
{
    private Button cancelButton = null!, confirmButton = null!;
    private Label description = null!, rewardText = null!;
    private SceneObject reward = null!;

    protected override SceneObject Layout() =>
        Kit.Popup("social_title", out cancelButton,
            Kit.Framed(out var background, Kit.Picture("FBFollow", Sizes.Large).Floating())
                .Shaped(840, 360).Also(() => background.Show("FBBackground")),
            Kit.Paragraph(out description),
            Kit.Row(Kit.Icon("crystal", Sizes.Touch), Kit.Text(out rewardText, TextStyle.Number)).As(out reward),
            Kit.Actions(Kit.Button("social_visit", out confirmButton)));
}
