using Brim.Client.Match3.Rules;
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Match3.Board;

// A turn, from the release of a chain to the spending of its move, and what each destroyed gem gives.
public sealed partial class MainField
{
    private const int GemsWorthARemark = 10;

    private int destroyedGemsCount;

    private IEnumerator<Wait> DestroyLinkedGems()
    {
        (match.GemDestroyCounter, destroyedGemsCount, match.Interactable) = (0, 0, false);
        isComplimentActiveDestroy = CheckComplimentState();
        var lastPlace = linkedGems[^1].Cell.Place;
        var lesson = GemTutorials.OfChainEndingIn(linkedGems[^1], girl);
        var superGem = SuperGems.LeftBy(linkedGems.ConvertAll(gem => gem.GemColor), Store.Profile.CurrentDateCount);

        yield return Wait.For(DestroyChain());
        yield return Wait.For(DestroyLinkedSuperGems());
        match.InvokeLinkGemStartDestroy();
        yield return Wait.Seconds(match.GemDestroyCounter * UIGemRewardText.START_MOVING_DELAY);

        var isWon = IsGoalCompleted();
        if (!isWon && destroyedGemsCount > GemsWorthARemark && !TutorialManager.Instance.IsTutorialActive)
            Manager.TurnEnded(destroyedGemsCount);
        if (isWon)
            yield break;

        TutorialManager.Instance.StartTutorial(lesson);
        if (superGem is var (kind, color))
            yield return Wait.For(LeaveSuperGem(lastPlace, kind, color));
        linkedGems.Clear();
        yield return Wait.For(Settle());
        EndTurn();
    }

    /// <summary>Gem by gem up the scale, which always ends on its highest note.</summary>
    private IEnumerator<Wait> DestroyChain()
    {
        foreach (var (index, gem) in linkedGems.ToArray().Index())
        {
            var isLast = index == linkedGems.Count - 1;
            var (pitch, loudness) = GemLooks.ChainNote(index, linkedGems.Count);
            if (GemLooks.NoteOf(gem.Info.Type, pitch) is { } note)
                SoundManager.Instance.PlaySound(note, loudness);
            gem.Cell.SetComplimentState(false);
            yield return Wait.For(DestroyGem(gem));
            yield return Wait.Seconds(isLast ? 2 * DESTROY_GEM_TIME : DESTROY_GEM_TIME);
        }
    }

    /// <summary>Destroys a gem if it falls this way. A linked super gem is put off until its chain is gone.</summary>
    /// <param name="gem">The gem.</param>
    /// <param name="force">It is hit by a super gem or has reached the bottom, rather than being linked.</param>
    /// <param name="powerUpClick">It was tapped.</param>
    private IEnumerator<Wait> DestroyGem(GemElement gem, bool force = false, bool powerUpClick = false)
    {
        if (!gem.CanBeDestroyed(force, powerUpClick))
            yield break;

        var (info, cell) = (gem.Info, gem.Cell);
        if (info.Type.IsSuperGem && !force)
        {
            gem.DelayedDestroy = true;
            needToDestroyGems.Add(gem);
            yield break;
        }

        var position = UIManager.Instance.WorldToScreenPoint(gem.Owner.WorldPosition);
        Remove(gem, spawnFX: true);
        destroyedGemsCount++;
        if (info.Type.IsSuperGem)
            yield return Wait.For(SetOff(info, gem.GemColor, cell));
        else if (Collect(info, cell.Place) is { } value)
            Manager.ShowDestroyedValueText(value, info, position);
    }

    /// <summary>Gives what a gem is good for: points, a heart or a move.</summary>
    /// <returns>The number to show for it, if any.</returns>
    private int? Collect(Gem gem, Place place)
    {
        if (gem.Type == GemType.PowerUpRainbowGem)
            Rest(PowerUpType.RainbowGem);

        return gem.Type switch
        {
            GemType.Heart => AddHeart(),
            GemType.AdditionalTurn => AddMoves(1),
            GemType.RemoveTurn => Grid.IsAtBottom(place) ? AddMoves(-1) : null,
            _ => AddScore(scoring.Points(gem, match.ArdorLevel?.Level ?? 0, isComplimentActiveDestroy)),
        };
    }

    private int? AddScore(int? score)
    {
        if (score is null || mode == MatchGameMode.DungeonEventGame)
            return null;

        match.Score += score.Value;
        return score;
    }

    private int AddMoves(int moves)
    {
        match.TurnsLeft += moves;
        return moves;
    }

    private int? AddHeart()
    {
        if (match.ArdorLevel is not { } level
            || new ArdorMeter(level, match.ArdorLevelProgress).WithHeart(Store) is not { } meter)
            return null;

        match.ArdorLevelProgress = meter.Hearts;
        if (meter.Hearts >= level.ToNextLevel)
            SoundManager.Instance.PlaySound("heart_destroy8");
        if (meter.Level != level)
            (match.PreviousArdorLevel, match.ArdorLevel) = (level, meter.Level);
        return 1;
    }

    /// <summary>Wins the match if the score is there. That clears the board, so whoever asked has to stop.</summary>
    private bool IsGoalCompleted()
    {
        if (match.Score < match.GoalScore)
            return false;

        Manager.ShowGameResults(true);
        return true;
    }

    private void EndTurn()
    {
        match.TotalTurnsInGame++;
        match.VisualTurnsLeft--;
        match.TurnsLeft--;
        DecresePowerUpsCooldown();
        TrySpawnCompliment();
        if (isComplimentActiveDestroy)
            Rest(PowerUpType.Compliment);

        (isComplimentActiveDestroy, touchMode, match.Interactable) = (false, TouchFieldMode.NotTouching, true);
        CheckEndOfGame();
    }

    private void CheckEndOfGame()
    {
        if (match.TurnsLeft > 0)
            return;

        match.Interactable = false;
        if (TutorialManager.Instance.IsTutorialFullComplete())
            new ExtraMovesOffer(match).Show();
        else
            Manager.ShowGameResults(false);
    }
}
