/*
 * Puts one girl on the map as a portrait that can be pressed, with a mark for her state. Layout
 * builds the parts, then OnAttach hides the portrait and starts to listen to the compensator. Init
 * binds the girl and the press, and its call to the compensator raises the event that shows the
 * portrait. Refresh sets the marks from her state, so it needs Init to have run first.
 */
using Brim.Client.UI;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Story.Map;

/// <summary>A girl's face on the map: with a heart when she is free, asleep when she is not, and grey until she is met.</summary>
public sealed class GirlMapElement : View
{
    public const float Side = 124;

    /// <summary>
    /// Girls with no entry here keep the heart at its usual place, since Init falls back to a zero
    /// offset.
    /// </summary>
    private static readonly GirlsHeartSettings girlsHeatSettings = new(new(girlId: 5, new(8, 6)), new(girlId: 6, new(8, 6)));

    private Image icon = null!;
    private RotationCompensator compensator = null!;
    private Button button = null!;
    private SceneObject @lock = null!, sleeping = null!, heart = null!;

    public GirlStaticData Girl { get; private set; } = null!;

    /// <summary>
    /// Read from the girl at each use, so the click handler goes by her state at the time of the
    /// press, not at Init.
    /// </summary>
    public GirlState GirlState => Girl.State;

    public void Init(GirlStaticData info, Action<GirlStaticData> callback)
    {
        Girl = info;
        button.SetClick(() =>
        {
            // The tooltip does not end the press: the callback below runs for a locked girl too.
            if (GirlState == GirlState.Locked && !TutorialManager.Instance.IsTutorialActive)
                TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("girl_is_not_unlocked_tooltip"));
            callback(info);
        });

        heart.Position = girlsHeatSettings.getByGirlId(info.Id)?.heartPosition ?? Vector2.Zero;
        compensator.Init();

        // Her bundle may still be on its way.
        ResourceManager.Instance.GetResourceAsync<Sprite>(info.MapIconResourceId, face => icon.Sprite = face);
        if (info.Id is 1 or 2)
            Owner.Taught(info.Id == 1 ? TutorialStageType.GirlInfo0 : TutorialStageType.DateGirl0, button);
    }

    public void Refresh()
    {
        // The one assignment both greys the face and shows the lock, so the two cannot disagree.
        @lock.SetActive(icon.IsGrey = GirlState == GirlState.Locked);
        heart.SetActive(GirlState == GirlState.Avaliable);
        sleeping.SetActive(GirlState == GirlState.NotAvaliable);
    }

    public void EnableIcon() => icon.SetActive(true);

    protected override void OnAttach()
    {
        icon.SetActive(false);
        compensator.OnRotationComplete += EnableIcon;
    }

    protected override SceneObject Layout() =>
        Kit.Portrait(out icon, Side).Holding(
            Kit.Icon("lock", Sizes.Tiny).At(0.86f, 0.24f).As(out @lock),
            Kit.Icon("heart", Sizes.Tiny).At(0.86f, 0.88f).With(new Idle { Pulse = 0.1f, Period = 1.2f }).As(out heart),
            Kit.Icon("moon", 56).At(0.86f, 0.88f).Floating().As(out sleeping))
        .Pressable(out button).With(out compensator);
}
