using Brim.Client.UI;

namespace Brim.Client.Events.Puzzle.Widget;

public sealed partial class UIPuzzleEventRatingControl
{
    // The board says what it ranks: slid over the map, it would otherwise be a list of strangers.
    private const float TitleHeight = 72;

    private readonly Canvas canvas = new() { SortingOrder = OpenOrder, OverridesSorting = false };
    private readonly UIPuzzleEventRatingControlPlaceElement[] places = [new(), new(), new(), new(), new()];
    private UIPuzzleEventRatingControlPlaceElement myPlace = null!;
    private Button mainButton = null!;
    private Label handleText = null!;
    private SceneObject board = null!;

    // The handle is the button, and all that shows while the widget is parked. The board hangs on its right.
    protected override SceneObject Layout() =>
        Kit.Point(
                Kit.SideButton("trophy", out mainButton, Kit.Pill(out handleText, Tone.Teal))
                    .At(0.5f, 0.5f, -Sizes.Large - Sizes.Gap)
                    .Holding(
                        Kit.Stack(Rows())
                            .Holding(
                                Kit.Text("puzzle_event_name", TextStyle.LightHeading).OneLine().At(0.5f, 1, 0, -TitleHeight / 2))
                            .Backed("panel_dusk", catchesPointer: true).Sized(440, 500 + TitleHeight)
                            .At(1, 1, 232, -250 - TitleHeight / 2).As(out board).Hidden()))
            .Pin(0.5f, 1, new Vector2(ParkedX, -Sizes.TopBar - 90)).With(canvas);

    private SceneObject Rows() =>
        Kit.Area(Kit.Point([.. places.Select(row => row.Build()), Kit.View(out myPlace)]).At(0.5f, 0.5f, 0, -36))
            .Stretch(top: TitleHeight, bottom: Sizes.HalfGap).With(new Clip());
}
