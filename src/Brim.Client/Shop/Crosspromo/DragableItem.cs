using Brim.Client.UI;

namespace Brim.Client.Shop;

/// <summary>Hears where things are dropped.</summary>
public interface IObserver
{
    void Update(IObservable observable);
}

/// <summary>Tells its observers when it has been dropped.</summary>
public interface IObservable
{
    bool AddObserver(IObserver observer);

    bool RemoveObserver(IObserver observer);

    void NotifyObservers();
}

/// <summary>A thing to drag to the left, out of the place that its parent marks. Let go too early, it flies back.</summary>
[TemplateComponent]
public sealed class DragableItem : Component, IObservable, IPressHandler, IDragHandler
{
    private const float ScaleTime = 0.3f;
    private const float ReturnTime = 0.5f;

    private readonly HashSet<IObserver> _observers = [];

    public bool HandleInput { get; set; } = true;

    private static float DropThreshold => -188 * Engine.Current.Screen.Width / Screen.UnitsWide;

    public bool AddObserver(IObserver observer) => _observers.Add(observer);

    public bool RemoveObserver(IObserver observer) => _observers.Remove(observer);

    public void NotifyObservers()
    {
        foreach (var observer in _observers.ToArray())
            observer.Update(this);
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Owner.ScaleTo(1.2f, ScaleTime);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Owner.ScaleTo(1, ScaleTime);

    bool IDragHandler.AcceptsDrag(PointerEvent pointer) => HandleInput;

    void IDragHandler.OnDragStart(PointerEvent pointer) =>
        Owner.Add(new Canvas { SortingOrder = SortingOrders.Popup + 1, EscapesClips = true });

    void IDragHandler.OnDrag(PointerEvent pointer) => Owner.WorldPosition = pointer.Position;

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        // Left outside the game's frame, it could never be picked up again.
        var isInSight = Owner.GetInParents<DragItemsCrosspromoGame>()?.Owner.WorldRect.Contains(Owner.WorldPosition) != false;
        if (Owner.LocalPosition.X <= DropThreshold && isInSight)
        {
            PutDown();
            NotifyObservers();
            return;
        }

        HandleInput = false;
        Owner.MoveTo(Vector2.Zero, ReturnTime).OnComplete(() =>
        {
            PutDown();
            HandleInput = true;
        });
    }

    private void PutDown() => Owner.Get<Canvas>()?.RemoveFromOwner();
}
