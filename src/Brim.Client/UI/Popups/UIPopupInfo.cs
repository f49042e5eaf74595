using System.Reflection;

namespace Brim.Client.UI.Popups;

/// <summary>Enters a popup in the popup table, as the one that answers a kind.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PopupAttribute(UIpopupType type) : Attribute
{
    public UIpopupType Type => type;
}

/// <summary>A row of the popup table.</summary>
public sealed class UIPopupInfo
{
    private readonly Type component;

    private UIPopupInfo(Type component, UIpopupType type) => (this.component, Type) = (component, type);

    public static IReadOnlyList<UIPopupInfo> Table { get; } =
    [
        .. from component in typeof(UIPopupInfo).Assembly.GetTypes()
           from popup in component.GetCustomAttributes<PopupAttribute>()
           select new UIPopupInfo(component, popup.Type),
    ];

    public string Name => component.Name;

    public UIpopupType Type { get; }

    public string prefabPath => "Prefabs/Popups/" + Name;

    public Template? PopupPrefab => Engine.Current.Assets.Load<Template>(prefabPath);

    internal void RegisterTemplate() =>
        Engine.Current.Assets.Templates.Register(prefabPath, () => ((View)Activator.CreateInstance(component)!).Build());
}
