using Brim.Client.UI;

namespace Brim.Client.Girls.Jigsaw;

/// <summary>
/// Lays a picture out as a jigsaw: the pieces that were won in colour, the newest of them flying in, the rest in grey.
/// </summary>
public sealed class PieceGenerator : Component
{
    private const float FlightTime = 0.4f;

    private static readonly Vector2 Launch = new(0, 500);

    /// <summary>The distance between neighbouring pieces.</summary>
    public float widht { get; init; } = 170;

    /// <summary>The number of lines.</summary>
    public int colCount { get; init; } = 4;

    /// <summary>The number of pieces in a line.</summary>
    public int rowCount { get; init; } = 4;

    /// <summary>Pieces count from the top left, line by line.</summary>
    public void GeneratePuzzle(Sprite sprite, int openedCount, int newOpenedCount)
    {
        Owner.DestroyChildren();
        var flights = Tween.Sequence();
        foreach (var (number, cut) in JigsawCut.Grid(rowCount, colCount).Index())
        {
            var (line, position) = Math.DivRem(number, rowCount);
            var place = new Vector2(position - (rowCount - 1) / 2f, (colCount - 1) / 2f - line) * widht;
            var piece = Owner.AddChild(Piece(sprite, cut.ToShape(), place, isWon: number < openedCount));
            if (number >= openedCount || number < openedCount - newOpenedCount)
                continue;

            (piece.Position, piece.Scale) = (Launch, Vector2.Zero);
            flights.Then(piece.MoveTo(place, FlightTime, snap: true).OnStart(piece.BringToFront))
                .With(piece.ScaleTo(1, FlightTime));
        }

        flights.BoundTo(Owner);
    }

    private SceneObject Piece(Sprite sprite, Shape shape, Vector2 place, bool isWon)
    {
        var picture = Kit.Piece(new Image { Sprite = sprite, Fit = ImageFit.Cover, IsGrey = !isWon, CatchesPointer = false })
            .Sized(rowCount * widht, colCount * widht);
        var edge = new Box { Shape = shape, IsHollow = true, Border = new Outline(Palette.Cream, 4), CatchesPointer = false };
        var piece = Kit.Piece(new Clip { Shape = shape }).Sized(widht * JigsawCut.Reach)
            .Holding(picture, Kit.Piece(edge).Stretch());
        (piece.Position, picture.Position) = (place, -place);
        return piece;
    }
}
