/*
 * Runs a sequence of steps and those nested in it on one stack, the innermost on top.
 * RoutineScheduler calls Step at the start and Resume in later passes; RunToNextWait then advances
 * the top until it yields a wait that is not nested.
 */
namespace Brim.Platform.Routines;

/// <summary>A running sequence of steps with waits between them.</summary>
public sealed class Routine : IOperation
{
    private readonly Stack<IEnumerator<Wait>> calls = new();
    private Wait wait;
    private long waitingSinceFrame;
    private bool isStepping;

    internal Routine(IEnumerator<Wait> steps) => calls.Push(steps);

    /// <summary>It ran to its end, was stopped, or threw.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Ends the routine at its present wait and runs its pending <c>finally</c> blocks.</summary>
    public void Stop()
    {
        IsDone = true;
        // During a step only IsDone is set, so no enumerator is disposed inside its own MoveNext;
        // Step calls Stop again afterwards.
        while (!isStepping && calls.TryPop(out var steps))
            Log.Guard(steps, static abandoned => abandoned.Dispose());
    }

    internal void Resume(bool isEndOfFrame)
    {
        // An ordinary wait is first tested in a later frame, or NextFrame, which is over at once,
        // could resume in the same one.
        var isItsTurn = isEndOfFrame ? wait.IsEndOfFrame : !wait.IsEndOfFrame && waitingSinceFrame < Time.Frame;
        if (!IsDone && isItsTurn)
            Step();
    }

    internal void Step()
    {
        isStepping = true;
        try
        {
            if (wait.IsOver)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            IsDone = true;
        }

        isStepping = false;
        if (IsDone || calls.Count == 0)
            Stop();
    }

    private void RunToNextWait()
    {
        while (!IsDone && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                // The loop goes on with the caller in the same frame.
                calls.Pop().Dispose();
            }
            else if (steps.Current.NestedSteps is { } nested)
            {
                calls.Push(nested);
            }
            else
            {
                (wait, waitingSinceFrame) = (steps.Current, Time.Frame);
                return;
            }
        }
    }
}
