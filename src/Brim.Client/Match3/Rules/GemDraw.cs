namespace Brim.Client.Match3.Rules;

/// <summary>Draws the gems of a match by weight, and sees that no point power-up lies on the board twice.</summary>
/// <param name="pool">The kinds that the match is played with.</param>
/// <param name="flirt">The skill that makes point power-ups more likely.</param>
/// <param name="below">Gives a number from zero up to, but not including, its argument.</param>
public sealed class GemDraw(List<Gem> pool, UserSkillUpgrade? flirt, Func<int, int> below)
{
    // Drawn anew for every gem that falls in, so the list is kept.
    private readonly List<Gem> candidates = [];
    private PowerUpType powerUpsOnField;

    public Gem? GetRandomGemInfo(bool canSpawnPowerUps, bool withTurnGems)
    {
        candidates.Clear();
        var total = 0;
        foreach (var gem in pool)
        {
            if (gem.Type.IsMoveGem
                ? withTurnGems
                : !CheckPowerUpOnField(gem.Type, forceUpdate: false) && (canSpawnPowerUps || !gem.Type.IsPointPowerUp))
            {
                candidates.Add(gem);
                total += WeightOf(gem);
            }
        }

        var draw = below(total);
        foreach (var gem in candidates)
        {
            // A draw on the line between two goes to the earlier.
            if ((draw -= WeightOf(gem)) > 0)
                continue;

            if (gem.Type.IsPointPowerUp)
                CheckPowerUpOnField(gem.Type, forceUpdate: true);
            return gem;
        }

        return null;
    }

    /// <summary>A gem of this kind has left the board, so that another may come.</summary>
    public void Release(GemType kind) => powerUpsOnField &= ~kind.PowerUp;

    /// <summary>Whether a gem of this power-up kind lies on the board. If not, it may be marked as lying there now.</summary>
    private bool CheckPowerUpOnField(GemType type, bool forceUpdate)
    {
        if (type.PowerUp == PowerUpType.None)
            return false;
        if (powerUpsOnField.HasFlag(type.PowerUp))
            return true;

        if (forceUpdate)
            powerUpsOnField |= type.PowerUp;
        return false;
    }

    private int WeightOf(Gem gem) =>
        gem.Weight + (gem.Type.IsPointPowerUp && flirt is not null ? (int)(flirt.ScoreMultiplyer * gem.Weight / 100) : 0);
}
