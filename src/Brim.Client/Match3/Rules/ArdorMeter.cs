namespace Brim.Client.Match3.Rules;

/// <summary>A reading of the ardor meter. Its hearts are those of the whole match, and so are the levels' thresholds.</summary>
public readonly record struct ArdorMeter(ArdorLevel Level, int Hearts)
{
    /// <summary>It has reached the highest level that the player's skill allows.</summary>
    public bool IsAtLimit(StaticData store) =>
        Level.ToNextLevel == 0 || Level.Level > store.Match3Data.DefaultArdorLevelLimit + (int)(Skill(store)?.ExtraModifier ?? 0);

    /// <summary>The meter after one more heart, or null when it takes no more.</summary>
    public ArdorMeter? WithHeart(StaticData store)
    {
        if (Hearts >= Level.ToNextLevel || IsAtLimit(store))
            return null;

        var nextLevel = Level.Level + 1;
        var next = Hearts + 1 >= Level.ToNextLevel ? store.Match3Data.ArdorLevels.Find(level => level.Level == nextLevel) : null;
        return new ArdorMeter(next ?? Level, Hearts + 1);
    }

    /// <summary>The percentage that it adds to every gem; null in a world without the skill.</summary>
    public float? Bonus(StaticData store) => store.GetUserSkill(UserSkillType.Ardor) is null
        ? null
        : (Skill(store)?.ScoreMultiplyer ?? StaticConsts.ARDOR_DEFAULT_SCORE_MODIFIER) * Level.Level;

    private static UserSkillUpgrade? Skill(StaticData store) => store.GetUserSkill(UserSkillType.Ardor)?.CurrentUpgradeLevel;
}
