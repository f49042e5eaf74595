namespace Brim.Client.UI.Widgets;

/// <summary>A button that acts as the pointer goes down, not as it is released.</summary>
public sealed class UICustomButton : Component, IPressHandler
{
    private Action? callback;

    public void AddListener(Action action) => callback += action;

    public void RemoveListener(Action action) => callback -= action;

    public void RemoveAllListeners() => callback = null;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => callback?.Invoke();
}
