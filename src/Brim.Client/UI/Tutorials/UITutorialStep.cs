using Brim.Client.UI.Figure;

namespace Brim.Client.UI.Tutorials;

/// <summary>A stage on the screen: it keeps presses from all but the stage's target, and Mara says what to do.</summary>
public sealed partial class UITutorialStep(TutorialOverlay overlay) : View
{
    private const int Guide = 1;
    private const float FadeSeconds = 0.2f;

    /// <summary>How long the button stays away, so that a double click does not skip a text unread.</summary>
    private const float ReadingSeconds = 0.5f;

    /// <summary>How long a stage that asks for a press waits for something to press.</summary>
    private const float SecondsWithoutTarget = 0.5f;

    private float waitedForTarget;

    public TutorialStage Stage { get; private set; } = null!;

    /// <summary>False while it waits, unseen, for its target.</summary>
    public bool IsShown => content.IsActive;

    private static TutorialManager Manager => TutorialManager.Instance;

    private bool IsStep => Stage.CompleteType == TutorialStageCompleteType.Step;

    // Over the board it is the gems that are pressed, and the board that ends the stage.
    private bool NeedsTarget => !IsStep && overlay != TutorialOverlay.AboveBoard;

    public void Init(TutorialStage stage)
    {
        Stage = stage;
        if (stage.TutorialLocalizationKeys is [{ Length: > 0 } key, ..])
            text.ShowKey(key);
        button.SetClick(OnButtonClick);
        buttonPlace.SetActive(IsStep);
        targetCover.SetActive(IsStep);
        Tween.Delay(ReadingSeconds, () => button.SetActive(true)).BoundTo(Owner);
        SetUpGirlData();

        // A stage that follows another at once takes over its shade.
        if (stage.StartStageOffset > 0)
        {
            shadowImage.Alpha = 0;
            shadowImage.FadeTo(Palette.Dimmer.A, FadeSeconds);
        }
    }

    public void SetUpGirlData()
    {
        if (StaticData.Data.FindGirl(Guide) is not { } girl)
            return;

        girlTransform?.Show(girl, AnimationData.Idle);
        portrait?.Sprite = girl.Icon;
    }

    public void OnButtonClick()
    {
        if (IsStep)
            Manager.NextTutorialStage();
    }

    protected override void OnLateUpdate()
    {
        var target = Manager.Target;
        var isStranded = NeedsTarget && target is not { CanBePressed: true };
        content.SetActive(!isStranded);
        waitedForTarget = isStranded ? waitedForTarget + Time.UnscaledDelta : 0;

        // What it asks for is done already, or cannot be done from here.
        if (waitedForTarget > SecondsWithoutTarget)
            Manager.NextTutorialStage();
        else
            Arrange(target?.Owner.WorldRect);
    }

    private void Arrange(Rect? target)
    {
        ring.SetActive(target is not null);
        arrow.SetActive(target is not null && IsStep && overlay == TutorialOverlay.Guide);
        if (target is not { } rect)
            return;

        // Round buttons and portraits are small; anything larger is a tile, whose corners would hide a circle.
        var isRound = Math.Abs(rect.Width - rect.Height) < Sizes.HalfGap && rect.Width <= Sizes.Cell;
        (ring.Owner.Size, ring.Owner.WorldPosition) = (rect.Inflate(Sizes.HalfGap).Size, rect.Center);
        ring.Radius = isRound ? rect.Width : Sizes.Tiny;
        if (overlay != TutorialOverlay.Guide)
            return;

        // She stands above or below all that the stage lifts, on whichever side has more room, and leaves a gap for the
        // hand or the arrow.
        var (bottom, top) = LiftedSpan(rect);
        var side = top + bottom < 0 ? 1 : -1;
        var edge = side > 0 ? top : bottom;
        var farthest = (Owner.Height - card.Height) / 2 - Sizes.Gap;
        card.Position = new Vector2(0, Math.Clamp(edge + side * (Sizes.Cell + card.Height / 2), -farthest, farthest));
        var targetEdge = rect.Center.Y + side * rect.Height / 2;
        (arrow.WorldPosition, arrow.Scale) = (new Vector2(rect.Center.X, targetEdge + side * Sizes.Small), new Vector2(1, side));
    }

    // From the lowest to the highest of what is lifted: what is pressed and what is spoken of stay in sight alike.
    private static (float Bottom, float Top) LiftedSpan(Rect target)
    {
        var (bottom, top) = (target.Bottom, target.Top);
        foreach (var element in Manager.Elements)
        {
            if (element is not { IsRunning: true, IsLifted: true })
                continue;

            var rect = element.Owner.WorldRect;
            (bottom, top) = (Math.Min(bottom, rect.Bottom), Math.Max(top, rect.Top));
        }

        return (bottom, top);
    }
}
