/*
 * Shows one way to earn points as a card, and runs the action last given to `Set` when its button
 * is pressed; the click handler is bound once at creation and reads the action only on a press, so
 * calling `Set` again replaces it.
 */
using Brim.Client.UI;

namespace Brim.Client.Events.Puzzle.Rules;

/// <summary>One way to earn points.</summary>
public sealed class UIPuzzleEventEarnMojoOption : View
{
    private Image icon = null!;
    private Label titleText = null!;
    private Button actionButton = null!;
    private Action? onMainButtonClick;

    public void Set(string titleKey, string iconId, Action action)
    {
        titleText.ShowKey(titleKey);
        icon.Show(iconId);
        onMainButtonClick = action;
    }

    public void Set(League league) => titleText.Color = league.Color;

    protected override void OnCreate() => actionButton.SetClick(handleActionButtonClick);

    protected override SceneObject Layout() =>
        Kit.Card(
            Kit.Cell(out icon, Sizes.Touch),
            Kit.Text(out titleText, align: Align.Start).Flex(),
            Kit.Button("puzzle_event_go", out actionButton));

    private void handleActionButtonClick() => onMainButtonClick?.Invoke();
}
