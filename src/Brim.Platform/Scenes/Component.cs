using Brim.Platform.Routines;

namespace Brim.Platform.Scenes;

/// <summary>A behaviour or a look that a scene object carries. The engine calls its hooks, and logs what they throw.</summary>
public abstract class Component
{
    private SceneObject? owner;
    private List<Routine>? routines;
    private List<Subscription>? endsWhenStopped;
    private List<Subscription>? endsWhenDestroyed;
    private bool isCreated;
    private bool isStarted;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no scene object.");

    /// <summary>The component's own switch; see also <see cref="IsRunning"/>.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            RefreshLife();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsScheduled { get; set; }

    private bool IsOwnerActive => owner is { IsActiveInScene: true } && !IsDestroyed;

    /// <summary>Switches the whole scene object on or off.</summary>
    public void SetActive(bool isActive) => Owner.SetActive(isActive);

    /// <summary>
    /// Runs <paramref name="steps"/> at once up to their first wait. The routine ends when this component's object is
    /// switched off or destroyed, and does not start while it is.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!IsOwnerActive)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static other => other.IsDone);
        routines.Add(routine);
        Engine.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>
    /// Adds <paramref name="handler"/> to <paramref name="signal"/> and takes it off again by itself. Made while this
    /// component runs (in <see cref="OnEnable"/>, say), the subscription ends when the component stops running; made before
    /// (in <see cref="OnAttach"/> or <see cref="OnCreate"/>), it ends when the component is destroyed. A handler that is
    /// already subscribed to the signal is not added twice, and no signal means no subscription, which reads well beside
    /// a manager that may not exist.
    /// </summary>
    public void Subscribe<THandler>(SignalBase<THandler>? signal, THandler handler)
        where THandler : Delegate => Hold(signal, handler, handler);

    /// <summary>
    /// As <see cref="Subscribe{THandler}"/>, for one raise: the subscription ends just before <paramref name="handler"/>
    /// runs, so that a raise from inside the handler does not reach it again.
    /// </summary>
    public void SubscribeOnce(Signal? signal, Action handler)
    {
        Subscription? held = null;
        held = Hold(signal, handler, () =>
        {
            EndOne(held!);
            handler();
        });
    }

    /// <summary>
    /// As <see cref="SubscribeOnce(Signal?, Action)"/>, for the first raise whose argument <paramref name="when"/> accepts;
    /// the raises before it pass the handler by.
    /// </summary>
    public void SubscribeOnce<T>(Signal<T>? signal, Action<T> handler, Func<T, bool>? when = null)
    {
        Subscription? held = null;
        held = Hold(signal, handler, argument =>
        {
            if (when?.Invoke(argument) == false)
                return;

            EndOne(held!);
            handler(argument);
        });
    }

    /// <summary>
    /// Puts <paramref name="entry"/> on <paramref name="list"/> and takes it off again by itself, as long as a subscription
    /// made at the same moment would last: a manager's list of what is on the screen stays true with no line to remember.
    /// An entry that is on the list already keeps its place, and no list means no entry.
    /// </summary>
    public void Enlist<T>(ICollection<T>? list, T entry)
    {
        if (list is null || IsDestroyed || list.Contains(entry))
            return;

        list.Add(entry);
        Hold(list, entry!, () => list.Remove(entry));
    }

    /// <summary>
    /// Ends at once the subscriptions that would end when this component stops running: for a component that is put away
    /// and shown again, and must hear nothing in between.
    /// </summary>
    public void EndRunningSubscriptions() => EndSubscriptions(ref endsWhenStopped);

    private Subscription? Hold<THandler>(SignalBase<THandler>? signal, Delegate handler, THandler added)
        where THandler : Delegate
    {
        if (signal is null || IsDestroyed || IsHeld(endsWhenStopped) || IsHeld(endsWhenDestroyed))
            return null;

        signal.Add(added);
        return Hold(signal, handler, () => signal.Remove(added));

        bool IsHeld(List<Subscription>? list) =>
            list?.Exists(other => ReferenceEquals(other.Source, signal) && other.Held.Equals(handler)) == true;
    }

    private Subscription Hold(object source, object held, Action end)
    {
        var subscription = new Subscription(source, held, end);
        (IsRunning ? endsWhenStopped ??= [] : endsWhenDestroyed ??= []).Add(subscription);
        return subscription;
    }

    private void EndOne(Subscription subscription)
    {
        endsWhenStopped?.Remove(subscription);
        endsWhenDestroyed?.Remove(subscription);
        subscription.End();
    }

    public void StopRoutines()
    {
        var stopped = routines;
        routines = null;
        stopped?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Ends this component alone; its object stays.</summary>
    public void RemoveFromOwner()
    {
        End();
        Owner.Forget(this);
    }

    internal void Attach(SceneObject newOwner)
    {
        if (owner is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on {owner.Path}.");

        owner = newOwner;
        OnAttach();
        RefreshLife();
    }

    internal void RefreshLife()
    {
        if (!IsOwnerActive)
        {
            StopRoutines();
        }
        else if (!isCreated)
        {
            isCreated = true;
            Log.Guard(this, static self => self.OnCreate());
        }

        if (IsRunning == (IsOwnerActive && IsEnabled))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            Engine.Current.Scene.Schedule(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Log.Guard(this, static self => self.OnDisable());
            EndSubscriptions(ref endsWhenStopped);
        }
    }

    private static void EndSubscriptions(ref List<Subscription>? ends)
    {
        var ended = ends;
        ends = null;
        ended?.ForEach(static subscription => subscription.End());
    }

    internal void End()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshLife();
        if (isCreated)
            Log.Guard(this, static self => self.OnDestroy());
        EndSubscriptions(ref endsWhenDestroyed);
    }

    internal void Update()
    {
        if (!isStarted)
        {
            isStarted = true;
            Log.Guard(this, static self => self.OnStart());
        }

        if (IsRunning)
            Log.Guard(this, static self => self.OnUpdate());
    }

    internal void LateUpdate() => Log.Guard(this, static self => self.OnLateUpdate());

    internal void AnnounceFocus(bool hasFocus) => Log.Guard(() => OnFocusChanged(hasFocus));

    internal void AnnounceQuit() => Log.Guard(OnQuit);

    internal void AnnounceResized() => OnResized();

    internal void AnnounceChildrenChanged() => OnChildrenChanged();

    /// <summary>The component was put on its object, which may not be in the scene yet: the place to build children.</summary>
    protected virtual void OnAttach()
    {
    }

    /// <summary>Once, when its object is active in the scene for the first time.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, just before its first <see cref="OnUpdate"/>.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Each frame, after all updates, routines and tweens.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that has had its <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected virtual void OnQuit()
    {
    }

    protected virtual void OnResized()
    {
    }

    /// <summary>A child came, went, changed its place in the order, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private sealed record Subscription(object Source, object Held, Action End);
}
