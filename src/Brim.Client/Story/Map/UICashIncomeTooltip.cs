/*
 * Shows a gain that grows, climbs and fades, then destroys its own object. Init has to come before
 * Show, because Rise takes its timings from lifeTime and starts from the zero scale and alpha that
 * Init sets.
 */
using Brim.Client.UI;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Story.Map;

/// <summary>A gain with its picture, which rises and fades.</summary>
public sealed class UICashIncomeTooltip : View, IToolTip
{
    private const float DISTANCE = 250;

    private SceneObject mainObject = null!;
    private Label incomeValue = null!;
    private Image incomeIcon = null!;
    private Group _canvasGroup = null!;
    private float lifeTime;

    public void Init(string text, Sprite? sprite, float duration)
    {
        (incomeValue.Text, incomeIcon.Sprite, lifeTime) = (text, sprite, duration);
        (mainObject.Scale, _canvasGroup.Alpha) = (Vector2.Zero, 0);
    }

    public void Show() => AsyncUtil.Execute(Rise());

    protected override SceneObject Layout() =>
        Kit.Point(Kit.Row(Kit.Picture(out incomeIcon, Sizes.Small), Kit.Text(out incomeValue, TextStyle.OutlinedHeading))
            .Gap(Sizes.HalfGap).As(out mainObject)).With(out _canvasGroup);

    private IEnumerator<Wait> Rise()
    {
        // The starting height is read after this wait, so a position given in the same frame as
        // Show still counts.
        yield return Wait.EndOfFrame;

        // With a lifeTime of 2 seconds, it grows and appears in 0.4, waits until 1.6 and fades for
        // the last 0.4, as the climb ends.
        var scaleTime = lifeTime * 0.2f;
        mainObject.ScaleTo(1, scaleTime);
        mainObject.MoveYTo(mainObject.Position.Y + DISTANCE, lifeTime).Eased(Ease.Linear);
        _canvasGroup.FadeTo(1, scaleTime);
        yield return Wait.RealSeconds(lifeTime - scaleTime);

        _canvasGroup.FadeTo(0, scaleTime).OnComplete(Owner.Destroy);
    }
}
