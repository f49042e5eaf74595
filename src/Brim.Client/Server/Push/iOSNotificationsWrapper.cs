namespace Brim.Client.Server.Push;

/// <summary>Receives the push messages of an iOS host, which this edition does not have.</summary>
public sealed class iOSNotificationsWrapper(Action<string>? onTokenReceived, Action<string>? onPushOpened) : Component
{
    public static iOSNotificationsWrapper Init(Action<string>? onTokenReceived, Action<string>? onPushOpened) =>
        Engine.Current.Scene.Create("iOSNotificationsWrapper_KEEP")
            .Add(new iOSNotificationsWrapper(onTokenReceived, onPushOpened));

    public void OnReceiveNotificationToken(string message) => onTokenReceived?.Invoke(message);

    public void OnPushNotificationOpened(string message) => onPushOpened?.Invoke(message);
}
