using Brim.Backend;
using Brim.Client.Events.Puzzle.Leaderboard;
using Brim.Client.Server;
using Brim.Harness;
using Brim.Platform.UI;

namespace Brim.Workbench.Benchmarks;

/// <summary>The leaderboard of a hundred, while it scrolls and while profiles arrive.</summary>
internal sealed class LeaderboardBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure(Bench bench)
    {
        using var game = HeadlessGame.Start(Saves.MidGame).OpenLeaderboard().Run(3);
        var list = game.WaitFor<UIPuzzleEventRatingPopup>().Field<ScrollView>("scrollRect");
        bench.Warm(game.Engine);

        // The map and the dimmer hold still under the popup, and the window draws again only the rows that move.
        var frames = bench.Samples(240);
        list.GlideTo(0, frames / 60f);
        var scrolling = bench.Frames(game, () => game.Step(frames), drawsChanges: true);
        yield return bench.MedianFrame("Scrolling the leaderboard: median frame", scrolling);
        yield return Bench.FullCollections("Scrolling the leaderboard: full collections", scrolling);

        var arrivals = bench.Frames(game, () =>
        {
            for (var left = bench.Samples(10); left > 0; left--)
            {
                NewServerManager.Instance.GetProfile();
                game.Step(10);
            }
        });
        yield return bench.LongestFrame("A profile under the open leaderboard: longest frame", arrivals);
    }
}
