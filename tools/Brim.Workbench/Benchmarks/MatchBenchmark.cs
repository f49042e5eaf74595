using Brim.Backend;
using Brim.Client.Match3.Rules;
using Brim.Harness;

namespace Brim.Workbench.Benchmarks;

/// <summary>The busiest that a date gets: long chains that set off all three super gems.</summary>
internal sealed class MatchBenchmark : IBenchmark
{
    private static readonly Place[] Chain =
    [
        .. Enumerable.Range(0, 7).Select(row => new Place(2, row)),
        .. Enumerable.Range(0, 7).Select(row => new Place(3, 6 - row)),
    ];

    public IEnumerable<Figure> Measure(Bench bench)
    {
        using var game = HeadlessGame.Start(Saves.MidGame).StartDate();
        game.Match.GoalScore = int.MaxValue;
        bench.Warm(game.Engine);

        // Drawn as the window draws them: the board and what flies over it, while the rest of the screen stays as it was.
        bench.Frames(game, () => PlayTurn(game), drawsChanges: true);
        var frames = bench.Frames(game, () =>
        {
            for (var turn = 0; turn < bench.Samples(4); turn++)
                PlayTurn(game);
        }, drawsChanges: true);

        yield return bench.MedianFrame("Long chains with super gems: median frame", frames);
        yield return bench.PercentileFrame("Long chains with super gems: 99th percentile", frames, 99, limit: 3);
        yield return Bench.FullCollections("Long chains with super gems: full collections", frames);
    }

    private static void PlayTurn(HeadlessGame game) => game
        .LayOut("..rr...", "..r@...", "..rr...", "..*r...", "..rr...", "..r|...", "..rr...")
        .Drag([.. Chain.Select(game.PointOf)])
        .RunUntil(() => game.Match.Interactable);
}
