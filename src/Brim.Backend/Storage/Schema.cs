/*
 * Defines the save's database as SQL scripts, one list entry per version. `SaveCopies` refuses a
 * copy whose `user_version` is zero or above the number of entries, so the list's length is also
 * the newest version this build accepts.
 */
namespace Brim.Backend.Storage;

/// <summary>The tables, as the steps from an empty file to the current version. A released step never changes.</summary>
internal static class Schema
{
    /// <summary>
    /// Order counts: the second and third steps refer to `players`, which the first creates. A new
    /// step goes at the end, raising the highest accepted version from 3 to 4. `Accounts` and
    /// `Payments` insert without naming columns, so their values must follow the column order here.
    /// `Sql.KeepLatest` needs a rowid, which `matches` does not have.
    /// </summary>
    public static readonly IReadOnlyList<string> Steps =
    [
        """
        CREATE TABLE accounts (id TEXT PRIMARY KEY, nickname TEXT NOT NULL, gold INTEGER NOT NULL CHECK (gold >= 0)) STRICT;
        CREATE TABLE tokens (
            hash TEXT PRIMARY KEY, secret_hash TEXT NOT NULL, account_id TEXT NOT NULL REFERENCES accounts) STRICT;
        CREATE TABLE payments (
            id TEXT PRIMARY KEY, account_id TEXT NOT NULL REFERENCES accounts, item TEXT NOT NULL,
            status INTEGER NOT NULL, ordered_at INTEGER NOT NULL) STRICT;

        CREATE TABLE players (id INTEGER PRIMARY KEY, account_id TEXT NOT NULL UNIQUE, state BLOB NOT NULL) STRICT;
        CREATE TABLE sessions (key_hash TEXT PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players) STRICT;
        CREATE TABLE deliveries (payment_id TEXT PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players) STRICT;
        CREATE TABLE analytics (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL, at INTEGER NOT NULL, title TEXT, body TEXT) STRICT;
        CREATE TABLE mail (id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL, at INTEGER NOT NULL, title TEXT, body TEXT) STRICT;
        """,
        """
        CREATE TABLE matches (
            player_id INTEGER NOT NULL REFERENCES players, id TEXT NOT NULL, winnings TEXT,
            PRIMARY KEY (player_id, id)) STRICT, WITHOUT ROWID;
        """,
        """
        CREATE TABLE answers (
            player_id INTEGER NOT NULL REFERENCES players, request_id TEXT NOT NULL, answer TEXT NOT NULL,
            UNIQUE (player_id, request_id)) STRICT;
        """,
    ];
}
