namespace Brim.Client.Shop;

/// <summary>A spot that takes certain items when they are dropped near it: gladly, showing its hidden picture, or not.</summary>
[TemplateComponent]
public sealed class MagnetPoint : Component, IObserver
{
    /// <summary>Screen units in each unit of <see cref="_minDistanceToApply"/>.</summary>
    private const float WorldUnit = 100;

    [TemplateField] private readonly bool _correctPoint = false;
    [TemplateField] private readonly float _minDistanceToApply = 2;
    [TemplateField] private readonly List<DragableItem> _items = [];
    private Action<CallbackData>? _correctCallback, _incorrectCallback;

    public bool IsCorrect => _correctPoint;

    public void Initialize(Action<CallbackData> onCorrectItem, Action<CallbackData> onIncorrectItem) =>
        (_correctCallback, _incorrectCallback) = (onCorrectItem, onIncorrectItem);

    public void Update(IObservable observable)
    {
        if (observable is not DragableItem { HandleInput: true } item || !_items.Contains(item)
            || Vector2.Distance(Owner.WorldPosition, item.Owner.WorldPosition) >= _minDistanceToApply * WorldUnit)
        {
            return;
        }

        if (IsCorrect)
            AppearLinkedItem();
        (IsCorrect ? _correctCallback : _incorrectCallback)?.Invoke(new(item, this));
    }

    private void AppearLinkedItem()
    {
        SetActive(true);
        if (Owner.Get<Image>() is { } picture)
        {
            picture.Alpha = 0;
            picture.FadeTo(1, 0.4f);
        }
    }

    /// <summary>An item, and the point that took it.</summary>
    public readonly record struct CallbackData(DragableItem Item, MagnetPoint Point);
}
