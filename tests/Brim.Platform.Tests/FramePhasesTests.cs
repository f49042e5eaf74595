/*
 * Drives FramePhases with a hand-moved clock and a hand-set total of pause time, and checks how
 * each millisecond is shared out among the phases. A test moves the two fields between Enter and
 * the disposal of its scope, then takes the totals through Read. The last test uses the real clock
 * instead.
 */
using System.Diagnostics;

namespace Brim.Platform.Tests;

public sealed class FramePhasesTests
{
    private long now;
    private TimeSpan paused;

    [Fact]
    public void A_nested_phase_keeps_its_own_time_and_the_outer_one_resumes_after_it()
    {
        // The delegates read the fields at each call, so changing now or paused later is what
        // moves time for phases.
        var phases = new FramePhases(() => now, () => paused);
        Pass(10);
        using (phases.Enter(FramePhase.Update))
        {
            Pass(20);
            using (phases.Enter(FramePhase.Shaping))
                Pass(30);
            Pass(40);
        }

        Pass(50);
        // Update gets 20 + 40 = 60 without the nested 30, and Other gets the 10 before and the 50
        // after.
        var spent = Read(phases);
        Assert.Equal(30, spent[(int)FramePhase.Shaping], 6);
        Assert.Equal(60, spent[(int)FramePhase.Update], 6);
        Assert.Equal(60, spent[(int)FramePhase.Other], 6);
        Assert.Equal(150, spent.Sum(), 6);
    }

    [Fact]
    public void A_collection_is_counted_apart_from_the_phase_that_it_stopped()
    {
        var phases = new FramePhases(() => now, () => paused);
        using (phases.Enter(FramePhase.Drawing))
        {
            Pass(30);
            paused += TimeSpan.FromMilliseconds(12);
            Pass(20);
        }

        var spent = Read(phases);
        // Of the 50 ms spent inside the scope, 12 go to Collections and 38 stay with Drawing.
        Assert.Equal(12, spent[(int)FramePhase.Collections], 6);
        Assert.Equal(38, spent[(int)FramePhase.Drawing], 6);
        Assert.Equal(0, spent[(int)FramePhase.Other], 6);
    }

    [Fact]
    public void A_pause_longer_than_the_time_between_two_reads_takes_no_more_than_that_time()
    {
        var phases = new FramePhases(() => now, () => paused);
        using (phases.Enter(FramePhase.Layout))
        {
            Pass(5);
            paused += TimeSpan.FromMilliseconds(9);
        }

        var spent = Read(phases);
        // The pause of 9 is capped at the 5 that passed, so Layout comes to 0 and not to -4.
        Assert.Equal(5, spent[(int)FramePhase.Collections], 6);
        Assert.Equal(0, spent[(int)FramePhase.Layout], 6);
    }

    [Fact]
    public void The_real_clock_accounts_for_every_moment_in_some_phase()
    {
        var phases = new FramePhases();
        var start = Stopwatch.GetTimestamp();
        // Totals accumulate, so the first sum is subtracted; start is taken before it, which makes
        // elapsed an upper bound.
        var before = Read(phases).Sum();
        using (phases.Enter(FramePhase.Assets))
            Thread.Sleep(5);
        var after = Read(phases).Sum();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Assert.InRange(after - before, 5, elapsed);
    }

    private void Pass(double milliseconds) => now += (long)(milliseconds * Stopwatch.Frequency / 1000);

    private static double[] Read(FramePhases phases)
    {
        var milliseconds = new double[FramePhases.Count];
        phases.Read(milliseconds, new int[3]);
        return milliseconds;
    }
}
