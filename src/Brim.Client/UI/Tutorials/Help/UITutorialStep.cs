/*
 * Pairs a dot's button with its page: a click hands this step to the callback, and SetActive
 * switches page and dot picture together.
 */
namespace Brim.Client.UI.Tutorials.Help;

/// <summary>A page of the help popup, and its dot.</summary>
public sealed class UITutorialStep(Button button, SceneObject transform, Image buttonImage)
{
    public Button Button => button;

    public void Init(Action<UITutorialStep> callback) => button.SetClick(() => callback(this));

    public void SetActive(bool isActive)
    {
        transform.SetActive(isActive);
        buttonImage.Show(isActive ? StaticConsts.POINT_FULL : StaticConsts.POINT_EMPTY);
    }
}
