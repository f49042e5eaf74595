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

    internal void Fail(RequestFailure failure = RequestFailure.Error)
    {
        if (End(failure == RequestFailure.Maintenance ? StepOutcome.Maintenance : StepOutcome.Failed) is StepOutcome.Failed)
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
