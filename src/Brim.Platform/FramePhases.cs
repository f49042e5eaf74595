using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Brim.Platform;

/// <summary>What a frame spends its time on. Each nested phase's time is its own, not its caller's.</summary>
public enum FramePhase
{
    /// <summary>Whatever the host does outside the engine's phases.</summary>
    Other,

    /// <summary>Input, components, routines, tweens and the replies that they handle.</summary>
    Update,

    Layout,

    /// <summary>Shaping texts and breaking them into lines.</summary>
    Shaping,

    /// <summary>Painting labels into pictures of their own.</summary>
    Lettering,

    /// <summary>Reading and decoding pictures, rigs, sounds and records on the main thread.</summary>
    Assets,

    /// <summary>Drawing the scene on the canvas; with no graphics card behind it this is the rasterising.</summary>
    Drawing,

    /// <summary>Handing the frame to the window: a graphics card's rasterising, and uploads of pictures drawn anew.</summary>
    Presenting,

    /// <summary>Handing new pictures to the graphics card ahead of the frames that draw them.</summary>
    Uploading,

    /// <summary>The runtime's collections, whichever phase they stopped.</summary>
    Collections,
}

/// <summary>
/// The time that the engine's thread has spent in each <see cref="FramePhase"/>, kept always: a change of phase reads the clock
/// and the collector's pause count, and allocates nothing. A host reads the totals before and after a frame to see where it went.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Measures how long the engine's own work takes, not game time")]
public sealed class FramePhases
{
    public const int Count = (int)FramePhase.Collections + 1;

    private readonly long[] ticks = new long[Count];
    private readonly Func<long> timestamp;
    private readonly Func<TimeSpan> pauses;
    private FramePhase current;
    private long since;
    private TimeSpan pausedSince;

    /// <summary>Measures the engine's thread by the high-resolution clock and the collector's total pause.</summary>
    public FramePhases()
        : this(Stopwatch.GetTimestamp, GC.GetTotalPauseDuration)
    {
    }

    /// <summary>
    /// Measures by <paramref name="timestamp"/>, in <see cref="Stopwatch.Frequency"/> ticks a second, and by
    /// <paramref name="pauses"/>, the collector's total pause so far.
    /// </summary>
    public FramePhases(Func<long> timestamp, Func<TimeSpan> pauses)
    {
        (this.timestamp, this.pauses) = (timestamp, pauses);
        (since, pausedSince) = (timestamp(), pauses());
    }

    /// <summary>Counts the time from now on to <paramref name="phase"/>, until the scope that this returns ends.</summary>
    public Scope Enter(FramePhase phase) => new(this, Switch(phase));

    /// <summary>Milliseconds spent in each phase since the engine started, and the collections of each generation.</summary>
    public void Read(Span<double> milliseconds, Span<int> collections)
    {
        Switch(current);
        for (var phase = 0; phase < Count; phase++)
            milliseconds[phase] = ticks[phase] * 1000.0 / Stopwatch.Frequency;
        for (var generation = 0; generation < collections.Length; generation++)
            collections[generation] = GC.CollectionCount(generation);
    }

    private FramePhase Switch(FramePhase next)
    {
        var now = timestamp();
        var paused = pauses();
        var spent = now - since;
        var pause = Math.Clamp((long)((paused - pausedSince).TotalSeconds * Stopwatch.Frequency), 0, spent);
        ticks[(int)current] += spent - pause;
        ticks[(int)FramePhase.Collections] += pause;
        (since, pausedSince) = (now, paused);

        var previous = current;
        current = next;
        return previous;
    }

    /// <summary>Goes back to the phase that was running before, when it ends.</summary>
    public readonly struct Scope(FramePhases phases, FramePhase previous) : IDisposable
    {
        public void Dispose() => phases?.Switch(previous);
    }
}
