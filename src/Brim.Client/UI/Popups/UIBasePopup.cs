namespace Brim.Client.UI.Popups;

/// <summary>What the opener of a popup hands to it.</summary>
/// <param name="Weight">Only the heaviest open popup is visible.</param>
/// <param name="Confirm">Closes the popup and tells the opener that the player agreed.</param>
/// <param name="Cancel">Closes the popup and tells the opener that the player did not.</param>
/// <param name="Type">The kind that was asked for.</param>
/// <param name="Order">A sorting order other than the usual one.</param>
public sealed record PopupOpening(
    int Weight, Action<UIBasePopup> Confirm, Action<UIBasePopup> Cancel, UIpopupType Type, int? Order);

/// <summary>A modal panel over the current window. It ends by being confirmed or cancelled, and never destroys itself.</summary>
public abstract class UIBasePopup : View, IClosable
{
    private const float DimmerLiftSeconds = 0.25f;

    protected Action<UIBasePopup>? confirmCallback;
    protected Action<UIBasePopup>? cancelCallback;

    private int? order;

    public int Weight { get; private set; }

    public UIpopupType PopupType { get; private set; }

    /// <summary>What the back key does.</summary>
    public virtual void Close() => OnCancel();

    public virtual void Init(PopupOpening opening)
    {
        (Weight, confirmCallback, cancelCallback, PopupType, order) = opening;
        Owner.Layered(order ?? SortingOrders.Popup);
    }

    public virtual void Refresh()
    {
    }

    /// <summary>Shows it, and makes it what the back key closes while it is shown.</summary>
    public virtual void Show()
    {
        SetActive(true);
        Enlist(UIManager.Instance.WindowsAndPopups, this);
        if (order is { } sortingOrder)
            Owner.Layered(sortingOrder);
    }

    public virtual void Hide() => SetActive(false);

    public virtual void Remove() => Owner.Destroy();

    public virtual void OnConfirm() => confirmCallback?.Invoke(this);

    public virtual void OnCancel() => cancelCallback?.Invoke(this);

    /// <summary>
    /// Clears the dimmed screen behind it, which still keeps presses from what lies below, so that a counter that winnings fly
    /// to is seen counting them in.
    /// </summary>
    protected void LiftDimmer() => Owner.Find(Kit.PopupShadow)?.FadeTo(0, DimmerLiftSeconds).BoundTo(Owner);
}

/// <summary>A popup that shows a record of one type, which its opener hands over before <see cref="UIBasePopup.Init"/>.</summary>
public interface IShowsInfo<TInfo>
{
    TInfo Info { get; }

    internal void Receive(TInfo info);
}

/// <summary>A popup that shows a record of one type.</summary>
public abstract class UIBasePopup<TInfo> : UIBasePopup, IShowsInfo<TInfo>
{
    public TInfo Info { get; private set; } = default!;

    void IShowsInfo<TInfo>.Receive(TInfo info) => Info = info;
}

/// <summary>A popup whose confirmation tells its opener what the player chose.</summary>
public interface IGivesResult<out TResult>
{
    /// <summary>The choice that confirmed the popup; the type's default if it was confirmed without one.</summary>
    TResult Result { get; }
}

/// <summary>A popup that shows a record of one type and, confirmed, gives a result of another.</summary>
public abstract class UIBasePopup<TInfo, TResult> : UIBasePopup<TInfo>, IGivesResult<TResult>
{
    public TResult Result { get; private set; } = default!;

    /// <summary>Confirms with what the player chose.</summary>
    protected void Confirm(TResult result)
    {
        Result = result;
        OnConfirm();
    }
}
