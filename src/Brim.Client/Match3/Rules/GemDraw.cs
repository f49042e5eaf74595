namespace Brim.Client.Match3.Rules;

/// <summary>Draws the gems of a match by weight, and sees that no point power-up lies on the board twice.</summary>
/// <param name="pool">The kinds that the match is played with.</param>
/// <param name="flirt">The skill that makes point power-ups more likely.</param>
/// <param name="below">Gives a number from zero up to, but not including, its argument.</param>
public sealed class GemDraw(List<Gem> pool, UserSkillUpgrade? flirt, Func<int, int> below)
{
    private PowerUpType powerUpsOnField;

    public Gem? GetRandomGemInfo(bool canSpawnPowerUps, bool withTurnGems)
    {
        var candidates = pool.FindAll(gem => gem.Type.IsMoveGem
            ? withTurnGems
            : !gem.Type.IsPointPowerUp || canSpawnPowerUps && !CheckPowerUpOnField(gem.Type));
        var draw = below(candidates.Sum(WeightOf));
        foreach (var gem in candidates)
        {
            // A draw on the line between two goes to the earlier.
            if ((draw -= WeightOf(gem)) > 0)
                continue;

            if (gem.Type.IsPointPowerUp)
                powerUpsOnField |= gem.Type.PowerUp;
            return gem;
        }

        return null;
    }

    /// <summary>A gem of this kind has left the board, so that another may come.</summary>
    public void Release(GemType kind) => powerUpsOnField &= ~kind.PowerUp;

    private bool CheckPowerUpOnField(GemType kind) => powerUpsOnField.HasFlag(kind.PowerUp);

    private int WeightOf(Gem gem) =>
        gem.Weight + (gem.Type.IsPointPowerUp && flirt is not null ? (int)(flirt.ScoreMultiplyer * gem.Weight / 100) : 0);
}
