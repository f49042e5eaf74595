using System.Diagnostics;
using static SDL.SDL3;

namespace Brim.Desktop.Windowing;

/// <summary>Holds the loop to its frame rate, and tells how long each frame was.</summary>
internal sealed class FramePacer
{
    // A frame that waited for the display keeps the display's rhythm; sleeping as well would make it miss the next refresh.
    private const double SynchronisedSlack = 0.7;

    private long frameStart = Stopwatch.GetTimestamp();

    public TimeSpan Wait(int framesPerSecond, bool synchronised)
    {
        var period = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var spent = Stopwatch.GetElapsedTime(frameStart);
        if (spent < period * (synchronised ? SynchronisedSlack : 1))
            SDL_DelayNS((ulong)(period - spent).TotalNanoseconds);

        var previous = frameStart;
        frameStart = Stopwatch.GetTimestamp();
        return Stopwatch.GetElapsedTime(previous, frameStart);
    }
}
