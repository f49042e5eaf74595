namespace Brim.Client.Server;

/// <summary>An action on its way to the server, for the callers that must know when its callback will not come.</summary>
public sealed class PendingAction
{
    private Action? failed;
    private Action? settled;
    private bool hasFailed;
    private bool isSettled;

    /// <summary>Its reply has been handled, or it has failed.</summary>
    public bool IsSettled => isSettled;

    /// <summary>Runs <paramref name="callback"/> once, when its reply has been handled or when it has failed.</summary>
    public PendingAction OnSettled(Action callback)
    {
        if (isSettled)
            callback();
        else
            settled += callback;
        return this;
    }

    /// <summary>
    /// Runs <paramref name="callback"/> once if the action is refused, lost, dropped for maintenance or answered unreadably,
    /// or if handling its reply throws; at once if it could not even be queued.
    /// </summary>
    public PendingAction OnFailed(Action callback)
    {
        if (hasFailed)
            callback();
        else
            failed += callback;
        return this;
    }

    internal PendingAction Fail()
    {
        if (!hasFailed)
        {
            hasFailed = true;
            failed?.Invoke();
        }

        return Settle();
    }

    internal PendingAction Settle()
    {
        if (!isSettled)
        {
            isSettled = true;
            settled?.Invoke();
        }

        return this;
    }
}
