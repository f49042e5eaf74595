using Brim.Platform.Scenes;

namespace Brim.Platform.Drawing;

/// <summary>
/// Shows its object's children as a stage with units of its own: it scales and shifts the object so that the screen takes in
/// the given part of the stage. The object's parent is taken to be centred on the screen.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of what the screen shows, in stage units.</summary>
    public float HalfHeight
    {
        get;
        set
        {
            field = value;
            Aim();
        }
    } = Screen.LeastUnitsHigh / 2;

    /// <summary>The stage point in the middle of the screen.</summary>
    public Vector2 Center
    {
        get;
        set
        {
            field = value;
            Aim();
        }
    }

    public Vector2 StageToWorld(Vector2 stagePoint) => Owner.ToWorld(stagePoint);

    public Vector2 WorldToStage(Vector2 worldPoint) => Owner.FromWorld(worldPoint);

    protected override void OnEnable() => Aim();

    protected override void OnLateUpdate() => Aim();

    private void Aim()
    {
        if (!IsRunning)
            return;

        Owner.Scale = new Vector2(Engine.Current.Screen.Size.Y / 2 / HalfHeight);
        Owner.LocalPosition = -Center * Owner.Scale;
    }
}
