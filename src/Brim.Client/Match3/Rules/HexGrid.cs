namespace Brim.Client.Match3.Rules;

/// <summary>The six ways out of a cell, clockwise from the top.</summary>
public enum GemLocation
{
    Top = 0,
    RightTop = 1,
    RightBot = 2,
    Bot = 3,
    LeftBot = 4,
    LeftTop = 5,
}

/// <summary>A cell's address. Column 0 is on the left and row 0 at the top.</summary>
public readonly record struct Place(int Column, int Row)
{
    /// <summary>The same in cube coordinates, in which a direction is one step wherever it starts.</summary>
    public Vector3 Cube => new(Column, -Row - (Column >> 1), Column - Row - (Column >> 1));

    public static Place Of(Vector3 cube) => new((int)cube.X, -(int)cube.Y - ((int)cube.X >> 1));

    /// <summary>The next place that way, whether or not the board reaches so far.</summary>
    public Place Step(GemLocation direction) => Of(HexGrid.GetNextPosition(Cube, direction));
}

/// <summary>The shape of a board: columns of hexagons, of which the odd ones sit half a cell higher.</summary>
public sealed record HexGrid(int Width, int Height)
{
    private static readonly GemLocation[] Directions = Enum.GetValues<GemLocation>();

    private static readonly GemLocation[] RingSides =
        [GemLocation.LeftTop, GemLocation.LeftBot, GemLocation.Bot, GemLocation.RightBot, GemLocation.RightTop, GemLocation.Top];

    /// <summary>Column by column, each from the top.</summary>
    public IEnumerable<Place> Places => Enumerable.Range(0, Width).SelectMany(Column);

    public static Vector3 GetNextPosition(Vector3 position, GemLocation direction) => position + direction switch
    {
        GemLocation.Top => new Vector3(0, 1, 1),
        GemLocation.RightTop => new Vector3(1, 0, 1),
        GemLocation.RightBot => new Vector3(1, -1, 0),
        GemLocation.Bot => new Vector3(0, -1, -1),
        GemLocation.LeftBot => new Vector3(-1, 0, -1),
        GemLocation.LeftTop => new Vector3(-1, 1, 0),
        _ => Vector3.Zero,
    };

    public bool Contains(Place place) => place.Column >= 0 && place.Column < Width && place.Row >= 0 && place.Row < Height;

    public bool IsInUpperHalf(Place place) => place.Row < Height * 0.5f;

    public bool IsAtBottom(Place place) => place.Row == Height - 1;

    public IEnumerable<Place> Column(int column) => Enumerable.Range(0, Height).Select(row => new Place(column, row));

    public IEnumerable<Place> Neighbours(Place place) => Directions.Select(place.Step).Where(Contains);

    /// <summary>The places beyond <paramref name="start"/> in a straight line, the nearest first.</summary>
    public IEnumerable<Place> Ray(Place start, GemLocation direction)
    {
        for (var place = start.Step(direction); Contains(place); place = place.Step(direction))
            yield return place;
    }

    /// <summary>The places around a centre, ring by ring, each ring counter-clockwise from the top.</summary>
    public IEnumerable<Place> Rings(Place centre, int deep)
    {
        var place = centre;
        var steps =
            from ring in Enumerable.Range(1, Math.Max(deep, 0))
            from step in RingSides.SelectMany(side => Enumerable.Repeat(side, ring)).Skip(1).Prepend(GemLocation.Top)
            select step;
        foreach (var step in steps)
        {
            place = place.Step(step);
            if (Contains(place))
                yield return place;
        }
    }

    /// <summary>Where each gem with a hole below it ends up, the lowest of each column first.</summary>
    public List<(Place From, Place To)> Falls(Func<Place, bool> holdsGem)
    {
        List<(Place, Place)> falls = [];
        for (var column = 0; column < Width; column++)
        {
            var holes = 0;
            foreach (var place in Column(column).Reverse())
            {
                if (!holdsGem(place))
                    holes++;
                else if (holes > 0)
                    falls.Add((place, place with { Row = place.Row + holes }));
            }
        }

        return falls;
    }
}
