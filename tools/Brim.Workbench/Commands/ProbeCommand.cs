using System.CommandLine;
using System.Diagnostics;
using System.Drawing;
using Brim.Client.Core;
using Brim.Desktop;
using Brim.Desktop.Windowing;
using SkiaSharp;

namespace Brim.Workbench.Commands;

/// <summary>The process that <see cref="Launch"/> times: an empty window or, given a data folder, the game.</summary>
internal sealed class ProbeCommand : IWorkbenchCommand
{
    public const string Ready = "ready";
    public const string Peak = "peak";
    public const string WindowOption = "--window";

    private const double LongestStartSeconds = 120;

    public Command Describe()
    {
        var dataDirectory = new Argument<string?>("data-dir") { Arity = ArgumentArity.ZeroOrOne };
        var window = WindowSize.Option(WindowOption);
        var command = new Command("probe") { dataDirectory, window };
        command.Hidden = true;
        command.SetAction(given =>
        {
            var size = given.GetRequiredValue(window);
            if (given.GetValue(dataDirectory) is { } directory)
                ShowFirstScreen(directory, size);
            else
                ShowEmptyWindow(size);
            Console.WriteLine($"{Peak} {Process.GetCurrentProcess().PeakWorkingSet64}");
        });
        return command;
    }

    private static void ShowEmptyWindow(Size size)
    {
        using var window = new GameWindow(size);
        window.BeginFrame().Clear(SKColors.Black);
        window.Present();
        Console.WriteLine(Ready);
    }

    private static void ShowFirstScreen(string directory, Size size) =>
        DesktopGame.Play(new LaunchOptions(directory) { Window = size }, afterFrame: engine =>
        {
            var isReady = MainInterface.Instance.IsLoadingComplete && !engine.Assets.Rasteriser.IsBusy;
            if (isReady)
                Console.WriteLine(Ready);
            if (isReady || engine.Time.UnscaledElapsed > LongestStartSeconds)
                engine.Quit();
        });
}
