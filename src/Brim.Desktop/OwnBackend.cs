using Brim.Backend;
using Brim.Backend.Storage;
using Brim.Backend.World;
using Brim.Platform;

namespace Brim.Desktop;

/// <summary>The backend in the game's own process. It starts on another thread while the window opens.</summary>
internal sealed class OwnBackend : IDisposable
{
    private readonly Task<LocalBackend> starting;
    private volatile Engine? listener;

    public OwnBackend(DataFolder folder, string assets)
    {
        var directory = folder.PathOf("server");
        starting = Task.Run(() => LocalBackend.StartAsync(directory, () => new BackendOptions
        {
            DataDirectory = directory,
            Content = GameContent.Load(assets, Path.Combine(folder.Cache, "content.pack")),
            OnFault = fault => listener?.Background.Post(() => Log.Error($"The backend failed: {fault}")),
            OnRefusal = (action, why) => listener?.Background.Post(() => Log.Warning($"The server refused {action}: {why}")),
        }));
    }

    /// <summary>Tells the game the backend's address, as soon as it has one.</summary>
    /// <exception cref="LaunchException">The backend could not start.</exception>
    public void AnnounceOnceListening(Engine engine)
    {
        if (listener is not null || !starting.IsCompleted)
            return;

        try
        {
            engine.Settings = engine.Settings with { ContentServer = starting.GetAwaiter().GetResult().Address.AbsoluteUri };
            listener = engine;
        }
        catch (Exception error) when (error is StorageException or WorldException or IOException or InvalidDataException)
        {
            throw new LaunchException(error.Message, error);
        }
    }

    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result.Dispose();
    }
}
