/*
 * Shows an empty window or the game's first screen, and reports to standard output in lines that
 * start with fixed words: the pixels, the moment of readiness and, last, the peak memory. The game
 * is watched from a callback after each frame, which also makes it quit. When a record is asked
 * for, a CompiledMethods lives through the whole showing, and its methods are written only after
 * the window is done.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Drawing;
using Brim.Client.Core;
using Brim.Desktop;
using Brim.Desktop.Windowing;
using Brim.Workbench.Profiling;
using Brim.Platform;
using SkiaSharp;
using static System.FormattableString;

namespace Brim.Workbench.Commands;

/// <summary>The process that <see cref="Launch"/> times: an empty window or, given a data folder, the game.</summary>
internal sealed class ProbeCommand : IWorkbenchCommand
{
    /// <summary>
    /// The words that open the output lines, and the option names, are constants so that whoever
    /// starts the probe or reads its output can share them.
    /// </summary>
    public const string Ready = "ready";
    public const string Peak = "peak";
    public const string Pixels = "pixels";
    public const string WindowOption = "--window";
    public const string SettleOption = "--settle";
    public const string RecordOption = "--record";

    /// <summary>
    /// Past this time on the engine's clock the game quits, ready or not; if the first screen never
    /// came, no ready line is printed.
    /// </summary>
    private const double LongestStartSeconds = 120;

    /// <summary>A game that has settled uses less of a core than this over <see cref="QuietSeconds"/>.</summary>
    private const double QuietShare = 0.2;

    private const double QuietSeconds = 2;

    public Command Describe()
    {
        var dataDirectory = new Argument<string?>("data-dir") { Arity = ArgumentArity.ZeroOrOne };
        var window = WindowSize.Option(WindowOption);
        var settle = new Option<bool>(SettleOption)
        {
            Description = "Go on after the first screen until the work begun at start, such as making sounds, is done",
        };
        var record = new Option<FileInfo?>(RecordOption)
        {
            Description = "Write the methods that the runtime compiled on the way, as a profile for the compile ahead",
        };
        var command = new Command("probe") { dataDirectory, window, settle, record };
        command.Hidden = true;
        command.SetAction(given =>
        {
            var size = given.GetRequiredValue(window);
            // Made before anything is shown, so that the start falls within its life. Without a
            // record it is null, which using allows.
            using var compiled = given.GetValue(record) is null ? null : new CompiledMethods();
            var workersPeak = 0L;
            if (given.GetValue(dataDirectory) is { } directory)
                workersPeak = ShowFirstScreen(directory, size, given.GetValue(settle));
            else
                ShowEmptyWindow(size);
            if (compiled is not null)
                WriteProfile(compiled, given.GetValue(record)!);
            // Adds this process's peak to that of the drawing workers, which stays 0 for an empty
            // window. The two peaks need not fall at the same moment, so the sum can exceed what
            // was held at once.
            Console.WriteLine($"{Peak} {Process.GetCurrentProcess().PeakWorkingSet64 + workersPeak}");
        });
        return command;
    }

    private static void WriteProfile(CompiledMethods compiled, FileInfo file)
    {
        var profile = new ProfileFile();
        foreach (var method in compiled.Methods())
            profile.Add(method);
        profile.Save(file.FullName);
        Console.WriteLine($"{profile.Count} methods in {file.Name}, {profile.Skipped.Count} left out");
        foreach (var method in profile.Skipped)
            Console.WriteLine($"  left out: {method.DeclaringType}: {method}");
    }

    private static void ShowEmptyWindow(Size size)
    {
        using var window = new GameWindow(size);
        window.BeginFrame().Clear(SKColors.Black);
        // The frame is presented before the ready line, so the time to readiness includes drawing
        // it.
        window.Present();
        ReportPixels(window.Pixels);
        Console.WriteLine(Ready);
    }

    /// <summary>Tells the window's own pixels, which the bench holds against the size that it asked for.</summary>
    public static void ReportPixels(Size pixels) => Console.WriteLine(Invariant($"{Pixels} {pixels.Width}x{pixels.Height}"));

    /// <summary>The window's pixels from the probe's <see cref="Engine"/>.</summary>
    public static Size PixelsOf(Engine engine) => new(engine.Screen.WindowWidth, engine.Screen.WindowHeight);

    /// <returns>The most memory that the processes which drew its pictures held, in bytes.</returns>
    private static long ShowFirstScreen(string directory, Size size, bool settles)
    {
        // NaN stands for not ready yet; once set, it keeps the ready line from being printed
        // again.
        var readyAt = double.NaN;
        var workersPeak = 0L;
        var quiet = new Quiet();
        DesktopGame.Play(new LaunchOptions(directory) { Window = size }, afterFrame: engine =>
        {
            var now = engine.Time.UnscaledElapsed;
            if (double.IsNaN(readyAt) && MainInterface.Instance.IsLoadingComplete && !engine.Assets.Rasteriser.IsBusy)
            {
                readyAt = now;
                ReportPixels(PixelsOf(engine));
                Console.WriteLine(Ready);
            }

            // Passed as a function, so the workers' time is read only when a span is judged and
            // not on every frame.
            var workers = () => engine.Assets.Rasteriser.WorkersUse.ProcessorTime;
            var isDone = !double.IsNaN(readyAt) && (!settles || quiet.HasLasted(now, workers));
            if (isDone || now > LongestStartSeconds)
            {
                // Read while the engine is still running, before it is told to quit.
                workersPeak = engine.Assets.Rasteriser.WorkersUse.Peak;
                engine.Quit();
            }
        });
        return workersPeak;
    }

    /// <summary>
    /// Whether this process and the workers that draw its pictures have used little of a core for a while, by the processor time
    /// that they have taken.
    /// </summary>
    private sealed class Quiet
    {
        /// <summary>
        /// The end of the last span judged, and the processor time used up to then.
        /// </summary>
        private (double At, TimeSpan Used) since = (0, TimeSpan.Zero);

        /// <summary>
        /// Judges spans one after another, and answers false in between. The first reaches back to
        /// the start: ready at 5 s with 4 s of processor time used is a share of 0.8, not quiet. If
        /// 4.2 s are used by 7 s, the next share is 0.2 / 2 = 0.1, and the game has settled.
        /// </summary>
        public bool HasLasted(double now, Func<TimeSpan> workers)
        {
            if (now - since.At < QuietSeconds)
                return false;

            var used = Process.GetCurrentProcess().TotalProcessorTime + workers();
            // A share of 1 is one core kept fully busy; several threads can go above it.
            var share = (used - since.Used).TotalSeconds / (now - since.At);
            since = (now, used);
            return share < QuietShare;
        }
    }
}
