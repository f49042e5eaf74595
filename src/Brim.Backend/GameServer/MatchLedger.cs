using Brim.Backend.Storage;
using Brim.Protocol;

namespace Brim.Backend.GameServer;

/// <summary>Every match that a player has started, and what it paid. A row for each id is what makes it pay only once.</summary>
internal static class MatchLedger
{
    /// <returns>False for an id that the player has used before.</returns>
    public static bool TryEnter(Sql sql, int playerId, string matchId) =>
        sql.Run("INSERT OR IGNORE INTO matches (player_id, id) VALUES ($1, $2)", playerId, matchId) == 1;

    public static void Settle(Sql sql, int playerId, string matchId, SRICompleteGame winnings) =>
        sql.Run("INSERT OR REPLACE INTO matches VALUES ($1, $2, $3)", playerId, matchId, WireJson.Write(winnings));

    /// <summary>What the match paid, if it has been completed.</summary>
    public static SRICompleteGame? WinningsOf(Sql sql, int playerId, string? matchId) => sql.First(
        "SELECT winnings FROM matches WHERE player_id = $1 AND id = $2 AND winnings IS NOT NULL",
        row => WireJson.Read<SRICompleteGame>(row.GetString(0)), playerId, matchId);
}
