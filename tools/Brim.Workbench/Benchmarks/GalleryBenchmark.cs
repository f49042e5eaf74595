/*
 * Takes its figures in one pass over a single game: first the gallery scrolls, then each photo is
 * swiped past, and resting memory is read before and after the photos. The order matters, since a
 * picture is drawn afresh only the first time it is met, so nothing may visit the gallery earlier.
 */
using System.Numerics;
using Brim.Backend;
using Brim.Client.Girls.Phone;
using Brim.Harness;
using Brim.Platform.UI;

namespace Brim.Workbench.Benchmarks;

/// <summary>
/// Scrolling the full gallery, swiping through every photo, and the memory that this leaves behind; all of it for the first
/// time, with every picture drawn afresh, as a new player sees them.
/// </summary>
internal sealed class GalleryBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure(Bench bench)
    {
        using var game = HeadlessGame.Start(new GameSetup { DrawsPicturesAfresh = true }, Saves.Everything);
        var scroll = game.OpenPhone().WaitFor<UIPhoneWindow>().Field<ScrollView>("scroll");
        bench.Warm(game.Engine);

        var scrolling = bench.Frames(game, () =>
        {
            for (var left = bench.Samples(24); left > 0; left--)
                game.Wheel(Vector2.Zero, -3).Run(0.2f);
        });
        yield return bench.MedianFrame("Scrolling the gallery: median frame", scrolling);
        yield return bench.LongestFrame("Scrolling the gallery: longest frame", scrolling);
        yield return Bench.FullCollections("Scrolling the gallery: full collections", scrolling);

        scroll.Offset = 0;
        // Read after the scroll but before any photo opens, so the last figure shows only what
        // viewing photos adds.
        var (before, photos) = (bench.MemoryAtRest(game), game.Thumbnails.Count);
        bench.Warm(game.ViewPhoto(0).Engine);
        var swiping = bench.Frames(game, () =>
        {
            // Photo 0 is already open, so one swipe fewer than there are photos reaches the last;
            // with 41 photos that is 40, or 2 in a quick run.
            for (var left = bench.Samples(photos - 1); left > 0; left--)
                game.SwipePhoto();
        });
        yield return bench.MedianFrame("Swiping through the photos: median frame", swiping);
        yield return bench.LongestFrame("Swiping through the photos: longest frame", swiping);
        yield return Bench.FullCollections("Swiping through the photos: full collections", swiping);

        game.Escape().Run(1);
        // Holds up to 1.15 times the earlier reading: 460 MB after 400.
        yield return new Figure("Memory after every photo was viewed", bench.MemoryAtRest(game), before,
            Limit: 1.15, Unit: "MB");
    }
}
