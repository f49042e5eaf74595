namespace Brim.Platform.Tweens;

/// <summary>Tweens, pauses and calls on one timeline. It only plays forwards: a loop starts it over.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> entries = [];
    private float lastStart;

    internal Sequence()
        : base(null, 0, Ease.Linear)
    {
    }

    /// <summary>Plays <paramref name="tween"/> after everything so far.</summary>
    public Sequence Then(Tween tween) => At(lastStart = Duration, tween);

    /// <summary>Plays <paramref name="tween"/> together with the one that <see cref="Then"/> added last.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    public Sequence ThenWait(float seconds) => Then(Delay(seconds));

    public Sequence ThenCall(Action action) => Then(Delay(0, action));

    /// <summary>
    /// Plays <paramref name="tween"/> at a given time. The sequence ends with the first target that it is given.
    /// </summary>
    public Sequence At(float seconds, Tween tween)
    {
        tween.IsNested = true;
        entries.Add((seconds, tween));
        Duration = Math.Max(Duration, seconds + tween.TotalDuration);
        if (Target is null && tween.Target is { } target)
            BoundTo(target);
        return this;
    }

    private protected override void OnNextLoop()
    {
        foreach (var (_, tween) in entries)
            tween.Rewind();
    }

    private protected override void Show(float progress)
    {
        var time = progress >= 1 ? Duration + 1e-3 : progress * (double)Duration;
        for (var i = 0; i < entries.Count && !IsDone; i++)
            entries[i].Tween.Seek(time - entries[i].Start);
    }
}
