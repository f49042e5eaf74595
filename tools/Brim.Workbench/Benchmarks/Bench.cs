using System.Diagnostics;
using System.Drawing;
using Brim.Desktop.Windowing;
using Brim.Harness;
using Brim.Platform;
using SkiaSharp;

namespace Brim.Workbench.Benchmarks;

/// <summary>The window that benchmarks draw in, the baselines of this run, and the ways of timing things.</summary>
internal sealed class Bench(bool isQuick, Size windowSize, bool samplesAllocations = false) : IDisposable
{
    private const int AllocatedTypesShown = 6;

    /// <summary>No frame that the player sees may take longer than so many bare frames.</summary>
    public const double LongestFrameLimit = 8;

    /// <summary>Nor may the middle frame of anything that the player does.</summary>
    public const double MedianFrameLimit = 1.5;

    private const double Megabyte = 1 << 20;

    /// <summary>
    /// A bare frame is drawn after every so many of the game's, so that each run of frames is set against bare frames drawn
    /// beside it: the machine's pace drifts from second to second, and a baseline taken before a run can miss that.
    /// </summary>
    private const int FramesPerBareFrame = 3;

    public static readonly Size PhoneWindow = new(540, 960);

    private readonly GameWindow window = new(windowSize, synchronise: false);
    private readonly AllocationSampler? sampler = samplesAllocations ? new AllocationSampler() : null;

    // Made before any game, for its engine becomes the current one.
    private readonly StockScene bareScene = new(windowSize);
    private double? bareFrame;

    public Size WindowSize => windowSize;

    /// <summary>The window's own pixels, which a small screen or a scaled desktop can make other than those asked for.</summary>
    public Size WindowPixels => window.Pixels;

    private Action<SKCanvas> DrawBare => field ??= bareScene.AsPlainDrawing();

    /// <summary>
    /// The median time in which the drawing library alone draws the <see cref="StockScene"/>, at the start of the run: the
    /// baseline of a run of frames that had no bare frames drawn among its own.
    /// </summary>
    public double BareFrame => bareFrame ??= MeasureBareFrame();

    /// <summary>How often to repeat something: so many times in earnest, and far fewer in a quick run.</summary>
    public int Samples(int count) => isQuick ? Math.Max(1, count / 20) : count;

    public Figure MedianFrame(string name, FrameTimes frames, double limit = MedianFrameLimit) =>
        InFramesBeside(name, frames, frames.Median, limit);

    public Figure LongestFrame(string name, FrameTimes frames, double limit = LongestFrameLimit) =>
        InFramesBeside(name, frames, frames.Longest, limit);

    public Figure PercentileFrame(string name, FrameTimes frames, int percent, double limit) =>
        InFramesBeside(name, frames, frames.Percentile(percent), limit);

    /// <summary>
    /// The runtime's full collections in a run of frames, of which a running interaction has none: each one stops or slows
    /// every thread of the game for a while, and the player sees it as a stutter.
    /// </summary>
    public static Figure FullCollections(string name, FrameTimes frames) =>
        new(name, frames.FullCollections, Baseline: 1, Limit: 0, Unit: "") { Frames = frames };

    /// <summary>Times every frame that <paramref name="play"/> makes the game run, drawing each in the window.</summary>
    /// <param name="drawsChanges">
    /// Whether each frame draws only what changed since the last, as the game's window does, rather than the whole window.
    /// </param>
    /// <param name="withBareFrames">Whether to draw bare frames in among the game's, for a baseline of the run's own.</param>
    public FrameTimes Frames(HeadlessGame game, Action play, bool drawsChanges = false, bool withBareFrames = true)
    {
        var times = new FrameTimes(game.Engine.Phases);
        var waited = TimeSpan.Zero;
        game.FrameStarting += Begin;
        game.FrameEnded += End;
        sampler?.Start();
        play();
        times.MostAllocated = sampler?.Stop(AllocatedTypesShown) ?? [];
        game.FrameStarting -= Begin;
        game.FrameEnded -= End;
        return times;

        void Begin()
        {
            waited = game.Network.TimeWaited;
            times.Begin();
        }

        void End()
        {
            if (drawsChanges)
                ShowChanges(game.Engine);
            else
                Show(game.Engine);
            times.End(notCounted: game.Network.TimeWaited - waited);
            if (withBareFrames && times.Count % FramesPerBareFrame == 0)
                times.AddBareFrame(DrawBareFrame);
        }
    }

