namespace Brim.Platform.Services;

/// <summary>Delivers push notifications to this device.</summary>
public interface IPushService
{
    /// <summary>The id of the notification that launched the application, if one did.</summary>
    string? LaunchMessageId { get; }

    /// <summary>Starts the service, which then reports the device's token and each opened notification's id.</summary>
    void Start(Action<string> tokenReceived, Action<string> opened);
}

/// <summary>For devices without push notifications: no token ever comes.</summary>
public sealed class NoPushService : IPushService
{
    public string? LaunchMessageId => null;

    public void Start(Action<string> tokenReceived, Action<string> opened)
    {
    }
}
