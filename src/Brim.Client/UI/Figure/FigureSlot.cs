namespace Brim.Client.UI.Figure;

/// <summary>The place in a layout where one girl's figure stands. <see cref="Kit.Figure"/> makes it.</summary>
public sealed class FigureSlot : Component
{
    private SceneObject? still;

    public UISpineGirl? Figure { get; private set; }

    /// <summary>Starts reading a girl's figure on another thread, so that the screen that next shows her need not.</summary>
    public static void ReadAhead(int girlId) =>
        ResourceManager.Instance.GetBaseResource<BaseResourceData>(TemplateOf(girlId), ignoreNotFound: true)
            ?.ReadAhead<Template>();

    /// <summary>Replaces the figure. Null, with a line in the log, when her template cannot be had.</summary>
    public UISpineGirl? Show(GirlStaticData girl, AnimationData? data = null)
    {
        ShowTemplate(girl.Id)?.Initialize(girl, data);
        return Figure;
    }

    /// <summary>Replaces the figure by one that is as its template has it.</summary>
    public UISpineGirl? ShowTemplate(int girlId)
    {
        Clear();
        Figure = ResourceManager.Instance.GetResource<Template>(TemplateOf(girlId))?.Create<UISpineGirl>(Owner);
        Figure?.Owner.Stretch();
        return Figure;
    }

    /// <summary>Replaces the figure by her still picture.</summary>
    public void ShowStill(int girlId)
    {
        Clear();
        still = ResourceManager.Instance.GetResource<Template>($"empty_girl_{girlId}_full_standart")?.Create(Owner).Stretch();
    }

    public void Clear()
    {
        still?.Destroy();
        still = null;
        Figure?.Owner.Destroy();
        Figure = null;
    }

    private static string TemplateOf(int girlId) => $"girl_{girlId}";
}
