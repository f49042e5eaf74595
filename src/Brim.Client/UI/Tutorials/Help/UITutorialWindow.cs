using Brim.Client.UI.Windows;

namespace Brim.Client.UI.Tutorials.Help;

/// <summary>Shows the <see cref="UITutorialWindow"/>.</summary>
public sealed class UITutorialController : UIBaseController<UITutorialWindow>, IOpenedWithNothing
{
    protected override void InitWindow(UITutorialWindow window) => window.Initialize(this);
}

/// <summary>A bare wall for a lesson that needs no screen behind it.</summary>
public sealed class UITutorialWindow : UIBaseWindow<UITutorialController>
{
    public override void ShowPreviousWindow() => Log.Info("Tutor");

    public override void Refresh()
    {
    }

    protected override SceneObject Layout() => Kit.Screen(Kit.Wall());
}
