using System.Diagnostics.CodeAnalysis;
using Brim.Backend;
using Brim.Backend.Storage;
using Brim.Backend.World;
using Brim.Platform;

namespace Brim.Desktop;

/// <summary>
/// The backend in the game's own process. It starts on another thread while the window opens, and listens before its content
/// is ready, so that the game's first requests are on their way meanwhile.
/// </summary>
internal sealed class OwnBackend : IDisposable
{
    private readonly Task<LocalBackend> starting;
    private readonly Lock publishing = new();

    // Its faults at the start come before the game's log exists.
    private readonly LogRelay log = new();

    private string storefrontKey = "";
    private Uri? address;
    private Engine? engine;
    private bool isPublished;

    public OwnBackend(DataFolder folder, string assets)
    {
        var directory = folder.PathOf("server");
        // A thread of its own, so that the check of the save begins at once, whatever else the start has queued.
        starting = Task.Factory.StartNew(Start, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)
            .Unwrap();

        Task<LocalBackend> Start() => LocalBackend.StartAsync(directory, BackendOptions.AnyLoopbackPort, () => new BackendOptions
        {
            DataDirectory = directory,
            Content = GameContent.Load(assets, Path.Combine(folder.Cache, "content.pack")),
            OnFault = fault => log.Write(LogSeverity.Error, $"The backend failed: {BackendOptions.Describe(fault)}"),
        }, onListening: listening =>
        {
            // The key is read before the address is published, and the lock hands both to the main thread.
            storefrontKey = StorefrontKey.Read(Path.Combine(directory, StorefrontKey.FileName));
            lock (publishing)
            {
                address = listening;
                // The game's next tick hears it, rather than the next frame, which the loading screen draws seldom.
                engine?.Background.Post(Publish);
            }

            WarmExchange(listening);
        });
    }

    /// <summary>
    /// Makes one exchange with the backend on a spare thread, whose answer does not matter. The first use of the code of HTTP, on
    /// either side, is slow, and the game's first request, for its main configuration, would otherwise wait for it.
    /// </summary>
    private static void WarmExchange(Uri address) => _ = Task.Run(async () =>
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false, UseCookies = false });
        try
        {
            using var reply = await client.GetAsync(address).ConfigureAwait(false);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            // The game's own requests say what is wrong with the backend, if anything is.
        }
    });

    /// <summary>Tells the game the backend's address as soon as it has one, and ends the game if it cannot start.</summary>
    /// <exception cref="LaunchException">The backend could not start.</exception>
    public void AnnounceOnceListening(Engine engine)
    {
        log.AttachTo(engine);
        lock (publishing)
            this.engine ??= engine;
        if (starting is { IsCompleted: true, IsCompletedSuccessfully: false })
        {
            try
            {
                starting.CompletedResult();
            }
            catch (Exception error) when (error is StorageException or WorldException or IOException or InvalidDataException)
            {
                throw new LaunchException(error.Message, error);
            }
        }

        Publish();
    }

    /// <summary>On the game's thread, once the address is known.</summary>
    private void Publish()
    {
        Uri? known;
        lock (publishing)
            known = address;
        if (isPublished || known is null || engine is null)
            return;

        // A key from the command line is for a storefront of its own, which the settings name instead of this one.
        var key = engine.Settings.StorefrontKey is "" ? storefrontKey : engine.Settings.StorefrontKey;
        engine.Settings = engine.Settings with { ContentServer = known.AbsoluteUri, StorefrontKey = key };
        isPublished = true;
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "As the game ends it waits for the backend to start, to stop it")]
    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result.Dispose();
    }
}
