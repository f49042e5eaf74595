/*
 * Holds the base of the tabs in a girl's menu and three of its panels: gifts, affection tasks and
 * skills. Open is the entry: it marks the tab's button, switches the panels on or off and calls
 * Show on the one that matches. Each Show then rebuilds its rows in a scroll view made by Layout,
 * so opening a tab again also refreshes it.
 */
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Girls.Menu;

/// <summary>What a tab of a girl's menu shows.</summary>
public abstract class GirlPanel(MenuButtonType tab) : View
{
    public MenuButtonType Tab => tab;

    /// <summary>Selects a tab, and shows and fills its panel alone.</summary>
    public static void Open(
        MenuButtonType tab, GirlStaticData? girl, IEnumerable<UIMenuButton> buttons, params GirlPanel[] panels)
    {
        // Buttons follow the tab even when there is no girl, in which case all panels below are
        // hidden.
        foreach (var button in buttons)
            button.SetStateByType(tab);

        foreach (var panel in panels)
        {
            panel.SetActive(panel.Tab == tab && girl is not null);
            // Only the matching panel is filled, after it has been made active; the others keep
            // their old rows until their own tab is opened.
            if (panel.Tab == tab && girl is not null)
                panel.Show(girl);
        }
    }

    protected abstract void Show(GirlStaticData girl);
}

/// <summary>Her gifts, the cheapest first.</summary>
public sealed class GiftsPanel() : GirlPanel(MenuButtonType.Gifts)
{
    private ScrollView giftsTransform = null!;
    private List<UIGiftElement> gifts = [];

    public int BankWeight { get; set; } = 1;

    protected override void Show(GirlStaticData girl)
    {
        // Read before the rows are replaced: an empty list means no gift card has been shown yet,
        // so only then is the cheapest gift marked for the tutorial.
        var isFirstShowing = gifts.Count == 0;
        // BankWeight is read when a card is tapped, so a value set after the rows were drawn still
        // counts.
        gifts = giftsTransform.Content.ShowRows(girl.Gifts.OrderBy(gift => gift.CurrencyCostValue),
            (UIGiftElement card, GiftStaticData gift) =>
                card.Init(gift, chosen => GirlActions.OnGiftBuyButtonClick(chosen, BankWeight)));
        if (isFirstShowing)
            gifts.FirstOrDefault()?.MarkForTutorial();
    }

    protected override SceneObject Layout() => Kit.Scroll(out giftsTransform);
}

/// <summary>Her affection tasks.</summary>
public sealed class AffectionPanel() : GirlPanel(MenuButtonType.Affection)
{
    private ScrollView affectionTransform = null!;

    protected override void Show(GirlStaticData girl) =>
        affectionTransform.Content.ShowRows(girl.Affections.OrderBy(task => task.Id),
            (UIAffectionElement row, AffectionInfo task) => row.Init(task));

    protected override SceneObject Layout() => Kit.Scroll(out affectionTransform);
}

/// <summary>Her skill with each colour of gem.</summary>
public sealed class PersonalityPanel() : GirlPanel(MenuButtonType.Personality)
{
    private ScrollView upgrades = null!;

    /// <summary>
    /// A skill without any levels gets no row.
    /// </summary>
    protected override void Show(GirlStaticData girl) =>
        upgrades.Content.ShowRows(girl.GemUpgrades.Where(skill => skill.Upgrades.Count > 0),
            (UIGirlUpgrade row, GirlUpgrade skill) => row.Init(girl, skill));

    protected override SceneObject Layout() => Kit.Scroll(out upgrades);
}
