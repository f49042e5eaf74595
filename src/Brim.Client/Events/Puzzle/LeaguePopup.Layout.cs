/*
 * Builds the part that the league popups share: a tab for each league, and below them a card with
 * title, places, info button and prizes. A derived popup calls Leagues within its own Layout and
 * also fills closeButton there, since Init sets a click on it. Each tab gets a slot for the
 * player's marker, which SlotOf later finds by league.
 */
using Brim.Client.UI;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Events.Puzzle;

public abstract partial class LeaguePopup
{
    private protected Button closeButton = null!;
    private protected UIMenuButton[] insets = [];
    private protected SceneObject youLabel = null!;

    private YouLabelData[] youLabelData = [];
    private Button infoButton = null!;
    private Image infoButtonImage = null!, backgroundImage = null!;
    private Label leaderboardTitleText = null!, rankText = null!, noRewardsText = null!;
    private SceneObject rewardsParent = null!;

    /// <summary>
    /// The order of the last two steps matters: SlotOf searches youLabelData, so the slots are
    /// gathered before the marker is put into one. It starts above the lowest league until
    /// UpdateYouLabel moves it.
    /// </summary>
    protected SceneObject Leagues() =>
        Kit.Column(
                Kit.Tabs(out insets, [.. League.ratingTypes.Select(league => (league.Tab, "league_" + league.Word))]),
                Kit.Framed(out backgroundImage,
                    Kit.Column(
                            Kit.Row(
                                Kit.Column(
                                        Kit.Text(out leaderboardTitleText, TextStyle.Heading, Align.Start).OneLine(),
                                        Kit.Text(out rankText, TextStyle.Note, Align.Start).OneLine())
                                    .Gap(0).Flex().Margin(new Insets(Left: Sizes.Medium)),
                                Kit.Picture(out infoButtonImage, Sizes.Touch).Pressable(out infoButton).Clicking()),
                            Kit.Row(Kit.Text("puzzle_event_no_rewards", out noRewardsText))
                                .Gap(20).High(Sizes.Cell).With(new ItemLayers()).As(out rewardsParent))
                        .Gap(Sizes.HalfGap).Padded((Sizes.Gap, 16))))
            .Gap(Sizes.HalfGap).Margin(new Insets(Top: Sizes.Tiny))
            .Also(() => youLabelData = [.. insets.Select(Slot)])
            .Also(() => SlotOf(League.All).AddChild(youLabel = Kit.YouMarker()));

    /// <summary>
    /// The empty point is a child of the tab and so moves with it.
    /// </summary>
    private static YouLabelData Slot(UIMenuButton tab) =>
        new(tab.Owner.AddChild(Kit.Point().At(0.5f, 1, 0, 20)), League.OfTab(tab.Type).Type);
}
