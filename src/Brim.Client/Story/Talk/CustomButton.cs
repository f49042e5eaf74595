using Brim.Client.UI;

namespace Brim.Client.Story.Talk;

/// <summary>A button with an active and an inactive face, which a small record chooses between.</summary>
public abstract class CustomButton<TData> : View
{
    protected Button active = null!, inactive = null!;
    protected SceneObject energyLabel = null!, wait_label = null!;

    public Button ActiveFace => active;

    public void Initialize(Action onActiveClick, Action onInactiveClick)
    {
        active.SetClick(onActiveClick);
        inactive.SetClick(onInactiveClick);
    }

    public abstract void Refresh(TData data);

    protected void ShowFace(bool isActive)
    {
        active.SetActive(isActive);
        inactive.SetActive(!isActive);
    }

    /// <summary>The two faces. The inactive one carries a sign for each reason that it may have.</summary>
    protected SceneObject Faces(string key, string icon, Tone tone, params ReadOnlySpan<SceneObject> otherSigns) =>
        Kit.Stack(
            Kit.Button(out active, tone, Kit.Icon(icon, 64), Kit.Text(key, TextStyle.On(tone, 48)))
                .Holding(Cost().Pin(1, 1, new Vector2(6, 20))),
            Kit.Button(out inactive, Tone.Muted,
                [Kit.Icon("energy", 64).As(out energyLabel), Kit.Icon("moon", 64).As(out wait_label),
                    .. otherSigns, Kit.Text(key, TextStyle.On(Tone.Muted, 48))]))
        .High(Sizes.Gap * 7);

    private static SceneObject Cost() =>
        Kit.Pill(out var cost, icon: Kit.Icon("energy", 40)).Also(() => cost.Show(StaticConsts.MATCH_ENERGY_COST));
}
