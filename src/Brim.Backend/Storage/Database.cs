using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Brim.Backend.Storage;

/// <summary>The one SQLite file of a data folder. It runs one transaction at a time, each on disk when it returns.</summary>
public sealed class Database : IDisposable
{
    public const string FileName = "brim.db";

    private readonly Lock turn = new();
    private readonly FileStream folderLock;
    private readonly SqliteConnection connection;
    private readonly Sql sql;

    private Database(FileStream folderLock, string path)
    {
        this.folderLock = folderLock;
        FilePath = path;
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        sql = new Sql(connection);
    }

    public string FilePath { get; }

    /// <exception cref="StorageException">The folder is in use, or the file is damaged or from a later version.</exception>
    public static Database Open(string folder)
    {
        var path = Path.GetFullPath(Path.Combine(folder, FileName));
        var database = new Database(LockFolder(Path.GetFullPath(folder)), path);
        try
        {
            database.Prepare(path);
            return database;
        }
        catch (Exception error)
        {
            database.Dispose();
            if (error is SqliteException)
                throw Damaged(path, error);
            throw;
        }
    }

    /// <summary>Runs the work as a whole or, if it throws, not at all.</summary>
    public T Transact<T>(Func<Sql, T> work)
    {
        lock (turn)
        {
            sql.Run("BEGIN IMMEDIATE");
            try
            {
                var result = work(sql);
                sql.Run("COMMIT");
                return result;
            }
            catch
            {
                RollBack();
                throw;
            }
        }
    }

    public void Transact(Action<Sql> work) => Transact(sql =>
    {
        work(sql);
        return true;
    });

    public void Dispose()
    {
        lock (turn)
        {
            sql.Dispose();
            connection.Dispose();
            folderLock.Dispose();
        }
    }

    internal static StorageException Damaged(string path, Exception? cause = null) => new(
        $"The saved game at {path} is damaged and has been left as it is. Put back a copy, or move it away to start anew.",
        cause);

    /// <summary>The system releases the lock however the process ends, so a kill leaves nothing to clean up.</summary>
    private static FileStream LockFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(error);
        }

        try
        {
            return new FileStream(Path.Combine(folder, "brim.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException error)
        {
            throw Unwritable(error);
        }
        catch (IOException error)
        {
            throw new StorageException($"Another copy of Brim is already using {folder}. Close it and start again.", error);
        }

        StorageException Unwritable(Exception cause) =>
            new($"Brim cannot keep its saved game in {folder}: {cause.Message}", cause);
    }

    private void Prepare(string path)
    {
        connection.Open();
        FoldLogOnClose(false);
        if (sql.First("PRAGMA quick_check", row => row.GetString(0)) != "ok")
            throw Damaged(path);

        var version = sql.First("PRAGMA user_version", row => row.GetInt32(0));
        if (version > Schema.Steps.Count)
            throw new StorageException($"The saved game at {path} is from a later version of Brim and has been left as it is.");
        if (version <= 0 && sql.First("SELECT count(*) FROM sqlite_schema", row => row.GetInt32(0)) > 0)
            throw Damaged(path);

        FoldLogOnClose(true);
        sql.RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON");
        for (; version < Schema.Steps.Count; version++)
            Transact(sql => sql.RunScript($"{Schema.Steps[version]} PRAGMA user_version = {version + 1}"));
    }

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
}
