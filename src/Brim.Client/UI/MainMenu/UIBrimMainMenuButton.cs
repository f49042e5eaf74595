namespace Brim.Client.UI.MainMenu;

/// <summary>A bottom button for a bar that is only painted: it takes a page button's calls, and keeps its look.</summary>
public sealed class UIBrimMainMenuButton : Component
{
    public Image? image;
    public Sprite? activeSprite;
    public Sprite? inactiveSprite;

    public void Init(Func<UIMainMenuButton, bool> callback)
    {
    }

    public void SetState(UIMenuButtonState state)
    {
    }
}
