using Microsoft.Data.Sqlite;

namespace Brim.Backend.Storage;

/// <summary>Why a save could not be written, when the fault lies with the disk and not with the save or the server.</summary>
public enum DiskTrouble
{
    Full = 1,
    Unwritable = 2,
}

/// <summary>Tells a write that the disk refused from the other faults, and words it for the player.</summary>
public static class DiskTroubles
{
    // SQLite's primary result codes.
    private const int Permission = 3, ReadOnly = 8, InputOutput = 10, DatabaseFull = 13, CannotOpen = 14;

    // The system's codes: a disk that is full or over its quota, and one that refuses to be written.
    private const int NoSpace = 28, OverQuota = 122, WindowsDiskFull = 0x70, WindowsHandleDiskFull = 0x27;
    private const int NotPermitted = 1, Failed = 5, Denied = 13, ReadOnlySystem = 30, WindowsDenied = 5, WindowsProtected = 0x13;

    /// <returns>Null for a fault that is not the disk's.</returns>
    public static DiskTrouble? Of(Exception error) => error switch
    {
        SaveGoneException => DiskTrouble.Unwritable,
        SqliteException { SqliteErrorCode: var code } => (code & 0xFF) switch
        {
            DatabaseFull => DiskTrouble.Full,
            Permission or ReadOnly or InputOutput or CannotOpen => DiskTrouble.Unwritable,
            _ => null,
        },
        IOException { HResult: var result } when IsFull(result & 0xFFFF) => DiskTrouble.Full,
        IOException { HResult: var result } when IsRefusal(result & 0xFFFF) => DiskTrouble.Unwritable,
        UnauthorizedAccessException => DiskTrouble.Unwritable,
        _ => null,
    };

    /// <summary>What the player is told: that nothing of the request was kept, and why.</summary>
    public static string Describe(this DiskTrouble trouble, Exception error) =>
        error is SaveGoneException ? error.Message : trouble.Describe();

    /// <inheritdoc cref="Describe(DiskTrouble, Exception)"/>
    public static string Describe(this DiskTrouble trouble) => trouble == DiskTrouble.Full
        ? "Your progress could not be saved because the disk is full. Nothing of it was kept; free some space and try again."
        : "Your progress could not be saved because the disk cannot be written. Nothing of it was kept; try again once it can.";

    /// <summary>The word that the client goes by, whatever the language that it speaks.</summary>
    public static string Code(this DiskTrouble trouble) => trouble == DiskTrouble.Full ? "disk_full" : "disk_unwritable";

    /// <summary>
    /// As <see cref="Code(DiskTrouble)"/>; but a save that was moved away while the server ran is "save_gone", since only the
    /// server's own words can say what became of it and what to do.
    /// </summary>
    public static string Code(this DiskTrouble trouble, Exception error) =>
        error is SaveGoneException ? "save_gone" : trouble.Code();

    private static bool IsFull(int code) => OperatingSystem.IsWindows()
        ? code is WindowsDiskFull or WindowsHandleDiskFull
        : code is NoSpace or OverQuota;

    private static bool IsRefusal(int code) => OperatingSystem.IsWindows()
        ? code is WindowsDenied or WindowsProtected
        : code is NotPermitted or Failed or Denied or ReadOnlySystem;
}
