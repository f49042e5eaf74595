namespace Brim.Client.UI.Tutorials;

// A tutorial's run, from stage to stage and on to the next tutorial.
public sealed partial class TutorialManager
{
    /// <summary>Brings up the screen that a tutorial begins on, and starts it.</summary>
    public void LoadTutorial(TutorialType type)
    {
        // JOIN(TutorialStaging): open the screens that the tutorial's first stage expects
        StartTutorial(type);
    }

    /// <summary>Starts a tutorial, or queues it behind the running one. A complete one gives its turn to the next.</summary>
    public void StartTutorial(TutorialType type)
    {
        Log.Info($"Start tutorial type = {type}");
        if (tutorials is not { Count: > 0 } || GetTutorial(type) is not { } tutorial)
            return;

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
        if (currentTutorial is not { } tutorial || !IsTutorialActive)
            return;

        var ended = CurrentStage;
        if (ended is not null)
            OnTutorialStageEnded?.Invoke(ended);

        if (ended is null || tutorial.FindStage(ended.Order + 1) is not { } next)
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

    private void Begin(Tutorial tutorial)
    {
        CompleteTutorialStep(tutorial.Type, complete: true, isForce: false);
        (IsTutorialActive, currentTutorial) = (true, tutorial);
        Tween.Delay(tutorial.NextTutorialDelay, () =>
        {
            if (tutorial.FindStage(0) is { } first)
                StartTutorialStage(first);
            OnTutorialStarted?.Invoke(tutorial);
        });
    }

    private void StartTutorialStage(TutorialStage stage)
    {
        UIManager.Instance.LockUI(true);
        CurrentStageType = stage.Id;
        Tween.Delay(stage.StartStageOffset, () =>
        {
            UIManager.Instance.LockUI(false);
            CurrentStage = stage;
            // JOIN(UITutorialStep): create the stage's overlay under Owner, and Init it with the stage
            OnTutorialStageStarted?.Invoke(stage);
        });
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
