namespace Brim.Client.UI.Tutorials;

// A tutorial's run, from stage to stage and on to the next tutorial.
public sealed partial class TutorialManager
{
    /// <summary>Brings up the screen that a tutorial begins on, and starts it.</summary>
    public void LoadTutorial(TutorialType type)
    {
        TutorialStaging.Prepare(type);
        StartTutorial(type);
    }

    /// <summary>Starts a tutorial, or queues it behind the running one. A complete one gives its turn to the next.</summary>
    public void StartTutorial(TutorialType type)
    {
        Log.Info($"Start tutorial type = {type}");
        if (tutorials is null || GetTutorial(type) is not { } tutorial)
            return;

        // A running tutorial holds the gems, and no trigger is going to come in a match.
        if (tutorial.Category == TutorialCategory.Match3)
            TakeBackWaitingTutorial();

        if (!tutorial.IsComplete && IsTutorialActive)
            tutorialQueue.Enqueue(tutorial);
        else if (!tutorial.IsComplete)
            Log.Guard(tutorial, Begin);
        else if (!IsTutorialActive)
            StartFollower(mayLeaveMatch: tutorial.Category != TutorialCategory.Match3);
    }

    /// <summary>Ends the stage that is shown.</summary>
    public void NextTutorialStage()
    {
        if (currentTutorial is not { } tutorial || CloseStage() is not { } ended)
            return;

        if (tutorial.FindStage(ended.Order + 1) is not { } next)
            EndTutorial(tutorial);
        else if (ended.CompleteType == TutorialStageCompleteType.Trigger)
            nextTriggeredTutorialStage = next;
        else
            StartTutorialStage(next);
    }

    /// <summary>Starts the stage that waits for a trigger, if it is the given one or none is given.</summary>
    public void StartNextTriggeredTutorialStage(TutorialStageType stageType = TutorialStageType.None)
    {
        if (nextTriggeredTutorialStage is not { } stage || (stageType != TutorialStageType.None && stageType != stage.Id))
            return;

        nextTriggeredTutorialStage = null;
        StartTutorialStage(stage);
    }

    /// <summary>For when what a held-back stage waits for has failed: the tutorial leads up to it again.</summary>
    public void StartOverIfWaiting()
    {
        if (TakeBackWaitingTutorial())
            LoadTutorial(CurrentTutorialType);
    }

    /// <summary>Drops whatever is running or queued, and reports nothing.</summary>
    public void Stop()
    {
        // A stage about to show holds the input until it does, which now it never will.
        if (isStageStarting)
            UIManager.Instance.LockUI(false);
        isStageStarting = false;
        pendingStart?.Kill();
        CloseStage();
        tutorialQueue.Clear();
        (IsTutorialActive, nextTriggeredTutorialStage) = (false, null);
    }

    /// <summary>
    /// Drops the tutorial that runs as one never begun, so that it is given again: for when what it teaches is undone.
    /// </summary>
    public void TakeBack()
    {
        if (!IsTutorialActive)
            return;

        Stop();
        CompleteTutorialStep(CurrentTutorialType, complete: false, isForce: true);
    }

    /// <summary>Makes a tutorial that waits for a trigger count as never begun.</summary>
    private bool TakeBackWaitingTutorial()
    {
        if (!IsWaitingForTrigger)
            return false;

        Stop();
        CompleteTutorialStep(CurrentTutorialType, complete: false, isForce: true);
        return true;
    }

    private void Begin(Tutorial tutorial)
    {
        CompleteTutorialStep(tutorial.Type, complete: true, isForce: false);
        (IsTutorialActive, currentTutorial) = (true, tutorial);
        pendingStart = Tween.Delay(tutorial.NextTutorialDelay, () =>
        {
            if (tutorial.FindStage(0) is { } first)
                StartTutorialStage(first);
            OnTutorialStarted?.Invoke(tutorial);
        });
    }

    private void StartTutorialStage(TutorialStage stage)
    {
        UIManager.Instance.LockUI(true);
        (CurrentStageType, isStageStarting) = (stage.Id, true);
        pendingStart = Tween.Delay(stage.StartStageOffset, () =>
        {
            isStageStarting = false;
            UIManager.Instance.LockUI(false);
            CurrentStage = stage;
            Overlay = new UITutorialStep(stage.StepPrefab);
            Owner.AddChild(Overlay.Build());
            Overlay.Init(stage);
            OnTutorialStageStarted?.Invoke(stage);
        });
    }

    private TutorialStage? CloseStage()
    {
        if (Overlay is not { Stage: var stage })
            return null;

        Overlay.Owner.Destroy();
        Overlay = null;
        OnTutorialStageEnded?.Invoke(stage);
        return stage;
    }

    private void EndTutorial(Tutorial tutorial)
    {
        IsTutorialActive = false;
        NewServerManager.Instance.CompleteTutorialStep((int)tutorial.Type);
        OnTutorialEnded?.Invoke(tutorial);
        StartFollower(mayLeaveMatch: true);
    }

    // Only ever asks for an incomplete tutorial, so that a chain of complete ones comes to an end.
    private void StartFollower(bool mayLeaveMatch)
    {
        while (tutorialQueue.TryDequeue(out var queued))
        {
            if (queued.IsComplete)
                continue;

            StartTutorial(queued.Type);
            return;
        }

        if (currentTutorial is { NextTutorial: not TutorialType.None and var type }
            && GetTutorial(type) is { IsComplete: false } next
            && (mayLeaveMatch || next.Category == TutorialCategory.Match3))
        {
            StartTutorial(type);
        }
    }
}
