namespace Brim.Platform.Scenes;

/// <summary>
/// An event that a component can subscribe to for as long as it lives, through <see cref="Component.Subscribe"/>. It is
/// raised as a plain event is, and its handlers run in the order that they came.
/// </summary>
public abstract class SignalBase<THandler>
    where THandler : Delegate
{
    protected THandler? Handlers { get; private set; }

    public void Add(THandler handler) => Handlers = (THandler?)Delegate.Combine(Handlers, handler);

    public void Remove(THandler handler) => Handlers = (THandler?)Delegate.Remove(Handlers, handler);
}

/// <inheritdoc/>
public sealed class Signal : SignalBase<Action>
{
    public void Invoke() => Handlers?.Invoke();
}

/// <inheritdoc/>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T argument) => Handlers?.Invoke(argument);
}

/// <inheritdoc/>
public sealed class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Invoke(T1 first, T2 second, T3 third) => Handlers?.Invoke(first, second, third);
}
