using System.Text.Json;
using Brim.Client.UI.Popups;
using Brim.Platform.Device;

namespace Brim.Client.Match3;

/// <summary>
/// A finished date's result, kept on the device from the moment that it is sent until the server has answered it, so that it
/// is paid once whatever comes between: a lost reply, maintenance, a disk that is full, the game being closed. The server pays
/// a match once and answers a repeat with the same reply, so sending it again is always safe.
/// </summary>
/// <param name="ResumeAt">Where the dialog that led to the date goes on once the result is paid: a first date's dialog.</param>
/// <param name="IsPaid">
/// The server has paid it, and its win has been counted. A first date's result is kept so until the player has seen it,
/// since the dialog goes on from there, and a start after a kill shows it again, with what it <paramref name="Won"/>.
/// </param>
/// <param name="Won">What the server paid for it.</param>
public sealed record KeptResult(
    string MatchId,
    int GirlId,
    int ZoneId,
    bool IsWin,
    bool IsSuperDating,
    int PuzzleScore,
    MatchGameMode Mode,
    string? ResumeAt = null,
    bool IsPaid = false,
    SRICompleteGame? Won = null)
{
    private const string FileName = "pending/date_result.json";

    // Several times what a result takes, whatever its match id.
    private const int ReservedBytes = 1024;

    /// <summary>The result that waits to be paid, if any.</summary>
    public static KeptResult? Waiting => Courier.Kept;

    /// <summary>Whether a result waits and is kept on the device, so that the next start sends it.</summary>
    public static bool IsOnDevice => Courier is { Kept: not null, IsOnDisk: true };

    /// <summary>The server failed on the waiting result each time, and it waits on the device for the next start.</summary>
    public static bool IsPutOff => Courier.IsPutOff;

    private static Errand Courier => Engine.Current.State<Errand>();

    private static string? FilePath => Engine.Current.DataPath(FileName);

    /// <summary>Keeps the result and sends it, unless it is already on its way.</summary>
    /// <param name="paid">Gets what the date won, once the server has paid it.</param>
    /// <param name="notSent">Runs when it did not reach the server; it is still kept, to be sent again.</param>
    /// <param name="refused">Runs when the server read it and will never pay it; it is no longer kept.</param>
    public void Send(Action<SRICompleteGame?> paid, Action? notSent = null, Action? refused = null)
    {
        if (Courier.Kept != this)
            Keep();
        if (Courier.IsSending)
            return;

        (Courier.IsSending, Courier.IsPutOff) = (true, false);
        var isRefused = false;
        NewServerManager.Instance
            .CompleteGame(MatchId, GirlId, ZoneId, IsWin, IsSuperDating, PuzzleScore, onRefused: Refuse, callback: (won, _, _) =>
            {
                if (ResumeAt is null)
                    Forget();
                else
                    KeepUntilShown(won);
                paid(won);
            })
            .OnFailedTell(() =>
            {
                Courier.IsSending = false;
                (isRefused ? refused : notSent)?.Invoke();
            });

        void Refuse()
        {
            isRefused = true;
            Forget();
        }
    }

    /// <summary>Sends the waiting result again, if there is one, and shows the player what it won once it is paid.</summary>
    /// <param name="answered">Runs once the server has answered, or at once if nothing waits or it is already on its way.</param>
    public static void SendAgain(Action? answered = null)
    {
        if (Courier.Kept is not { } kept || Courier.IsSending)
        {
            answered?.Invoke();
            return;
        }

        MainLogger.Log(LogErrorType.Info, $"Sending again the result of match {kept.MatchId}");
        kept.Send(
            won =>
            {
                Courier.Paid = (kept, won);
                answered?.Invoke();
                ShowIfPaid();
            },
            answered,
            answered);
    }

    /// <summary>Sends the waiting result again, unless it waits for the next start.</summary>
    public static void SendAgainIfDue()
    {
        if (!Courier.IsPutOff)
            SendAgain();
    }

    /// <summary>
    /// The server failed on the waiting result each time: kept on the device, it waits for the next start, or for the player
    /// to ask for it. Says whether it is kept there.
    /// </summary>
    public static bool PutOffUntilStart() => Courier.IsPutOff = IsOnDevice;

    /// <summary>
    /// Shows a result that was paid after its date's screen was gone, once the game is ready to show it; or tells that the
    /// one that the last run kept could not be read.
    /// </summary>
    public static void ShowIfPaid()
    {
        if (MainInterface.Instance.IsStartingUp)
            return;

        if (Courier.SetAsideAs is { } aside)
        {
            Courier.SetAsideAs = null;
            var text = Locale.Format("date_result_unreadable", aside);
            UIPopupManager.Instance.ShowPopup(
                PopupKinds.InformPopup, new InformPopupInfo("warning", text) { IsDescriptionText = true }, weight: 1);
        }

        if (Courier.Paid is not var (kept, won))
            return;

        Courier.Paid = null;
        Match3GameplayManager.Instance.ShowLateResult(kept, won);
    }

    /// <summary>The player has seen the first date's result that was kept until then, and the dialog goes on.</summary>
    public static void Shown()
    {
        if (!Courier.IsUnshown)
            return;

        Courier.IsUnshown = false;
        if (FilePath is { } path && !TryOverwrite(path, []))
            Log.Guard(() => AtomicFile.Delete(path));
    }

    /// <summary>Whether a first date's result was paid and is yet to be shown, over the dialog that goes on after it.</summary>
    public static bool IsFirstDatePaid => Courier.Paid is ({ ResumeAt: not null }, _);

    /// <summary>As the game closes: logs the result that still waits to be paid, and whether the next start sends it.</summary>
    public static void LogIfWaiting()
    {
        if (Courier.Kept is not { } kept)
            return;

        if (Courier.IsOnDisk)
            MainLogger.Log(
                LogErrorType.Info, $"The result of match {kept.MatchId} waits on the device, for the next start to send");
        else
            MainLogger.Log(LogErrorType.Warning, $"The result of match {kept.MatchId} was never kept on the device, and is lost");
    }

    /// <summary>Reads what the last run left, before anything is sent.</summary>
    public static void Load()
    {
        AtomicFile.SweepDrafts(Engine.Current.DataPath(Path.GetDirectoryName(FileName)!));
        if (Courier.Kept is not null || FilePath is not { } path || !AtomicFile.Exists(path))
            return;

        try
        {
            // Blank, it is only the room taken for a result.
            if (AtomicFile.ReadText(path) is var text && !string.IsNullOrWhiteSpace(text)
                && WireJson.Read<KeptResult>(text) is { } kept)
            {
                // Paid before the kill, it is shown as it was paid, and not sent or counted again.
                if (kept.IsPaid)
                    (Courier.Paid, Courier.IsUnshown) = ((kept, kept.Won), true);
                else
                    (Courier.Kept, Courier.IsOnDisk) = (kept, true);
            }
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            MainLogger.Log(LogErrorType.Warning, $"The kept result of a date cannot be read and is set aside: {error.Message}");
            Log.Guard(() => Courier.SetAsideAs = AtomicFile.SetAside(path));
        }
    }

    /// <summary>
    /// Takes the room for the result of the date that starts now, while there is room: a disk that fills during the date would
    /// otherwise keep the result only for as long as the game runs.
    /// </summary>
    public static void Reserve()
    {
        if (Courier.Kept is not null || FilePath is not { } path || IsReserved(path))
            return;

        try
        {
            AtomicFile.Reserve(path, ReservedBytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            MainLogger.Log(LogErrorType.Warning, $"No room can be kept for the result of a date: {error.Message}");
        }
    }

    private static bool IsReserved(string path)
    {
        try
        {
            return AtomicFile.Exists(path) && AtomicFile.ReadText(path) is { Length: ReservedBytes } text
                && string.IsNullOrWhiteSpace(text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Keep()
    {
        (Courier.Kept, Courier.IsOnDisk) = (this, false);
        if (FilePath is not { } path)
            return;

        var content = JsonSerializer.SerializeToUtf8Bytes(this, WireJson.Options);
        try
        {
            AtomicFile.Write(path, content);
            Courier.IsOnDisk = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk still lets the room taken at the start of the date be written over.
            Courier.IsOnDisk = TryOverwrite(path, content);
            if (!Courier.IsOnDisk)
            {
                // It is still kept for as long as the game runs.
                MainLogger.Log(
                    LogErrorType.Warning, $"The result of match {MatchId} cannot be kept on the device: {error.Message}");
            }
        }
    }

    /// <summary>A first date's result is paid, and kept on the device as paid until the player has seen it.</summary>
    private void KeepUntilShown(SRICompleteGame? won)
    {
        if (Courier.Kept != this || FilePath is not { } path)
        {
            Forget();
            return;
        }

        var content = JsonSerializer.SerializeToUtf8Bytes(this with { IsPaid = true, Won = won }, WireJson.Options);
        try
        {
            AtomicFile.Write(path, content);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!TryOverwrite(path, content))
            {
                MainLogger.Log(LogErrorType.Warning,
                    $"The paid result of match {MatchId} cannot be kept until it is shown: {error.Message}");
                Forget();
                return;
            }
        }

        (Courier.Kept, Courier.IsSending, Courier.IsUnshown) = (null, false, true);
    }

    private static bool TryOverwrite(string path, ReadOnlySpan<byte> content)
    {
        try
        {
            return AtomicFile.Overwrite(path, content);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Forget()
    {
        Courier.IsSending = false;
        if (Courier.Kept != this)
            return;

        Courier.Kept = null;
        if (FilePath is not { } path)
            return;

        // Blanked rather than removed, so that the room stays taken for the next date's result.
        if (TryOverwrite(path, []))
            return;

        try
        {
            AtomicFile.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            MainLogger.Log(LogErrorType.Warning, $"The paid result of match {MatchId} cannot be removed: {error.Message}");
        }
    }

    /// <summary>The one result of this game that waits, and where it stands.</summary>
    private sealed class Errand
    {
        public KeptResult? Kept { get; set; }

        public bool IsSending { get; set; }

        public bool IsOnDisk { get; set; }

        public bool IsPutOff { get; set; }

        /// <summary>A paid first date's result is on the device until the player has seen it.</summary>
        public bool IsUnshown { get; set; }

        /// <summary>Where a kept result that could not be read was put, until the player has been told.</summary>
        public string? SetAsideAs { get; set; }

        public (KeptResult Kept, SRICompleteGame? Won)? Paid { get; set; }
    }
}
