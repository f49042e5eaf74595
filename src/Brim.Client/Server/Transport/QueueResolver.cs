namespace Brim.Client.Server.Transport;

/// <summary>Sends requests in order, each once the one before it has been answered or has had its three seconds.</summary>
internal sealed class QueueResolver(NewServerManager serverManagerDelegate)
{
    private const int PatienceSeconds = 3;

    private readonly Queue<ProcessQueueData> mainQueue = [];
    private bool isSendingNow;
    private int startSendingUtc;
    private ProcessQueueData? lastData;

    public bool IsEmpty => mainQueue.Count == 0;

    private static int Now => DateDimeUtil.ConvertToUnixTimestamp(Time.UtcNow);

    // A clock that has been set back must not hold the queue until it has caught up.
    private bool IsWaitingForReply => isSendingNow && Now - startSendingUtc is >= 0 and < PatienceSeconds;

    public QueueResolver Run()
    {
        serverManagerDelegate.StartRoutine(SendInTurn());
        return this;
    }

    public void AddToQueue(ProcessQueueData entry) => mainQueue.Enqueue(entry);

    /// <summary>Drops what has not been sent yet, because the server is under maintenance.</summary>
    public void Reset()
    {
        var dropped = mainQueue.ToList();
        mainQueue.Clear();
        dropped.ForEach(entry => entry.Drop(RequestFailure.Maintenance));
    }

    public void ResetIsSending() => isSendingNow = false;

    private IEnumerator<Wait> SendInTurn()
    {
        while (true)
        {
            if (!IsEmpty && !IsWaitingForReply)
                Log.Guard(SendNext);
            yield return Wait.NextFrame;
        }
    }

    private void SendNext()
    {
        // An overtaken request may still be answered, and must not then pass for the end of its successor.
        lastData?.requestEndedCallback = null;
        isSendingNow = true;
        startSendingUtc = Now;
        lastData = mainQueue.Dequeue();
        lastData.requestEndedCallback = ResetIsSending;
        lastData.Fire(serverManagerDelegate);
    }
}
