namespace Brim.Client.UI.Popups;

/// <summary>A row of the popup table: the popup that serves a kind, and where its template is found.</summary>
public sealed class UIPopupInfo
{
    private static readonly List<UIPopupInfo> table = [];

    private readonly PopupKind kind;

    private UIPopupInfo(PopupKind kind) => this.kind = kind;

    /// <summary>The rows that the kit and the features have entered, in the order that they entered them.</summary>
    public static IReadOnlyList<UIPopupInfo> Table => table;

    public string Name => kind.PopupName;

    public UIpopupType Type => kind.Type;

    public string prefabPath => "Prefabs/Popups/" + Name;

    public Template? PopupPrefab => Engine.Current.Assets.Load<Template>(prefabPath);

    /// <summary>Enters a row for each kind that a popup serves, as the kit and the features are registered.</summary>
    public static void Enter(IEnumerable<PopupKind> kinds) =>
        table.AddRange(kinds.Where(kind => kind is not UnservedPopupKind && kind.IsTableChoice)
            .Select(kind => new UIPopupInfo(kind)));

    internal void RegisterTemplate() => Engine.Current.Assets.Templates.Register(prefabPath, kind.Build);
}
