/*
 * Compares the database a killed game left with the ledger of answers, and gives one sentence for
 * each disagreement, so an empty list means that the two agree. Both entry points go through Read,
 * which opens a temporary copy and hands its connection to a callback. For Check that callback
 * runs the comparisons in turn: matches, payments against deliveries, the wallet, then the
 * player's state. The ledger is read without its lock, so Killer calls Check only after the game
 * is dead and the ledger has been told.
 */
using System.Text.Json;
using Brim.Backend.Storage;
using Brim.Protocol;
using Microsoft.Data.Sqlite;

namespace Brim.Workbench.Killing;

/// <summary>
/// What a killed game left in its database, held against what the server had answered: nothing answered is missing, and
/// nothing has been paid twice.
/// </summary>
internal static class Books
{
    /// <summary>Reads a copy, so that opening it cannot mend, for the game's next start, what the kill left behind.</summary>
    public static List<string> Check(string serverDirectory, Ledger ledger) =>
        Read(serverDirectory, connection => Faults(connection, ledger));

    /// <summary>The gold in the storefront's wallet.</summary>
    public static long Gold(string serverDirectory) => Read(serverDirectory, Gold);

    /// <summary>
    /// The callback must return finished values: the connection is closed and the copy deleted
    /// before the caller sees the result.
    /// </summary>
    private static T Read<T>(string serverDirectory, Func<SqliteConnection, T> read)
    {
        var copy = Directory.CreateTempSubdirectory("brim-books-");
        try
        {
            // The journal of a transaction that a kill cut short is rolled back in the copy, as the next start would.
            foreach (var file in new[] { Database.FileName, Database.FileName + "-journal", Database.FileName + "-wal" })
            {
                var source = Path.Combine(serverDirectory, file);
                // A journal or write-ahead log exists only in some states of the database, so a
                // missing one is passed over.
                if (File.Exists(source))
                    File.Copy(source, Path.Combine(copy.FullName, file));
            }

            var path = Path.Combine(copy.FullName, Database.FileName);
            // A pooled connection would keep the copy open after its disposal, which can make
            // deleting the folder fail.
            var address = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
            using var connection = new SqliteConnection(address);
            connection.Open();
            return read(connection);
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    private static long Gold(SqliteConnection connection) =>
        Rows(connection, "SELECT gold FROM accounts", row => row.GetInt64(0)).Single();

    /// <summary>
    /// Each is lazy; spreading it into a list runs every check while the connection is still open.
    /// </summary>
    private static List<string> Faults(SqliteConnection connection, Ledger ledger) => [.. Each(connection, ledger)];

    private static IEnumerable<string> Each(SqliteConnection connection, Ledger ledger)
    {
        var matches = Rows(
                connection,
                "SELECT id, winnings IS NOT NULL FROM matches",
                row => (Id: row.GetString(0), IsPaid: row.GetBoolean(1)))
            .ToDictionary(row => row.Id, row => row.IsPaid);
        foreach (var match in ledger.StartedMatches.Where(match => !matches.ContainsKey(match)))
            yield return $"Match {match} was started, and the database has never heard of it.";
        // An unknown match and an unpaid one both read as false here. A match paid in the database
        // but not in the ledger is no fault, as the kill may have cut off the answer.
        foreach (var match in ledger.CompletedMatches.Keys.Where(match => !matches.GetValueOrDefault(match)))
            yield return $"Match {match} was paid, and the database does not say so.";

        var payments = Rows(connection, "SELECT id, item, status FROM payments", row => (
            Id: row.GetString(0),
            Price: WireJson.Read<StoreItem>(row.GetString(1))!.unit_price,
            IsPaid: row.GetInt32(2) == (int)StorePaymentStatus.Paid)).ToList();
        var paid = payments.Where(payment => payment.IsPaid).ToDictionary(payment => payment.Id, payment => payment.Price);
        var delivered = Rows(connection, "SELECT payment_id FROM deliveries", row => row.GetString(0)).ToList();
        foreach (var payment in ledger.PaidPayments.Where(payment => !paid.ContainsKey(payment)))
            yield return $"Payment {payment} was paid, and the database does not say so.";
        foreach (var payment in paid.Keys.Except(delivered))
            yield return $"Payment {payment} took the gold and delivered nothing.";
        foreach (var payment in delivered.Except(paid.Keys))
            yield return $"Payment {payment} delivered goods that nobody paid for.";
        // An unanswered press may or may not have been paid: two presses allow up to two payments,
        // and a third is a fault.
        if (paid.Count > ledger.PayPresses)
            yield return $"{paid.Count} payments were paid for {ledger.PayPresses} presses of the pay button.";

        // Gold only moves from wallet to payments: from 1000, payments of 300 and 200 must leave
        // 500.
        if (Gold(connection) + paid.Values.Sum() != ledger.StartingGold)
            yield return
                $"The wallet holds {Gold(connection)} gold after {paid.Values.Sum()} were paid, of {ledger.StartingGold}.";

        var state = Rows(connection, "SELECT state FROM players", row => row.GetFieldValue<byte[]>(0)).Single();
        using var player = JsonDocument.Parse(state);
        long Member(string name) => player.RootElement.EnumerateObject()
            .First(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).Value.GetInt64();
        if (Member("GoldSpent") != paid.Values.Sum())
            yield return $"The player is credited with {Member("GoldSpent")} gold spent, and {paid.Values.Sum()} were paid.";
        // Null balances, as after a kill with a request unanswered, do not match the pattern, so
        // nothing is compared.
        if (ledger.Balances is var (coins, crystals) && (Member("Coins"), Member("Crystals")) != (coins, crystals))
        {
            yield return $"The last answer left {coins} coins and {crystals} crystals, and the database holds "
                + $"{Member("Coins")} and {Member("Crystals")}.";
        }
    }

    /// <summary>
    /// Rows are read as the caller enumerates, and the reader stays open until that ends.
    /// </summary>
    private static IEnumerable<T> Rows<T>(SqliteConnection connection, string query, Func<SqliteDataReader, T> read)
    {
        using var command = connection.CreateCommand();
        command.CommandText = query;
        using var reader = command.ExecuteReader();
        while (reader.Read())
            yield return read(reader);
    }
}
