using Brim.Client.Match3.Rules;
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Match3.Board;

// A gem that a tutorial speaks of is lifted above the tutorial's shade.
public abstract partial class GemElement
{
    // Where the icon is drawn when no tutorial speaks of it, whatever lifted it last.
    private const int oldSortingOrder = BoardLayers.Gems;

    private static readonly Vector2 HandOffset = new(25, -25);

    private TutorialType tutorialToHighlight = TutorialType.None;
    private SceneObject? tutorialHand;

    /// <summary>It keeps its highlight after the tutorial's end, and takes input meanwhile.</summary>
    public bool stayTutorialHighlight { get; private set; }

    private bool IsHeldByTutorial => TutorialManager.Instance.IsTutorialActive && !stayTutorialHighlight;

    public void Highlight(bool isOn)
    {
        highlight.SetActive(isOn);
        if (isOn)
            return;

        (tutorialToHighlight, stayTutorialHighlight) = (TutorialType.None, false);
        Lift(oldSortingOrder - 1);
    }

    public void Highlight(TutorialType type, int sortingOrder, bool stayHighlight)
    {
        (tutorialToHighlight, stayTutorialHighlight) = (type, stayHighlight);
        Lift(sortingOrder);
        Highlight(true);
    }

    // Once for the gem's life rather than on every enable: a pooled gem comes and goes with every chain, and the gem that
    // waits in the pool lets the tutorials pass.
    protected override void OnCreate()
    {
        Subscribe(TutorialManager.Instance.OnTutorialStarted, OnTutorialStarted);
        Subscribe(TutorialManager.Instance.OnTutorialEnded, OnTutorialEnded);
    }

    protected override void OnDisable()
    {
        tutorialHand?.Destroy();
        Highlight(false);
    }

    private void OnTutorialStarted(Tutorial tutorial)
    {
        if (!IsRunning || tutorial.Type != GemTutorials.OfAppearing(Info.Type))
            return;

        Highlight(tutorial.Type, BoardLayers.TutorialGems, stayHighlight: false);
        if (Info.Type.IsPointPowerUp)
            tutorialHand = TutorialManager.Instance.SpawnHand(Owner, HandOffset.X, HandOffset.Y);
        tutorialHand?.Layered(BoardLayers.TutorialHand);
    }

    private void OnTutorialEnded(Tutorial tutorial)
    {
        if (!IsRunning)
            return;

        tutorialHand?.Destroy();
        if (tutorial.Type != TutorialType.Match3StartMatch || tutorial.Type == tutorialToHighlight && !stayTutorialHighlight)
            Highlight(false);
    }

    private void Lift(int sortingOrder)
    {
        highlight.Owner.Layered(sortingOrder);
        Owner.Layered(sortingOrder + 1);
    }
}
