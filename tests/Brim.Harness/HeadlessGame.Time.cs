using System.Runtime.CompilerServices;
using Brim.Client.Server;
using static System.FormattableString;

namespace Brim.Harness;

public sealed partial class HeadlessGame
{
    /// <summary>How many seconds of game time a wait may last, unless it is given a limit of its own.</summary>
    private const float Patience = 20;

    private static readonly TimeSpan LongestWork = TimeSpan.FromMinutes(1);

    public event Action? FrameStarting;

    public event Action? FrameEnded;

    /// <summary>The length of each frame. Longer frames get through a long play sooner.</summary>
    public float FrameSeconds { get; set; } = 1 / 60f;

    private bool IsAtRest =>
        Engine.Input.Queue.IsEmpty && Engine.Http.IsIdle && Engine.Background.IsIdle && NewServerManager.Instance.IsIdle;

    /// <summary>Runs frames, undrawn. Each waits first for the work that the last one started on other threads.</summary>
    public HeadlessGame Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (!Engine.Background.WaitForWork(LongestWork))
                throw Log.Failure("Background work does not end.");

            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Network.DeliverDelayedReplies();
            FrameStarting?.Invoke();
            Engine.Tick(FrameSeconds);
            FrameEnded?.Invoke();
            Log.ThrowOnFaults();
        }

        return this;
    }

    public HeadlessGame Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public HeadlessGame RunUntil(
        Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryRunUntil(condition, seconds) ? this : throw Log.Failure(Invariant($"Waited {seconds} seconds in vain for {what}"));

    /// <returns>Whether the condition came true in time.</returns>
    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        Engine.MakeCurrent();
        var deadline = Engine.Time.UnscaledElapsed + seconds;
        while (!condition())
        {
            if (Engine.Time.UnscaledElapsed >= deadline)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>Runs until the input is handled and the server has answered, or for half a second if it is slow to.</summary>
    public HeadlessGame Settle()
    {
        Step().TryRunUntil(() => IsAtRest, seconds: 0.5f);
        return this;
    }

    /// <summary>Leaves the game for a while, as a player who turns to another window, and comes back to it.</summary>
    public HeadlessGame StayAway(TimeSpan time)
    {
        Engine.MakeCurrent();
        Engine.SetFocus(false);
        Clock.Advance(time);
        Engine.SetFocus(true);
        return Settle();
    }
}
