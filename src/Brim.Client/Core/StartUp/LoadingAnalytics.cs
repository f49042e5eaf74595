namespace Brim.Client.Core.StartUp;

/// <summary>Reports each step of the start-up, with the whole seconds that the step before it took.</summary>
internal sealed class LoadingAnalytics
{
    private const int MostHeld = 32;

    private readonly Queue<BaseAnalyticLoadingEventData> cachedAnalyticEvents = [];
    private double currentTime = Time.Elapsed;

    /// <summary>For a step before there is a session to report it in.</summary>
    public void Hold<T>() where T : BaseAnalyticLoadingEventData, new()
    {
        if (cachedAnalyticEvents.Count == MostHeld)
            cachedAnalyticEvents.Dequeue();

        var device = Engine.Current.Device;
        cachedAnalyticEvents.Enqueue(new T
        {
            client_version = device.AppVersion,
            device = device.Model,
            platform = device.Platform,
            totalSeconds = (int)(Time.Elapsed - currentTime),
        });
        currentTime = Time.Elapsed;
    }

    /// <summary>Sends this step, after those that were held.</summary>
    public void Send<T>() where T : BaseAnalyticLoadingEventData, new()
    {
        Hold<T>();
        SendHeld();
    }

    /// <summary>Sends the steps held, in their order, now that there is a session.</summary>
    public void SendHeld()
    {
        while (cachedAnalyticEvents.TryDequeue(out var step))
            NewServerManager.Instance.SendEvent(step);
    }
}
