using Brim.Client.Match3.Rules;

namespace Brim.Client.Match3.Board;

/// <summary>What the player's finger is doing to the board.</summary>
public enum TouchFieldMode
{
    NotTouching = 0,
    Touching = 1,
    DestroyingGems = 2,
}

// The drawing of a chain.
public sealed partial class MainField
{
    private readonly List<GemElement> linkedGems = [];
    private TouchFieldMode touchMode;
    private GemColor currentGemColor;

    /// <summary>The chain, from its first gem to its last.</summary>
    public IReadOnlyList<GemElement> LinkedGems => linkedGems;

    /// <summary>Drops the chain that is being drawn. One that is already being destroyed goes on.</summary>
    public void ClearSelection()
    {
        if (touchMode == TouchFieldMode.DestroyingGems)
            return;

        linkedGems.ForEach(gem => gem.UnLinkGem());
        linkedGems.Clear();
        touchMode = TouchFieldMode.NotTouching;
        chainCounter.SetActive(false);
        foreach (var cell in Cells)
            cell.SetState(GemState.None);
    }

    // The player has turned to something else, and has not chosen to spend a move.
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus && touchMode == TouchFieldMode.Touching)
            ClearSelection();
    }

    private void TouchFirstGem(GemElement gem)
    {
        if (touchMode != TouchFieldMode.NotTouching || !gem.Info.IsInteractable)
            return;

        touchMode = TouchFieldMode.Touching;
        Append(gem);
        EnableRainbowGem(gem);
    }

    private void LinkOrUnlinkGem(GemElement gem)
    {
        if (touchMode != TouchFieldMode.Touching)
            return;

        var currentGem = linkedGems[^1];
        if (gem == currentGem.PreviousGemElement)
        {
            StepBack(currentGem, gem);
        }
        else if (gem.CurrentState != GemState.Touched && currentGem.Cell.SubCells.ContainsValue(gem.Cell))
        {
            gem.LinkGem(currentGem);
            Append(gem);
        }
        else
        {
            return;
        }

        // Stepping back past a rainbow gem changes the colour back, so this also puts out what the rainbow gem lit.
        if (gem.GemColor != currentGemColor)
            EnableRainbowGem(gem);
    }

    private void UnTouchGem(GemElement gem)
    {
        if (touchMode != TouchFieldMode.Touching)
            return;

        if (linkedGems.Count < Chains.Shortest || !match.Interactable)
        {
            ClearSelection();
            return;
        }

        chainCounter.SetActive(false);
        SetStateOffChain(GemState.None);
        UnHighlightTutorialGems();
        touchMode = TouchFieldMode.DestroyingGems;
        StartRoutine(DestroyLinkedGems());
    }

    private void OnGemClick(GemElement gem)
    {
        if (gem.Info.Type.IsPointPowerUp)
            StartRoutine(DestroyPowerUp(gem));
    }

    private void Append(GemElement gem)
    {
        gem.Touch();
        gem.Cell.SetState(GemState.Touched);
        linkedGems.Add(gem);
        chainCounter.Show(linkedGems);
    }

    private void StepBack(GemElement left, GemElement gem)
    {
        gem.Touch();
        left.UnLinkGem();
        left.Cell.SetState(GemState.Touchable);
        linkedGems.Remove(left);
        chainCounter.Show(linkedGems);

        // A rainbow gem may have put out what lay behind the chain, and the way back opens it again.
        HighLightRelatedGems(gem);
    }

    /// <summary>
    /// Has the chain follow the colour of the gem that it starts from or has reached through a rainbow gem, and lights what it
    /// can go on to, and nothing else.
    /// </summary>
    private void EnableRainbowGem(GemElement gem)
    {
        currentGemColor = gem.GemColor;
        SetStateOffChain(GemState.Untouchable);
        HighLightRelatedGems(gem);
    }

    private void HighLightRelatedGems(GemElement gem)
    {
        foreach (var place in Chains.Reach(Grid, gem.Cell.Place, gem.GemColor, FreeColor))
            GetCell(place).SetState(GemState.Touchable);

        GemColor? FreeColor(Place place) =>
            GemAt(place) is { CurrentState: not GemState.Touched, Info.IsInteractable: true } free ? free.GemColor : null;
    }

    private void SetStateOffChain(GemState state)
    {
        foreach (var cell in Cells.Where(cell => cell.CurrentState != GemState.Touched))
            cell.SetState(state);
    }
}
