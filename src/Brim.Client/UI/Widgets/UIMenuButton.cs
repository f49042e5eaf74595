/*
 * Switches a tab between its looks and reports clicks on it. A click only hands the tab to the
 * callback given to Init; the look changes when a caller sets the state, directly or by the type
 * of the current tab.
 */
using Brim.Client.UI.Pages;

namespace Brim.Client.UI.Widgets;

public enum MenuButtonState
{
    NotSelected = 0,
    Selected = 1,
    Inactive = 2,
}

/// <summary>A tab: one object for each of its looks, of which it shows one.</summary>
public sealed class UIMenuButton(MenuButtonType type, SceneObject selection, SceneObject enabled, SceneObject? disabled = null)
    : Component
{
    public MenuButtonType Type => type;

    public MenuButtonState State { get; private set; }

    public Button Button => Owner.Require<Button>();

    public void Init(Action<UIMenuButton> callback) => Button.SetClick(() =>
    {
        if (State != MenuButtonState.Inactive)
            callback(this);
    });

    public void SetState(MenuButtonState state)
    {
        // While the button is not interactable, state and look stay as they were, for
        // SetStateByType too.
        if (!Button.IsInteractable)
            return;

        if (state == MenuButtonState.Inactive && disabled is null)
        {
            Log.Error("you trying to set inactive window without \"disabled\" transform");
            // Without this fallback both other looks would be hidden, leaving the tab blank and
            // deaf to clicks.
            state = MenuButtonState.NotSelected;
        }

        State = state;
        selection.SetActive(state == MenuButtonState.Selected);
        enabled.SetActive(state == MenuButtonState.NotSelected);
        disabled?.SetActive(state == MenuButtonState.Inactive);
    }

    public void SetStateByType(MenuButtonType current) =>
        SetState(current == Type ? MenuButtonState.Selected : MenuButtonState.NotSelected);
}