    /// <summary>Times frames of one's own making, after as many again to warm up; by phase when they are an engine's.</summary>
    /// <param name="withBareFrames">Whether to draw a bare frame after each, for a baseline of the run's own.</param>
    public FrameTimes Frames(int count, Action frame, FramePhases? phases = null, bool withBareFrames = false)
    {
        Run();
        return Run();

        FrameTimes Run()
        {
            var times = new FrameTimes(phases);
            for (var left = Samples(count); left > 0; left--)
            {
                times.Begin();
                frame();
                times.End();
                if (withBareFrames)
                    times.AddBareFrame(DrawBareFrame);
            }

            return times;
        }
    }

    /// <summary>Draws until every picture on screen is made and uploaded.</summary>
    public void Warm(Engine engine)
    {
        do
            Show(engine);
        while (engine.Assets.Rasteriser.WaitUntilIdle());
        Show(engine);
    }

    /// <summary>Draws a frame in the window, first fitting the engine's screen to it as the game's own window does.</summary>
    public void Show(Engine engine)
    {
        if (engine.Screen.WindowWidth != windowSize.Width || engine.Screen.WindowHeight != windowSize.Height)
            engine.Screen.Resize(windowSize.Width, windowSize.Height);
        engine.Renderer.Draw(window.BeginFrame());
        using (engine.Phases.Enter(FramePhase.Presenting))
            window.Present();
    }

    /// <summary>Draws only what changed since the frame shown last, as the game's window does, and tells what that was.</summary>
    public long ShowChanges(Engine engine)
    {
        var changes = engine.Renderer.FindChanges();
        if (changes.IsEmpty)
        {
            engine.Renderer.Upload(window.BeginFrame());
            return 0;
        }

        engine.Renderer.DrawChanges(window.BeginFrame());
        using (engine.Phases.Enter(FramePhase.Presenting))
            window.Present(changes);
        return changes.PixelCount;
    }

    /// <summary>The median time of a piece of work in milliseconds, after as many runs again to warm up.</summary>
    public double Median(int runs, Action work)
    {
        var times = Enumerable.Range(0, 2 * Samples(runs)).Select(_ => Time(work)).ToList();
        return times.Skip(times.Count / 2).Order().ElementAt(times.Count / 4);

        static double Time(Action work)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    /// <summary>In megabytes, once the catalogue has released what was idle and that memory has gone back.</summary>
    public double MemoryAtRest(HeadlessGame game)
    {
        // Textures age by the wall clock, so one round passes at its true pace.
        Frames(game, () => game.Step(Samples(660)), withBareFrames: false);
        for (var round = 0; round < 4; round++)
        {
            Warm(game.Run(11).Engine);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        // The processes that draw its pictures are the game's, and so is their memory.
        return (Environment.WorkingSet + game.Engine.Assets.Rasteriser.WorkersUse.Now) / Megabyte;
    }

    public void Dispose()
    {
        bareScene.Dispose();
        sampler?.Dispose();
        window.Dispose();
    }

    /// <summary>A figure of a run of frames, against the bare frames drawn in among them when there were any.</summary>
    private Figure InFramesBeside(string name, FrameTimes frames, double milliseconds, double limit) =>
        new Figure(name, milliseconds, frames.BareMedian ?? BareFrame, limit) { Frames = frames };

    private double MeasureBareFrame() => Frames(180, DrawBareFrame).Median;

    private void DrawBareFrame()
    {
        DrawBare(window.BeginFrame());
        window.Present();
    }
}
