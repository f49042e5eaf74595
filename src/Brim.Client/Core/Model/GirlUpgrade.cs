namespace Brim.Client.Core.Model;

/// <summary>A girl's skill with one gem colour.</summary>
public sealed class GirlUpgrade
{
    public GemType UpgradeType { get; init; }
    public int CurrentUpgradeLevel { get; set; }
    public List<Upgrade> Upgrades { get; init; } = [];

    /// <summary>The level reached, if it is one of <see cref="Upgrades"/>. Asked for every gem that a chain destroys.</summary>
    public Upgrade? CurrentStep
    {
        get
        {
            foreach (var step in Upgrades)
            {
                if (step.UpgradeLevel == CurrentUpgradeLevel)
                    return step;
            }

            return null;
        }
    }
}

/// <summary>One level of a girl's skill and the items that it costs.</summary>
public sealed class Upgrade
{
    public int UpgradeLevel { get; init; }
    public float ScoreFactor { get; init; }
    public int ItemId { get; init; }
    public int ItemCounts { get; init; }
}
