using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Brim.Backend.Storage;

/// <summary>
/// The one SQLite file of a data folder. It runs one transaction at a time, and what a transaction wrote is in the file itself
/// when it returns, so that nothing that befalls the files beside it, nor a copy of the file alone, can undo an answer.
/// </summary>
public sealed class Database : IDisposable
{
    public const string FileName = "brim.db";

    /// <summary>The journal holds what a transaction overwrites until it commits, and is emptied then.</summary>
    private const string JournalInFile = "TRUNCATE";

    private const string Journal = "-journal";

    /// <summary>Where a journal that a kill left is first played into a copy of the save.</summary>
    private const string TrialEnding = ".trial";

    /// <summary>Asks whether the file that the database has open is still the one at its path.</summary>
    private const int HasMovedControl = 20;

    private static readonly string[] SideFiles = [Journal, "-wal"];

    private static readonly FileControl? AskFile = FindFileControl();

    private readonly Lock turn = new();
    private readonly FileStream? folderLock;
    private readonly SaveCopies copies;
    private readonly Action<Sql> check;
    private SqliteConnection connection;
    private Sql sql;
    private bool commitsToLog;

    /// <summary>Why no transaction can be kept any more, once the save at the path is another one.</summary>
    private string? lost;

    private Database(FileStream? folderLock, string path, SaveCopies copies, Action<Sql> check)
    {
        (this.folderLock, this.copies, this.check) = (folderLock, copies, check);
        FilePath = path;
        connection = new SqliteConnection(Address(path, SqliteOpenMode.ReadWrite));
        sql = new Sql(connection);
    }

    private delegate int FileControl(
        IntPtr database, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int control, ref int value);

    public string FilePath { get; }

    private string JournalPath => FilePath + Journal;

    /// <summary>Opens the save, or makes one where there is none at all, and checks that it can be read throughout.</summary>
    /// <param name="check">Reads what the tables hold, and throws <see cref="InvalidDataException"/> when it cannot.</param>
    /// <exception cref="StorageException">
    /// The folder is in use or cannot be written, or the save is empty, damaged, unreadable or from a later version.
    /// </exception>
    public static Database Open(string folder, Action<Sql>? check = null) => Open(folder, check, commitsToLog: false);

