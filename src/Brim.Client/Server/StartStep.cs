using Brim.Client.Server.Transport;

namespace Brim.Client.Server;

/// <summary>How a step of the start-up ended.</summary>
public enum StepOutcome
{
    Pending = 0,
    Done = 1,

    /// <summary>Refused, lost or answered unreadably: the start-up can only be tried again.</summary>
    Failed = 2,

    /// <summary>The server is under maintenance: the server client shows its notice, and closing it starts again.</summary>
    Maintenance = 3,

    /// <summary>The server failed on it each time that it was sent: the start-up can only be tried again.</summary>
    ServerFailed = 4,
}

/// <summary>
/// A step of the start-up that the server client or the storefront takes, for the start-up to wait for and then read. It ends
/// once; a failure other than maintenance is also told by <see cref="NewServerManager.OnStartUpFailed"/>.
/// </summary>
public class StartStep : IOperation
{
    public StepOutcome Outcome { get; private set; }

    public bool IsDone => Outcome != StepOutcome.Pending;

    internal void Done() => End(StepOutcome.Done);

    /// <param name="failure">Why. What the server could not save is only ever a failure once it has been given up.</param>
    internal void Fail(RequestFailure failure = RequestFailure.Error)
    {
        var outcome = failure switch
        {
            RequestFailure.Maintenance => StepOutcome.Maintenance,
            RequestFailure.Unsaved => StepOutcome.ServerFailed,
            _ => StepOutcome.Failed,
        };
        if (End(outcome) is StepOutcome.Failed or StepOutcome.ServerFailed)
            NewServerManager.Instance.RaiseStartUpFailed();
    }

    // Gives the outcome that the step ends with now, or Pending when it had already ended.
    private StepOutcome End(StepOutcome outcome)
    {
        if (IsDone)
            return StepOutcome.Pending;

        Outcome = outcome;
        return outcome;
    }
}

/// <summary>A step of the start-up that ends with what it got.</summary>
public sealed class StartStep<T> : StartStep
{
    /// <summary>What the step got; the type's default until it is done.</summary>
    public T Value { get; private set; } = default!;

    internal void Done(T value)
    {
        if (IsDone)
            return;

        Value = value;
        Done();
    }
}
