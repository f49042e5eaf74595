/*
 * Fills the board again after gems have gone, as routines that wait for one another. Settle lets
 * gems fall, makes new ones in the empty places, and rebuilds if no group is left. Falling also
 * destroys move gems that reach the bottom, which can set off another fall. Rebuild and
 * PrepareGems call each other until a board with a group comes up.
 */
using Brim.Client.Match3.Rules;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Match3.Board;

// Falling, filling, and the rebuilding of a board that has no chain left.
public sealed partial class MainField
{
    /// <summary>A place in each group that keeps the board alive.</summary>
    private IEnumerable<Place> Groups => Chains.Groups(Grid, place => GemAt(place)?.Info);

    /// <summary>Whether no three gems of a kind lie together.</summary>
    public bool CheckDeadLocks() => !Groups.Any();

    /// <summary>Leaves the board full and alive.</summary>
    private IEnumerator<Wait> Settle()
    {
        yield return Wait.For(DropDownGems());
        yield return Wait.For(CreateNewGems());
        if (CheckDeadLocks())
            yield return Wait.For(Rebuild());
    }

    private IEnumerator<Wait> DropDownGems()
    {
        foreach (var (from, to) in Grid.Falls(place => GemAt(place) is not null))
        {
            var gem = GemAt(from)!;
            // MoveTo fills the new cell but does not empty the old one, which would otherwise
            // still seem occupied.
            gem.Cell.CurrentGem = null;
            gem.MoveTo(GetCell(to));
            gem.Owner.KillTweens();
            // MoveTo kept the gem's place on the screen, so sliding to zero, the middle of its new
            // cell, shows the fall.
            gem.Owner.MoveTo(Vector2.Zero, DROP_DOWN_GEM_TIME);
        }

        yield return Wait.Seconds(DROP_DOWN_GEM_TIME);
        yield return Wait.For(CheckLastLineGems());
    }

    private IEnumerator<Wait> CheckLastLineGems()
    {
        // Listed beforehand, because destroying a gem takes it off its cell.
        var arrived = Gems.Where(gem => gem.Info.Type.IsMoveGem && Grid.IsAtBottom(gem.Cell.Place)).ToList();
        foreach (var gem in arrived)
        {
            match.GemDestroyCounter = 0;
            yield return Wait.For(DestroyGem(gem, force: true));
            yield return Wait.Seconds(DESTROY_GEM_TIME);
            match.InvokeLinkGemStartDestroy();
        }

        // The gems destroyed here leave holes, and filling them may bring another move gem down.
        // It ends when none arrives or the goal is completed.
        if (arrived.Count > 0 && !IsGoalCompleted())
            yield return Wait.For(DropDownGems());
    }

    private IEnumerator<Wait> CreateNewGems()
    {
        foreach (var place in Grid.Places.Where(place => GemAt(place) is null))
        {
            GetCell(place).IsRanbowGemCanSpawn = Ready(PowerUpType.RainbowGem) is not null;
            // Only a refill allows turn gems; PrepareGems leaves them out of a new board.
            yield return Wait.For(CreateGem(place, canCreateTurnGems: true));
        }

        yield return Wait.Seconds(CREATE_GEM_TIME);
    }

    private IEnumerator<Wait> PrepareGems()
    {
        foreach (var place in Grid.Places)
            yield return Wait.For(CreateGem(place));
        yield return CheckDeadLocks() ? Wait.For(Rebuild()) : Wait.Seconds(CREATE_GEM_TIME);
    }

    private IEnumerator<Wait> Rebuild()
    {
        Clear(spawnFX: true);
        ReturnUnusedPowerUps();
        PrepareBackgroundCells();
        yield return Wait.For(PrepareGems());
    }

    /// <summary>Takes a frame, so that gems made one after another appear in a wave. Without a kind, one is drawn.</summary>
    private IEnumerator<Wait> CreateGem(
        Place place, GemType gemType = GemType.None, GemColor color = GemColor.None, bool canCreateTurnGems = false)
    {
        var cell = GetCell(place);
        // A due rainbow gem goes before everything, even a kind that the caller asked for. Turn
        // gems are never requested for a bottom place.
        var info = TakeRainbowGem(cell) ?? (gemType == GemType.None
            ? draw.GetRandomGemInfo(cell.CanSpawnPowerUps, withTurnGems: canCreateTurnGems && !Grid.IsAtBottom(place))
            : Store.Gems.Find(gem => gem.Type == gemType));
        if (info is null)
            yield break;

        PutGem(place, info, color);
        // Started once the gem is put, since gems answer the tutorial's start by lifting
        // themselves if it is about their kind.
        if (GemTutorials.OfAppearing(info.Type) is { } lesson)
            TutorialManager.Instance.StartTutorial(lesson);
        yield return Wait.EndOfFrame;
    }

    private Gem? TakeRainbowGem(FieldCell cell)
    {
        if (!cell.IsRanbowGemCanSpawn)
            return null;

        // Spent at once, so that one permission yields one rainbow gem.
        cell.IsRanbowGemCanSpawn = false;
        powerUps[PowerUpType.RainbowGem].IsActive = true;
        return Store.Gems.Find(gem => gem.Type == GemType.PowerUpRainbowGem);
    }
}
