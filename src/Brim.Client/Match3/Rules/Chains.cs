namespace Brim.Client.Match3.Rules;

/// <summary>Which gems belong together: for a chain by their colour, for a living board by their kind.</summary>
public static class Chains
{
    public const int Shortest = 3;

    /// <summary>
    /// What a chain whose head is of <paramref name="color"/> can go on to: all of that colour that hangs together, and the
    /// rainbow gems beside it. From a rainbow gem every neighbour is open.
    /// </summary>
    /// <param name="grid">The board's shape.</param>
    /// <param name="head">The chain's last gem.</param>
    /// <param name="color">Its colour.</param>
    /// <param name="freeColor">The colour at a place; null where there is no gem that could still be linked.</param>
    public static HashSet<Place> Reach(HexGrid grid, Place head, GemColor color, Func<Place, GemColor?> freeColor)
    {
        HashSet<Place> reached = [];
        Spread(head, color, color);
        return reached;

        void Spread(Place from, GemColor own, GemColor wanted)
        {
            foreach (var next in grid.Neighbours(from))
            {
                if (freeColor(next) is not { } found || found != wanted && own != GemColor.All && found != GemColor.All)
                    continue;

                if (reached.Add(next) && (own == GemColor.All || found != GemColor.All))
                    Spread(next, found, own == GemColor.All ? GemColor.All : wanted);
            }
        }
    }

    /// <summary>A place in each group of three or more linkable gems of one kind, whatever their colours.</summary>
    public static IEnumerable<Place> Groups(HexGrid grid, Func<Place, Gem?> gemAt)
    {
        HashSet<Place> checkedCells = [];
        foreach (var place in grid.Places)
        {
            if (checkedCells.Add(place) && gemAt(place) is { } gem && CheckCell(place, gem.Type) + 1 >= Shortest)
                yield return place;
        }

        int CheckCell(Place place, GemType kind) => grid.Neighbours(place)
            .Where(next => gemAt(next) is { } gem && gem.Type == kind && checkedCells.Add(next) && gem.IsInteractable)
            .Sum(next => 1 + CheckCell(next, kind));
    }
}
