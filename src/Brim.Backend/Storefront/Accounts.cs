using Brim.Backend.Storage;
using Brim.Protocol;
using Microsoft.Data.Sqlite;

namespace Brim.Backend.Storefront;

/// <summary>A user of the storefront, with a wallet of pretend gold.</summary>
internal sealed record StoreAccount(string Id, string Nickname, int Gold);

/// <summary>The storefront's users and the tokens that prove who is asking.</summary>
internal static class Accounts
{
    public const int StartingGold = 10_000;

    private const int KeptTokens = 100;

    /// <summary>The account of whoever plays on this data folder, made the first time that it is asked for.</summary>
    public static StoreAccount Local(Sql sql) =>
        sql.First("SELECT id, nickname, gold FROM accounts ORDER BY rowid LIMIT 1", Read) ?? Create(sql, "Newcomer");

    public static StoreAccount Create(Sql sql, string nickname)
    {
        var account = new StoreAccount(UniqueId.New().ToString("N"), nickname, StartingGold);
        sql.Run("INSERT INTO accounts VALUES ($1, $2, $3)", account.Id, account.Nickname, account.Gold);
        return account;
    }

    public static StoreLogin LogIn(Sql sql, StoreAccount account)
    {
        var login = new StoreLogin { user_id = account.Id, token = Secrets.Create(), token_secret = Secrets.Create() };
        sql.Run(
            "INSERT INTO tokens VALUES ($1, $2, $3)", Secrets.Hash(login.token), Secrets.Hash(login.token_secret), account.Id);
        sql.KeepLatest("tokens", KeptTokens);
        return login;
    }

    /// <summary>The account that a token and its secret were handed out for.</summary>
    public static StoreAccount? Holder(Sql sql, string? token, string? secret) => sql.First(
        "SELECT id, nickname, gold FROM accounts JOIN tokens ON account_id = id WHERE hash = $1 AND secret_hash = $2",
        Read, Secrets.Hash(token ?? ""), Secrets.Hash(secret ?? ""));

    private static StoreAccount Read(SqliteDataReader row) => new(row.GetString(0), row.GetString(1), row.GetInt32(2));
}
