namespace Brim.Client.UI.Windows;

/// <summary>What a controller shows: a window, or a page of the main menu on its own.</summary>
public interface IWindow : IClosable
{
    SceneObject Owner { get; }

    void Refresh();
}

/// <summary>
/// A controller whose window can be opened with nothing of the opener's. One that needs a record does not say so, and so
/// cannot be opened without it.
/// </summary>
public interface IOpenedWithNothing
{
    /// <summary>Sets the window back to what it shows at first, before it is shown.</summary>
    void SendData()
    {
    }
}

/// <summary>A controller whose window can be opened with a record of <typeparamref name="TArgs"/>.</summary>
public interface IOpenedWith<TArgs>
{
    /// <summary>Takes the record before the window is shown or refreshed.</summary>
    void SendData(TArgs args);
}

/// <summary>A window that talks back to its controller.</summary>
public interface IWindow<in TController> : IWindow
{
    void Initialize(TController controller);
}
