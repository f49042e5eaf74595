namespace Brim.Client.UI.Tutorials;

public enum ActivationTriggerType
{
    /// <summary>When its object is created.</summary>
    Awake = 0,

    /// <summary>Whenever its object is switched on.</summary>
    OnEnable = 1,
}

/// <summary>Starts the stage that waits for its object to appear.</summary>
/// <param name="stageToActivate">The only stage that it starts; <see cref="TutorialStageType.None"/> for any.</param>
/// <param name="type">What counts as appearing.</param>
/// <param name="delay">The seconds that it waits first, with the screen locked.</param>
public sealed class UITutorialTriggerActivator(TutorialStageType stageToActivate, ActivationTriggerType type, float delay)
    : Component
{
    private Tween? delayedCall;

    public void Activate() => TutorialManager.Instance.StartNextTriggeredTutorialStage(stageToActivate);

    protected override void OnCreate() => ScheduleIf(ActivationTriggerType.Awake);

    protected override void OnEnable() => ScheduleIf(ActivationTriggerType.OnEnable);

    protected override void OnDestroy()
    {
        if (delayedCall is not { IsDone: false })
            return;

        delayedCall.Kill();
        UIManager.Existing?.LockUI(false);
    }

    private void ScheduleIf(ActivationTriggerType occasion)
    {
        if (occasion != type)
            return;

        UIManager.Instance.LockUI(true);
        delayedCall?.Kill();
        delayedCall = Tween.Delay(delay, () =>
        {
            UIManager.Instance.LockUI(false);
            Activate();
        });
    }
}
