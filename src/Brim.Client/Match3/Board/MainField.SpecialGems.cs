using Brim.Client.Match3.Effects;
using Brim.Client.Match3.Rules;
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Match3.Board;

// Super gems, and the power-ups that act through the board.
public sealed partial class MainField
{
    /// <summary>The super gems of a chain, which wait until the rest of it is gone.</summary>
    private readonly List<GemElement> needToDestroyGems = [];

    private bool isComplimentActiveDestroy;

    private IEnumerator<Wait> LeaveSuperGem(Place place, GemType kind, GemColor color)
    {
        yield return Wait.For(CreateGem(place, kind, color));
        VisualEffectManager.Instance.SpawnFX(EffectTemplates.Sparkles, GetCell(place).Owner.WorldPosition, Palette.Gold);
        yield return Wait.Seconds(CREATE_GEM_TIME);
        if (!TutorialManager.Instance.IsTutorialActive)
            Manager.SuperGemCreated();
    }

    private IEnumerator<Wait> DestroyLinkedSuperGems()
    {
        // One of them may set off a later one, which then goes off once only.
        foreach (var gem in needToDestroyGems.ToArray().Where(gem => gem.DelayedDestroy))
        {
            yield return Wait.For(DestroyGem(gem, force: true));
            yield return Wait.Seconds(DESTROY_GEM_TIME);
        }

        needToDestroyGems.Clear();
    }

    private IEnumerator<Wait> SetOff(Gem superGem, GemColor color, FieldCell cell)
    {
        Seam<IQuests>.Instance.UpdateQuestProgress(SuperGems.QuestGoalOf(superGem.Type), 1);
        ShowBlast(superGem.Type, GemLooks.LinkColor(color), cell);
        yield return Wait.For(superGem.Type switch
        {
            GemType.RemoveColumn => SweepColumn(cell),
            GemType.RemoveCross => SweepRays(cell),
            _ => RemoveGemBlock(cell, deep: superGem.BaseValue),
        });
    }

    private IEnumerator<Wait> SweepColumn(FieldCell cell)
    {
        foreach (var place in Grid.Column(cell.Place.Column))
        {
            if (GemAt(place) is { } gem)
                yield return Wait.For(DestroyGem(gem, force: true));
        }
    }

    private IEnumerator<Wait> SweepRays(FieldCell cell)
    {
        foreach (var direction in SuperGems.Rays)
            yield return Wait.For(RemoveGemsDirectly(cell.SubCells[direction], direction));
    }

    /// <summary>Destroys the gems from <paramref name="cell"/> to the board's edge, the farthest first.</summary>
    private IEnumerator<Wait> RemoveGemsDirectly(FieldCell? cell, GemLocation direction)
    {
        if (cell is null)
            yield break;

        yield return Wait.For(RemoveGemsDirectly(cell.SubCells[direction], direction));
        if (cell.CurrentGem is { } gem)
            yield return Wait.For(DestroyGem(gem, force: true));
    }

    /// <summary>Destroys the gems within <paramref name="deep"/> cells of a centre, ring by ring from the inside out.</summary>
    private IEnumerator<Wait> RemoveGemBlock(FieldCell cell, int deep)
    {
        if (cell.CurrentGem is { } centre)
            yield return Wait.For(DestroyGem(centre, force: true));

        foreach (var place in Grid.Rings(cell.Place, deep))
        {
            if (GemAt(place) is not { } gem)
                continue;

            yield return Wait.For(DestroyGem(gem, force: true));
            yield return Wait.Seconds(DESTROY_GEM_TIME / 3);
        }
    }

    private void ShowBlast(GemType kind, Color color, FieldCell cell)
    {
        var effects = VisualEffectManager.Instance;
        var centre = cell.Owner.WorldPosition;
        if (kind == GemType.RemoveBlock)
        {
            effects.SpawnFX(EffectTemplates.Blast, centre, color);
            return;
        }

        foreach (var direction in kind == GemType.RemoveCross ? SuperGems.Rays : [GemLocation.Top, GemLocation.Bot])
        {
            var length = (Grid.Ray(cell.Place, direction).Count() + 0.6f) * FieldCell.Size.Y;
            effects.SpawnFX(EffectTemplates.Beam, centre, angle: -60 * (int)direction, color)?.Owner.Height = length;
        }
    }

    /// <summary>A tap costs no move, and so counts down no cooldown.</summary>
    private IEnumerator<Wait> DestroyPowerUp(GemElement gem)
    {
        (match.GemDestroyCounter, match.Interactable) = (0, false);
        VisualEffectManager.Instance.SpawnFX(EffectTemplates.Sparkles, gem.Owner.WorldPosition, Palette.Gold);
        yield return Wait.For(DestroyGem(gem, powerUpClick: true));
        yield return Wait.For(Settle());
        match.Interactable = true;
        match.InvokeLinkGemStartDestroy();
        if (!IsGoalCompleted())
            CheckEndOfGame();
    }

    private bool CheckComplimentState() => linkedGems.Exists(gem => gem.Cell.IsComplimentActive);

    private void TrySpawnCompliment()
    {
        if (Ready(PowerUpType.Compliment) is not { } compliment)
            return;

        RandomCell().SetComplimentState(true);
        compliment.IsActive = true;
    }

    private void PrepareRainbowGemLocation()
    {
        if (Ready(PowerUpType.RainbowGem) is not null)
            RandomCell().IsRanbowGemCanSpawn = true;
    }

    private void DecresePowerUpsCooldown()
    {
        foreach (var powerUp in powerUps.Values)
            powerUp.CurrentCooldown = Math.Max(0, powerUp.CurrentCooldown - 1);
    }

    /// <summary>What was swept away with a board, rather than used, may come again at once.</summary>
    private void ReturnUnusedPowerUps()
    {
        foreach (var powerUp in powerUps.Values)
            powerUp.IsActive &= powerUp.Type == PowerUpType.Compliment && isComplimentActiveDestroy;
    }

    /// <summary>The power-up, if it was chosen for this match and is neither on the board nor resting.</summary>
    private PowerUp? Ready(PowerUpType type) =>
        powerUps.GetValueOrDefault(type) is { IsActive: false, CurrentCooldown: 0 } powerUp ? powerUp : null;

    private void Rest(PowerUpType type)
    {
        if (powerUps.TryGetValue(type, out var powerUp))
            (powerUp.IsActive, powerUp.CurrentCooldown) = (false, powerUp.Cooldown);
    }

    private FieldCell RandomCell()
    {
        var (row, column) = Math.DivRem(Chance.Range(0, cells.Count), Grid.Width);
        return GetCell(new Place(column, row));
    }
}
