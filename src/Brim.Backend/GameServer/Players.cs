using System.Text.Json;
using Brim.Backend.GameServer.Rules;
using Brim.Backend.GameServer.State;
using Brim.Backend.Storage;
using Brim.Backend.Storefront;
using Brim.Backend.World;

namespace Brim.Backend.GameServer;

/// <summary>Loads a player, brings them up to the present, lets rules work on them, and saves what changed.</summary>
internal sealed class Players(GameWorld world, TimeProvider clock, Random random)
{
    public static int? Find(Sql sql, string accountId) =>
        sql.First<int?>("SELECT id FROM players WHERE account_id = $1", row => row.GetInt32(0), accountId);

    public int FindOrCreate(Sql sql, StoreAccount account)
    {
        if (Find(sql, account.Id) is { } id)
            return id;

        var play = new Play(0, new Player { Nickname = account.Nickname }, world, clock.GetUtcNow(), random);
        play.StartAnew();
        return sql.First(
            "INSERT INTO players (account_id, state) VALUES ($1, $2) RETURNING id",
            row => row.GetInt32(0), account.Id, SaveFormat.Write(play.Player));
    }

    /// <returns>The play as the work left it, and the names of the members of <see cref="Player"/> to report.</returns>
    public (Play Play, IReadOnlySet<string> Changed) Update(Sql sql, int playerId, Action<Play> work)
    {
        var before = sql.All("SELECT state FROM players WHERE id = $1", row => row.GetFieldValue<byte[]>(0), playerId).Single();
        var play = new Play(playerId, SaveFormat.Read(before), world, clock.GetUtcNow(), random);
        play.CatchUp();
        work(play);

        var after = SaveFormat.Write(play.Player);
        var changed = SaveFormat.Differences(before, after);
        if (changed.Count > 0)
            sql.Run("UPDATE players SET state = $1 WHERE id = $2", after, playerId);
        changed.UnionWith(play.AlsoReport);
        return (play, changed);
    }

    /// <summary>Finds a save that cannot be read at the start, when the player can still be told plainly.</summary>
    /// <exception cref="InvalidDataException">A player's state cannot be read.</exception>
    public static void RequireReadable(Sql sql)
    {
        try
        {
            sql.All("SELECT state FROM players", row => SaveFormat.Read(row.GetFieldValue<byte[]>(0)));
        }
        catch (JsonException error)
        {
            throw new InvalidDataException("A player's state cannot be read.", error);
        }
    }
}
