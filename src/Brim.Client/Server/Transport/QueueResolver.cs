namespace Brim.Client.Server.Transport;

/// <summary>
/// Sends requests in order, each once the one before it has been answered or has had its three seconds. A request that the
/// server could not save goes back to the head and is sent again after a pause that grows, so that nothing behind it
/// overtakes it.
/// </summary>
internal sealed class QueueResolver(NewServerManager serverManagerDelegate)
{
    private const int PatienceSeconds = 3;
    private const int FirstPauseSeconds = 2;
    private const int LongestPauseSeconds = 60;

    // A failure of the server's own that comes back each time would otherwise hold every later action for good.
    private const int ServerFailureAttempts = 4;

    private readonly LinkedList<ProcessQueueData> mainQueue = [];
    private bool isSendingNow;
    private int startSendingUtc;
    private ProcessQueueData? lastData;
    private readonly HashSet<ProcessQueueData> held = [];
    private long turns;
    private int pauseSeconds = FirstPauseSeconds;
    private DateTime heldUntil;

    public bool IsEmpty => mainQueue.Count == 0;

    /// <summary>
    /// A request that the server could not save waits at the head to be sent again, or is on its way again; the hold lasts
    /// until it has been answered, or has failed in another way.
    /// </summary>
    public bool IsHolding => held.Count > 0;

    /// <summary>What the queue holds, in the order in which it first went.</summary>
    public IEnumerable<string> HeldNames => held.OrderBy(entry => entry.Turn).Select(entry => entry.Name);

    private static int Now => DateDimeUtil.ConvertToUnixTimestamp(Time.UtcNow);

    // A clock that has been set back must not hold the queue until it has caught up.
    private bool IsWaitingForReply => isSendingNow && Now - startSendingUtc is >= 0 and < PatienceSeconds;

    // Again, a clock set back must not stretch the pause.
    private bool IsPausing => IsHolding && Time.UtcNow < heldUntil && Time.UtcNow >= heldUntil.AddSeconds(-pauseSeconds);

    public QueueResolver Run()
    {
        serverManagerDelegate.StartRoutine(SendInTurn());
        return this;
    }

    public void AddToQueue(ProcessQueueData entry)
    {
        entry.Turn = ++turns;
        mainQueue.AddLast(entry);
    }

    /// <summary>
    /// Drops what has not been sent yet, because the server is under maintenance and the game starts again after it; but what
    /// the queue holds for the server to save is the player's progress, and is kept to be sent again when the server is back.
    /// </summary>
    public void Reset()
    {
        var dropped = mainQueue.Where(entry => !held.Contains(entry)).ToList();
        dropped.ForEach(entry => mainQueue.Remove(entry));
        dropped.ForEach(entry => entry.Drop(RequestFailure.Maintenance));
    }

    public void ResetIsSending() => isSendingNow = false;

    /// <summary>Sends the request that waits to be saved at once, because the player asked.</summary>
    public void RetryNow() => heldUntil = Time.UtcNow;

    private IEnumerator<Wait> SendInTurn()
    {
        while (true)
        {
            if (!IsEmpty && !IsWaitingForReply && !IsPausing)
                Log.Guard(SendNext);
            yield return Wait.NextFrame;
        }
    }

    private void SendNext()
    {
        isSendingNow = true;
        startSendingUtc = Now;
        lastData = mainQueue.First!.Value;
        mainQueue.RemoveFirst();
        lastData.requestEndedCallback = EndOf(lastData);
        lastData.keepCallback = Keep;
        lastData.failedCallback = Lost;
        lastData.Fire(serverManagerDelegate);
    }

    // An overtaken request may still be answered, and must not then pass for the end of its successor; but it still ends its
    // own hold, and is still kept when the server could not save it, since that copy of it was not applied either.
    private void ReleaseIfLast(ProcessQueueData entry)
    {
        if (entry == lastData)
            ResetIsSending();
    }

    private Action EndOf(ProcessQueueData entry) => () =>
    {
        ReleaseIfLast(entry);
        if (!held.Remove(entry) || IsHolding)
            return;

        EndHold();
        if (entry.IsRefused)
            serverManagerDelegate.NoteHoldLost();
        else
            serverManagerDelegate.NoteSaved();
    };

    // Kept requests go again in the order in which they were first sent, and before all that were sent after them: an
    // overtaken unlock kept after the income that overtook it was kept must still go first.
    private bool Keep(ProcessQueueData entry, RequestFailure failure)
    {
        var (isUnsaved, transport) = (failure == RequestFailure.Unsaved, serverManagerDelegate.Transport);
        if (!isUnsaved && !held.Contains(entry))
            return false;

        if (isUnsaved && transport.UnsavedReason == "server_failed"
            && ++entry.ServerFailures >= ServerFailureAttempts)
        {
            entry.IsGivenUp = true;
            return false;
        }

        var later = mainQueue.First;
        while (later is not null && later.Value.Turn < entry.Turn)
            later = later.Next;
        if (later is null)
            mainQueue.AddLast(entry);
        else
            mainQueue.AddBefore(later, entry);
        ReleaseIfLast(entry);
        if (IsHolding)
            pauseSeconds = Math.Min(pauseSeconds * 2, LongestPauseSeconds);
        held.Add(entry);
        heldUntil = Time.UtcNow.AddSeconds(pauseSeconds);
        if (isUnsaved)
            serverManagerDelegate.NoteUnsaved(transport.UnsavedReason, transport.UnsavedWords);
        return true;
    }

    /// <summary>
    /// A held request that then failed in another way, or on which the server failed too often, is not sent again, and so is
    /// held no longer.
    /// </summary>
    private void Lost(ProcessQueueData entry)
    {
        if (held.Remove(entry) && !IsHolding)
        {
            EndHold();
            serverManagerDelegate.NoteHoldLost();
        }

        if (entry.IsGivenUp)
            serverManagerDelegate.NoteGivenUp(entry.Name, entry.IsAction);
    }

    private void EndHold()
    {
        held.Clear();
        pauseSeconds = FirstPauseSeconds;
    }
}
