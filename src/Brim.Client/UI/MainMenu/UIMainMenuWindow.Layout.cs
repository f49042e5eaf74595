/*
 * Builds the main menu's objects and fills the fields that the other halves of the class use. The
 * pages lie on a strip that SubwindowManager moves, while the top and bottom bars are its siblings
 * and stay in place. The offers hang on the map page, so they slide away with it. Initialize wires
 * up the buttons afterwards, and Refresh fills in the values.
 */
using Brim.Client.UI.Pages;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;

namespace Brim.Client.UI.MainMenu;

public sealed partial class UIMainMenuWindow
{
    /// <summary>
    /// Nearest page first on each side, with the map at index 0: Photos is -1, Quest -2, Profile 1
    /// and Shop 2. The manager casts between these indexes and UIMainMenuButtonType, so the order
    /// here must agree with the enum's values.
    /// </summary>
    private readonly SubwindowManager _subwindows = new(
        leftSidePrefabs: [Page(UIMainMenuButtonType.Photos), Page(UIMainMenuButtonType.Quest)],
        rightSidePrefabs: [Page(UIMainMenuButtonType.Profile), Page(UIMainMenuButtonType.Shop)]);

    private SubWindow _mapWindow = null!;
    /// <summary>
    /// Set together with the map page in Layout and called once the controller is known, in
    /// Initialize.
    /// </summary>
    private Action<UIMainMenuController?> initMap = null!;
    private UIMainMenuButton[] menuButtons = [];
    private PurseCounter dollarsValue = null!, crystallValue = null!;
    private Label energyValue = null!, girlsTimer = null!;
    private Button addDollarsButton = null!, addCrystalsButton = null!, addEnergyButton = null!, nextEnergyButton = null!;
    private Button calendarButton = null!, girlPromoGroupButton = null!, invisibleBack = null!;
    private UIProgressBar energyProgressBar = null!;
    private SceneObject promoAndEventTransform = null!, girlPromoTransform = null!, mainGirlPromoGO = null!, calendarNews = null!;
    private GridLayout girlGridLayoutGroup = null!;

    /// <summary>
    /// The map is the one page made at once, so its feature must be registered by now or MenuPages
    /// throws. The manager makes the others later, one a frame. The bottom bar lists its buttons in
    /// the strip's order from left to right, and they are gathered from the finished bar, so a new
    /// page button needs no field of its own.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Screen(
            Kit.Area((_mapWindow = MenuPages.Create(UIMainMenuButtonType.Map, out initMap)).Owner.Holding(Offers()))
                .With(_subwindows),
            Kit.TopBar(
                Kit.Counter(CurrencyType.Soft, out dollarsValue).WithPlus(out addDollarsButton),
                Kit.Counter(CurrencyType.Hard, out crystallValue).WithPlus(out addCrystalsButton),
                Kit.Counter("energy", out energyValue, Kit.CounterFill(out energyProgressBar))
                    .Pressable(out nextEnergyButton).WithPlus(out addEnergyButton)),
            Kit.BottomBar(
                Kit.PageButton(UIMainMenuButtonType.Quest, "quests", "menu_quests", ActivityType.NewQuest)
                    .TaughtIn(TutorialStageType.TutorFinish),
                Kit.PageButton(UIMainMenuButtonType.Photos, "photos", "menu_photos", ActivityType.NewPhoto)
                    .TaughtIn(TutorialStageType.FirstPhoto, TutorialStageType.ThirdPhoto),
                Kit.PageButton(UIMainMenuButtonType.Map, "map", "menu_map")
                    .TaughtIn(TutorialStageType.Map1, TutorialStageType.DateGirl5),
                Kit.PageButton(UIMainMenuButtonType.Profile, "profile", "menu_profile").TaughtIn(TutorialStageType.UserSkill0)
                    .With(new BagLanding()),
                Kit.PageButton(UIMainMenuButtonType.Shop, "shop", "menu_shop", ActivityType.NewShopItems)).As(out var bottomBar))
        .Also(() => menuButtons = [.. bottomBar.GetAllInChildren<UIMainMenuButton>()]);

    /// <summary>
    /// Makes the frame for the offers, with no promotion or event icons in it yet. The innermost
    /// column and the girls' grid must hold nothing but those icons: a refresh places them by
    /// sibling index and destroys every child past the last one. The grid and the catcher behind
    /// its closing start hidden and are switched together by ShowOffers.
    /// </summary>
    private SceneObject Offers() =>
        Kit.Area(
            // When more is on than the edge can hold, the icons scroll between the bars.
            Kit.Column(
                    Kit.Scroll(out _,
                            Kit.Column(
                                    Kit.SideButton("offer", out girlPromoGroupButton, Kit.Timer(out girlsTimer, hasClock: false))
                                        .As(out mainGirlPromoGO),
                                    Kit.SideButton("calendar", out calendarButton,
                                            Kit.Pill(out var daily).Also(() => daily.Owner.Localized("menu_calendar")))
                                        .Holding(Kit.Badge(out var mark).Also(() => mark.Text = "!")
                                            .At(0.5f, 1, Sizes.Tiny, -Sizes.Gap).As(out calendarNews)),
                                    Kit.Column().Gap(Sizes.HalfGap).Aligned(Align.Center).As(out promoAndEventTransform))
                                .Gap(Sizes.HalfGap).Aligned(Align.Center))
                        .Flex(0).Wide(Sizes.Large))
                .Aligned(Align.Start).Stretch(0, Sizes.TopBar, 0, Sizes.BottomBar),
            Seam<IMenuEvents>.Instance.Standing(),
            Kit.Catcher().Touchable(out invisibleBack).Hidden(),
            Kit.Grid(PROMO_IN_LINE).Gap(0).On(Surface.Dusk).Padded(Sizes.HalfGap)
                .Pin(0, 1, new Vector2(Sizes.Large, -Sizes.TopBar))
                .With(new Entrance()).As(out girlGridLayoutGroup).As(out girlPromoTransform).Hidden());

    /// <summary>
    /// Returns a maker and makes nothing yet, so the page is looked up only when the strip first
    /// needs it. Static, because a field initialiser cannot call an instance method.
    /// </summary>
    private static Func<SubWindow?> Page(UIMainMenuButtonType page) => () => MenuPages.Create(page);
}
