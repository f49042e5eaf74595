namespace Brim.Client.Events.Puzzle.Widget;

public sealed partial class UIPuzzleEventRatingControl
{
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
                            .Backed("panel_dusk", catchesPointer: true).Sized(440, 500)
                            .At(1, 1, 232, -250).As(out board).Hidden()))
            .Pin(0.5f, 1, new Vector2(ParkedX, -Sizes.TopBar - 90)).With(canvas);

    private SceneObject Rows() =>
        Kit.Area(Kit.Point([.. places.Select(row => row.Build()), Kit.View(out myPlace)]).At(0.5f, 0.5f, 0, -36))
            .Stretch(top: Sizes.HalfGap, bottom: Sizes.HalfGap).With(new Clip());
}
