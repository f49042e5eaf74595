using Brim.Harness;

namespace Brim.Workbench.Playing;

/// <summary>
/// Spells of bad network. Whatever the player tries during one may fail, but no code may throw, and play must go on after.
/// </summary>
internal sealed class Storms(HeadlessGame game, int seed)
{
    private const int ErrandsInAStorm = 5;
    private const double ShareBroken = 0.25;

    /// <summary>Long enough for every late reply, and for the next profile.</summary>
    private const float Calm = 60;

    private static readonly Fault[] Faults =
    [
        Fault.Dropped, Fault.ReplyLost, Fault.Delayed(4), Fault.Delayed(20), Fault.Truncated, Fault.Garbled,
        Fault.Status(500), Fault.Status(503),
    ];

    private readonly Random random = new(seed);

    public int FaultsMet { get; private set; }

    public static bool IsDue(int sitting) => sitting % 2 == 0;

    public void Blow(Func<bool> runErrand, Action recover)
    {
        game.Log.Excuse = line => !IsException(line);
        game.Network.Break(_ => random.NextDouble() < ShareBroken ? Strike() : null);
        for (var errand = 0; errand < ErrandsInAStorm; errand++)
            Try(runErrand);

        game.Network.Mend();
        recover();
        game.Run(Calm);
        recover();
        game.Log.Excuse = null;
    }

    private static bool IsException(string line) => line.Contains("\n   at ", StringComparison.Ordinal);

    private static void Try(Func<bool> errand)
    {
        try
        {
            errand();
        }
        catch (PlayException hindrance) when (!IsException(hindrance.Message))
        {
            // A notice came between the player and the next button, or an answer never did.
        }
    }

    private Fault Strike()
    {
        FaultsMet++;
        return Faults[random.Next(Faults.Length)];
    }
}
