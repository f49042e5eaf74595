using System.Diagnostics.CodeAnalysis;

namespace Brim.Client.Server.Push;

/// <summary>Starts the device's push service and passes on what it reports.</summary>
public static class PushManager
{
    /// <summary>The class by which a phone's host finds the push plugin.</summary>
    public const string javaClassName = "com.kvx.fcn.KVXPushManager";

    /// <summary>The scene object to which the plugin sends its messages.</summary>
    public const string callbackObjectName = "KVXPushManagerCallback";

    /// <param name="onTokenReceived">Gets the device's push token.</param>
    /// <param name="onPushOpened">Gets an opened notification's id, and whether it launched the game.</param>
    public static void init(Action<string>? onTokenReceived, Action<string, bool>? onPushOpened = null)
    {
        var scene = Engine.Current.Scene;
        var callback = scene.Find<KVXPushManagerCallback>() ?? scene.Create(callbackObjectName).Add<KVXPushManagerCallback>();
        callback.Init(new KVXPushManagerListener(onTokenReceived, onPushOpened));
        Engine.Current.Push.Start(callback.OnTokenReceived, callback.OnPushOpened);

        if (CheckIntent(out var messageId) && messageId != "")
            onPushOpened?.Invoke(messageId, true);
    }

    /// <summary>Whether a notification launched the game, and which.</summary>
    public static bool CheckIntent([NotNullWhen(true)] out string? messageId)
    {
        try
        {
            messageId = Engine.Current.Push.LaunchMessageId;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            messageId = null;
            return false;
        }

        Log.Info($"has extra {messageId is not null}");
        if (messageId is not null)
            Log.Info("messageId " + messageId);
        return messageId is not null;
    }
}
