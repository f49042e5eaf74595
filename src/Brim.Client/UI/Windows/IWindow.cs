namespace Brim.Client.UI.Windows;

/// <summary>What a controller shows: a window, or a page of the main menu on its own.</summary>
public interface IWindow : IClosable
{
    SceneObject Owner { get; }

    void Refresh();
}

/// <summary>A window that talks back to its controller.</summary>
public interface IWindow<in TController> : IWindow
{
    void Initialize(TController controller);
}