    /// <param name="commitsToLog">As saves were once kept: a commit is in a log beside the file, and in the file later.</param>
    /// <inheritdoc cref="Open(string, Action{Sql}?)"/>
    internal static Database Open(string folder, Action<Sql>? check, bool commitsToLog)
    {
        var root = Path.GetFullPath(folder);
        var path = Path.Combine(root, FileName);
        var database = new Database(
            LockFolder(root), path, new SaveCopies(Path.Combine(root, SaveCopies.FolderName)), check ?? (_ => { }));
        try
        {
            if (!database.Exists())
                Create(root, path);
            database.Prepare(commitsToLog);
            return database;
        }
        catch (Exception error)
        {
            database.Dispose();
            throw error switch
            {
                Unusable { Advised: false } => new StorageException(
                    $"The saved game at {path} {error.Message} and has been left as it is.", error),
                Unusable => database.Refuse(error.Message, error),
                SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB } or InvalidDataException =>
                    database.Refuse("is damaged", error),
                SqliteException => database.Refuse($"cannot be opened ({error.Message})", error),
                _ => error,
            };
        }
    }

    /// <summary>Runs the work as a whole or, if it throws, not at all.</summary>
    public T Transact<T>(Func<Sql, T> work)
    {
        lock (turn)
        {
            if (lost is not null)
                throw new SaveGoneException(lost);

            sql.Run("BEGIN IMMEDIATE");
            try
            {
                var result = work(sql);

                // A commit to a file that is no longer at its path would be answered as saved, and then lost with the file.
                if (!HasMoved())
                {
                    sql.Run("COMMIT");
                    return result;
                }
            }
            catch
            {
                RollBack();
                throw;
            }

            RollBack();
            throw Rescue();
        }
    }

    public void Transact(Action<Sql> work) => Transact(sql =>
    {
        work(sql);
        return true;
    });

    /// <summary>Keeps a copy of the save as it is now, once it holds a player; the oldest copies go.</summary>
    /// <exception cref="StorageException">The copy could not be made. The save itself is as it was.</exception>
    public void KeepCopy()
    {
        lock (turn)
        {
            try
            {
                if (sql.First("SELECT count(*) FROM players", row => row.GetInt64(0)) > 0)
                    copies.Keep(connection);
            }
            catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
            {
                throw new StorageException($"Brim could not keep a copy of the saved game at {FilePath}: {error.Message}", error);
            }
        }
    }

    public void Dispose()
    {
        lock (turn)
        {
            if (lost is null && connection.State == System.Data.ConnectionState.Open && HasMoved())
                Rescue();
            sql.Dispose();
            connection.Dispose();
            folderLock?.Dispose();
        }
    }

    private static string Address(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString();

    /// <summary>The system releases the lock however the process ends, so a kill leaves nothing to clean up.</summary>
    private static FileStream LockFolder(string folder)
    {
        try
        {
            OwnerOnly.Folder(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(folder, error);
        }

        try
        {
            return new FileStream(Path.Combine(folder, "brim.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException error)
        {
            throw Unwritable(folder, error);
        }
        catch (IOException error)
        {
            throw LockRefused(folder, error);
        }
    }

    /// <summary>
    /// A disk that is full or cannot be written also keeps the lock from being taken: only a conflict is another copy.
    /// </summary>
    internal static StorageException LockRefused(string folder, IOException error) => DiskTroubles.Of(error) is null
        ? new($"Another copy of Brim is already using {folder}. Close it and start again.", error)
        : Unwritable(folder, error);

    private static StorageException Unwritable(string folder, Exception cause)
    {
        var advice = DiskTroubles.Of(cause) == DiskTrouble.Full
            ? "Free some space on its disk and start again."
            : "Make that folder writable for this user, or start Brim with another data folder, and start again.";
        return new($"Brim cannot keep its saved game in {folder}: {cause.Message.TrimEnd('.')}. {advice}", cause);
    }

    /// <summary>
    /// Makes an empty save under another name and only then gives it its own, so that a save that is there but empty can
    /// only be one that something else has emptied.
    /// </summary>
    private static void Create(string folder, string path)
    {
        try
        {
            CreateAs(path + ".new");
            OwnerOnly.File(path + ".new");
            File.Move(path + ".new", path);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw Unwritable(folder, error);
        }
    }

    private static void CreateAs(string draft)
    {
        File.Delete(draft);
        File.Delete(draft + "-journal");
        using (var connection = new SqliteConnection(Address(draft, SqliteOpenMode.ReadWriteCreate)))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"""
                PRAGMA journal_mode = {JournalInFile}; PRAGMA synchronous = FULL;
                BEGIN; {string.Concat(Schema.Steps)} PRAGMA user_version = {Schema.Steps.Count}; COMMIT;
                """;
            command.ExecuteNonQuery();
        }

        File.Delete(draft + "-journal");
    }

    /// <returns>False when there is no save at all, which is the only time that a new one is made.</returns>
    private bool Exists()
    {
        if (Directory.Exists(FilePath))
            throw Refuse("is a folder, not a file,");
        if (!File.Exists(FilePath))
        {
            // A log or journal without its save would be played into the new one.
            var sides = SideFiles.Select(side => new FileInfo(FilePath + side));
            if (sides.FirstOrDefault(side => side is { Exists: true, Length: > 0 }) is { } orphan)
            {
                throw new StorageException($"The saved game at {FilePath} is missing, but {orphan.FullName} is still there. " +
                    "Put the saved game back, or move that file away to start anew.");
            }

            // A save that has gone leaves its copies, which a new save would soon push out.
            if (copies.NewestGood(check) is { } copy)
            {
                throw new StorageException($"The saved game at {FilePath} is missing, but its copy {copy} is still there. " +
                    $"Put that copy back as {FilePath}, or move {copies.Folder} away too to start anew.");
            }

            return false;
        }

        try
        {
            using var file = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (file.Length == 0)
                throw Refuse("is empty");
        }
        catch (UnauthorizedAccessException error)
        {
            throw Refuse("may not be read by this user", error, "Let this user read and write it");
        }
        catch (IOException error)
        {
            throw Refuse($"cannot be read ({error.Message.TrimEnd('.')})", error);
        }

        return true;
    }

    private void Prepare(bool commitsToLog)
    {
        this.commitsToLog = commitsToLog;
        DeleteTrial();
        switch (RollbackJournal.Read(JournalPath))
        {
            case RollbackJournal.State.Damaged:
                throw new Unusable($"was cut short in a transaction whose journal, {JournalPath}, is damaged");
            case RollbackJournal.State.Whole:
                Try();
                break;
        }

        Ready();

        // Saves made before they were kept from other users.
        foreach (var file in SideFiles.Select(side => FilePath + side).Prepend(FilePath))
            OwnerOnly.File(file);
    }

    /// <summary>
    /// Plays the journal that a kill left into a copy of the save and checks what comes of it, so that a save that turns out
    /// not to be usable is left as it was, with its journal. A disk too full for the copy beside the save may still have room
    /// in the system's folder for temporary files; where neither has, the journal is not played unchecked, and the start stops.
    /// </summary>
    private void Try()
    {
        if (TryAs(FilePath + TrialEnding) is not { } refusal)
            return;

        string? elsewhere = null;
        try
        {
            // A folder that only this user may enter, as the save's own is.
            elsewhere = Directory.CreateTempSubdirectory("brim-trial-").FullName;
            if (TryAs(Path.Combine(elsewhere, FileName + TrialEnding)) is null)
                return;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // It has no room either.
        }
        finally
        {
            if (elsewhere is not null)
                DeleteFolder(elsewhere);
        }

        throw Unchecked(refusal);
    }

    /// <returns>Why the copy could not be made; nothing once it has been made and has passed.</returns>
    private Exception? TryAs(string trial)
    {
        try
        {
            File.Copy(FilePath, trial, overwrite: true);
            File.Copy(JournalPath, trial + Journal, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DeleteTrial(trial);
            return error;
        }

        try
        {
            using var copy = new Database(null, trial, copies, check);
            copy.Ready();
            return null;
        }
        finally
        {
            DeleteTrial(trial);
        }
    }

    private StorageException Unchecked(Exception cause)
    {
        var megabytes = Math.Ceiling((new FileInfo(FilePath).Length + new FileInfo(JournalPath).Length) / 1_048_576.0);
        var advice = DiskTroubles.Of(cause) == DiskTrouble.Full
            ? $"Free at least {megabytes:0} MB on its disk and start again"
            : "Let this user write to that folder and start again";
        return new StorageException($"The saved game at {FilePath} was cut short in a transaction, whose journal {JournalPath} " +
            "must be played into a copy of the save and checked before it is played back, and no copy can be made " +
            $"({cause.Message.TrimEnd('.')}). {advice}; the save and its journal are left as they are.", cause);
    }

    private void DeleteTrial() => DeleteTrial(FilePath + TrialEnding);

    private static void DeleteTrial(string trial)
    {
        try
        {
            File.Delete(trial);
            File.Delete(trial + Journal);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next trial writes over it.
        }
    }

    private static void DeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The system clears its folder for temporary files in time.
        }
    }

    /// <summary>Opens the save, checks it throughout, and brings it up to this version.</summary>
    private void Ready()
    {
        connection.Open();
        FoldLogOnClose(false);
        if (sql.First("PRAGMA quick_check", row => row.GetString(0)) != "ok")
            throw new InvalidDataException("The check found damage.");

        var version = sql.First("PRAGMA user_version", row => row.GetInt32(0));
        if (version > Schema.Steps.Count)
            throw new Unusable("is from a later version of Brim", advised: false);

        if (version <= 0)
        {
            throw sql.First("SELECT count(*) FROM sqlite_schema", row => row.GetInt32(0)) == 0
                ? new Unusable("is empty")
                : new InvalidDataException("The save has tables but no version.");
        }

        FoldLogOnClose(true);
        Configure();
        for (; version < Schema.Steps.Count; version++)
            Transact(sql => sql.RunScript($"{Schema.Steps[version]} PRAGMA user_version = {version + 1}"));
        Transact(check);
    }

    private void Configure()
    {
        // The folder is locked to this process, so the file may be too: the journal then stays open between transactions,
        // which spares a sync of the folder in each.
        sql.RunScript(commitsToLog
            ? "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON"
            : $"PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = {JournalInFile}; PRAGMA synchronous = FULL; " +
              "PRAGMA foreign_keys = ON");
    }

    /// <summary>Whether the file that the database has open has been deleted, or moved or replaced at its path.</summary>
    private bool HasMoved()
    {
        var moved = 0;
        return AskFile is not null && AskFile(connection.Handle!.DangerousGetHandle(), "main", HasMovedControl, ref moved) == 0
            && moved != 0;
    }

    /// <summary>
    /// Writes the save as it was before the transaction back to its path, or, where another file has taken its place, keeps it
    /// among the copies and keeps no more transactions from then on.
    /// </summary>
    /// <returns>What the player is told of the transaction, which was not kept.</returns>
    private SaveGoneException Rescue()
    {
        const string Unsaved = "Your progress could not be saved because the saved game";
        try
        {
            if (File.Exists(FilePath) || Directory.Exists(FilePath))
            {
                var copy = copies.Keep(connection);
                lost = $"{Unsaved} at {FilePath} was replaced while Brim was running. Nothing of it was kept from then on; " +
                    $"the game as it was before is in {copy}. Close Brim and put that copy back as {FilePath} to play on.";
                return new SaveGoneException(lost);
            }

            var draft = FilePath + ".new";
            using (var back = new SqliteConnection(Address(draft, SqliteOpenMode.ReadWriteCreate)))
            {
                back.Open();
                connection.BackupDatabase(back);
            }

            OwnerOnly.File(draft);
            File.Move(draft, FilePath);
            Reopen();
            return new SaveGoneException($"{Unsaved} at {FilePath} was moved or deleted while Brim was running. Nothing of " +
                "this was kept, and the saved game has been put back as it was before it; try again.");
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            return new SaveGoneException($"{Unsaved} at {FilePath} was moved or deleted while Brim was running, and could " +
                $"not be put back ({error.Message.TrimEnd('.')}). Nothing of it was kept; close Brim and put the saved game " +
                "back.");
        }
    }

    private void Reopen()
    {
        sql.Dispose();
        connection.Dispose();
        connection = new SqliteConnection(Address(FilePath, SqliteOpenMode.ReadWrite));
        sql = new Sql(connection);
        connection.Open();
        Configure();
    }

    /// <returns>Null where the engine's library does not offer it, and then a moved save goes unnoticed.</returns>
    private static FileControl? FindFileControl() =>
        NativeLibrary.TryLoad("e_sqlite3", typeof(raw).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "sqlite3_file_control", out var control)
            ? Marshal.GetDelegateForFunctionPointer<FileControl>(control)
            : null;

    /// <summary>Closing writes the log that a kill left behind into the file, which must not happen to a damaged one.</summary>
    private void FoldLogOnClose(bool folds) => raw.sqlite3_db_config(
        connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, folds ? 0 : 1, out _);

    /// <summary>Drops what a failed transaction wrote. The failure that led here is the one to report, not this one's.</summary>
    private void RollBack()
    {
        // Some failures, a full disk among them, have already ended the transaction.
        if (raw.sqlite3_get_autocommit(connection.Handle) != 0)
            return;

        try
        {
            sql.Run("ROLLBACK");
        }
        catch (SqliteException)
        {
            // The disk that refused the write may refuse the journal's undoing too; SQLite then rolls back when it next can.
        }
    }

    /// <summary>Says what is wrong with the save, that it was left alone, and what the player can do.</summary>
    /// <remarks>
    /// A journal beside the save goes with it: played into a copy that is put back in the save's place, it would damage it.
    /// </remarks>
    private StorageException Refuse(string what, Exception? cause = null, string? firstAdvice = null)
    {
        var newest = copies.NewestGood(check);
        var journal = File.Exists(JournalPath) && new FileInfo(JournalPath).Length > 0 ? JournalPath : null;
        List<string> steps = firstAdvice is null ? [] : [firstAdvice];
        if (newest is not null)
            steps.Add($"put back its newest good copy, {newest}" + (journal is null ? "" : $", and move {journal} away"));
        List<string> away = ["it", .. journal is null ? [] : new[] { journal }, .. newest is null ? [] : new[] { copies.Folder }];
        steps.Add($"move {string.Join(", ", away[..^1])}{(away.Count > 1 ? " and " : "")}{away[^1]} away to start anew");
        var advice = steps.Count == 1 ? steps[0] : $"{string.Join(", ", steps[..^1])}, or {steps[^1]}";
        var none = newest is null ? "Brim has kept no good copy of it yet. " : "";
        return new StorageException(
            $"The saved game at {FilePath} {what} and has been left as it is. {none}" +
            $"{char.ToUpperInvariant(advice[0])}{advice[1..]}.",
            cause);
    }

    /// <summary>The save cannot be used for what the message says, which a refusal puts after the save's path.</summary>
    private sealed class Unusable(string what, bool advised = true) : Exception(what)
    {
        public bool Advised => advised;
    }
}
