using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;
using Brim.Platform;
using SDL;

namespace Brim.Desktop.Windowing;

/// <summary>Runs an engine in a window: events in, a tick, a picture out.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The real window's frame clock, the one place that frame time is read")]
internal sealed class FrameLoop
{
    /// <summary>After a stall or a sleeping machine the game goes on from where it was, rather than leaping ahead.</summary>
    private const float LongestFrameSeconds = 0.25f;

    /// <summary>A frame that waits for the display would miss its refresh after a full period's sleep.</summary>
    private const double SynchronisedShare = 0.7;

    private const float NoticeableBlank = 0.2f;

    private static readonly TimeSpan HurriedTick = TimeSpan.FromMilliseconds(1);
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(0.4);

    private readonly GameWindow window;
    private readonly Engine engine;
    private readonly WindowEvents events;
    private long frameStart;
    private long lastTick = Stopwatch.GetTimestamp();
    private long lastWholeFrame = Stopwatch.GetTimestamp();
    private bool wasDrawn;

    public FrameLoop(GameWindow window, Engine engine)
    {
        (this.window, this.engine) = (window, engine);
        events = new WindowEvents(window, engine);
        engine.Input.TextService = new WindowTextService(window);
        FitScreen();
    }

    /// <param name="isHurried">
    /// Spends the time until the next picture on further ticks. Loading is a long chain of short steps, each of which would
    /// otherwise cost a whole frame.
    /// </param>
    public void RunFrame(bool isHurried = false)
    {
        var period = TimeSpan.FromSeconds(1.0 / engine.TargetFrameRate);
        if (wasDrawn && window.IsSynchronised)
            period *= SynchronisedShare;

        while (isHurried && !engine.HasQuit && Stopwatch.GetElapsedTime(frameStart) < period - HurriedTick)
        {
            Tick();
            Sleep(HurriedTick);
        }

        Sleep(period - Stopwatch.GetElapsedTime(frameStart));
        frameStart = Stopwatch.GetTimestamp();
        Tick();

        wasDrawn = window.IsVisible;
        if (wasDrawn)
            Draw();
    }

    /// <summary>A screen that opens before its pictures are made is kept back a moment, so that it appears whole.</summary>
    private void Draw()
    {
        engine.Renderer.Draw(window.BeginFrame());
        var isWhole = engine.Renderer.BlankShare < NoticeableBlank;
        if (isWhole)
            lastWholeFrame = frameStart;
        if (isWhole || Stopwatch.GetElapsedTime(lastWholeFrame) > LongestHold)
            window.Present();
        else
            wasDrawn = false;
    }

    private static void Sleep(TimeSpan time)
    {
        if (time > TimeSpan.Zero)
            SDL3.SDL_DelayNS((ulong)time.TotalNanoseconds);
    }

    private void Tick()
    {
        events.Deliver();
        FitScreen();
        var previous = lastTick;
        lastTick = Stopwatch.GetTimestamp();
        engine.Tick(Math.Min((float)Stopwatch.GetElapsedTime(previous, lastTick).TotalSeconds, LongestFrameSeconds));
    }

    private void FitScreen()
    {
        var pixels = window.Pixels;
        if (pixels.Width != engine.Screen.WindowWidth || pixels.Height != engine.Screen.WindowHeight)
            engine.Screen.Resize(pixels.Width, pixels.Height);
    }
}
