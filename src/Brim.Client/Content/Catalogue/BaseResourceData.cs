using Brim.Platform.Audio;
using DownloadedBundle = Brim.Platform.Assets.Bundles.Bundle;

namespace Brim.Client.Content.Catalogue;

/// <summary>A catalogue entry: where the asset with a resource id lives.</summary>
public class BaseResourceData
{
    public string? Id;

    /// <summary>Segments between backslashes. In a bundle only the last counts.</summary>
    public string? Path;

    /// <summary>Empty for a built-in asset.</summary>
    public string? Bundle;

    public string? AtlasName;
    public ResourceType Type;

    private string AssetName => Path?[(Path.LastIndexOf('\\') + 1)..] ?? "";

    private bool IsInAtlas => Type == ResourceType.Sprite && !string.IsNullOrEmpty(AtlasName);

    /// <summary>The asset, or null when it is missing or is not a <typeparamref name="T"/>.</summary>
    public T? GetResource<T>() where T : class
    {
        var asset = !Yields<T>() ? null
            : string.IsNullOrEmpty(Bundle) ? LoadBuiltIn<T>()
            : IsInAtlas ? SpriteOf<T>(AssetBundleManager.Instance.GetAsset<SpriteAtlas>(Bundle, AtlasName!))
            : AssetBundleManager.Instance.GetAsset<T>(Bundle, AssetName);
        if (asset is null)
        {
            MainLogger.Log(LogErrorType.Warning,
                $"Can't found resource with type {Type}, name {Id}, bundle {Bundle}, atlas {AtlasName}");
        }

        return asset;
    }

    /// <summary>
    /// The same, waiting for its bundle when that is not loaded. Emotions and whole atlases are never handed over.
    /// </summary>
    public void GetResourceAsync<T>(Action<T?> onAssetLoaded) where T : class
    {
        if (Type is < ResourceType.Gameobject or > ResourceType.ResourceDatabase)
            return;

        if (!Yields<T>())
            onAssetLoaded(null);
        else if (string.IsNullOrEmpty(Bundle))
            onAssetLoaded(LoadBuiltIn<T>());
        else if (IsInAtlas)
            AssetBundleManager.Instance.GetAssetAsync<SpriteAtlas>(Bundle, AtlasName!,
                atlas => onAssetLoaded(SpriteOf<T>(atlas)));
        else
            AssetBundleManager.Instance.GetAssetAsync(Bundle, AssetName, onAssetLoaded);
    }

    /// <summary>
    /// Starts reading the asset on another thread, if its bundle is loaded, for a <see cref="GetResource{T}"/> to come.
    /// </summary>
    public void ReadAhead<T>() where T : class
    {
        if (Yields<T>() && !string.IsNullOrEmpty(Bundle) && !IsInAtlas)
            AssetBundleManager.Instance.ReadAhead<T>(Bundle, AssetName);
    }

    /// <summary>
    /// Starts reading the entry's catalogue or emotions on another thread, if it is one and lives in the bundle.
    /// </summary>
    internal void ReadAheadFrom(DownloadedBundle bundle)
    {
        if (Bundle != bundle.Name || IsInAtlas)
            return;
        if (Type == ResourceType.ResourceDatabase)
            bundle.ReadAhead<ResourceDatabase>(AssetName);
        else if (Type == ResourceType.EmotionDatabase)
            bundle.ReadAhead<EmotionsDatabase>(AssetName);
        else if (IsFirstMusic && bundle.Load<AudioClip>(AssetName) is { } music)
            SoundManager.Instance.WarmEarly(Id!, music);
    }

    /// <summary>Whether a catalogue that it names in this bundle can be had without waiting for its reading.</summary>
    internal bool IsCatalogueReadIn(DownloadedBundle bundle) =>
        Bundle != bundle.Name || bundle.HasReadAhead<ResourceDatabase>(AssetName);

    /// <summary>Whether it is music that a player hears on the first screens.</summary>
    internal bool IsFirstMusic => Type == ResourceType.Sound && SoundManager.FirstMusic.Contains(Id ?? "");

    public override string ToString() => $"Id: {Id}\nPath: {Path}\nBundle: {Bundle}\nAtlas: {AtlasName}";

    protected TEntry CopyWithoutAtlas<TEntry>() where TEntry : BaseResourceData
    {
        var copy = (TEntry)MemberwiseClone();
        copy.AtlasName = null;
        return copy;
    }

    // Greying, blurring and outlining are settings of an image, so there is no asset for a material entry to yield.
    private bool Yields<T>() => typeof(T) == Type switch
    {
        ResourceType.Gameobject => typeof(Template),
        ResourceType.Sprite => typeof(Sprite),
        ResourceType.Text => typeof(TextAsset),
        ResourceType.Sound => typeof(AudioClip),
        ResourceType.ResourceDatabase => typeof(ResourceDatabase),
        ResourceType.EmotionDatabase => typeof(EmotionsDatabase),
        _ => null,
    };

    private T? LoadBuiltIn<T>() where T : class =>
        string.IsNullOrEmpty(Path) || AssetName.Length == 0 ? null
        : IsInAtlas ? SpriteOf<T>(Engine.Current.Assets.Load<SpriteAtlas>(Path.Replace(AssetName, AtlasName)))
        : Engine.Current.Assets.Load<T>(Path);

    private T? SpriteOf<T>(SpriteAtlas? atlas) where T : class => atlas?.GetSprite(AssetName) as T;
}
