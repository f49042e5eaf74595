namespace Brim.Client.Server;

/// <summary>What the server client shows the player, and the input lock that some requests hold. The kit answers it.</summary>
public interface IServerNotices
{
    void ShowConnectionProblem();

    /// <summary>Tells of a failure in <paramref name="description"/>, a text already rather than a key.</summary>
    void ShowError(string description);

    /// <summary>
    /// Tells the player that what they did did not happen, because the server refused it or could not be reached; unless such a
    /// notice is open already.
    /// </summary>
    void ShowActionFailed(bool isRefused);

    /// <summary>Tells of maintenance, unless it is shown; <paramref name="onClosed"/> when the player closes it.</summary>
    void ShowMaintenance(Action onClosed);

    /// <summary>
    /// Tells the player that what they did is kept and will be sent again, and why it could not be saved yet. Returns what
    /// takes the notice down, if it could be shown.
    /// </summary>
    /// <param name="reason">The server's word for why, which decides what the player reads.</param>
    /// <param name="words">
    /// The server's own words, which are told where only the server knows what happened: a save moved away while it ran.
    /// </param>
    /// <param name="isStarting">The game has not started yet, so nothing of the player's waits, but the start does.</param>
    /// <param name="tryAgain">What the player's asking to try again does.</param>
    Action? ShowUnsaved(string? reason, string? words, bool isStarting, Action tryAgain);

    /// <summary>Tells the player that the server failed on what they did each time, so that it could not be saved.</summary>
    /// <param name="isDateResultKept">A date's result, which is not lost but waits on the device for the next start.</param>
    void ShowGivenUp(bool isDateResultKept);

    /// <summary>
    /// A purchase that the disk kept from even beginning holds nothing to send again: the player is told that it failed and
    /// that nothing was charged, as the till itself says it.
    /// </summary>
    /// <param name="reason">Why the storefront could not keep it, as it says: "save_gone", or its disk's trouble.</param>
    void ShowPaymentUnsaved(string? reason);

    /// <summary>
    /// A purchase whose payment the storefront did not make, or could not be reached to make: nothing was charged.
    /// </summary>
    void ShowPaymentNotMade();

    /// <summary>Asks whether to close the game while some of the player's progress is not saved yet.</summary>
    /// <param name="reason">The server's word for why it could not save, which decides what the player reads.</param>
    void AskBeforeClosing(string? reason, Action close);

    void ShowSaved();

    void AskToRewriteProfile(Action onConfirmed);

    void LockInput();

    void UnlockInput();
}
