using System.Diagnostics;
using Brim.Platform;

namespace Brim.Workbench.Benchmarks;

/// <summary>How long each of a run of frames took, in milliseconds, what they allocated, and where their time went.</summary>
internal sealed class FrameTimes(FramePhases? phases = null)
{
    private const int Generations = 3;

    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / 60);

    private readonly List<double> durations = [];
    private readonly List<double> bareFrames = [];
    private readonly List<FrameCost> costs = [];
    private readonly double[] phasesAtStart = new double[FramePhases.Count];
    private readonly double[] phasesAtEnd = new double[FramePhases.Count];
    private readonly int[] collectionsAtStart = new int[Generations];
    private readonly int[] collectionsAtEnd = new int[Generations];
    private long frameStart;
    private int fullCollectionsAtFirst = -1;
    private int fullCollectionsAtLast;
    private long bytesAtStart;
    private long bytes;

    public int Count => durations.Count;

    /// <summary>The types that the process allocated most of meanwhile, when that was sampled.</summary>
    public List<(string Type, double Kilobytes)> MostAllocated { get; set; } = [];

    public double Median => Percentile(50);

    /// <summary>The median of the bare frames drawn in among these, if any were.</summary>
    public double? BareMedian => bareFrames.Count == 0 ? null : bareFrames.Order().ElementAt(bareFrames.Count / 2);

    public double Longest => durations.Max();

    public double BytesPerFrame => (double)bytes / durations.Count;

    /// <summary>The runtime's full collections from the start of the first frame to the end of the last.</summary>
    public int FullCollections => fullCollectionsAtFirst < 0 ? 0 : fullCollectionsAtLast - fullCollectionsAtFirst;

    public double Percentile(int percent) => durations.Order().ElementAt((durations.Count - 1) * percent / 100);

    /// <summary>The frames that took longest, longest first, with what each spent its time on.</summary>
    public IEnumerable<FrameCost> LongestFrames(int count) => costs.OrderByDescending(cost => cost.Milliseconds).Take(count);

    /// <summary>The frame at the middle of the run, to set the longest against.</summary>
    public FrameCost? MedianFrame =>
        costs.Count == 0 ? null : costs.OrderBy(cost => cost.Milliseconds).ElementAt(costs.Count / 2);

    public void Begin()
    {
        phases?.Read(phasesAtStart, collectionsAtStart);
        if (fullCollectionsAtFirst < 0)
            fullCollectionsAtFirst = GC.CollectionCount(GC.MaxGeneration);
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the frame and sleeps out its sixtieth of a second, so that other threads keep their true pace.</summary>
    public void End(TimeSpan notCounted = default)
    {
        var spent = Stopwatch.GetElapsedTime(frameStart);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
        bytes += allocated;
        fullCollectionsAtLast = GC.CollectionCount(GC.MaxGeneration);
        var duration = (spent - notCounted).TotalMilliseconds;
        durations.Add(duration);
        if (phases is not null)
        {
            phases.Read(phasesAtEnd, collectionsAtEnd);
            costs.Add(new FrameCost(
                durations.Count - 1,
                duration,
                notCounted.TotalMilliseconds,
                allocated,
                [.. phasesAtEnd.Select((end, phase) => end - phasesAtStart[phase])],
                [.. collectionsAtEnd.Select((end, generation) => end - collectionsAtStart[generation])]));
        }

        SleepOut(spent);
    }

    /// <summary>
    /// Times a bare frame drawn after the last in a sixtieth of a second of its own, so that it meets the machine as the frames
    /// around it do: a processor that has just slept is slower for a while than one that has been busy.
    /// </summary>
    public void AddBareFrame(Action draw)
    {
        var start = Stopwatch.GetTimestamp();
        draw();
        var spent = Stopwatch.GetElapsedTime(start);
        bareFrames.Add(spent.TotalMilliseconds);
        SleepOut(spent);
    }

    private static void SleepOut(TimeSpan spent)
    {
        if (spent < Period)
            Thread.Sleep(Period - spent);
    }
}

/// <summary>
/// One frame: its place in the run, its length, its milliseconds by <see cref="FramePhase"/>, what the main thread allocated,
/// and the collections. What it <paramref name="Waited"/> for the network is not in its length, but is in its phases.
/// </summary>
internal sealed record FrameCost(
    int Index, double Milliseconds, double Waited, long Allocated, double[] Phases, int[] Collections)
{
    public double In(FramePhase phase) => Phases[(int)phase];
}
