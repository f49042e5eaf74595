using Brim.Backend.Storage;
using Brim.Protocol;

namespace Brim.Backend.GameServer;

/// <summary>A table of things that clients report, which keeps only so many entries of only such a length.</summary>
internal sealed record Journal(string Table, int KeptEntries, int LongestBody)
{
    public static readonly Journal Analytics = new("analytics", KeptEntries: 5000, LongestBody: 2000);
    public static readonly Journal Mail = new("mail", KeptEntries: 200, ServerSendEmailRequestData.LongestBody);

    private const int LongestTitle = 200;

    public void Add(Sql sql, int playerId, DateTimeOffset at, string? title, string? body)
    {
        sql.Run(
            $"INSERT INTO {Table} (player_id, at, title, body) VALUES ($1, $2, substr($3, 1, $4), substr($5, 1, $6))",
            playerId, at.ToUnixTimeSeconds(), title, LongestTitle, body, LongestBody);
        sql.KeepLatest(Table, KeptEntries);
    }
}
