/*
 * Builds the objects of the league change popup and fills the fields that its Init writes to, so
 * Layout has to run first. Leagues adds the tabs, the prize card and the player's marker.
 */
using Brim.Client.Events.Puzzle.Rules;
using Brim.Client.UI;

namespace Brim.Client.Events.Puzzle.Leaderboard;

public sealed partial class UIPuzzleEventLeagueChangedPopup
{
    private Image bannerImage = null!;
    private Label bannerTitle = null!, bannerSubtitle = null!;
    /// <summary>
    /// Both start hidden under the popup itself. At most one is shown, once UpdateArrow has moved
    /// it to the slot of the league being left.
    /// </summary>
    private SceneObject arrowUp = null!, arrowDown = null!;
    private WaysToEarn options = null!;

    protected override SceneObject Layout() =>
        Kit.Popup("puzzle_event_name", out closeButton,
            Kit.Framed(out bannerImage,
                    Kit.Column(
                        Kit.Text(out bannerTitle, TextStyle.Banner with { Size = 64 }).OneLine(),
                        Kit.Text(out bannerSubtitle, TextStyle.Outlined))
                        .Gap(0).Aligned(y: Align.Center).Padded((Sizes.Medium, 0)))
                .High(Sizes.Large),
            // The marker lands above its tab, in the room left under the banner.
            Leagues().Margin(new Insets(Top: Sizes.Cell)),
            Kit.View(out options),
            Kit.Picture("league_arrow", Sizes.Small).Turned(180).As(out arrowUp).Hidden(),
            Kit.Picture("league_arrow", Sizes.Small).As(out arrowDown).Hidden());
}
