namespace Brim.Client.Server.Push;

/// <summary>Receives the push messages of a phone's host; a desktop has none.</summary>
public sealed class iOSNotificationsWrapper(Action<string>? onTokenReceived, Action<string>? onPushOpened) : Component
{
    public static iOSNotificationsWrapper Init(Action<string>? onTokenReceived, Action<string>? onPushOpened) =>
        Engine.Current.Scene.Create("iOSNotificationsWrapper_KEEP")
            .Add(new iOSNotificationsWrapper(onTokenReceived, onPushOpened));

    /// <summary>Does nothing: there is no native side to start.</summary>
    public static void InitiOSNotificationsWrapper()
    {
    }

    public void OnReceiveNotificationToken(string message) => onTokenReceived?.Invoke(message);

    public void OnPushNotificationOpened(string message) => onPushOpened?.Invoke(message);
}
