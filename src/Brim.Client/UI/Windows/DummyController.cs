namespace Brim.Client.UI.Windows;

/// <summary>The controller for a window that needs none: it shows whatever template is registered under its path.</summary>
public sealed class DummyController() : UIBaseController("Dummy"), IOpenedWithNothing
{
    protected override void InitWindow(SceneObject instance) =>
        instance.Require<UIBaseWindow<DummyController>>().Initialize(this);
}
