/*
 * Holds an on/off state and shows the image that matches it; Init shows the start state without
 * calling back.
 */
namespace Brim.Client.UI.Widgets;

/// <summary>A switch that a click flips.</summary>
public sealed class UIToggleButton(Button button, Image onImage, Image offImage) : Component
{
    public bool State { get; private set; }

    public void Init(bool startState, Action<bool> callback)
    {
        Show(startState);
        button.SetClick(() =>
        {
            // Flips first, so that the callback gets the new state.
            Show(!State);
            callback(State);
        });
    }

    private void Show(bool state)
    {
        State = state;
        onImage.SetActive(state);
        offImage.SetActive(!state);
    }
}
