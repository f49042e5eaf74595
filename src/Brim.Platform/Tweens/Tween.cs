using Brim.Platform.Routines;
using Brim.Platform.Scenes;

namespace Brim.Platform.Tweens;

public enum LoopType
{
    Restart = 0,
    PingPong = 1,
}

/// <summary>
/// A change over time. It runs from the moment it is made, reads its starting value when its delay is over, and ends quietly when
/// its target is destroyed.
/// </summary>
public abstract class Tween : IOperation
{
    /// <summary>The loop count of a tween that runs until it is killed.</summary>
    public const int Forever = -1;

    private const double Tolerance = 1e-5;

    private Ease ease;
    private LoopType loopType;
    private int loops = 1;
    private int finishedLoops;
    private float delay;
    private double elapsed;
    private bool hasBegun;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onLoop;
    private Action? onComplete;

    private protected Tween(SceneObject? target, float duration, Ease ease)
    {
        (Target, Duration, this.ease) = (target, Math.Max(duration, 0), ease);
        Engine.Current.Tweens.Add(this);
    }

    public SceneObject? Target { get; private set; }

    /// <summary>The length of one loop in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>It completed or was killed.</summary>
    public bool IsDone { get; private set; }

    public bool IsComplete { get; private set; }

    internal bool IsUnscaled { get; private set; }

    /// <summary>A sequence drives this tween in the runner's place.</summary>
    internal bool IsNested { get; set; }

    internal float TotalDuration => delay + Duration * Math.Max(loops, 1);

    /// <summary>
    /// Hands <paramref name="apply"/> a number that runs from <paramref name="from"/> to <paramref name="to"/>.
    /// </summary>
    public static Tween Value(float from, float to, float duration, Action<float> apply) =>
        new NumberTween(from, to, duration, apply);

    /// <summary>
    /// The general form: <paramref name="apply"/> gets what <paramref name="read"/> gave at the start, and the eased progress.
    /// </summary>
    public static Tween Of<T>(SceneObject? target, float duration, Func<T> read, Action<T, float> apply) =>
        new ValueTween<T>(target, duration, read, apply);

    /// <summary>
    /// Calls <paramref name="action"/> after real <paramref name="seconds"/>, and again after every further loop.
    /// </summary>
    public static Tween Delay(float seconds, Action? action = null) => new Pause(seconds).Unscaled().OnLoop(action);

    public static Sequence Sequence() => new();

    public Tween Eased(Ease curve) => With(ref ease, curve);

    public Tween After(float seconds) => With(ref delay, seconds);

    public Tween Looped(int count, LoopType type = LoopType.Restart) => With(ref loops, count).With(ref loopType, type);

    /// <summary>Runs in real time, whatever the time scale is.</summary>
    public Tween Unscaled(bool isUnscaled = true)
    {
        IsUnscaled = isUnscaled;
        return this;
    }

    /// <summary>Makes the tween end with <paramref name="target"/>, and with that object's <c>KillTweens</c>.</summary>
    public Tween BoundTo(SceneObject target)
    {
        Target = target;
        return this;
    }

    public Tween OnStart(Action? action) => With(ref onStart, onStart + action);

    public Tween OnUpdate(Action? action) => With(ref onUpdate, onUpdate + action);

    /// <summary>At the end of every loop, the last one included.</summary>
    public Tween OnLoop(Action? action) => With(ref onLoop, onLoop + action);

    public Tween OnComplete(Action? action) => With(ref onComplete, onComplete + action);

    /// <summary>Ends the tween where it is, without its callbacks, or at its end and with them.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        IsDone = true;
    }

    /// <summary>Jumps to the end and runs the callbacks. An endless tween has no end and goes on.</summary>
    public void Complete()
    {
        if (loops != Forever)
            Seek(double.PositiveInfinity);
    }

    internal void Advance(float seconds) => Seek(elapsed + seconds);

    internal void Seek(double time)
    {
        if (IsDone || Target?.IsDestroyed == true)
        {
            IsDone = true;
            return;
        }

        elapsed = time;
        try
        {
            if (time + Tolerance >= delay)
                Play(time - delay);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            IsDone = true;
        }
    }

    /// <summary>Makes a tween inside a looping sequence play again, from the same starting value.</summary>
    internal void Rewind()
    {
        (IsDone, IsComplete, finishedLoops) = (false, false, 0);
        OnNextLoop();
    }

    private protected virtual void Begin()
    {
    }

    private protected virtual void OnNextLoop()
    {
    }

    private protected abstract void Show(float progress);

    private void Play(double time)
    {
        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
            onStart?.Invoke();
        }

        while (!IsDone && time + Tolerance >= (finishedLoops + 1.0) * Duration)
        {
            FinishLoop();
            if (Duration == 0 && loops == Forever)
                return;
        }

        if (!IsDone)
            ShowLoopAt((float)(time / Duration - finishedLoops));
    }

    private void FinishLoop()
    {
        ShowLoopAt(1);
        finishedLoops++;
        if (IsDone)
            return;

        IsDone = IsComplete = loops != Forever && finishedLoops >= loops;
        onLoop?.Invoke();
        if (IsComplete)
            onComplete?.Invoke();
        else
            OnNextLoop();
    }

    private void ShowLoopAt(float t)
    {
        var isReturning = loopType == LoopType.PingPong && finishedLoops % 2 == 1;
        Show(ease.Apply(isReturning ? 1 - t : t));
        onUpdate?.Invoke();
    }

    private Tween With<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }

    // Value and Delay are made in every running interaction, so they keep their numbers in fields rather than in closures.
    private sealed class NumberTween(float from, float to, float duration, Action<float> apply)
        : Tween(null, duration, Ease.OutQuad)
    {
        private protected override void Show(float progress) => apply(progress == 1 ? to : float.Lerp(from, to, progress));
    }

    private sealed class Pause(float seconds) : Tween(null, seconds, Ease.OutQuad)
    {
        private protected override void Show(float progress)
        {
        }
    }

    private sealed class ValueTween<T>(SceneObject? target, float duration, Func<T> read, Action<T, float> apply)
        : Tween(target, duration, Ease.OutQuad)
    {
        private T start = default!;

        private protected override void Begin() => start = read();

        private protected override void Show(float progress) => apply(start, progress);
    }
}
