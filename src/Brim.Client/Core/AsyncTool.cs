namespace Brim.Client.Core;

/// <summary>The one host of routines for code that has no scene object of its own.</summary>
public sealed class AsyncTool : Component
{
    private static AsyncTool Host
    {
        get
        {
            var (slot, scene) = (Engine.Current.State<Slot>(), Engine.Current.Scene);
            if (slot.component is not { IsDestroyed: false })
                slot.component = scene.Find<AsyncTool>() ?? scene.Create("Async Surogate").Add<AsyncTool>();
            return slot.component;
        }
    }

    public static Routine ExecuteAsync(IEnumerator<Wait> routine, Action? onComplete = null) =>
        ExecuteAsync(routine, Host, onComplete);

    public static Routine ExecuteAsync(IEnumerator<Wait> routine, Component component, Action? onComplete = null) =>
        component.StartRoutine(onComplete is null ? routine : Execute(routine, onComplete));

    /// <summary>A routine that fails or is stopped never reaches <paramref name="onComplete"/>.</summary>
    public static IEnumerator<Wait> Execute(IEnumerator<Wait> routine, Action onComplete)
    {
        yield return Wait.For(routine);
        onComplete();
    }

    protected override void OnCreate()
    {
        if (Engine.Current.State<Slot>().component is { IsDestroyed: false } host && host != this)
            RemoveFromOwner();
    }

    private sealed class Slot
    {
        public AsyncTool? component;
    }
}
