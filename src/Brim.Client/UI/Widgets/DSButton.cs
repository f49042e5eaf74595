namespace Brim.Client.UI.Widgets;

/// <summary>Two buttons in one place: one for when the deed can be done, and one that can say why not.</summary>
public sealed class DSButton(Button activeButton, Button inactiveButton) : Component
{
    public void Init(Action? activeClick, Action? inactiveClick)
    {
        if (activeClick is not null)
            activeButton.SetClick(activeClick);
        if (inactiveClick is not null)
            inactiveButton.SetClick(inactiveClick);
    }

    /// <summary>Chooses the face. The pair as a whole is shown and hidden through its owner.</summary>
    public new void SetActive(bool isActive)
    {
        activeButton.SetActive(isActive);
        inactiveButton.SetActive(!isActive);
    }
}
