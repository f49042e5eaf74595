/*
 * Works out the points of one gem. Points first settles the girl's taste through BaseValue, and
 * that value then feeds the other bonuses: ForColour for colour gems, the Flirt extra for point
 * power-ups, and Ardor on top. Skills are looked up in the store on each call, so nothing is
 * remembered between gems.
 */
namespace Brim.Client.Match3.Rules;

/// <summary>What a gem is worth on one date. Every product is in single precision, and is cut towards zero on its own.</summary>
public sealed class GemScoring(StaticData store, GirlStaticData girl, PowerUpType selectedPowerUp)
{
    private float ArdorFactor => store.GetUserSkill(UserSkillType.Ardor) is { } skill
        ? (skill.CurrentUpgradeLevel?.ScoreMultiplyer ?? StaticConsts.ARDOR_DEFAULT_SCORE_MODIFIER) / 100
        : 0;

    /// <summary>The points for a gem, or null for one that gives none.</summary>
    public int? Points(Gem gem, int ardorLevel, bool isComplimented)
    {
        var value = BaseValue(gem);
        var points = gem.Type switch
        {
            { IsColourGem: true } => ForColour(gem.Type, value, isComplimented),
            { IsPointPowerUp: true } => value + (int)((Level(UserSkillType.Flirt)?.ExtraModifier ?? 0) * value / 100),
            GemType.PowerUpRainbowGem => value,
            _ => null,
        };
        // Null stays null through the addition, so Ardor adds nothing to a gem without points.
        // With a factor of 0.1, level 3 and a value of 25 it adds 7, cut from 7.5.
        return points + (int)(ArdorFactor * (ardorLevel * value));
    }

    private int BaseValue(Gem gem) =>
        gem.Type == girl.FavoriteGem ? gem.BaseValue * StaticConsts.FAVORITE_GEM_SCORE_MULTYPLIER
        : gem.Type == girl.UnfavoriteGem && !selectedPowerUp.HasFlag(PowerUpType.DisableUnfavoriteGem)
            ? gem.BaseValue / StaticConsts.UNFAVORITE_GEM_SCORE_MULTYPLIER
        : gem.BaseValue;

    private int? ForColour(GemType kind, int value, bool isComplimented)
    {
        if (store.GetUserSkill(StaticConsts.GetUserSkill(kind)) is not { } skill || girl.FindUpgrade(kind) is not { } upgrade)
            return null;

        // Only whole hundreds of the multiplier raise the two times that a compliment gives: 50
        // still gives 2, and 100 gives 3.
        var times = isComplimented ? (int)((Level(UserSkillType.Orgasm)?.ScoreMultiplyer ?? 0) / 100) + 2 : 1;
        var playerBonus = (skill.CurrentUpgradeLevel?.ScoreMultiplyer ?? 0) / 100;
        var girlBonus = (upgrade.CurrentStep?.ScoreFactor ?? 1) - 1;
        return value * times + (int)(playerBonus * value) + (int)(girlBonus * value);
    }

    private UserSkillUpgrade? Level(UserSkillType skill) => store.GetUserSkill(skill)?.CurrentUpgradeLevel;
}
