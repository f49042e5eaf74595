using System.Diagnostics;

namespace Brim.Platform.Tests;

public sealed class FramePhasesTests
{
    private static readonly TimeSpan Work = TimeSpan.FromMilliseconds(30);

    [Fact]
    public void A_nested_phase_keeps_its_own_time_and_the_outer_one_resumes_after_it()
    {
        var phases = new FramePhases();
        var before = Read(phases);
        var start = Stopwatch.GetTimestamp();
        using (phases.Enter(FramePhase.Update))
        {
            Spin();
            using (phases.Enter(FramePhase.Shaping))
                Spin();
            Spin();
        }

        Spin();
        var total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var spent = Read(phases).Select((after, phase) => after - before[phase]).ToArray();

        Assert.InRange(spent[(int)FramePhase.Shaping], Work.TotalMilliseconds, total - 3 * Work.TotalMilliseconds);
        Assert.InRange(spent[(int)FramePhase.Update], 2 * Work.TotalMilliseconds, total - 2 * Work.TotalMilliseconds);
        Assert.True(spent[(int)FramePhase.Other] >= Work.TotalMilliseconds, "The time after the phases went elsewhere.");
        Assert.Equal(total, spent.Sum(), tolerance: Math.Max(1, total / 20));
    }

    [Fact]
    public void A_collection_is_counted_apart_from_the_phase_that_it_stopped()
    {
        var phases = new FramePhases();
        var before = Read(phases);
        using (phases.Enter(FramePhase.Drawing))
        {
            for (var round = 0; round < 3; round++)
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        }

        var paused = Read(phases)[(int)FramePhase.Collections] - before[(int)FramePhase.Collections];
        Assert.True(paused > 0, "The collections' pause went to the drawing.");
    }

    private static double[] Read(FramePhases phases)
    {
        var milliseconds = new double[FramePhases.Count];
        phases.Read(milliseconds, new int[3]);
        return milliseconds;
    }

    private static void Spin()
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < Work)
        {
        }
    }
}
