namespace Brim.Client.Server.Push;

/// <summary>Who wants to hear of the push token and of opened notifications.</summary>
public sealed record KVXPushManagerListener(Action<string>? onTokenReceived, Action<string, bool>? onPushOpened);

/// <summary>Receives the push plugin's messages.</summary>
public sealed class KVXPushManagerCallback : Component
{
    private KVXPushManagerListener? listener;

    public void Init(KVXPushManagerListener? newListener) => listener = newListener;

    public void OnTokenReceived(string token) => listener?.onTokenReceived?.Invoke(token);

    public void OnPushOpened(string messageId) => listener?.onPushOpened?.Invoke(messageId, false);
}
