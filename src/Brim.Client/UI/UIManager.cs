using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Windows;

namespace Brim.Client.UI;

/// <summary>The root of the screen: it keeps one current window, the input lock and the back key.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    private static readonly List<WindowKind> table = [];

    private readonly SceneObject safeAreaRect = Kit.Area().Named("Safe area").With(new SafeArea());
    private readonly SceneObject lockedSprite = Kit.Catcher().Named("Lock").Layered(SortingOrders.Lock).Hidden();
    private readonly Dictionary<Type, UIBaseController> controllers = [];
    private SceneObject? controllersSceneReference;

    /// <summary>The controllers of the window table, in the order that they were entered.</summary>
    public static IEnumerable<Type> Windows => table.Select(kind => kind.Controller);

    public event Action<UIBaseController>? OnWindowShow;

    public event Action<UIBaseController>? OnWindowHide;

    public BackKeyStack WindowsAndPopups { get; } = new();

    public UIPopupManager PopupManager => UIPopupManager.Instance;

    public UIBaseController? CurrentMainController { get; private set; }

    public bool IsLocked => lockedSprite.IsActive;

    internal SceneObject PopupContainer { get; } = Kit.Area().Named("Popups").Hidden();

    /// <summary>Makes the controllers. A restart forces new ones, and nothing of the old screen is left.</summary>
    public void Init(bool force)
    {
        if (controllersSceneReference is not null && !force)
            return;

        PopupManager.Init(force);
        foreach (var controller in controllers.Values)
            controller.DestroyWindow();
        controllers.Clear();
        CurrentMainController = null;
        LockUI(false);

        controllersSceneReference?.Destroy();
        controllersSceneReference = safeAreaRect.AddChild(new SceneObject("Controllers"));
        foreach (var kind in table)
        {
            var controller = controllers[kind.Controller] = controllersSceneReference.Add(kind.Create());
            controller.Init(safeAreaRect);
        }
    }

    /// <summary>Enters windows in the table as the kit and the features are registered; one entered again is kept once.</summary>
    public static void Enter(params ReadOnlySpan<WindowKind> kinds)
    {
        foreach (var kind in kinds)
        {
            if (!table.Exists(entered => entered.Controller == kind.Controller))
                table.Add(kind);
        }
    }

    /// <summary>Makes a window the current one, in place of the one that was, showing what it shows at first.</summary>
    public IWindow? ShowWindow<T>() where T : UIBaseController, IOpenedWithNothing =>
        Show<T>(controller => controller.SendData());

    /// <summary>The same, with a record for the window of the type that its controller takes.</summary>
    public IWindow? ShowWindow<T, TArgs>(TArgs args) where T : UIBaseController, IOpenedWith<TArgs> =>
        Show<T>(controller => controller.SendData(args));

    public void HideWindow<T>() where T : UIBaseController
    {
        if (FindController<T>() is not { } controller)
            return;

        controller.HideWindow();
        OnWindowHide?.Invoke(controller);
    }

    public void RefreshWindow<T>() where T : UIBaseController => controllers[typeof(T)].Refresh();

    /// <summary>Hands a shown or hidden window a new record, and refreshes it.</summary>
    public void RefreshWindow<T, TArgs>(TArgs args) where T : UIBaseController, IOpenedWith<TArgs>
    {
        var controller = (T)controllers[typeof(T)];
        controller.SendData(args);
        controller.Refresh();
    }

    public void HideAllWindows()
    {
        foreach (var controller in controllers.Values.Where(controller => controller.IsShow))
            controller.HideWindow();
        CurrentMainController?.HideWindow();
        CurrentMainController = null;
    }

    public void ShowMainWindow()
    {
        HideAllWindows();
        ShowWindow<UIMainMenuController, UIMainMenuButtonType>(UIMainMenuButtonType.Map);
    }

    public void Refresh() => CurrentMainController?.Refresh();

    /// <summary>Spares drawing the windows while a popup hides all of them. They run on meanwhile.</summary>
    public void CoverWindows(bool areCovered) => safeAreaRect.GetOrAdd<Group>().Alpha = areCovered ? 0 : 1;

    /// <summary>Calls are not counted: the last one decides.</summary>
    public void LockUI(bool isLocked) => lockedSprite.SetActive(isLocked);

    /// <summary>A world point in the root rectangle, measured from its centre.</summary>
    public Vector2 WorldToScreenPoint(Vector2 point) =>
        (Engine.Current.Screen.WorldToViewport(point) - new Vector2(0.5f)) * Owner.Size;

    private IWindow? Show<T>(Action<T> sendData) where T : UIBaseController
    {
        if (FindController<T>() is not { } controller)
            return null;

        sendData(controller);
        if (CurrentMainController != controller)
            CurrentMainController?.HideWindow();
        CurrentMainController = controller;

        var window = controller.ShowWindow();
        OnWindowShow?.Invoke(controller);
        return window;
    }

    public T? FindController<T>() where T : UIBaseController
    {
        if (!controllers.TryGetValue(typeof(T), out var controller))
            MainLogger.LogFormat(LogErrorType.CriticalError, "Controller {0} does not found", typeof(T).FullName);
        return (T?)controller;
    }

    protected override void OnAttach() => Owner.Stretch().Holding(safeAreaRect, PopupContainer, lockedSprite);

    protected override void OnUpdate()
    {
        var isFree = !IsLocked && TutorialManager.Existing is { Overlay: null } tutorials && tutorials.IsTutorialFullComplete();
        if (isFree && Engine.Current.Input.WasKeyReleased(Key.Escape))
            WindowsAndPopups.Top?.Close();
    }
}
