/*
 * Draws the gatcha machine as a map button with a pulsing glow, a warning badge and a smaller gift
 * button. Init wires both buttons to one callback and sets the resting state through Refresh. From
 * then on OnTimerComplete brings up the gift button, while ShowWarning and HideWarning start and
 * stop the hopping badge.
 */
using Brim.Client.Story.Map;
using Brim.Client.UI;

namespace Brim.Client.Shop;

/// <summary>The gatcha's button on the map: it glows, and can hop for attention.</summary>
public sealed class UIGatcha : View
{
    private Button button = null!, timerCompleteButton = null!;
    private Image flashImage = null!;
    private SceneObject lockTransform = null!, warning = null!;
    private Tween? highlightFlashing, jumpAnimation;

    public List<ZoneOpenCondition>? openConditions { get; set; }

    public void Init(Action callback)
    {
        button.SetClick(callback);
        timerCompleteButton.SetClick(callback);
        Refresh();
        // Refresh does not touch this button, so a later Refresh leaves it showing once the timer
        // has completed.
        timerCompleteButton.SetActive(false);
    }

    public void Refresh()
    {
        lockTransform.SetActive(false);
        flashImage.SetActive(true);
        // Made once and kept: without ??= each Refresh would add another endless fade to the same
        // image.
        highlightFlashing ??= flashImage.FadeTo(0, 1).Looped(Tween.Forever, LoopType.PingPong);
        HideWarning();
    }

    public void ShowWarning()
    {
        // Ends an earlier loop first, so that repeated calls leave one hop running instead of
        // several pulling at the badge.
        HideWarning();
        warning.SetActive(true);
        jumpAnimation = Tween.Delay(1.7f, Jump).Looped(999).BoundTo(warning);
    }

    public void HideWarning()
    {
        jumpAnimation?.Kill();
        // Killing the loop only prevents further hops; one already under way is a separate
        // sequence bound to the badge, and ends here.
        warning.KillTweens();
        warning.SetActive(false);
    }

    public void OnTimerComplete() => timerCompleteButton.SetActive(true);

    /// <summary>
    /// A missing list yields null and an empty one false, and both count as met; a single unmet
    /// condition makes the result false.
    /// </summary>
    public bool CheckZoneConditions() => openConditions?.Exists(IsUnmet) != true;

    protected override SceneObject Layout() =>
        Kit.Stack(
            Kit.Glow().Stretch(-Sizes.Tiny, -Sizes.Tiny, -Sizes.Tiny, -Sizes.Tiny).As(out flashImage),
            Kit.Picture("gatcha_machine").Stretch(),
            Kit.Icon("lock").At(0.5f, 0.5f).As(out lockTransform),
            Kit.Badge(out var mark).Also(() => mark.Text = "!").At(0.85f, 0.7f, 0, 30).As(out warning),
            Kit.RoundButton("gift", out timerCompleteButton, Tone.Gold, Sizes.Small).At(0.9f, 0.1f))
        .Sized(Sizes.Large).Pressable(out button);

    /// <summary>A condition that cannot be judged holds nothing back.</summary>
    private static bool IsUnmet(ZoneOpenCondition condition) =>
        condition.Type is ZoneOpenConditionType.DateGirl or ZoneOpenConditionType.ReachDay or ZoneOpenConditionType.Items
        && ZoneConditions.Judge(condition) == false;

    /// <summary>
    /// Up in 0.7 s, then down from 0.8 s to 1.5 s, which ends before the loop's next hop 1.7 s
    /// later.
    /// </summary>
    private void Jump() => Tween.Sequence().Then(warning.MoveYTo(60, 0.7f)).At(0.8f, warning.MoveYTo(30, 0.7f)).BoundTo(warning);
}
