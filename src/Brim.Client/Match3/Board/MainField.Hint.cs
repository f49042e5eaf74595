using Brim.Client.Match3.Rules;

namespace Brim.Client.Match3.Board;

// The first chain, which the tutorial shows to the player.
public sealed partial class MainField
{
    protected override void OnEnable() => TutorialManager.Instance.OnTutorialStageStarted += OnTutorialStageStarted;

    protected override void OnDisable() => TutorialManager.Existing?.OnTutorialStageStarted -= OnTutorialStageStarted;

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
        var favourites = Groups.Where(place => GemAt(place)!.Info.Type == girl.FavoriteGem);
        while (!favourites.Any())
            yield return Wait.For(Rebuild());

        HighlightRelatedTutorialGems(GemAt(favourites.First())!);
        match.Interactable = true;
    }

    private void HighlightRelatedTutorialGems(GemElement gem)
    {
        gem.Highlight(TutorialType.Match3StartMatch, BoardLayers.TutorialGems, stayHighlight: true);
        gem.Cell.SetState(GemState.Touchable);
        foreach (var next in Grid.Neighbours(gem.Cell.Place).Select(GemAt))
        {
            if (next is { CurrentState: not GemState.Touchable } && next.GemColor == gem.GemColor)
                HighlightRelatedTutorialGems(next);
        }
    }

    private void UnHighlightTutorialGems()
    {
        foreach (var gem in Gems)
            gem.Highlight(false);
    }
}
