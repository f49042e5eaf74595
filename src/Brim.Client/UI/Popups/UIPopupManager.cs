namespace Brim.Client.UI.Popups;

/// <summary>Keeps the open popups in order of weight, and shows only the one in front.</summary>
public sealed class UIPopupManager : Singleton<UIPopupManager>
{
    private readonly List<UIBasePopup> currentPopups = [];

    /// <summary>Heaviest first; among equals, the one that was opened first.</summary>
    public IReadOnlyList<UIBasePopup> CurrentPopups => currentPopups;

    private static SceneObject Container => UIManager.Instance.PopupContainer;

    public void Init(bool force)
    {
        if (force)
            HideAll();
    }

    /// <summary>Opens a popup of a kind that takes nothing. Either callback runs once at most, after the popup is gone.</summary>
    public UIBasePopup? ShowPopup(PopupKind kind, int weight,
        Action<UIBasePopup>? confirm = null, Action<UIBasePopup>? cancel = null, int? order = null) =>
        TemplateOf(kind.Type) is { } template
            ? Open(template.Create<UIBasePopup>(), kind.Type, weight, confirm, cancel, order)
            : null;

    /// <summary>Opens a popup that shows <paramref name="info"/>, with callbacks as above.</summary>
    public UIBasePopup? ShowPopup<TInfo>(PopupKind<TInfo> kind, TInfo info, int weight,
        Action<UIBasePopup>? confirm = null, Action<UIBasePopup>? cancel = null, int? order = null) =>
        TemplateOf(kind.Type) is { } template
            ? Open(Showing(template.Create<UIBasePopup>(), info), kind.Type, weight, confirm, cancel, order)
            : null;

    /// <summary>Opens a popup that shows <paramref name="info"/>; <paramref name="confirm"/> gets the choice made.</summary>
    public UIBasePopup? ShowPopup<TInfo, TResult>(PopupKind<TInfo, TResult> kind, TInfo info, int weight,
        Action<TResult> confirm, Action<UIBasePopup>? cancel = null, int? order = null) =>
        TemplateOf(kind.Type) is { } template
            ? Open(Giving<TResult>(Showing(template.Create<UIBasePopup>(), info)), kind.Type, weight,
                popup => confirm(((IGivesResult<TResult>)popup).Result), cancel, order)
            : null;

    /// <summary>Opens a popup that is not the table's choice for its kind.</summary>
    public TPopup ShowPopup<TPopup, TInfo>(PopupKind<TInfo> kind, TInfo info, int weight,
        Action<UIBasePopup>? confirm = null, Action<UIBasePopup>? cancel = null)
        where TPopup : UIBasePopup, IShowsInfo<TInfo>, new() =>
        Open(Showing(View.Create<TPopup>(), info), kind.Type, weight, confirm, cancel, order: null);

    public int MaxPopupWeight() => currentPopups is [var front, ..] ? front.Weight : 0;

    public bool IsCurrentPopup(UIpopupType type) => currentPopups is [var front, ..] && front.PopupType == type;

    public bool IsOpen(UIpopupType type) => currentPopups.Exists(popup => popup.PopupType == type);

    /// <summary>Closes every popup without running a callback.</summary>
    public void HideAll()
    {
        foreach (var popup in currentPopups.ToArray())
            Discard(popup);
        UpdatePopups();
    }

    public void Refresh()
    {
        foreach (var popup in currentPopups.ToArray())
            popup.Refresh();
    }

    protected override void OnAttach()
    {
        foreach (var row in UIPopupInfo.Table)
            row.RegisterTemplate();
    }

    private static T Showing<T, TInfo>(T popup, TInfo info) where T : UIBasePopup, IShowsInfo<TInfo>
    {
        popup.Receive(info);
        return popup;
    }

    /// <summary>Only a popup entered in the table under a kind of another record fails here.</summary>
    private static UIBasePopup Showing<TInfo>(UIBasePopup popup, TInfo info)
    {
        if (popup is not IShowsInfo<TInfo> showing)
            throw new InvalidOperationException($"{popup.GetType().Name} does not show a {typeof(TInfo).Name}.");

        showing.Receive(info);
        return popup;
    }

    /// <summary>As above, for a popup entered under a kind of another result.</summary>
    private static UIBasePopup Giving<TResult>(UIBasePopup popup) => popup is IGivesResult<TResult>
        ? popup
        : throw new InvalidOperationException($"{popup.GetType().Name} does not give a {typeof(TResult).Name}.");

    private static Template? TemplateOf(UIpopupType type)
    {
        if (UIPopupInfo.Table.FirstOrDefault(row => row.Type == type)?.PopupPrefab is { } template)
            return template;

        MainLogger.LogFormat(LogErrorType.CriticalError, "Can't find {0} popup", type);
        return null;
    }

    private T Open<T>(T popup, UIpopupType type, int weight,
        Action<UIBasePopup>? confirm, Action<UIBasePopup>? cancel, int? order) where T : UIBasePopup
    {
        var isAnswered = false;
        Container.SetActive(true);
        Container.AddChild(popup.Owner);
        try
        {
            popup.Init(new PopupOpening(weight, _ => Answer(confirm), _ => Answer(cancel), type, order));
            if (!popup.IsDestroyed)
                currentPopups.Insert(currentPopups.Count(other => other.Weight >= weight), popup);
        }
        catch
        {
            // A popup that could not set itself up has no working buttons, and would cover the screen for good.
            Discard(popup);
            throw;
        }
        finally
        {
            UpdatePopups();
        }

        return popup;

        void Answer(Action<UIBasePopup>? callback)
        {
            if (isAnswered)
                return;

            isAnswered = true;
            Discard(popup);
            UpdatePopups();
            callback?.Invoke(popup);
        }
    }

    private void Discard(UIBasePopup popup)
    {
        UIManager.Instance.WindowsAndPopups.Remove(popup);
        currentPopups.Remove(popup);
        popup.Remove();
    }

    private void UpdatePopups()
    {
        Container.SetActive(currentPopups.Count > 0);
        currentPopups.FirstOrDefault()?.Show();
        foreach (var waiting in currentPopups.Skip(1).ToArray())
            waiting.Hide();
    }
}
