namespace Brim.Platform.Assets.Bundles;

/// <summary>A downloaded set of assets, which can reach nothing outside itself.</summary>
public sealed class Bundle(string name, IAssetFiles files, AssetLibrary library)
{
    private readonly AssetStore store = library.Open(files);

    public string Name => name;

    /// <inheritdoc cref="AssetStore.Load{T}"/>
    public T? Load<T>(string assetName) where T : class => store.Load<T>(assetName);

    /// <inheritdoc cref="AssetStore.ReadAhead{T}"/>
    public void ReadAhead<T>(string assetName) where T : class => store.ReadAhead<T>(assetName);

    /// <inheritdoc cref="AssetStore.HasReadAhead{T}"/>
    public bool HasReadAhead<T>(string assetName) where T : class => store.HasReadAhead<T>(assetName);

    /// <summary>It yields nothing more. An asset already taken from it lasts as long as something holds it.</summary>
    public void Unload() => library.Close(store);
}
