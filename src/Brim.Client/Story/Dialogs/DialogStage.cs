namespace Brim.Client.Story.Dialogs;

/// <summary>A stage as an object of the scene, which says when it starts and ends. The story's own stages are data.</summary>
public sealed class DialogStage : Component
{
    public event Action<DialogStage>? OnStartStage;

    public event Action<DialogStage>? OnEndStage;

    public void StartStage() => OnStartStage?.Invoke(this);

    public void EndStage() => OnEndStage?.Invoke(this);
}
