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
    public TPopup? ShowPopup<TPopup>(PopupKind<TPopup> kind, int weight,
        Action<TPopup>? confirm = null, Action<TPopup>? cancel = null, int? order = null)
        where TPopup : UIBasePopup, new() =>
        Create<TPopup>(kind) is { } popup ? Open(popup, kind.Type, weight, confirm, cancel, order) : null;

    /// <summary>Opens a popup that shows <paramref name="info"/>, with callbacks as above.</summary>
    public TPopup? ShowPopup<TPopup, TInfo>(PopupKind<TPopup, TInfo> kind, TInfo info, int weight,
        Action<TPopup>? confirm = null, Action<TPopup>? cancel = null, int? order = null)
        where TPopup : UIBasePopup, IShowsInfo<TInfo>, new() =>
        Create<TPopup>(kind) is { } popup ? Open(Showing(popup, info), kind.Type, weight, confirm, cancel, order) : null;

    /// <summary>Opens a popup that shows <paramref name="info"/>; <paramref name="confirm"/> gets the choice made.</summary>
    public TPopup? ShowPopup<TPopup, TInfo, TResult>(PopupKind<TPopup, TInfo, TResult> kind, TInfo info, int weight,
        Action<TResult> confirm, Action<TPopup>? cancel = null, int? order = null)
        where TPopup : UIBasePopup, IShowsInfo<TInfo>, IGivesResult<TResult>, new() =>
        Create<TPopup>(kind) is { } popup
            ? Open(Showing(popup, info), kind.Type, weight, given => confirm(given.Result), cancel, order)
            : null;

    /// <summary>Opens what the table holds for a kind that no popup serves: nothing, which is reported.</summary>
    public UIBasePopup? ShowPopup(UnservedPopupKind kind, int weight) =>
        TemplateOf(kind.Type)?.Create<UIBasePopup>() is { } popup ? Open(popup, kind.Type, weight, null, null, null) : null;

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

    /// <summary>The table's popup for the kind, or the one that stands in for it.</summary>
    private static TPopup? Create<TPopup>(PopupKind kind) where TPopup : UIBasePopup =>
        kind.IsTableChoice ? TemplateOf(kind.Type)?.Create<TPopup>() : kind.Build().Require<TPopup>();

    private static Template? TemplateOf(UIpopupType type)
    {
        if (UIPopupInfo.Table.FirstOrDefault(row => row.Type == type)?.PopupPrefab is { } template)
            return template;

        MainLogger.LogFormat(LogErrorType.CriticalError, "Can't find {0} popup", type);
        return null;
    }

    private T Open<T>(T popup, UIpopupType type, int weight, Action<T>? confirm, Action<T>? cancel, int? order)
        where T : UIBasePopup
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

        void Answer(Action<T>? callback)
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
