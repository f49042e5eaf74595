using Brim.Client.UI.Windows;

namespace Brim.Client.UI.Pages;

/// <summary>A page of the main menu. A controller can also show it as a window of its own.</summary>
public abstract class SubWindow : View, IWindow
{
    public bool Initialized { get; private set; }

    public virtual void Initialize() => Initialized = true;

    /// <summary>The first call initialises the page.</summary>
    public virtual void Refresh()
    {
        if (!Initialized)
            Initialize();
    }

    public abstract void SetTab(MenuButtonType tab);

    /// <summary>The back key never closes a page.</summary>
    void IClosable.Close()
    {
    }
}
