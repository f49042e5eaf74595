namespace Brim.Client.UI.Widgets;

/// <summary>
/// A button that acts as the pointer goes down, not as it is released. Like every button it takes no press in its first
/// moments on screen.
/// </summary>
public sealed class UICustomButton : Component, IPressHandler, IGuardsPresses
{
    private Action? callback;
    private PressGuard guard;

    public bool TakesPresses => guard.TakesPresses;

    public void AddListener(Action action) => callback += action;

    public void RemoveAllListeners() => callback = null;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (TakesPresses)
            callback?.Invoke();
    }

    protected override void OnEnable() => guard.Shown();
}
