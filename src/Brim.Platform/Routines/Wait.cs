namespace Brim.Platform.Routines;

/// <summary>Something under way that a routine can wait for: another routine, a tween, a transfer.</summary>
public interface IOperation
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine yields: the moment at which it wants to go on. Only a nested routine can end within the same frame.
/// </summary>
public readonly struct Wait
{
    // Frame times are single floats, so that sixty sixtieths can fall a hair short of a second.
    private const double Tolerance = 1e-5;

    private readonly Kind kind;
    private readonly double deadline;
    private readonly object? subject;

    private Wait(Kind kind, double deadline = 0, object? subject = null) =>
        (this.kind, this.deadline, this.subject) = (kind, deadline, subject);

    private enum Kind
    {
        Frame,
        EndOfFrame,
        ScaledTime,
        UnscaledTime,
        Condition,
        Operation,
        Nested,
    }

    public static Wait NextFrame => default;

    /// <summary>After everything else that this frame does.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal bool IsEndOfFrame => kind == Kind.EndOfFrame;

    internal IEnumerator<Wait>? NestedSteps => kind == Kind.Nested ? (IEnumerator<Wait>?)subject : null;

    internal bool IsOver => kind switch
    {
        Kind.ScaledTime => Time.Elapsed + Tolerance >= deadline,
        Kind.UnscaledTime => Time.UnscaledElapsed + Tolerance >= deadline,
        Kind.Condition => ((Func<bool>)subject!)(),
        Kind.Operation => ((IOperation)subject!).IsDone,
        _ => true,
    };

    /// <summary>Seconds of game time, which the time scale can slow or pause.</summary>
    public static Wait Seconds(float seconds) => new(Kind.ScaledTime, Time.Elapsed + seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.UnscaledTime, Time.UnscaledElapsed + seconds);

    public static Wait Until(Func<bool> condition) => new(Kind.Condition, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    public static Wait For(IOperation operation) => new(Kind.Operation, subject: operation);

    /// <summary>Runs <paramref name="steps"/> as a part of the waiting routine, which goes on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Nested, subject: steps);
}
