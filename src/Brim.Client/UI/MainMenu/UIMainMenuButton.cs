/*
 * Pairs a bottom-bar button with its two looks and lets the window decide whether a press counts.
 * Init stores the window's callback and starts the button unselected; a press then asks the
 * callback, and only a true answer selects the button.
 */
using Brim.Client.UI.Pages;

namespace Brim.Client.UI.MainMenu;

public enum UIMenuButtonState
{
    NotSelected = 0,
    Selected = 1,
}

/// <summary>A page's button in the bottom bar.</summary>
public sealed class UIMainMenuButton(UIMainMenuButtonType type, Button button, SceneObject activeLook, SceneObject inactiveLook)
    : Component
{
    private Func<UIMainMenuButton, bool>? callback;

    public UIMainMenuButtonType Type => type;

    public Button Button => button;

    /// <summary>
    /// Read from the look itself, so there is no separate flag to keep in step.
    /// </summary>
    public bool IsSelected => activeLook.IsActive;

    /// <param name="onClick">Answers whether the page is coming.</param>
    public void Init(Func<UIMainMenuButton, bool> onClick)
    {
        callback = onClick;
        SetState(UIMenuButtonState.NotSelected);
        button.SetClick(OnButtonClick);
    }

    public void SetState(UIMenuButtonState state)
    {
        activeLook.SetActive(state == UIMenuButtonState.Selected);
        inactiveLook.SetActive(state == UIMenuButtonState.NotSelected);
    }

    private void OnButtonClick()
    {
        // Neither a refusal nor a missing callback equals true, so both leave the look and the
        // photo news untouched.
        if (callback?.Invoke(this) != true)
            return;

        if (type == UIMainMenuButtonType.Photos)
            NewActivityManager.Instance.ClearActivityItem(ActivityType.NewPhoto);
        SetState(UIMenuButtonState.Selected);
    }
}
