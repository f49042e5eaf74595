using System.Diagnostics.CodeAnalysis;
using Brim.Platform.Assets;
using Brim.Platform.Audio;
using Brim.Platform.Device;
using Brim.Platform.Drawing;
using Brim.Platform.Net;
using Brim.Platform.Routines;
using Brim.Platform.Scenes;
using Brim.Platform.Services;
using Brim.Platform.Text;
using Brim.Platform.Tweens;
using Brim.Platform.UI;

namespace Brim.Platform;

/// <summary>
/// One running game: its scene, its time and everything else that it owns. It belongs to the thread that made it.
/// </summary>
public sealed class Engine : IDisposable
{
    /// <summary>
    /// How long the player leaves the game alone before the memory of released assets is collected: longer than the chains that
    /// a move sets off, so that the collection lands on a game at rest rather than in the midst of what the player did.
    /// </summary>
    private const double QuietSecondsBeforeCollecting = 10;

    [ThreadStatic]
    private static Engine? current;

    private readonly Dictionary<Type, object> states = [];
    private AssetLibrary? assets;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The one source of chance; an unseeded run is meant to differ")]
    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Random = Options.RandomSeed is { } seed ? new Random(seed) : new Random();
        current = this;
        Log.Written += Options.LogListener;
        Screen = new Screen(Scene.Root);
        Input = new Input(this);
        Http = new Http(Clock, Options.HttpHandler);
        AtomicFile.SweepDrafts(Options.DataDirectory);
        var preferences = DataPath("preferences.json");

        // What the game keeps says who plays, so only the player may look into its folder: one that holds its preferences,
        // for a folder that was there before the game came may be one that others share.
        if (Options.DataDirectory is { } folder && AtomicFile.Exists(preferences!))
            OwnerOnly.Keep(folder);
        Preferences = new Preferences(preferences);
        ErrorReporter = new ErrorReporter(DataPath("logs/error-reports.jsonl"), Http, Clock);
    }

    public static Engine Current => current ?? throw new InvalidOperationException("No engine runs on this thread.");

    public EngineOptions Options { get; }

    public TimeProvider Clock => Options.Clock;

    public Random Random { get; set; }

    public LogBook Log { get; } = new();

    public FrameClock Time { get; } = new();

    public Scene Scene { get; } = new();

    public Screen Screen { get; }

    public Input Input { get; }

    public Renderer Renderer => State<Renderer>();

    public FramePhases Phases { get; } = new();

    public Fonts Fonts { get; } = new();

    public BackgroundWork Background { get; } = new();

    public AssetLibrary Assets => assets ??= new AssetLibrary(this);

    public AudioMixer Audio { get; } = new();

    public Http Http { get; }

    public Preferences Preferences { get; }

    public DeviceInfo Device => Options.Device;

    /// <summary>A host that starts its own content server names it here as soon as it listens.</summary>
    public Settings Settings { get => field ?? Options.Settings; set; }

    /// <summary>The store that the game runs in. The game installs its own unless the host has.</summary>
    public IStorefront? Storefront { get; set; }

    public IPushService Push { get; set; } = new NoPushService();

    public IAttribution Attribution { get; set; } = new NoAttribution();

    public IErrorReporter ErrorReporter { get; set; }

    /// <summary>The host holds its loop to this many frames a second.</summary>
    public int TargetFrameRate { get; set; } = 30;

    public bool HasFocus { get; private set; } = true;

    /// <summary>Set once the game has been told that it quits; the host ends its loop on it.</summary>
    public bool HasQuit { get; private set; }

    internal RoutineScheduler Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    /// <summary>
    /// This engine's one instance of <typeparamref name="T"/>: the home of what would otherwise be a static field.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        if (!states.TryGetValue(typeof(T), out var state))
            states[typeof(T)] = state = new T();
        return (T)state;
    }

    /// <summary>Where a file or folder of this name is kept between runs; null when the host keeps nothing.</summary>
    public string? DataPath(string name) => Options.DataDirectory is { } directory ? Path.Combine(directory, name) : null;

    /// <summary>Lets a test that holds several engines say which of them it talks to.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame of the game, which lasts <paramref name="seconds"/>.</summary>
    public void Tick(float seconds)
    {
        current = this;
        using var update = Phases.Enter(FramePhase.Update);
        Time.Advance(seconds);
        Background.DeliverResults();
        Http.Poll();
        Input.BeginFrame();
        Scene.Update();
        Routines.Resume();
        Tweens.Advance(Time);
        Scene.LateUpdate();
        using (Phases.Enter(FramePhase.Layout))
            Layout.Refresh(Scene.Root);
        Routines.ResumeAtEndOfFrame();
        if (!Input.IsPressed && Time.UnscaledElapsed - Input.LastInputAt >= QuietSecondsBeforeCollecting)
            assets?.CollectReleased();
    }

    /// <summary>Counts the time to <paramref name="phase"/> on an engine's own thread, and to nothing on other threads.</summary>
    internal static FramePhases.Scope Measure(FramePhase phase) => current?.Phases.Enter(phase) ?? default;

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        Scene.AnnounceFocus(hasFocus);
    }

    public void Quit()
    {
        if (HasQuit)
            return;

        HasQuit = true;
        Scene.AnnounceQuit();
        Preferences.Save();
    }

    /// <summary>Drops the game as a kill would: it hears nothing more. <see cref="Quit"/> first for an orderly end.</summary>
    public void Dispose()
    {
        var other = current == this ? null : current;
        current = this;
        Background.Dispose();
        assets?.Rasteriser.Dispose();
        Http.Dispose();
        Preferences.Dispose();
        (ErrorReporter as IDisposable)?.Dispose();
        foreach (var state in states.Values.OfType<IDisposable>().ToArray())
            state.Dispose();
        states.Clear();
        current = other;
    }
}
