using Brim.Backend.GameServer.State;
using Brim.Backend.World;
using Brim.Protocol;

namespace Brim.Backend.GameServer;

/// <summary>One player in the world at one moment: what every rule works on. The rules extend it, a file to a feature.</summary>
public sealed class Play(int playerId, Player player, GameWorld world, DateTimeOffset now, Random random)
{
    public int PlayerId => playerId;

    public Player Player { get; set; } = player;

    public GameWorld World => world;

    public SRIStaticData Content => world.Content;

    public SRIStaticDataMainBalance Balance => world.Content.main_balance.GetAt(0).Value;

    public DateTimeOffset Now => now;

    public Random Random => random;

    /// <summary>The day by the clock, counted from 1 at the player's first day.</summary>
    public int Today => Math.Max(0, (now - Player.FirstDay).Days) + 1;

    /// <summary>Names of members of <see cref="State.Player"/> that the reply carries even if they did not change.</summary>
    public HashSet<string> AlsoReport { get; } = [];

    public ScheduleRun? RunOf(Schedule schedule) => schedule.Current(Player.FirstDay, now);

    /// <summary>Whole seconds from now, rounded up so that a countdown never ends early.</summary>
    public int SecondsUntil(DateTimeOffset moment) => (int)Math.Clamp(Math.Ceiling((moment - now).TotalSeconds), 0, int.MaxValue);
}
