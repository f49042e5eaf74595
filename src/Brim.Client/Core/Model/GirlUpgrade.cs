namespace Brim.Client.Core.Model;

/// <summary>A girl's skill with one gem colour.</summary>
public sealed class GirlUpgrade
{
    public GemType UpgradeType { get; init; }
    public int CurrentUpgradeLevel { get; set; }
    public List<Upgrade> Upgrades { get; init; } = [];
}

/// <summary>One level of a girl's skill and the items that it costs.</summary>
public sealed class Upgrade
{
    public int UpgradeLevel { get; init; }
    public float ScoreFactor { get; init; }
    public int ItemId { get; init; }
    public int ItemCounts { get; init; }
}
