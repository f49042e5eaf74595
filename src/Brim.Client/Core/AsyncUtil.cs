namespace Brim.Client.Core;

/// <summary>Starts routines and delayed calls from anywhere.</summary>
public static class AsyncUtil
{
    public static Routine Execute(IEnumerator<Wait> routine, Action? onComplete = null) =>
        AsyncTool.ExecuteAsync(routine, onComplete);

    public static Routine Execute(IEnumerator<Wait> routine, Component component, Action? onComplete = null) =>
        AsyncTool.ExecuteAsync(routine, component, onComplete);

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="delay"/> seconds of game time, and never within this frame.
    /// </summary>
    public static Routine DelayerCall(Action? action, float delay) => Execute(Pause(delay), action);

    private static IEnumerator<Wait> Pause(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }
}
