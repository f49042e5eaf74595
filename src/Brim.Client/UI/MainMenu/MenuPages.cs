using Brim.Client.UI.Pages;

namespace Brim.Client.UI.MainMenu;

/// <summary>
/// The pages of the main menu: the map in the middle and those beside it. The feature that makes a page registers it as the
/// game starts, with the way to show it as a window of its own; the menu names none of them.
/// </summary>
public static class MenuPages
{
    private static readonly Dictionary<UIMainMenuButtonType, Page> Pages = [];

    /// <param name="showAlone">Shows the page as a window of its own; the map has none, being the menu's middle.</param>
    /// <param name="init">Hands the page the menu's controller as the menu starts: the map's, which is made with it.</param>
    public static void Register<TPage>(UIMainMenuButtonType page, Func<TPage> create, Action<MenuButtonType>? showAlone = null,
        Action<TPage, UIMainMenuController?>? init = null)
        where TPage : SubWindow =>
        Pages[page] = new Page(() =>
        {
            var made = create();
            return (made, controller => init?.Invoke(made, controller));
        }, showAlone);

    /// <summary>Makes the page, built and without a parent.</summary>
    public static SubWindow Create(UIMainMenuButtonType page) => Create(page, out _);

    /// <summary>Makes the page; <paramref name="init"/> hands it the menu's controller.</summary>
    public static SubWindow Create(UIMainMenuButtonType page, out Action<UIMainMenuController?> init)
    {
        (var made, init) = Find(page).Create();
        return made;
    }

    /// <summary>Shows the page as a window of its own, on <paramref name="tab"/>.</summary>
    public static void ShowAlone(UIMainMenuButtonType page, MenuButtonType tab) => Find(page).ShowAlone?.Invoke(tab);

    private static Page Find(UIMainMenuButtonType page) =>
        Pages.TryGetValue(page, out var found)
            ? found
            : throw new InvalidOperationException($"No feature has registered the {page} page of the main menu.");

    private sealed record Page(
        Func<(SubWindow Page, Action<UIMainMenuController?> Init)> Create, Action<MenuButtonType>? ShowAlone);
}

/// <summary>What the main menu asks of the map: the answer to a press on a zone, or on a girl's icon in it.</summary>
public interface IMenuMap
{
    /// <summary>Offers a visit to <paramref name="zone"/>, or its unlocking; the girl is given for a press on her icon.</summary>
    void OnZoneClick(IMapZone zone, GirlStaticData? girl);
}

/// <summary>A zone of the map, as a press on it reaches the menu.</summary>
public interface IMapZone
{
    ZoneType Type { get; }

    ZoneData Data { get; }

    /// <summary>The girls whom unlocking it introduces.</summary>
    List<GirlStaticData> UnlockGirls { get; }

    /// <summary>Asks the server to open the zone, and takes the player there.</summary>
    void Unlock();
}

/// <summary>What the main menu asks of the shop: its promotions, their icons at the map's edge, and a refill of energy.</summary>
public interface IMenuShop
{
    /// <summary>The promotion that may introduce itself, if there is one.</summary>
    PromoInfo? Pending { get; }

    /// <summary>Offers <paramref name="promo"/>; <paramref name="showShop"/> shows the shop's page on a tab.</summary>
    void Open(PromoInfo promo, bool isAutomatic, Action<MenuButtonType> showShop, Action? bought = null);

    /// <summary>How long <paramref name="promo"/> still runs, as a clock.</summary>
    string Countdown(PromoInfo promo);

    /// <summary>
    /// Shows the icon of <paramref name="promo"/> in <paramref name="parent"/>: the one that is there already, or a new one.
    /// </summary>
    SceneObject ShowIcon(SceneObject parent, PromoInfo promo, Action<PromoInfo> click);

    /// <summary>Offers a full meter of energy.</summary>
    void TryBuyEnergy();
}

/// <summary>What the main menu asks of the events: their popups, their icons at the map's edge, and the place widget.</summary>
public interface IMenuEvents
{
    /// <summary>Introduces <paramref name="info"/>; <paramref name="confirm"/> runs when the player takes it up.</summary>
    void Open(EventInfo info, Action confirm);

    /// <summary>Opens the calendar of daily rewards.</summary>
    void ShowCalendar();

    /// <summary>
    /// Shows the icon of <paramref name="info"/> in <paramref name="parent"/>: the one that is there already, or a new one.
    /// </summary>
    SceneObject ShowIcon(SceneObject parent, EventInfo info, Action<EventInfo> click);

    /// <summary>The widget of the player's place in the running event, which starts itself.</summary>
    SceneObject Standing();
}
