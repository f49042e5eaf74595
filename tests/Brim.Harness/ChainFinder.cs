/*
 * Searches depth-first for paths over neighbouring gems whose colours match. The constructor turns
 * the board into a graph of links, and Chains walks that graph from each gem whenever it is
 * enumerated. The graph is not refreshed, so a changed board needs a new finder.
 */
using Brim.Client.Match3.Board;
using Brim.Protocol;

namespace Brim.Harness;

/// <summary>Looks for chains as a player does: by trying paths from every gem, and not for ever.</summary>
public sealed class ChainFinder
{
    private const int StepsFromEachGem = 300;

    private readonly Dictionary<GemElement, GemElement[]> links;

    public ChainFinder(MainField board)
    {
        var gems = board.Cells.Select(cell => cell.CurrentGem).OfType<GemElement>()
            .Where(gem => gem.Info.IsInteractable && gem.TakesInput)
            .ToDictionary(gem => gem.Cell.Place);
        // A neighbouring place without a usable gem looks up as null, which OfType drops.
        links = gems.Values.ToDictionary(gem => gem, gem => board.Grid.Neighbours(gem.Cell.Place)
            .Select(gems.GetValueOrDefault).OfType<GemElement>().Where(next => MayFollow(gem, next)).ToArray());
    }

    /// <summary>For each gem that starts a chain, the longest that was found from it.</summary>
    public IEnumerable<GemElement[]> Chains =>
        links.Keys.Select(LongestFrom).Where(chain => chain.Length >= Client.Match3.Rules.Chains.Shortest);

    /// <summary>
    /// Judged pair by pair, so a gem of colour All can join a red one to a blue one.
    /// </summary>
    private static bool MayFollow(GemElement gem, GemElement next) =>
        gem.GemColor == next.GemColor || gem.GemColor == GemColor.All || next.GemColor == GemColor.All;

    private GemElement[] LongestFrom(GemElement start)
    {
        List<GemElement> path = [];
        GemElement[] longest = [];
        var stepsLeft = StepsFromEachGem;
        Walk(start);
        return longest;

        void Walk(GemElement gem)
        {
            path.Add(gem);
            if (path.Count > longest.Length)
                longest = [.. path];
            // Only a gem not yet on the path costs a step. Once none are left the walk just
            // unwinds, so the result may be shorter than the longest possible.
            foreach (var next in links[gem])
            {
                if (!path.Contains(next) && stepsLeft-- > 0)
                    Walk(next);
            }

            path.RemoveAt(path.Count - 1);
        }
    }
}
