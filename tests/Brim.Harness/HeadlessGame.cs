using Brim.Backend;
using Brim.Backend.GameServer;
using Brim.Client;
using Brim.Client.Core;
using Brim.Client.Server;
using Brim.Platform;
using Brim.Platform.Assets;
using Brim.Platform.Device;
using Microsoft.Extensions.Time.Testing;

namespace Brim.Harness;

/// <summary>
/// The real client on the real backend, with no window, on a clock that moves only when told to. It throws a
/// <see cref="PlayException"/> as soon as the game logs an error or the server refuses an action, unless
/// <see cref="Log"/> allows it.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    private static readonly string Assets = GameContent.FindAssets();
    private static readonly AssetFolder BuiltInAssets = new(Path.Combine(Assets, "builtin"));
    private static readonly string RenderCache = Path.Combine(Assets, "..", "artifacts", "render-cache");

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brim-");
    private readonly List<Uri> openedPages = [];
    private Engine? engine;

    private HeadlessGame(GameSetup setup)
    {
        Setup = setup;
        Clock = new FakeTimeProvider(setup.StartTime);
        (DeviceClock, ServerClock) = (new WallClock(Clock), new WallClock(Clock));
        Network = new TestNetwork(Clock);
        Backend = StartBackend();
    }

    public GameSetup Setup { get; }

    /// <summary>The time that passes for the client and the backend, which their wall clocks show unless set wrong.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>The client's wall clock. Set it wrong before <see cref="Launch"/> for a device that is always wrong.</summary>
    public WallClock DeviceClock { get; }

    public WallClock ServerClock { get; }

    public LocalBackend Backend { get; private set; }

    public TestNetwork Network { get; }

    public GameLog Log { get; } = new();

    public Engine Engine => engine ?? throw new InvalidOperationException("The game is not running.");

    public string DataDirectory => folder.FullName;

    /// <summary>The pages that the game has asked the browser to show.</summary>
    public IReadOnlyList<Uri> OpenedPages => openedPages;

    /// <summary>Starts a game and waits for its first screen.</summary>
    /// <param name="saves">Applied in order to a new player: see <see cref="Saves"/>.</param>
    public static HeadlessGame Start(params Action<Play>[] saves) => Start(new GameSetup(), saves);

    /// <inheritdoc cref="Start(Action{Play}[])"/>
    public static HeadlessGame Start(GameSetup setup, params Action<Play>[] saves) =>
        Create(setup, saves, game => game.Launch().WaitForFirstScreen());

    /// <summary>Starts only the backend, so that things can be made to go wrong before <see cref="Launch"/>.</summary>
    public static HeadlessGame Prepare(params Action<Play>[] saves) => Prepare(new GameSetup(), saves);

    /// <inheritdoc cref="Prepare(Action{Play}[])"/>
    public static HeadlessGame Prepare(GameSetup setup, params Action<Play>[] saves) => Create(setup, saves, _ => { });

    /// <summary>Starts the client, as far as its splash.</summary>
    public HeadlessGame Launch()
    {
        engine = new Engine(new EngineOptions
        {
            Clock = DeviceClock,
            RandomSeed = Setup.Seed,
            DataDirectory = DataDirectory,
            BuiltInAssets = BuiltInAssets,
            RenderCacheDirectory = Setup.DrawsPicturesAfresh ? Path.Combine(DataDirectory, "render-cache") : RenderCache,
            Settings = Setup.Settings with { ContentServer = Backend.Address.AbsoluteUri, StorefrontKey = Backend.StorefrontKey },
            Device = new() { Language = Setup.Language, Reachability = () => Network.IsOnline, Browser = openedPages.Add },
            HttpHandler = Network,
            LogListener = Log.Add,
        });
        engine.Screen.Resize(Setup.Window.Width, Setup.Window.Height);
        GameFeatures.Register();
        MainInterface.Instance.Init();
        return this;
    }

    public HeadlessGame WaitForFirstScreen() => RunUntil(() => !MainInterface.Instance.IsStartingUp, seconds: 60).Settle();

    /// <summary>Closes the client as closing its window would. The backend keeps running.</summary>
    public HeadlessGame Quit()
    {
        Engine.MakeCurrent();
        Engine.Quit();
        for (var frame = 0; frame < 120 && !NewServerManager.Instance.IsIdle; frame++)
            Step();
        return Kill();
    }

    /// <summary>Ends the client without a word to it. The backend keeps running.</summary>
    public HeadlessGame Kill()
    {
        engine?.Background.WaitForWork(LongestWork);
        engine?.Dispose();
        engine = null;
        return this;
    }

    /// <summary>Quits if need be, and starts both the client and the backend again on the same data folder.</summary>
    public HeadlessGame Restart()
    {
        if (engine is not null)
            Quit();
        Backend.Dispose();
        Backend = StartBackend();
        return Launch().WaitForFirstScreen();
    }

    public void Dispose()
    {
        // Pictures still being drawn would be written into the folder as it goes.
        if (Setup.DrawsPicturesAfresh)
            engine?.Assets.Rasteriser.WaitUntilIdle();
        Kill();
        Network.Dispose();
        Backend.Dispose();
        folder.Delete(recursive: true);
        Log.ThrowOnFaults();
    }

    private static HeadlessGame Create(GameSetup setup, Action<Play>[] saves, Action<HeadlessGame> begin)
    {
        var game = new HeadlessGame(setup);
        try
        {
            foreach (var save in saves)
                game.Backend.Arrange(save);
            begin(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    // The backend calls back on threads of its own, but only while the game's thread is waiting for its reply.
    private LocalBackend StartBackend() => Task.Run(() => LocalBackend.StartAsync(new BackendOptions
    {
        DataDirectory = Path.Combine(DataDirectory, "server"),
        Content = Setup.Content,
        Clock = ServerClock,
        Seed = Setup.Seed,
        OnFault = fault => Log.Add(new LogLine(LogSeverity.Error, $"The backend failed: {fault}")),
        OnRefusal = (action, reason) => Log.Add(new LogLine(LogSeverity.Error, $"The server refused {action}: {reason}")),
    })).GetAwaiter().GetResult();
}
