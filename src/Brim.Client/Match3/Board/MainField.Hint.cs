/*
 * Teaches the first chain when the tutorial stage Intro3 starts on a board that has cells.
 * FindGemToHighlight waits for the board, rebuilds it until the girl's favourite gem forms a
 * group, lights that group, and has a hand trace three of its gems. The highlights let those gems
 * take input during the tutorial. Once UnTouchGem accepts a chain, UnHighlightTutorialGems ends
 * the hint and moves the tutorial on.
 */
using Brim.Client.Match3.Rules;
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Match3.Board;

// The first chain, which the tutorial shows to the player.
public sealed partial class MainField
{
    private const float SecondsPerHintedLink = 0.5f;

    private SceneObject? hintHand;

    protected override void OnEnable() => Subscribe(TutorialManager.Instance.OnTutorialStageStarted, OnTutorialStageStarted);

    private void OnTutorialStageStarted(TutorialStage stage)
    {
        if (stage.Id == TutorialStageType.Intro3 && cells.Count > 0)
            StartRoutine(FindGemToHighlight());
    }

    private IEnumerator<Wait> FindGemToHighlight()
    {
        if (building is { IsDone: false })
            yield return Wait.For(building);

        match.Interactable = false;
        // A query, not a list: each Any and First reads the board as it then stands, so the loop
        // sees what Rebuild made.
        var favourites = Groups.Where(place => GemAt(place)!.Info.Type == girl.FavoriteGem);
        while (!favourites.Any())
            yield return Wait.For(Rebuild());

        HighlightRelatedTutorialGems(GemAt(favourites.First())!);
        match.Interactable = true;
        TraceChain();
    }

    /// <summary>Has a hand draw three of the lit gems together, over and over.</summary>
    private void TraceChain()
    {
        var lit = Gems.Where(gem => gem.stayTutorialHighlight).Select(gem => gem.Cell).ToList();
        // Any connected group of three or more has a gem with two lit neighbours; First would
        // throw on a smaller one.
        var middle = lit.First(cell => LitAround(cell).Count() >= 2);
        var (first, last) = (LitAround(middle).First().Owner, LitAround(middle).Last().Owner);
        Vector2[] path = [first.WorldPosition, middle.Owner.WorldPosition, last.WorldPosition];

        var hand = hintHand = TutorialManager.Instance.SpawnHand(first).Layered(BoardLayers.TutorialHand);
        // Each unit lasts half a second: from -1 to 0 the hand rests on the first gem, by 1 it
        // reaches the middle, by 2 the last, and it rests there until 3. At 1.5 it is halfway
        // between middle and last.
        Tween.Value(-1, 3, 4 * SecondsPerHintedLink, links => hand.WorldPosition = links < 1
                ? Vector2.Lerp(path[0], path[1], Math.Max(links, 0))
                : Vector2.Lerp(path[1], path[2], Math.Min(links - 1, 1)))
            .Eased(Ease.Linear).Looped(Tween.Forever).BoundTo(hand);

        IEnumerable<FieldCell> LitAround(FieldCell cell) => cell.SubCells.Values.OfType<FieldCell>().Where(lit.Contains);
    }

    private void HighlightRelatedTutorialGems(GemElement gem)
    {
        gem.Highlight(TutorialType.Match3StartMatch, BoardLayers.TutorialGems, stayHighlight: true);
        // Touchable also marks the gem as visited; without it two neighbours would call each other
        // without end.
        gem.Cell.SetState(GemState.Touchable);
        foreach (var next in gem.Cell.SubCells.Values.Select(cell => cell?.CurrentGem))
        {
            if (next is { CurrentState: not GemState.Touchable } && next.GemColor == gem.GemColor)
                HighlightRelatedTutorialGems(next);
        }
    }

    private void UnHighlightTutorialGems()
    {
        foreach (var gem in Gems)
            gem.Highlight(false);

        hintHand?.Destroy();
        // This runs after every accepted chain, so only one drawn during Intro3 may advance the
        // tutorial.
        if (TutorialManager.Instance.Overlay?.Stage.Id == TutorialStageType.Intro3)
            TutorialManager.Instance.NextTutorialStage();
    }
}
