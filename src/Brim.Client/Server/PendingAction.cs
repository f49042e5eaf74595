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

    /// <summary>It was dropped because the server went into maintenance, of which the player is told already.</summary>
    public bool IsForMaintenance { get; private set; }

    /// <summary>Its caller tells the player if it fails, so the server client does not.</summary>
    internal bool IsToldByCaller { get; private set; }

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

    /// <summary>
    /// As <see cref="OnFailed"/>, where <paramref name="tell"/> tells the player of the failure in words of its own.
    /// </summary>
    public PendingAction OnFailedTell(Action tell)
    {
        IsToldByCaller = true;
        return OnFailed(tell);
    }

    internal PendingAction Fail(bool isForMaintenance = false)
    {
        if (!hasFailed)
        {
            (hasFailed, IsForMaintenance) = (true, isForMaintenance);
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
