using System.Diagnostics;

namespace Brim.Workbench.Benchmarks;

/// <summary>How long each of a run of frames took, in milliseconds, and what they allocated.</summary>
internal sealed class FrameTimes
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / 60);

    private readonly List<double> durations = [];
    private long frameStart;
    private long bytesAtStart;
    private long bytes;

    public double Median => Percentile(50);

    public double Longest => durations.Max();

    public double BytesPerFrame => (double)bytes / durations.Count;

    public double Percentile(int percent) => durations.Order().ElementAt((durations.Count - 1) * percent / 100);

    public void Begin()
    {
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the frame and sleeps out its sixtieth of a second, so that other threads keep their true pace.</summary>
    public void End(TimeSpan notCounted = default)
    {
        var spent = Stopwatch.GetElapsedTime(frameStart);
        bytes += GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
        durations.Add((spent - notCounted).TotalMilliseconds);
        if (spent < Period)
            Thread.Sleep(Period - spent);
    }
}
