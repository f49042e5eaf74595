/*
 * Lays out two panels that share one popup: the grid of levels, and the view of a locked level
 * with its picture, needs and start button. The second starts hidden, and GenerateItemsToUnlock
 * swaps them.
 */
using Brim.Client.UI;

namespace Brim.Client.Events.Dungeon;

public sealed partial class UIDungeonEventZonePopup
{
    private Button closeButton = null!, startMatchButton = null!;
    private Label titleText = null!;
    private Image photoImage = null!;
    private SceneObject mainPanel = null!, infoPanel = null!, blurImage = null!;
    /// <summary>
    /// Left empty by Layout; the other half fills them with rows, the levels from Init and the
    /// parts at each redraw.
    /// </summary>
    private SceneObject dungeonEventLevelsContainer = null!, itemsToUnlockContainer = null!;

    protected override SceneObject Layout() =>
        Kit.Popup(out titleText, out closeButton,
            Kit.Column(Kit.Paragraph("dungeon_event_choose"), Kit.Grid(3).LastRowCentred().As(out dungeonEventLevelsContainer))
                .As(out mainPanel),
            Kit.Column(
                    Kit.Print(out photoImage, Sizes.Large * 2, Kit.Frost(out blurImage, "lock")).Placed(Align.Center).Turned(2),
                    Kit.Divider("dungeon_event_needs"),
                    Kit.Row().As(out itemsToUnlockContainer),
                    Kit.Actions(Kit.Button("start_match", out startMatchButton)))
                .As(out infoPanel).Hidden());
}
