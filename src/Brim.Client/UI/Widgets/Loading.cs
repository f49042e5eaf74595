namespace Brim.Client.UI.Widgets;

/// <summary>A spinner: turns its object a little on every frame.</summary>
public sealed class Loading : Component
{
    protected override void OnUpdate() => Owner.Rotation = (Owner.Rotation - 10) % 360;
}
