/*
 * Builds the help popup's stacked pages and a row of dots beneath them, and collects a
 * UITutorialStep for each pair. Init later wires these steps and opens the first.
 */
namespace Brim.Client.UI.Tutorials.Help;

public sealed partial class UITutorialPopup
{
    private readonly List<UITutorialStep> tutorialSteps = [];
    private Button closeButton = null!;

    protected override SceneObject Layout()
    {
        var dots = Kit.Row().Gap(0);
        return Kit.Popup("tutorial_help_title", out closeButton,
            Kit.Stack(
                Page("skill_red", "tutorial_moves"),
                Page("skill_blue", "tutorial_reach"),
                Page("skill_ardor", "tutorial_hearts")),
            dots);

        // Runs while the popup's arguments are evaluated, so dots must already exist. The order of
        // the calls sets the order of both dots and steps.
        SceneObject Page(string picture, string key)
        {
            var content = Kit.Column(Kit.Showcase(Kit.Picture(picture, Sizes.Large)), Kit.Paragraph(key).High(Sizes.Cell));
            dots.AddChild(Kit.Row(Kit.Picture(out var dot, Sizes.Tiny)).Sized(Sizes.Touch).Pressable(out var button));
            tutorialSteps.Add(new UITutorialStep(button, content, dot));
            return content;
        }
    }
}
