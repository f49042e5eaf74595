using Brim.Backend.Storage;

namespace Brim.Backend.GameServer;

/// <summary>The keys by which requests say whose they are. They outlive a restart; only the oldest are ever dropped.</summary>
internal static class Sessions
{
    private const int Kept = 100;

    public static string Open(Sql sql, int playerId)
    {
        var key = Secrets.Create();
        sql.Run("INSERT INTO sessions VALUES ($1, $2)", Secrets.Hash(key), playerId);
        sql.KeepLatest("sessions", Kept);
        return key;
    }

    public static int? PlayerOf(Sql sql, string? key) =>
        sql.First<int?>("SELECT player_id FROM sessions WHERE key_hash = $1", row => row.GetInt32(0), Secrets.Hash(key ?? ""));
}
