using Brim.Platform.Assets.Bundles;
using Brim.Platform.Assets.Pictures;
using Brim.Platform.Assets.Templates;

namespace Brim.Platform.Assets;

/// <summary>An engine's assets: those that ship with the game, those of its bundles, and the caches behind them.</summary>
public sealed class AssetLibrary
{
    private const long MostCachedBytes = 512L << 20;

    private readonly List<AssetStore> stores = [];
    private readonly AssetStore builtIn;

    internal AssetLibrary(Engine engine)
    {
        Cache = new DiskCache(engine.Options.RenderCacheDirectory ?? engine.DataPath("cache/rendered"));
        Rasteriser = new Rasteriser(Cache, engine.Options.PictureWorker, EngineOptions.WallClock);
        Bundles = new BundleDownloads(engine, new BundleCache(engine.DataPath("cache/bundles")));
        builtIn = Open(engine.Options.BuiltInAssets);
        if (engine.Options.RenderCacheDirectory is null)
            _ = Task.Run(() => Cache.Trim(MostCachedBytes));
    }

    public Rasteriser Rasteriser { get; }

    public TemplateRegistry Templates { get; } = new();

    public BundleDownloads Bundles { get; }

    internal DiskCache Cache { get; }

    /// <summary>A built-in asset by its path without the extension, or null. See <see cref="AssetStore.Load{T}"/>.</summary>
    public T? Load<T>(string path) where T : class => Templates.Find(path) as T ?? builtIn.Load<T>(path.Replace('\\', '/'));

    /// <inheritdoc cref="AssetStore.ReadAhead{T}"/>
    public void ReadAhead<T>(string path) where T : class => builtIn.ReadAhead<T>(path.Replace('\\', '/'));

    /// <inheritdoc cref="AssetStore.HasReadAhead{T}"/>
    public bool HasReadAhead<T>(string path) where T : class => builtIn.HasReadAhead<T>(path.Replace('\\', '/'));

    /// <summary>A sprite of a downloaded SVG or bitmap, which can borrow nothing; null when it is neither.</summary>
    public Sprite? DecodeSprite(string name, byte[] content)
    {
        try
        {
            return new SpriteReader(AssetFiles.None, Rasteriser).Read(name, content);
        }
        catch (Exception error) when (AssetStore.IsBadContent(error))
        {
            return null;
        }
    }

    public AssetStore Open(IAssetFiles files)
    {
        stores.Add(new AssetStore(files, this));
        return stores[^1];
    }

    /// <summary>Whether <see cref="ReleaseUnused"/> has let assets go whose memory no collection has freed yet.</summary>
    internal bool IsCollectionOwed { get; private set; }

    /// <summary>
    /// Lets go of the assets that nothing holds and that nothing has asked for since the last call. Their memory is freed by
    /// <see cref="CollectReleased"/>, which the engine calls once the player has left the game alone a while.
    /// </summary>
    public void ReleaseUnused()
    {
        // What the collection before this one freed has been finalised by now.
        NativeHeap.Trim();

        foreach (var store in stores)
            IsCollectionOwed |= store.ReleaseUnused();
    }

    /// <summary>
    /// Frees what <see cref="ReleaseUnused"/> let go, if it let anything go since the last call: a full collection, which would
    /// be a stutter in the midst of a swipe or a chain.
    /// </summary>
    public void CollectReleased()
    {
        if (!IsCollectionOwed)
            return;

        // Pixels lie outside the managed heap, so the collector would see no reason of its own to run.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        IsCollectionOwed = false;
    }

    internal void Close(AssetStore store)
    {
        store.Close();
        stores.Remove(store);
    }
}
