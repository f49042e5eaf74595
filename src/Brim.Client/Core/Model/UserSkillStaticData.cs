namespace Brim.Client.Core.Model;

/// <summary>One of the player's skills and the level that it has reached.</summary>
public sealed class UserSkillStaticData
{
    public int Id { get; init; }
    public UserSkillType Type { get; init; }
    public string TitleKey { get; init; } = "";
    public string TooltipKey { get; init; } = "";
    public string TooltipMaxKey { get; init; } = "";
    public string SkillIconId { get; init; } = "";
    public int CurrentUpgrade { get; set; }
    public List<UserSkillUpgrade> Upgrades { get; init; } = [];

    // Asked for every gem that a chain destroys, so it makes no closure.
    public UserSkillUpgrade? CurrentUpgradeLevel
    {
        get
        {
            foreach (var upgrade in Upgrades)
            {
                if (upgrade.Level == CurrentUpgrade)
                    return upgrade;
            }

            return null;
        }
    }
}

/// <summary>The price and the effect of one level of a player skill.</summary>
public sealed class UserSkillUpgrade
{
    public int Id { get; init; }
    public int Level { get; init; }
    public int UpgradeCost { get; init; }

    /// <summary>A score factor; for the moves skill, the number of extra moves.</summary>
    public float ScoreMultiplyer { get; init; }

    /// <summary>A second effect, such as extra ardor levels.</summary>
    public float ExtraModifier { get; init; }
}
