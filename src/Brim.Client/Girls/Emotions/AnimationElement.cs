/*
 * Animates an image by moving a window over a sheet of frames. Init shows the first frame and,
 * after the start offset, StartStage runs StepFrame on a repeating tween, or jumps to the last
 * frame for a stage that stays there. StepFrame goes forth and back until the end frame, then
 * reports completion after the end offset. Three tweens carry this, and each new start kills what
 * is left of the old.
 */
namespace Brim.Client.Girls.Emotions;

public enum EmotionState
{
    Stopped = 0,
    Stopping = 1,
    Playing = 2,
}

/// <summary>Plays one stage of an emotion on an image: through the frames of a sheet and back.</summary>
public sealed class AnimationElement(Image target) : Component
{
    /// <summary>
    /// A looping stage gets this many rounds, not an endless number.
    /// </summary>
    private const int LoopCount = 999;

    private EmotionStage info = new();
    private Action<EmotionStage>? onCompleteCallback;
    private Tween? changeFrameTween, animationTween, completeDelayedCall;
    private bool isReverseAnimation;

    public EmotionState State { get; private set; }

    public int Frame { get; private set; }

    /// <summary>
    /// FrameRate is used as the number of frames in the sheet; zero or one gives a single frame, 0.
    /// </summary>
    private int LastFrame => Math.Max(0, info.FrameRate - 1);

    private bool IsAtEndFrame => Frame == (info.EndFrame == EmotionEndFrame.LastFrame ? LastFrame : 0);

    public void Init(EmotionStage stage, Action<EmotionStage>? onComplete)
    {
        // Must precede the new stage, or a pending completion of the old one would call the new
        // callback.
        KillTweens();
        (info, onCompleteCallback) = (stage, onComplete);
        Rewind();
        animationTween = Tween.Delay(info.StartOffset, StartStage).Looped(info.Duration == EmotionDuration.Loop ? LoopCount : 1);
    }

    /// <summary>Starts no further round. One that is under way plays to its end.</summary>
    public IEnumerator<Wait> Stop()
    {
        // As an iterator, the method does nothing until its caller steps through it.
        State = EmotionState.Stopping;
        if (IsAtEndFrame)
            changeFrameTween?.Kill();
        else
            yield return Wait.EndOfFrame;

        animationTween?.Kill();
        State = EmotionState.Stopped;
    }

    /// <summary>
    /// Stops the timers without touching State, and a stage cut off here does not report
    /// completion.
    /// </summary>
    protected override void OnDisable() => KillTweens();

    protected override void OnDestroy() => KillTweens();

    private void KillTweens()
    {
        changeFrameTween?.Kill();
        animationTween?.Kill();
        completeDelayedCall?.Kill();
    }

    private void Rewind()
    {
        changeFrameTween?.Kill();
        isReverseAnimation = false;
        // The sheet is picked anew on each rewind, so rounds of one stage may differ.
        target.Sprite = info.SheetFor(Chance.Value)?.Sprite;
        ShowFrame(0);
    }

    private void StartStage()
    {
        State = EmotionState.Playing;
        Rewind();
        // Enough steps for one way there and back: four frames take six steps, 1, 2, 3, 2, 1, 0. A
        // single frame still gets one step, so that the stage can complete.
        if (info.Duration is EmotionDuration.Onse or EmotionDuration.Loop)
            changeFrameTween = Tween.Delay(info.DelayBetweenFrames, StepFrame).Looped(Math.Max(1, 2 * LastFrame));
        else if (info.Duration == EmotionDuration.StayLastFrame)
            ShowFrame(LastFrame);
    }

    private void StepFrame()
    {
        ShowFrame(Math.Clamp(Frame + (isReverseAnimation ? -1 : 1), 0, LastFrame));
        if (Frame == 0 || Frame == LastFrame)
            isReverseAnimation = Frame == LastFrame;
        // A looping stage never gets past this point, so its callback is not called.
        if (!IsAtEndFrame || info.Duration == EmotionDuration.Loop)
            return;

        // Drops the remaining steps; a stage that ends on the last frame would otherwise run back.
        changeFrameTween?.Kill();
        completeDelayedCall = Tween.Delay(info.EndOffset, () =>
        {
            State = EmotionState.Stopped;
            onCompleteCallback?.Invoke(info);
        });
    }

    /// <summary>
    /// Frames lie side by side in one row: with four, each is 0.25 wide and frame 2 starts at 0.5.
    /// </summary>
    private void ShowFrame(int frame)
    {
        Frame = frame;
        var width = 1f / (LastFrame + 1);
        target.Window = new Rect(frame * width, 0, width, 1);
    }
}
