using System.CommandLine;
using System.Diagnostics;
using Brim.Client.Core;
using Brim.Desktop;
using Brim.Desktop.Windowing;
using Brim.Workbench.Benchmarks;
using SkiaSharp;

namespace Brim.Workbench.Commands;

/// <summary>The process that <see cref="Launch"/> times: an empty window or, given a data folder, the game.</summary>
internal sealed class ProbeCommand : IWorkbenchCommand
{
    public const string Ready = "ready";
    public const string Peak = "peak";

    private const double LongestStartSeconds = 120;

    public Command Describe()
    {
        var dataDirectory = new Argument<string?>("data-dir") { Arity = ArgumentArity.ZeroOrOne };
        var command = new Command("probe") { dataDirectory };
        command.Hidden = true;
        command.SetAction(given =>
        {
            if (given.GetValue(dataDirectory) is { } directory)
                ShowFirstScreen(directory);
            else
                ShowEmptyWindow();
            Console.WriteLine($"{Peak} {Process.GetCurrentProcess().PeakWorkingSet64}");
        });
        return command;
    }

    private static void ShowEmptyWindow()
    {
        using var window = new GameWindow(Bench.WindowSize);
        window.BeginFrame().Clear(SKColors.Black);
        window.Present();
        Console.WriteLine(Ready);
    }

    private static void ShowFirstScreen(string directory) =>
        DesktopGame.Play(new LaunchOptions(directory) { Window = Bench.WindowSize }, afterFrame: engine =>
        {
            var isReady = MainInterface.Instance.IsLoadingComplete && !engine.Assets.Rasteriser.IsBusy;
            if (isReady)
                Console.WriteLine(Ready);
            if (isReady || engine.Time.UnscaledElapsed > LongestStartSeconds)
                engine.Quit();
        });
}
