using System.Drawing;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Brim.Client.Core;
using Brim.Desktop;
using Brim.Desktop.Windowing;
using Brim.Platform;
using SDL;
using SkiaSharp;

namespace Brim.Workbench.Commands;

/// <summary>
/// The process that <see cref="StillScreen"/> watches: an empty window or, given a data folder, the game, left alone on its
/// first screen. It tells how many frames it drew and how much processor time it took in the seconds measured.
/// </summary>
internal sealed class StillProbeCommand : IWorkbenchCommand
{
    public const string Frames = "frames";
    public const string Processor = "cpu";

    private const double LongestStartSeconds = 120;

    public Command Describe()
    {
        var dataDirectory = new Argument<string?>("data-dir") { Arity = ArgumentArity.ZeroOrOne };
        var rest = new Option<double>("--rest") { Description = "Seconds to leave the first screen alone before measuring" };
        var seconds = new Option<double>("--seconds") { DefaultValueFactory = _ => 10 };
        var window = WindowSize.Option(ProbeCommand.WindowOption);
        var command = new Command("still-probe") { dataDirectory, rest, seconds, window };
        command.Hidden = true;
        command.SetAction(given =>
        {
            var span = TimeSpan.FromSeconds(given.GetValue(seconds));
            var size = given.GetRequiredValue(window);
            if (given.GetValue(dataDirectory) is { } directory)
                WatchGame(directory, size, TimeSpan.FromSeconds(given.GetValue(rest)), span);
            else
                WatchEmptyWindow(size, span);
        });
        return command;
    }

    private static void WatchEmptyWindow(Size size, TimeSpan span)
    {
        using var window = new GameWindow(size);
        window.BeginFrame().Clear(SKColors.Black);
        window.Present();
        ProbeCommand.ReportPixels(window.Pixels);
        var watch = new Watch(() => TimeSpan.Zero);
        for (var left = span; left > TimeSpan.Zero; left = span - watch.Elapsed)
        {
            // An empty window only takes its events: nothing that it could hear would change a pixel.
            if (GameWindow.WaitForEvent(left))
                SDL3.SDL_FlushEvents(SDL_EventType.SDL_EVENT_FIRST, SDL_EventType.SDL_EVENT_LAST);
        }

        watch.Report(frames: 0);
    }

    private static void WatchGame(string directory, Size size, TimeSpan rest, TimeSpan span)
    {
        long? readyAt = null;
        Watch? watch = null;
        long framesBefore = 0;
        DesktopGame.Play(new LaunchOptions(directory) { Window = size }, afterFrame: engine =>
        {
            if (readyAt is null && MainInterface.Instance.IsLoadingComplete && !engine.Assets.Rasteriser.IsBusy)
            {
                readyAt = Stopwatch.GetTimestamp();
                ProbeCommand.ReportPixels(ProbeCommand.PixelsOf(engine));
            }

            if (readyAt is { } ready && watch is null && Stopwatch.GetElapsedTime(ready) >= rest)
                (watch, framesBefore) = (Watch.Of(engine), engine.Renderer.FramesDrawn);
            if (watch is not null && watch.Elapsed >= span)
            {
                // A window that drew nothing before the watch may be hidden, and would draw nothing whatever the game did.
                watch.Report(framesBefore == 0 ? null : engine.Renderer.FramesDrawn - framesBefore);
                engine.Quit();
            }

            if (readyAt is null && engine.Time.UnscaledElapsed > LongestStartSeconds)
                engine.Quit();
        });
    }

    /// <summary>
    /// The wall clock and the processor time of the whole process, every thread of it, and of the workers that draw its pictures,
    /// from when it was made.
    /// </summary>
    private sealed class Watch(Func<TimeSpan> workers)
    {
        private readonly long start = Stopwatch.GetTimestamp();
        private readonly TimeSpan processorAtStart = Process.GetCurrentProcess().TotalProcessorTime + workers();

        public static Watch Of(Engine engine) => new(() => engine.Assets.Rasteriser.WorkersUse.ProcessorTime);

        public TimeSpan Elapsed => Stopwatch.GetElapsedTime(start);

        public void Report(long? frames)
        {
            var processor = Process.GetCurrentProcess().TotalProcessorTime + workers() - processorAtStart;
            var perSecond = processor.TotalMilliseconds / Elapsed.TotalSeconds;
            Console.WriteLine($"{StillProbeCommand.Frames} {frames?.ToString(CultureInfo.InvariantCulture) ?? "NaN"}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Processor} {perSecond}"));
        }
    }
}
