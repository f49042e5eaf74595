using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;
using Brim.Platform;
using SDL;

namespace Brim.Desktop.Windowing;

/// <summary>
/// Runs an engine in a window: events in, a tick, and out what changed on screen. While nothing changes it draws nothing,
/// and ticks more slowly, sleeping until the player does something or the next tick is due.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The real window's frame clock, the one place that frame time is read")]
internal sealed class FrameLoop
{
    /// <summary>After a stall or a sleeping machine the game goes on from where it was, rather than leaping ahead.</summary>
    private const float LongestFrameSeconds = 0.25f;

    /// <summary>A frame that waits for the display would miss its refresh after a full period's sleep.</summary>
    private const double SynchronisedShare = 0.7;

    private const float NoticeableBlank = 0.2f;

    /// <summary>Frames without a change before the loop slows down: the screen has come to rest, not paused mid-move.</summary>
    private const int StillFramesBeforeRest = 3;

    private static readonly TimeSpan HurriedTick = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// How long the loading goes on between two pictures of its screen, which is drawn some fifteen times a second where a
    /// picture is quick. Each picture takes a core from the loading for a while, the more so at a large window, and a bar or a
    /// row of dots looks no worse for it.
    /// </summary>
    private static readonly TimeSpan HurriedPeriod = TimeSpan.FromSeconds(1.0 / 15);

    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(0.4);

    /// <summary>
    /// How often a screen at rest ticks: timers, replies and finished pictures are seen this soon, and the game's clocks keep
    /// their time, since each tick counts all the time since the last.
    /// </summary>
    private static readonly TimeSpan RestingTick = TimeSpan.FromSeconds(0.1);

    private readonly GameWindow window;
    private readonly Engine engine;
    private readonly WindowEvents events;
    private long frameStart;
    private long lastShown;
    private long lastTick = Stopwatch.GetTimestamp();
    private long lastWholeFrame = Stopwatch.GetTimestamp();
    private bool hasWaitedForDisplay;
    private bool wasVisible;
    private bool isPresentOwed;
    private bool isOwedToPictures;
    private int stillFrames;

    /// <summary>What closing the window does; by default it quits.</summary>
    public Action? OnCloseRequested { set => events.OnCloseRequested = value; }

    public FrameLoop(GameWindow window, Engine engine)
    {
        (this.window, this.engine) = (window, engine);
        events = new WindowEvents(window, engine);
        engine.Input.TextService = new WindowTextService(window);
        FitScreen();
    }

    /// <param name="isHurried">
    /// Whether to spend the time until the next picture on further ticks, and draw less often meanwhile. Loading is a long
    /// chain of short steps, each of which would otherwise cost a whole frame. It is asked again after every tick, so that the
    /// first screen is shown as soon as it is ready.
    /// </param>
    public void RunFrame(Func<bool>? isHurried = null)
    {
        var wasHurried = isHurried?.Invoke() == true;
        var period = wasHurried ? HurriedPeriod : TimeSpan.FromSeconds(1.0 / engine.TargetFrameRate);
        if (hasWaitedForDisplay)
            period *= SynchronisedShare;

        // A hurried period is counted from the end of the last picture, so that one which takes as long to draw, as on a busy
        // machine or at a large window, still leaves the loading its turn.
        var since = wasHurried ? lastShown : frameStart;
        var (hurries, isOwedPictureDue) = (wasHurried, false);
        while (hurries && !engine.HasQuit && Stopwatch.GetElapsedTime(since) < period - HurriedTick)
        {
            Tick();
            isOwedPictureDue = AreOwedPicturesMade();
            if (isOwedPictureDue)
                break;
            Sleep(HurriedTick);
            hurries = isHurried!();
        }

        // When loading ends in the midst, its first screen is drawn at once, and so is a picture that waited for pictures.
        var hasJustLoaded = wasHurried && !hurries;
        if (!hurries && !hasJustLoaded && stillFrames >= StillFramesBeforeRest && !isPresentOwed)
            Rest();
        else if (!hasJustLoaded && !isOwedPictureDue)
            Sleep(period - Stopwatch.GetElapsedTime(frameStart));
        frameStart = Stopwatch.GetTimestamp();
        Tick();
        Show();
        lastShown = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// A picture held back because some of its pictures had no pixels yet is drawn again as soon as they are all made, rather
    /// than a whole period later: the loading screen's first, above all. Once a hold, so that a picture that never comes cannot
    /// have the loop draw at every tick.
    /// </summary>
    private bool AreOwedPicturesMade()
    {
        if (!isOwedToPictures || engine.Assets.Rasteriser.IsBusy)
            return false;

        isOwedToPictures = false;
        return true;
    }

    /// <summary>
    /// Sleeps until an event comes or the resting tick is due. Time is brought up to date before the event is handled, so
    /// that what it starts does not begin with the whole rest behind it.
    /// </summary>
    private void Rest()
    {
        var left = RestingTick - Stopwatch.GetElapsedTime(frameStart);
        if (left > TimeSpan.Zero && GameWindow.WaitForEvent(left))
            Advance();
    }

    /// <summary>Draws and shows what changed, if anything did.</summary>
    private void Show()
    {
        hasWaitedForDisplay = false;
        var isVisible = window.IsVisible;
        if (!isVisible)
        {
            // Drawn whole once it is seen again, so a frame held back for its pictures is owed no longer.
            (wasVisible, stillFrames, isPresentOwed) = (false, stillFrames + 1, false);
            return;
        }

        var renderer = engine.Renderer;
        if (!wasVisible || events.IsPictureLost || !window.HoldsFrame || isPresentOwed)
            renderer.RedrawAll();
        (wasVisible, events.IsPictureLost) = (true, false);

        var changes = renderer.FindChanges();
        if (changes.IsEmpty)
        {
            (stillFrames, lastWholeFrame) = (stillFrames + 1, frameStart);
            renderer.Upload(window.BeginFrame());
            return;
        }

        stillFrames = 0;
        renderer.DrawChanges(window.BeginFrame());
        Present(changes);
    }

    /// <summary>A screen that opens before its pictures are made is kept back a moment, so that it appears whole.</summary>
    private void Present(Platform.Drawing.Damage changes)
    {
        var isWhole = engine.Renderer.BlankShare < NoticeableBlank;
        var wasOwed = isPresentOwed;
        isPresentOwed = !isWhole && Stopwatch.GetElapsedTime(lastWholeFrame) <= LongestHold;
        isOwedToPictures = isPresentOwed && !wasOwed;
        if (isPresentOwed)
            return;

        (hasWaitedForDisplay, lastWholeFrame) = (window.Present(changes), frameStart);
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
        Advance();
    }

    private void Advance()
    {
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
