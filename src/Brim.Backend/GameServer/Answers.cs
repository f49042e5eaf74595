using System.Text.Json;
using Brim.Backend.Storage;
using Brim.Protocol;

namespace Brim.Backend.GameServer;

/// <summary>
/// The answers given to the latest actions, by the id that the client gave each sending. An action that is sent again, because
/// its reply was lost or its button pressed twice over, is answered as before and does not act a second time.
/// </summary>
internal static class Answers
{
    private const int Kept = 2000;

    /// <summary>What an answer said: a refusal, or the response and the parts of the player that changed.</summary>
    public sealed record Answer(string? Refusal, JsonElement? Response, IReadOnlyList<string> Changed);

    public static Answer? Find(Sql sql, int playerId, string? requestId) => requestId is null ? null : sql.First(
        "SELECT answer FROM answers WHERE player_id = $1 AND request_id = $2",
        row => WireJson.Read<Answer>(row.GetString(0)), playerId, requestId);

    public static void Keep(Sql sql, int playerId, string? requestId, Answer answer)
    {
        if (requestId is null)
            return;

        sql.Run("INSERT OR REPLACE INTO answers (player_id, request_id, answer) VALUES ($1, $2, $3)",
            playerId, requestId, WireJson.Write(answer));
        sql.KeepLatest("answers", Kept);
    }

    public static Answer Of(object? response, IReadOnlySet<string> changed) => new(null, Element(response), [.. changed]);

    /// <summary>A refusal, with what its reply carried so that the client could put itself right.</summary>
    public static Answer Of(RefusedException refusal) => new(refusal.Message, Element(refusal.Answer), []);

    private static JsonElement? Element(object? response) =>
        response is null ? null : JsonSerializer.SerializeToElement(response, response.GetType(), WireJson.Options);
}
