namespace Brim.Client.UI.Tutorials;

/// <summary>Knows which tutorials are done, and runs the others one at a time.</summary>
public sealed partial class TutorialManager : Singleton<TutorialManager>, ITutorial
{
    private readonly Queue<Tutorial> tutorialQueue = [];

    private List<Tutorial>? tutorials;
    private Tutorial? currentTutorial;
    private Tutorial? currentUncompletedTutorial;
    private TutorialStage? nextTriggeredTutorialStage;
    private Tween? pendingStart;
    private bool isStageStarting;

    public Signal<TutorialStage> OnTutorialStageStarted { get; } = new();
    public Signal<TutorialStage> OnTutorialStageEnded { get; } = new();
    public Signal<Tutorial> OnTutorialStarted { get; } = new();
    public Signal<Tutorial> OnTutorialEnded { get; } = new();
    public Signal OnTutorialFullComplete { get; } = new();

    public bool IsTutorialActive { get; private set; }

    /// <summary>The running tutorial, or the last one that ran.</summary>
    public TutorialType CurrentTutorialType => currentTutorial?.Type ?? TutorialType.None;

    /// <summary>Changes as soon as a stage is asked for, which is before <see cref="CurrentStage"/> does.</summary>
    public TutorialStageType CurrentStageType { get; private set; } = TutorialStageType.None;

    /// <summary>The stage whose overlay was shown last.</summary>
    public TutorialStage? CurrentStage { get; private set; }

    /// <summary>The overlay of the stage that is on, from its start to its end.</summary>
    public UITutorialStep? Overlay { get; private set; }

    /// <summary>What the stage that is on asks to be pressed, or else points at, if that is on the screen.</summary>
    public UITutorialElement? Target
    {
        get
        {
            UITutorialElement? pointedOut = null;
            foreach (var element in Elements)
            {
                if (element is not { IsRunning: true, IsLifted: true })
                    continue;
                if (element.TriggerButton is not null)
                    return element;
                pointedOut ??= element;
            }

            return pointedOut;
        }
    }

    /// <summary>All that the stage that is on lifts into sight, on the screen: what it asks for and what it speaks of.</summary>
    public IEnumerable<UITutorialElement> Lifted => Elements.Where(element => element is { IsRunning: true, IsLifted: true });

    public bool IsWaitingForTrigger => nextTriggeredTutorialStage is not null;

    /// <summary>The elements that hear the stages, as long as they do, in the order that they began to.</summary>
    internal List<UITutorialElement> Elements { get; } = [];

    /// <summary>Starts a session with nothing complete; the profile then says what is.</summary>
    public void Init()
    {
        tutorials = Engine.Current.Assets.Load<TutorialDatabase>(TutorialDatabase.AssetName)?.Tutorials ?? [];
        tutorials.ForEach(tutorial => tutorial.IsComplete = false);
        Stop();
        DropHeld();
        SubscribeOnce(OnTutorialFullComplete, ReportFullCompletion);
    }

    /// <summary>Whether a tutorial of the menus is still to be started.</summary>
    public bool HaveUncompletedTutorial() =>
        (currentUncompletedTutorial = Incomplete(TutorialCategory.UI).MinBy(tutorial => tutorial.Order)) is not null;

    /// <summary>The tutorial that <see cref="HaveUncompletedTutorial"/> last found, or None.</summary>
    public TutorialType UncompletedTutorialType => currentUncompletedTutorial?.Type ?? TutorialType.None;

    public bool IsTutorialFullComplete() => tutorials is not null && !HasIncomplete(TutorialCategory.UI);

    public bool IsTutorialMatch3FullComplete() => tutorials is not null && !HasIncomplete(TutorialCategory.Match3);

    public bool IsTutorialComplete(TutorialType type) => Find(type)?.IsComplete == true;

    public Tutorial? GetTutorial(TutorialType type)
    {
        var tutorial = Find(type);
        if (tutorial is null)
            MainLogger.LogFormat(LogErrorType.CriticalError, "Tutorial with Type {0} does not found in tutorial's list!", type);
        return tutorial;
    }

    /// <summary>A forced completion is old news, and is announced to nobody.</summary>
    public void CompleteTutorialStep(TutorialType type, bool complete, bool isForce)
    {
        Find(type)?.IsComplete = complete;
        if (!isForce && IsTutorialFullComplete())
            OnTutorialFullComplete.Invoke();
    }

    /// <summary>Takes up the tutorial that <see cref="HaveUncompletedTutorial"/> last found.</summary>
    public void LoadCurrentUncompletedTutorial()
    {
        Log.Info("Try to load uncompleted tutorial");
        if (TakeBackWaitingTutorial())
            HaveUncompletedTutorial();
        if (currentUncompletedTutorial is not { } pending)
            return;

        Log.Warning($"Load uncompleted tutorial {pending.Type}");
        foreach (var earlier in Incomplete(TutorialCategory.UI).Where(tutorial => tutorial.Order < pending.Order))
            CompleteTutorialStep(earlier.Type, complete: true, isForce: true);
        LoadTutorial(pending.Type);
    }

    /// <summary>Puts a pointing hand on <paramref name="target"/>, its fingertip so far from the middle.</summary>
    public SceneObject SpawnHand(SceneObject target, float x = 0, float y = 0) =>
        View.Create<UITutorialHand>(target).Owner.At(0.5f, 0.5f, x, y);

    protected override void OnAttach() => Owner.Stretch();

    private Tutorial? Find(TutorialType type) => tutorials?.Find(tutorial => tutorial.Type == type);

    private IEnumerable<Tutorial> Incomplete(TutorialCategory category) =>
        tutorials?.Where(tutorial => tutorial.Category == category && !tutorial.IsComplete) ?? [];

    // Asked on every frame, so it allocates nothing.
    private bool HasIncomplete(TutorialCategory category)
    {
        if (tutorials is null)
            return false;

        foreach (var tutorial in tutorials)
        {
            if (tutorial.Category == category && !tutorial.IsComplete)
                return true;
        }

        return false;
    }

    private void ReportFullCompletion() => Engine.Current.Attribution.SendEvent("af_tutorial_completion");
}
