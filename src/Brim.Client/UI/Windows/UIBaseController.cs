namespace Brim.Client.UI.Windows;

/// <summary>Owns one window's life: made on its first show, and destroyed a while after it was hidden.</summary>
public abstract class UIBaseController : Component
{
    private const float DESTROY_TIMEOUT = 15;

    private SceneObject? parentTransform;
    private IWindow? windowInstance;
    private Routine? timeoutRoutine;

    protected UIBaseController(string windowName) => windowPrefabPath = "Prefabs/UI/Screens/" + windowName;

    public virtual bool IsShow => windowInstance?.Owner.IsActiveInScene == true;

    protected string windowPrefabPath { get; }

    /// <summary>Destroys the window as soon as it is hidden, so that nothing of one showing reaches the next.</summary>
    protected virtual bool removeWindow => false;

    public void Init(SceneObject parent)
    {
        parentTransform = parent;
        OnInit();
    }

    public IWindow? ShowWindow()
    {
        var isNew = windowInstance is null;
        if ((windowInstance ??= CreateWindow()) is not { } window)
            return null;

        // First, because a hook below may already hide the window again in favour of another.
        CancelTimeout();
        BeforeShowWindow();
        if (isNew)
            InitWindow(window.Owner);
        if (windowInstance != window || timeoutRoutine is not null)
            return window;

        window.Owner.SetActive(true);
        AfterWindowShowen();
        Refresh();
        return window;
    }

    public void HideWindow()
    {
        if (windowInstance is not { } window || timeoutRoutine is not null)
            return;

        OnHideWindow();
        if (removeWindow)
        {
            DestroyWindow();
            return;
        }

        window.Owner.SetActive(false);
        timeoutRoutine = StartRoutine(DestroyLater());
    }

    public virtual void Refresh() => windowInstance?.Refresh();

    internal void DestroyWindow()
    {
        CancelTimeout();
        if (windowInstance is not { } window)
            return;

        UIManager.Instance.WindowsAndPopups.Remove(window);
        OnDestroyWindow();
        windowInstance = null;
        window.Owner.Destroy();
    }

    protected virtual void OnInit()
    {
    }

    protected abstract void InitWindow(SceneObject instance);

    protected virtual void BeforeShowWindow() => UIManager.Instance.WindowsAndPopups.Add(windowInstance!);

    protected virtual void AfterWindowShowen()
    {
    }

    protected virtual void OnHideWindow() => UIManager.Instance.WindowsAndPopups.Remove(windowInstance!);

    protected virtual void OnDestroyWindow()
    {
    }

    private IWindow? CreateWindow()
    {
        var instance = Engine.Current.Assets.Load<Template>(windowPrefabPath)?.Create(parentTransform);
        if (instance?.Get<IWindow>() is { } window)
            return window;

        instance?.Destroy();
        MainLogger.Log(LogErrorType.NotCriticalError, "Can't create field with reference " + windowPrefabPath);
        return null;
    }

    private void CancelTimeout()
    {
        timeoutRoutine?.Stop();
        timeoutRoutine = null;
    }

    private IEnumerator<Wait> DestroyLater()
    {
        yield return Wait.Seconds(DESTROY_TIMEOUT);
        DestroyWindow();
    }
}

/// <summary>The controller of one kind of window, which the kit or its feature enters in the window table.</summary>
public abstract class UIBaseController<TWindow>() : UIBaseController(typeof(TWindow).Name) where TWindow : View, IWindow, new()
{
    /// <summary>The window, while it exists.</summary>
    public TWindow? Window { get; private set; }

    protected override void OnAttach() => Engine.Current.Assets.Templates.Register(windowPrefabPath, () => new TWindow().Build());

    protected sealed override void InitWindow(SceneObject instance) => InitWindow(Window = instance.Require<TWindow>());

    protected abstract void InitWindow(TWindow window);

    protected override void OnDestroyWindow() => Window = null;
}
