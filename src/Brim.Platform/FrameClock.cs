/*
 * Engine.Tick advances this clock before the frame's other work, so code within a frame reads the
 * same values; the static Time reads them from the calling thread's engine and throws without one.
 */
namespace Brim.Platform;

/// <summary>Game time: it moves only when a frame runs.</summary>
public sealed class FrameClock
{
    /// <summary>How fast scaled time runs; 0 pauses it.</summary>
    public float Scale { get; set; } = 1;

    public long Frame { get; private set; }

    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    internal void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        // Scale is applied here only, so changing it mid-frame counts from the next frame: at 0.5,
        // 0.04 seconds gives 0.02.
        Delta = seconds * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
    }
}

/// <summary>The running engine's clocks.</summary>
public static class Time
{
    public static long Frame => Engine.Current.Time.Frame;

    public static double Elapsed => Engine.Current.Time.Elapsed;

    public static double UnscaledElapsed => Engine.Current.Time.UnscaledElapsed;

    public static float Delta => Engine.Current.Time.Delta;

    public static float UnscaledDelta => Engine.Current.Time.UnscaledDelta;

    /// <summary>
    /// Read from the engine's Clock, so neither Scale nor Advance affects it.
    /// </summary>
    public static DateTime UtcNow => Engine.Current.Clock.GetUtcNow().UtcDateTime;
}
