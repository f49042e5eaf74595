namespace Brim.Client.Core.StartUp;

/// <summary>Tells the player that the start-up cannot go on, and lets them try again.</summary>
public static class ConnectionPrompt
{
    /// <summary>How often a download that repeats by itself may fail before the player is told.</summary>
    public const int SilentAttempts = 3;

    /// <summary>Shows the warning; either way of closing it is the retry.</summary>
    public static void Show(Action retry, string descriptionKey = "server_connection_problem") =>
        Warn(descriptionKey, retry, retry);

    /// <summary>Shows the warning, and waits for the player to close it.</summary>
    public static Wait Ask()
    {
        var isAnswered = false;
        Show(() => isAnswered = true);
        return Wait.Until(() => isAnswered);
    }

    public static void Warn(string descriptionKey, Action confirm, Action cancel) =>
        Seam<IPopups>.Instance.Inform("warning", descriptionKey, isDescriptionText: false, confirm, cancel);
}
