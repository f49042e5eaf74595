/*
 * Shows a page with nothing but the skills ribbon, opened by a controller that takes no data and
 * hands itself to the window.
 */
using Brim.Client.UI.Pages;
using Brim.Client.UI.Windows;

namespace Brim.Client.UI.Legacy;

public sealed class UISkillsController : UIBaseController<UISkillsWindow>, IOpenedWithNothing
{
    protected override void InitWindow(UISkillsWindow window) => window.Initialize(this);
}

/// <summary>An empty window: the skills are on the profile page.</summary>
public sealed class UISkillsWindow : UIBaseWindow<UISkillsController>
{
    public override void ShowPreviousWindow() => Log.Info("Skill");

    /// <summary>
    /// Stays empty because the ribbon, set once in Layout, depends on no model data.
    /// </summary>
    public override void Refresh()
    {
    }

    protected override SceneObject Layout() =>
        Kit.Page(Kit.Ribbon("profile_skills").Placed(Align.Center)).Holding(Kit.View(out UIPageFrame _));
}
