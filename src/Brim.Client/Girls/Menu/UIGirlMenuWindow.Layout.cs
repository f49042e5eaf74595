/*
 * Builds the full-screen girl menu: a map backdrop under a veil, a header with back button,
 * portrait, name and hearts, four tabs with their panels, and a bar of three counters. The widgets
 * land in fields that Initialize wires once and Refresh fills again and again.
 */
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Girls.Menu;

public sealed partial class UIGirlMenuWindow
{
    /// <summary>
    /// Holds the buttons in the order of the tab list below. The code finds them by their Type and
    /// not by index, so a tab can be moved freely, but a new one also needs its panel handed to
    /// GirlPanel.Open.
    /// </summary>
    private UIMenuButton[] menuButtons = [];
    private Button backButton = null!, addDollarsButton = null!, addCrystalsButton = null!, addEnergyButton = null!;
    private Label softCurrencyText = null!, hardCurrencyText = null!, energyText = null!, girlName = null!;
    private Image mapBackground = null!, girlIcon = null!;
    private UIProgressBar energyProgressBar = null!;
    private DateMarks hearts = null!;
    private OverviewPanel overviewPanel = null!;
    private PersonalityPanel personalityPanel = null!;
    private GiftsPanel giftsPanel = null!;
    private AffectionPanel affectionPanel = null!;

    /// <summary>
    /// The column's top inset is the height of the bar plus a gap, because the bar is laid over the
    /// same screen and would otherwise cover the header.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Screen(
            Kit.Backdrop(out mapBackground),
            Kit.Veil(),
            Kit.Column(
                Kit.Row(
                    Kit.BackButton(out backButton),
                    Kit.Portrait(out girlIcon, Sizes.Cell),
                    Kit.Text(out girlName, TextStyle.Banner, Align.Start).OneLine().Flex(),
                    Kit.Marks(out hearts, 60)),
                Kit.Tabs(out menuButtons,
                    (MenuButtonType.Overview, "girl_tab_overview"),
                    (MenuButtonType.Personality, "girl_tab_personality"),
                    (MenuButtonType.Gifts, "girl_tab_gifts"),
                    (MenuButtonType.Affection, "girl_tab_affection")),
                Kit.Column(Kit.View(out overviewPanel), Kit.View(out personalityPanel),
                    Kit.View(out giftsPanel), Kit.View(out affectionPanel))
                    .On(Surface.Well))
            .Padded(new Insets(Sizes.Gap, Sizes.TopBar + Sizes.Gap, Sizes.Gap, Sizes.Gap)),
            Kit.TopBar(
                Kit.Counter("coin", out softCurrencyText).WithPlus(out addDollarsButton),
                Kit.Counter("crystal", out hardCurrencyText).WithPlus(out addCrystalsButton),
                Kit.Counter("energy", out energyText, Kit.CounterFill(out energyProgressBar)).WithPlus(out addEnergyButton)));
}
