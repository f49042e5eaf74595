namespace Brim.Client.UI.Windows;

/// <summary>A full screen of the game.</summary>
public abstract class UIBaseWindow : View, IWindow
{
    /// <summary>What the back key does on this window.</summary>
    public abstract void ShowPreviousWindow();

    public abstract void Refresh();

    void IClosable.Close() => ShowPreviousWindow();
}

/// <summary>A window with the controller that drives it.</summary>
public abstract class UIBaseWindow<TController> : UIBaseWindow, IWindow<TController> where TController : UIBaseController
{
    public TController Controller { get; private set; } = null!;

    public virtual void Initialize(TController controller) => Controller = controller
        ?? throw new ArgumentNullException(nameof(controller), "Can't initialize window without controller!");

    public virtual void PostInit()
    {
    }
}
