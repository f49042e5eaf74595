/*
 * Builds the leaderboard popup: the league tabs and card, the scrolling list with the player's
 * pinned row, and a foot with the next goal, the countdown and the rules button.
 */
using Brim.Client.UI;

namespace Brim.Client.Events.Puzzle.Leaderboard;

public sealed partial class UIPuzzleEventRatingPopup
{
    private readonly ScrollView scrollRect = new();
    private UILeaderBoardElement eternityPlayerPlate = null!;
    private Button rulesButton = null!;
    private Label collectMoreText = null!;

    /// <summary>
    /// The pinned row is a sibling of the scroll view, not part of its content, so scrolling does
    /// not carry it away.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Popup("puzzle_event_name", out closeButton,
                Leagues(),
                Kit.Stack(Kit.Area(Kit.Piece(scrollRect).Stretch(), Kit.View(out eternityPlayerPlate)).Stretch(12, 12, 12, 12))
                    .On(Surface.Ink).Flex(),
                Kit.Row(
                    Kit.Column(
                            Kit.Text(out collectMoreText, TextStyle.Note, Align.Start).High(84),
                            Kit.View(out PuzzleCountdown _).Aligned(Align.Start))
                        .Gap(8).Flex(),
                    Kit.RoundButton("question", out rulesButton, Tone.Teal)))
            .Tall();
}
