using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Brim.Backend.Storage;

/// <summary>
/// Saves that a start found sound, each a whole database made by SQLite's own backup, numbered from the oldest up: the newest
/// few, and the last of each of the latest days, so that a run of quick restarts cannot push out every copy from before it.
/// They are what a player can put back when the save itself is damaged or gone. A save is known by its storefront account,
/// which every copy of it shares, so that putting another save in its place never costs the copies of this one.
/// </summary>
internal sealed partial class SaveCopies(string folder)
{
    public const string FolderName = "copies";

    private const int KeptNewest = 3;

    private const int KeptDays = 5;

    private const string DraftEnding = ".part";

    private const string IdentityQuery = "SELECT id FROM accounts ORDER BY rowid LIMIT 1";

    public string Folder => folder;

    /// <summary>Copies the database, and lets go the copies of the same save that are no longer kept.</summary>
    /// <returns>Where the copy is.</returns>
    public string Keep(SqliteConnection source)
    {
        OwnerOnly.Folder(folder);

        // Copies made before they were kept from other users.
        foreach (var copy in Numbered())
            OwnerOnly.File(copy.Path);
        var path = Path.Combine(folder, $"brim-{Numbered().LastOrDefault().Number + 1:D4}.db");

        // Made under another name, so that a copy that was cut short by a kill is never taken for one.
        foreach (var left in Directory.EnumerateFiles(folder, $"*{DraftEnding}*"))
            File.Delete(left);
        var draft = path + DraftEnding;
        try
        {
            using (var copy = new SqliteConnection(Address(draft, SqliteOpenMode.ReadWriteCreate)))
            {
                copy.Open();
                source.BackupDatabase(copy);
            }

            OwnerOnly.File(draft);
            File.Move(draft, path);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            // On a full disk a draft would keep the room that the save itself needs.
            DeleteDraft(draft);
            throw;
        }

        var identity = IdentityOf(source);
        foreach (var old in Outgrown([.. Numbered().Where(copy => IdentityOf(copy.Path) == identity)]))
            File.Delete(old.Path);
        return path;
    }

    /// <summary>The newest copy that opens, is sound throughout and passes the check; null when there is none.</summary>
    public string? NewestGood(Action<Sql> check) =>
        Numbered().Select(copy => copy.Path).Reverse().FirstOrDefault(path => IsGood(path, check));

    private static bool IsGood(string path, Action<Sql> check)
    {
        try
        {
            using var connection = new SqliteConnection(Address(path, SqliteOpenMode.ReadOnly));
            connection.Open();
            using var sql = new Sql(connection);
            var version = sql.First("PRAGMA user_version", row => row.GetInt32(0));
            if (version <= 0 || version > Schema.Steps.Count || sql.First("PRAGMA quick_check", row => row.GetString(0)) != "ok")
                return false;
            check(sql);
            return true;
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException)
        {
            return false;
        }
    }

    /// <param name="copies">The copies of one save, oldest first.</param>
    private static IEnumerable<(int Number, string Path)> Outgrown(List<(int Number, string Path)> copies)
    {
        var lastOfEachDay = copies
            .GroupBy(copy => DateOnly.FromDateTime(File.GetLastWriteTimeUtc(copy.Path)))
            .OrderByDescending(day => day.Key)
            .Take(KeptDays)
            .Select(day => day.Last());
        var kept = copies.TakeLast(KeptNewest).Concat(lastOfEachDay).ToHashSet();
        return copies.Where(copy => !kept.Contains(copy));
    }

    private static string? IdentityOf(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = IdentityQuery;
        return command.ExecuteScalar() as string;
    }

    /// <returns>Null for a copy that cannot be read, which is then never taken for one of this save.</returns>
    private static string? IdentityOf(string path)
    {
        try
        {
            using var connection = new SqliteConnection(Address(path, SqliteOpenMode.ReadOnly));
            connection.Open();
            return IdentityOf(connection);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private static void DeleteDraft(string draft)
    {
        try
        {
            File.Delete(draft);
            File.Delete(draft + "-journal");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next copy deletes it before it begins.
        }
    }

    private static string Address(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString();

    private List<(int Number, string Path)> Numbered()
    {
        if (!Directory.Exists(folder))
            return [];
        return
        [
            .. Directory.EnumerateFiles(folder)
                .Select(path => (Match: CopyName().Match(Path.GetFileName(path)), Path: path))
                .Where(file => file.Match.Success)
                .Select(file => (int.Parse(file.Match.Groups[1].Value, CultureInfo.InvariantCulture), file.Path))
                .OrderBy(copy => copy.Item1),
        ];
    }

    [GeneratedRegex("^brim-([0-9]{1,9})\\.db$")]
    private static partial Regex CopyName();
}
