namespace Brim.Client.UI.Windows;

/// <summary>
/// A row of the window table: a controller that the screen makes at its start, and under whose type its window is opened.
/// The kit and each feature enter the windows that they own as they are registered.
/// </summary>
public abstract class WindowKind
{
    private protected WindowKind()
    {
    }

    internal abstract Type Controller { get; }

    public static WindowKind Of<TController>() where TController : UIBaseController, new() => new Kind<TController>();

    internal abstract UIBaseController Create();

    private sealed class Kind<TController> : WindowKind where TController : UIBaseController, new()
    {
        internal override Type Controller => typeof(TController);

        internal override UIBaseController Create() => new TController();
    }
}
