/*
 * Fills the engine's scene with the stock picture as tweening objects, warms the engine, then
 * ticks and shows it for 180 frames of a sixtieth of a second, timing bare frames as well to
 * compare against.
 */
namespace Brim.Workbench.Benchmarks;

/// <summary>What the engine adds to the cost of drawing.</summary>
internal sealed class SceneBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure(Bench bench)
    {
        using var scene = new StockScene(bench.WindowSize);
        scene.AsSceneObjects();
        bench.Warm(scene.Engine);
        var frames = bench.Frames(180, () =>
        {
            scene.Engine.Tick(1 / 60f);
            bench.Show(scene.Engine);
        }, scene.Engine.Phases, withBareFrames: true);

        yield return bench.MedianFrame("Scene objects, all tweening: median frame", frames, limit: 1.3);
        // A baseline of one byte makes the ratio the byte count itself.
        yield return new Figure("Scene objects: allocated per frame", frames.BytesPerFrame, Baseline: 1, Limit: 0, Unit: "B");
    }
}
