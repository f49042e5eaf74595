namespace Brim.Client.UI.Tutorials;

/// <summary>
/// A control that a tutorial stage points at: lifted above the overlay while the stage lasts, and ending it when pressed.
/// One without a button is only pointed out: it is lifted into sight, but the presses go through it to the overlay.
/// It stays bound afterwards, because a tutorial may start over.
/// </summary>
public sealed class UITutorialElement(TutorialStageType tutorialStageType = TutorialStageType.None, Button? triggerButton = null)
    : Component
{
    private Canvas? canvas;
    private int? oldSortingOrder;
    private SceneObject? hand;
    private ScrollView? heldList;
    private Group? deafened;
    private bool isInited;

    /// <summary>Whether it takes part in its stage at all.</summary>
    public bool enabled { get; set; } = true;

    public TutorialStageType StageType => tutorialStageType;

    /// <summary>Whether it stands above the overlay for its stage now.</summary>
    public bool IsLifted { get; private set; }

    public SceneObject? Highlight { get; init; }

    public Button? TriggerButton => triggerButton;

    public bool CanBePressed => triggerButton is { IsRunning: true, IsInteractable: true };

    /// <summary>Asked as its stage starts. It takes no part if the answer is no.</summary>
    public Func<bool>? Condition { get; init; }

    /// <summary>From the middle of its button to the fingertip.</summary>
    public Vector2 HandOffset { get; init; } = new(Sizes.Gap, -Sizes.Gap);

    public int CanvasSortingOrder { get; init; } = SortingOrders.TutorialTarget;

    /// <summary>The order that a canvas of its own gets after the stage, in place of its old one.</summary>
    public int? CanvasNextSortingOrder { get; init; }

    /// <summary>Graphics that must let the pointer through while the stage lasts.</summary>
    public IReadOnlyList<Graphic> RaycastTargets { get; init; } = [];

    private static TutorialManager Manager => TutorialManager.Instance;

    private bool IsStillNeeded => tutorialStageType switch
    {
        TutorialStageType.FlirtTutorial => !Manager.IsTutorialComplete(TutorialType.FlirtTutorial),
        TutorialStageType.SuperDateTutorial => !Manager.IsTutorialComplete(TutorialType.SuperDateTutorial),
        TutorialStageType.GirlGift1 => !Manager.IsTutorialComplete(TutorialType.GirlGift),
        _ => !Manager.IsTutorialFullComplete(),
    };

    public void Enabled(bool value) => enabled = value;

    /// <summary>Binds it to a stage, or with <see cref="TutorialStageType.None"/> to the one that it has.</summary>
    public void Init(TutorialStageType stageType, bool reInit = false)
    {
        if (isInited && !reInit)
            return;

        if (stageType != TutorialStageType.None)
            tutorialStageType = stageType;
        if (!IsStillNeeded)
            return;

        Log.Warning($"Init tutorial stage element {tutorialStageType}");
        Enlist(Manager.Elements, this);
        Subscribe(Manager.OnTutorialStageStarted, OnTutorialStageStarted);
        Subscribe(Manager.OnTutorialStageEnded, OnTutorialStageEnded);
        if (Manager.Overlay is { Stage: var stage })
            OnTutorialStageStarted(stage);
        Highlight?.SetActive(false);
        isInited = true;
    }

    protected override void OnCreate()
    {
        if (tutorialStageType != TutorialStageType.None)
            Init(TutorialStageType.None);
    }

    private void OnTutorialStageStarted(TutorialStage stage)
    {
        if (stage.Id != tutorialStageType || !enabled || IsLifted || Condition?.Invoke() == false)
            return;

        oldSortingOrder = Owner.Get<Canvas>()?.SortingOrder;
        canvas = Owner.Layered(CanvasSortingOrder).Require<Canvas>();

        // The stage's overlay holds the watch, since a press may take this element's screen away before it is told.
        Manager.Overlay?.Subscribe(triggerButton?.Watched, OnTriggerButtonClick);
        if (stage.IsHandNeeded && triggerButton is not null)
            hand = Manager.SpawnHand(triggerButton.Owner, HandOffset.X, HandOffset.Y);
        SetLifted(true);
        if (triggerButton is null && Owner.GetOrAdd<Group>() is { CatchesPointer: true } group)
            (deafened = group).CatchesPointer = false;

        // A drag or the wheel over it would scroll it out of reach.
        heldList = Owner.GetInParents<ScrollView>() is { IsInteractable: true } list ? list : null;
        heldList?.ScrollTo(Owner);
        heldList?.IsInteractable = false;
    }

    private void OnTutorialStageEnded(TutorialStage stage)
    {
        if (stage.Id != tutorialStageType || !IsLifted)
            return;

        hand?.Destroy();
        if (oldSortingOrder is { } order)
            canvas?.SortingOrder = CanvasNextSortingOrder ?? order;
        else
            canvas?.RemoveFromOwner();
        SetLifted(false);
        deafened?.CatchesPointer = true;
        deafened = null;
        heldList?.IsInteractable = true;
    }

    private void OnTriggerButtonClick() => Manager.NextTutorialStage();

    private void SetLifted(bool lifted)
    {
        IsLifted = lifted;
        Highlight?.SetActive(lifted);
        foreach (var graphic in RaycastTargets)
            graphic.CatchesPointer = !lifted;
    }
}
