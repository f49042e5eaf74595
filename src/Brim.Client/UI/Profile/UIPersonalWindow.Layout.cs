/*
 * Builds the profile page: three tabs, a panel for each, and a spinner overlay that stays hidden
 * until LockScreen shows it. The out arguments and As calls set fields that Initialize, Refresh
 * and SetTab use without a null check, so the tree must be built before they run. The skills panel
 * starts empty and gets its rows from ShowSkills, while Inventory and Settings build panels whose
 * frame is fixed and whose values are filled in at each refresh.
 */
using Brim.Client.UI.Cells;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Widgets;

namespace Brim.Client.UI.Profile;

public sealed partial class UIPersonalWindow
{
    private UIMenuButton[] menuButtons = [];
    private SceneObject skillsPanel = null!, inventoryPanel = null!, settingsPanel = null!, lockedShadow = null!;
    /// <summary>
    /// ShowInventory shows each note only while the player owns nothing of its group.
    /// </summary>
    private SceneObject noPowerUpsNote = null!, noItemsNote = null!;
    /// <summary>
    /// Belongs to the same scroll as skillsPanel: this handle is for filling its content, the other
    /// for showing or hiding it.
    /// </summary>
    private ScrollView skillsTransform = null!;
    private UIInventoryGroup powerUpsGroup = null!, collectableItemsGroup = null!;
    private UIToggleButton soundMuteButton = null!, replicaMuteButton = null!;
    private Label userIdText = null!, usernicknameText = null!, clientVersionText = null!;
    private Button resetProgressButton = null!, feedBackButton = null!;
    private UILanguageComboBox languageComboBox = null!;

    /// <summary>
    /// The overlay is layered one below the usual order of popups, so that it does not cover a
    /// popup opened in that order.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Page(
            Kit.Tabs(out menuButtons,
                (MenuButtonType.Skills, "profile_skills"),
                (MenuButtonType.Inventory, "profile_inventory"),
                (MenuButtonType.Settings, "profile_settings")),
            Kit.Scroll(out skillsTransform).As(out skillsPanel),
            Inventory().As(out inventoryPanel),
            Settings().As(out settingsPanel))
        .Holding(
            Kit.Overlay(Kit.Icon("spinner", Sizes.Medium).With(new Loading())).Layered(SortingOrders.Popup - 1).Hidden()
                .As(out lockedShadow));

    /// <summary>
    /// The heading flexes to take up the spare width between the picture and the control.
    /// </summary>
    private static SceneObject Setting(string icon, string key, SceneObject control) =>
        Kit.Card(Kit.Picture(icon, Sizes.Touch - Sizes.Gap), Kit.Text(key, TextStyle.Heading, Align.Start).Flex(), control);

    /// <summary>
    /// The caption is fixed by its key; the value label is handed back for ShowSettings to fill.
    /// </summary>
    private static SceneObject Fact(string key, out Label value) =>
        Kit.Row(Kit.Text(key, TextStyle.LightNote), Kit.Text(out value, TextStyle.Light)).Gap(Sizes.HalfGap).Aligned(Align.Start);

    /// <summary>
    /// The scroll's own handle is discarded, since items go in through the two groups.
    /// </summary>
    private SceneObject Inventory() =>
        Kit.Scroll(out _,
            Kit.Panel(Surface.Card,
                Kit.Divider("power_ups"),
                Kit.View(out powerUpsGroup),
                Kit.Paragraph("profile_no_power_ups").As(out noPowerUpsNote)),
            Kit.Panel(Surface.Card,
                Kit.Divider("profile_keepsakes"),
                Kit.View(out collectableItemsGroup),
                Kit.Paragraph("profile_no_keepsakes").As(out noItemsNote)));

    /// <summary>
    /// The backdrop is set once by the chained callback and needs no field. The language box sets
    /// itself up whenever it is enabled, so the window only has to place it.
    /// </summary>
    private SceneObject Settings() =>
        Kit.Scroll(out _,
            Kit.Framed(out var harbour,
                Kit.Row(
                    Kit.Stack(Kit.Icon("profile", Sizes.Medium)).Backed("round_cream").Sized(Sizes.Large),
                    Kit.Panel(Surface.Ink,
                        Kit.Text(out usernicknameText, TextStyle.LightHeading, Align.Start),
                        Fact("profile_player_id", out userIdText),
                        Fact("profile_version", out clientVersionText)).Gap(0).AtLeast(Sizes.Huge))
                .Aligned(Align.Start).Padded(Sizes.Tiny)).High(Sizes.Huge).Also(() => harbour.Show("zone_3_popup_image")),
            Setting("settings_sound", "profile_sound", Kit.Toggle(out soundMuteButton)),
            Setting("settings_voice", "profile_voices", Kit.Toggle(out replicaMuteButton)),
            Kit.View(out languageComboBox),
            Setting("settings_letter", "profile_feedback", Kit.Button("profile_write", out feedBackButton).Wide(Sizes.Huge)),
            Setting("settings_reset", "profile_progress",
                Kit.Button("profile_reset", out resetProgressButton, Tone.Coral).Wide(Sizes.Huge)));
}
