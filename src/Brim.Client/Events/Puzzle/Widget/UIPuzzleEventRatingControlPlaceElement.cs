/*
 * Draws one row of the place widget, for a rival or for the player. `UpdateUI` can be called every
 * frame of a count to refill the row, whereas `UpdatePositionIndicator` reveals the arrow and
 * turns it, after which it stays visible.
 */
using Brim.Client.UI;

namespace Brim.Client.Events.Puzzle.Widget;

/// <summary>A row of the place widget.</summary>
public sealed class UIPuzzleEventRatingControlPlaceElement : View
{
    private Label placeText = null!, nameText = null!;
    private SceneObject positionChangedImage = null!;

    /// <summary>Zero until it has shown one.</summary>
    public int Place { get; private set; }

    public void UpdateUI(int place, string name, bool isCurrentPlayer)
    {
        // `Place` is set inside the argument, so it is current before the league is looked up. The
        // rating control takes a `Place` of 0 on the player's row as the sign that nothing has
        // been laid out yet.
        var league = League.GetRatingTypeByPlace(Place = place);
        placeText.Show(place);
        nameText.Text = name;
        placeText.Color = nameText.Color = isCurrentPlayer ? Color.White : league.Color;
        Owner.Plated(isCurrentPlayer ? "player" : league.Word);
    }

    public void UpdatePositionIndicator(bool up)
    {
        positionChangedImage.SetActive(true);
        // The two directions are absolute angles half a turn apart, 90 for a climb and -90 for a
        // fall.
        positionChangedImage.RotateTo(up ? 90 : -90, 0.2f);
    }

    protected override SceneObject Layout() =>
        Kit.Row(
                Kit.Text(out placeText, TextStyle.Strong with { Size = 34 }).OneLine().Wide(Sizes.Small),
                Kit.Text(out nameText, TextStyle.Note, Align.Start).OneLine().Flex().Also(() => nameText.MinFontSize = 22),
                Kit.Icon("play", 40).As(out positionChangedImage).Hidden())
            .Gap(8).Padded(new Insets(Sizes.HalfGap, 0, Sizes.HalfGap, 6)).Sized(408, 70);
}
