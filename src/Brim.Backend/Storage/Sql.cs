using Microsoft.Data.Sqlite;

namespace Brim.Backend.Storage;

/// <summary>Runs statements inside a transaction. Values only ever go in as the parameters $1, $2 and so on.</summary>
public sealed class Sql(SqliteConnection connection) : IDisposable
{
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    /// <summary>Runs a statement and says how many rows it changed.</summary>
    public int Run(string statement, params ReadOnlySpan<object?> values) => Bind(statement, values).ExecuteNonQuery();

    public List<T> All<T>(string query, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> values)
    {
        using var reader = Bind(query, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public T? First<T>(string query, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> values) =>
        All(query, read, values).FirstOrDefault();

    /// <summary>Deletes all but the latest rows of one of our own tables.</summary>
    public void KeepLatest(string table, int rows) =>
        Run($"DELETE FROM {table} WHERE rowid <= (SELECT max(rowid) FROM {table}) - $1", rows);

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
    }

    internal void RunScript(string statements)
    {
        using var command = new SqliteCommand(statements, connection);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Bind(string statement, ReadOnlySpan<object?> values)
    {
        if (!prepared.TryGetValue(statement, out var command))
            prepared[statement] = command = new SqliteCommand(statement, connection);

        command.Parameters.Clear();
        for (var index = 0; index < values.Length; index++)
            command.Parameters.AddWithValue($"${index + 1}", values[index] ?? DBNull.Value);
        return command;
    }
}
