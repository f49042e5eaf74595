/*
 * Checks on which frame a routine resumes, and what ends it. Note builds a routine that records
 * the frame number after each of its waits, Run ticks the engine in steps of a quarter second, and
 * the tests compare the recorded frames.
 */
using Brim.Platform.Routines;
using Brim.Platform.Scenes;

namespace Brim.Platform.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly Host host;
    private readonly List<long> frames = [];

    public RoutineTests() => host = engine.Scene.Create("host").Add<Host>();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Each_wait_resumes_on_its_frame()
    {
        // At half scale a tick adds 0.125 scaled seconds, so Seconds(1) takes 8 frames, from 1 to
        // 9, while RealSeconds(1) takes 4, from 9 to 13.
        engine.Time.Scale = 0.5f;
        host.StartRoutine(Note(
            () => Wait.Seconds(0),
            () => Wait.EndOfFrame,
            () => Wait.Seconds(1),
            () => Wait.RealSeconds(1),
            () => Wait.Until(() => Time.Frame == 20),
            () => Wait.For(Note())));

        Run(frames: 30);

        Assert.Equal([1, 1, 9, 13, 20, 20], frames);
    }

    [Fact]
    public void A_routine_ends_with_its_host_and_runs_its_pending_cleanup()
    {
        var isCleanedUp = false;
        var routine = host.StartRoutine(Guarded());

        host.SetActive(false);
        // Switching the host on again must not revive the routine, so frames stays empty.
        host.SetActive(true);
        Run(frames: 2);

        Assert.True(routine.IsDone && isCleanedUp);
        Assert.Empty(frames);

        IEnumerator<Wait> Guarded()
        {
            try
            {
                // A finally block runs on disposal only if its try was entered, so the routine
                // must reach this yield before the host is switched off.
                yield return Wait.For(Note(() => Wait.NextFrame));
            }
            finally
            {
                isCleanedUp = true;
            }
        }
    }

    [Fact]
    public void An_exception_in_a_nested_routine_ends_its_callers_and_no_other_routine()
    {
        var errors = 0;
        engine.Log.Written += _ => errors++;
        var failing =
            host.StartRoutine(Note(() => Wait.For(Note(() => Wait.Until(() => throw new InvalidOperationException())))));
        host.StartRoutine(Note(() => Wait.Seconds(0.5f)));

        Run(frames: 3);

        Assert.True(failing.IsDone);
        Assert.Equal(1, errors);
        // The one entry is the healthy routine's, after 2 ticks of 0.25; neither level of the
        // failing one gets past its wait.
        Assert.Equal([2], frames);
    }

    private IEnumerator<Wait> Note(params Func<Wait>[] waits)
    {
        foreach (var wait in waits)
        {
            // Each wait is created when the routine reaches it, not when Note is called.
            yield return wait();
            frames.Add(Time.Frame);
        }
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            engine.Tick(0.25f);
    }

    private sealed class Host : Component;
}
