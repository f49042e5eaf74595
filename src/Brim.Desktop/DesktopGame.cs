using System.Runtime;
using Brim.Client;
using Brim.Client.Core;
using Brim.Client.Server;
using Brim.Client.UI.Popups;
using Brim.Desktop.Windowing;
using Brim.Platform;
using Brim.Platform.Assets;
using Brim.Platform.Device;
using Brim.Protocol;

namespace Brim.Desktop;

/// <summary>Puts the window, the engine, the client and the backend together, and runs them until the game quits.</summary>
public static class DesktopGame
{
    /// <summary>How long the last actions get to reach the server after the window is closed.</summary>
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(2);

    private static bool IsLoading => MainInterface.Instance.IsStartingUp && UIPopupManager.Instance.MaxPopupWeight() == 0;

    /// <param name="options">What the command line asked for.</param>
    /// <param name="afterFrame">For tools that watch the real game.</param>
    /// <param name="network">For tools that watch its traffic: the handler that every request goes through.</param>
    /// <exception cref="LaunchException">The game cannot run here.</exception>
    public static void Play(LaunchOptions options, Action<Engine>? afterFrame = null, HttpMessageHandler? network = null)
    {
        using var signals = new QuitSignals();
        // A folder that cannot be written is told in the window as a save that cannot be used is, from a folder of this run.
        using var folder = DataFolder.Open(options.DataDirectory, out var unwritable);
        CompileAhead(folder);
        var installation = new Installation(folder, options);
        using var backend = installation.Settings.ContentServer == "" && !folder.IsStandIn
            ? new OwnBackend(folder, installation.Assets)
            : null;
        // Not before the settings are read, which would wait for the same code to be compiled, and after the backend has begun,
        // whose start is longer.
        _ = Task.Run(WireJson.Warm);
        using var log = new LogWriter(folder.IsStandIn ? null : folder.PathOf("logs/game.log"), EngineOptions.WallClock);
        using var engine = new Engine(new EngineOptions
        {
            DataDirectory = folder.Root,
            BuiltInAssets = new AssetFolder(Path.Combine(installation.Assets, "builtin")),
            Settings = installation.Settings,
            Device = DesktopDevice.Describe(installation.Settings),
            LogListener = log.Write,
            HttpHandler = network,
        });
        // The catalogue is read while the window opens, rather than waited for before the first screen.
        GameFeatures.Register();
        MainInterface.ReadBuiltInAhead();
        using var window = OpenWindow(options, unwritable);
        using var speaker = new Speaker(engine.Audio);
        var loop = new FrameLoop(window, engine) { OnCloseRequested = () => NewServerManager.Instance.RequestClose(engine.Quit) };

        var (drawing, showing) = (window.IsAccelerated ? "with GL" : "on the CPU", window.ShowsParts ? "what changed" : "all");
        Log.Info($"Brim {engine.Device.AppVersion}, drawing {drawing}, showing {showing}");
        WindowIcon.Show(window);

        // A backend that already listens is heard before the start begins, so that its first request goes out at once rather
        // than at the first tick, after the splash's first update, which is a long one.
        var stop = unwritable ?? Announce(backend, engine);
        MainInterface.Instance.Init();
        if (unwritable is not null)
            MainInterface.Instance.CannotStart(unwritable.Message);
        while (!engine.HasQuit)
        {
            stop ??= Announce(backend, engine);
            loop.RunFrame(isHurried: () => IsLoading);
            afterFrame?.Invoke(engine);
            if (signals.IsRaised)
                engine.Quit();
        }

        // A signal, or the player's "Close anyway": what the server could not save yet has one last try.
        window.Hide();
        NewServerManager.Instance.SendHeldNow();
        var deadline = engine.Time.UnscaledElapsed + Farewell.TotalSeconds;
        while (!NewServerManager.Instance.IsIdle && engine.Time.UnscaledElapsed < deadline)
            loop.RunFrame();
        NewServerManager.Instance.LogWhatIsUnsaved();
        engine.Preferences.Save();
        if (stop is not null)
            throw stop;
    }

    /// <exception cref="LaunchException">
    /// There is no window to be had; where the data folder cannot be written either, that is what is told.
    /// </exception>
    private static GameWindow OpenWindow(LaunchOptions options, LaunchException? unwritable)
    {
        try
        {
            return new GameWindow(options.Window);
        }
        catch (LaunchException) when (unwritable is not null)
        {
            throw unwritable;
        }
    }

    /// <returns>Why the game's own backend could not start, which the game then shows and logs before it ends.</returns>
    private static LaunchException? Announce(OwnBackend? backend, Engine engine)
    {
        try
        {
            backend?.AnnounceOnceListening(engine);
            return null;
        }
        catch (LaunchException stop)
        {
            MainInterface.Instance.CannotStart(stop.Message);
            return stop;
        }
    }

    /// <summary>Has the runtime compile on another core, ahead of need, the code that the last start used.</summary>
    private static void CompileAhead(DataFolder folder)
    {
        ProfileOptimization.SetProfileRoot(folder.Cache);
        ProfileOptimization.StartProfile("start.profile");
    }
}
