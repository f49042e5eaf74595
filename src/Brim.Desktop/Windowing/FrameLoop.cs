using Brim.Platform;

namespace Brim.Desktop.Windowing;

/// <summary>Runs an engine in a window: events in, a tick, a picture out.</summary>
internal sealed class FrameLoop
{
    /// <summary>After a stall or a sleeping machine the game goes on from where it was, rather than leaping ahead.</summary>
    private const float LongestFrameSeconds = 0.25f;

    private readonly GameWindow window;
    private readonly Engine engine;
    private readonly WindowEvents events;
    private readonly FramePacer pacer = new();
    private bool wasDrawn;

    public FrameLoop(GameWindow window, Engine engine)
    {
        (this.window, this.engine) = (window, engine);
        events = new WindowEvents(window, engine);
        engine.Input.TextService = new WindowTextService(window);
        FitScreen();
    }

    public void RunFrame()
    {
        var elapsed = pacer.Wait(engine.TargetFrameRate, wasDrawn && window.IsSynchronised);
        events.Deliver();
        FitScreen();
        engine.Tick(Math.Min((float)elapsed.TotalSeconds, LongestFrameSeconds));

        wasDrawn = window.IsVisible;
        if (wasDrawn)
        {
            engine.Renderer.Draw(window.BeginFrame());
            window.Present();
        }
    }

    private void FitScreen()
    {
        var pixels = window.Pixels;
        if (pixels.Width != engine.Screen.WindowWidth || pixels.Height != engine.Screen.WindowHeight)
            engine.Screen.Resize(pixels.Width, pixels.Height);
    }
}
