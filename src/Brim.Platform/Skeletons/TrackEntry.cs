namespace Brim.Platform.Skeletons;

/// <summary>One playing of an animation on a track of a skeleton.</summary>
public sealed class TrackEntry(Animation animation, bool loops)
{
    /// <summary>Raised each time it reaches its end: once, or on every round of a loop.</summary>
    public event Action<TrackEntry>? Completed;

    public Animation Animation => animation;

    public bool Loops => loops;

    public float TimeScale { get; set; } = 1;

    /// <summary>The seconds played, over all rounds.</summary>
    public double Elapsed { get; private set; }

    internal void Advance(float seconds)
    {
        var rounds = (long)(Elapsed / animation.Length);
        Elapsed = Math.Clamp(Elapsed + seconds * TimeScale, 0, loops ? double.MaxValue : animation.Length);
        if ((long)(Elapsed / animation.Length) > rounds)
            Completed?.Invoke(this);
    }
}
