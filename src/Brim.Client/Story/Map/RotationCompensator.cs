namespace Brim.Client.Story.Map;

/// <summary>Stands a map icon upright before it is shown.</summary>
public sealed class RotationCompensator : Component
{
    public event Action? OnRotationComplete;

    public void Init()
    {
        Owner.Rotation = 0;
        OnRotationComplete?.Invoke();
    }
}
