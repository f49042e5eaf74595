/*
 * Draws one place of the leaderboard as a plate with place, name, score and a berry picture.
 * Layout builds the labels and the plate, and Init fills them, so the same row can be filled again
 * for another place while the list scrolls.
 */
using Brim.Client.UI;

namespace Brim.Client.Events.Puzzle.Leaderboard;

/// <summary>A row of the leaderboard. It hangs from the top of its parent, across the whole of it.</summary>
public sealed class UILeaderBoardElement : View
{
    public const float Pitch = 96;

    private Label placeText = null!, nameText = null!, scoreText = null!;
    private SceneObject background = null!;

    /// <summary>
    /// Zero until the first Init. The list compares it with the place it wants here, and refills
    /// the row only if they differ or the data is stale.
    /// </summary>
    public int Place { get; private set; }

    public void Init(int place, string name, int score, bool isYou)
    {
        var league = League.GetRatingTypeByPlace(Place = place);
        placeText.Show(place);
        nameText.Text = name;
        scoreText.Show(score);
        placeText.Color = nameText.Color = scoreText.Color = isYou ? Color.White : league.Color;
        background.Plated(isYou ? "player" : league.Word);
    }

    protected override SceneObject Layout()
    {
        var row = Kit.Row(
                Kit.Text(out placeText, TextStyle.Heading with { Size = 42 }).OneLine().Wide(96),
                Kit.Text(out nameText, TextStyle.Body, Align.Start).OneLine().Flex(),
                Kit.Text(out scoreText, TextStyle.Strong, Align.End).OneLine(),
                Kit.Picture("berry_icon", 60))
            .Gap(Sizes.HalfGap).Padded(new Insets(Sizes.HalfGap, 0, Sizes.Gap, 6)).Stretch(top: 3, bottom: 3).As(out background);
        // Anchors (0, 1) and (1, 1) span the parent's top edge.
        var line = Kit.Point(row).Pin(0.5f, 1).High(Pitch);
        (line.AnchorMin, line.AnchorMax) = (Vector2.UnitY, Vector2.One);
        return line;
    }
}
