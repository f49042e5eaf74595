using Brim.Platform.Assets.Bundles;

namespace Brim.Client.Content.Catalogue;

/// <summary>Turns resource ids into assets, by the built-in catalogue and the downloaded one laid over it.</summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
    private const float UPDATE_INTERVAL = 10;
    public const string BuiltInCatalogue = "ResourceDatabase";
    private const string DownloadedCatalogueId = "main_resource_database";

    private readonly Dictionary<string, BaseResourceData> m_Resources = new(2000);
    private ResourceDatabase? resourceDatabase;
    private ResourceDatabase? downloadedResourceDatabase;
    private EmotionsDatabase? emotionDatabase;
    private bool isInited;
    private double lastUpdateTime;

    public IReadOnlyCollection<BaseResourceData> Entries => m_Resources.Values;

    /// <summary>Builds the catalogue, once the main bundles are loaded.</summary>
    public void Init()
    {
        if (isInited)
            return;

        Engine.Current.Assets.Templates.AllowComponentsOf(typeof(ResourceManager).Assembly);
        resourceDatabase = Engine.Current.Assets.Load<ResourceDatabase>(BuiltInCatalogue);
        Index(resourceDatabase, isDownloaded: false);
        downloadedResourceDatabase = GetResource<ResourceDatabase>(DownloadedCatalogueId);
        emotionDatabase = GetResource<EmotionsDatabase>("emotion_database");
        Index(downloadedResourceDatabase, isDownloaded: true);
        isInited = true;
    }

    /// <summary>
    /// Starts reading the downloaded catalogue and the emotions as soon as their bundle is in, while the rest load, so that
    /// building the catalogue does not hold up the first screen.
    /// </summary>
    public static void ReadAhead(Bundle bundle)
    {
        foreach (var entry in DownloadedEntries(BuiltIn))
            entry.ReadAheadFrom(bundle);

        // The bundle of the downloaded catalogue may come in while the start still fetches the profile: the music that it
        // names is read once the catalogue is, rather than have the frame wait for it.
        if (CatalogueEntry() is { } catalogue && !catalogue.IsCatalogueReadIn(bundle))
            AsyncUtil.Execute(ReadMusicAhead(bundle, Wait.Until(() => catalogue.IsCatalogueReadIn(bundle))));
        else
            ReadMusicAhead(bundle);
    }

    /// <summary>
    /// The bundle that holds the downloaded catalogue, which is the first of the main bundles to load; null before the built-in
    /// catalogue names it.
    /// </summary>
    public static string? CatalogueBundle() => CatalogueEntry()?.Bundle;

    private static BaseResourceData? CatalogueEntry() =>
        DownloadedEntries(BuiltIn).FirstOrDefault(entry => entry.Id == DownloadedCatalogueId);

    private static IEnumerator<Wait> ReadMusicAhead(Bundle bundle, Wait untilRead)
    {
        yield return untilRead;
        ReadMusicAhead(bundle);
    }

    private static void ReadMusicAhead(Bundle bundle)
    {
        foreach (var entry in DownloadedEntries(DownloadedCatalogue()).Where(entry => entry.IsFirstMusic))
            entry.ReadAheadFrom(bundle);
    }

    /// <summary>
    /// The bundles that hold the music heard first, which are best loaded next so that it can be made early. Empty until the
    /// bundle of the downloaded catalogue is in.
    /// </summary>
    public static IReadOnlySet<string> BundlesOfFirstMusic() =>
        DownloadedEntries(DownloadedCatalogue()).Where(entry => entry.IsFirstMusic).Select(entry => entry.Bundle)
            .OfType<string>().ToHashSet();

    private static ResourceDatabase? BuiltIn => Engine.Current.Assets.Load<ResourceDatabase>(BuiltInCatalogue);

    private static IEnumerable<BaseResourceData> DownloadedEntries(ResourceDatabase? catalogue) =>
        catalogue?.Entries(isDownloaded: true).OfType<BaseResourceData>() ?? [];

    // Read from its bundle as soon as that is in, without the catalogue that is built from it later.
    private static ResourceDatabase? DownloadedCatalogue() =>
        CatalogueEntry() is { Bundle: { } bundle } entry
        && AssetBundleManager.Instance.GetLoadProgress(bundle) == 1
            ? entry.GetResource<ResourceDatabase>()
            : null;

    public EmotionsDatabase? GetEmotionDatabase() => emotionDatabase;

    public T? GetBaseResource<T>(string? resourceId, bool ignoreNotFound = false) where T : BaseResourceData
    {
        if (!m_Resources.TryGetValue(resourceId ?? "", out var entry) && !ignoreNotFound)
            MainLogger.Log(LogErrorType.NotCriticalError, "Can't found resource with ID " + resourceId);
        return entry as T;
    }

    /// <summary>A <see cref="Sprite"/>, a <see cref="Template"/> or whatever else the entry yields; or null.</summary>
    public T? GetResource<T>(string? resourceId, bool ignoreNotFoundResource = false) where T : class
    {
        var entry = m_Resources.GetValueOrDefault(resourceId ?? "");
        var asset = entry?.GetResource<T>();
        if (asset is null && !ignoreNotFoundResource)
        {
            MainLogger.Log(LogErrorType.NotCriticalError,
                $"Resource with id {resourceId} {(entry is null ? "wasn't found" : $"has incorrect data\n {entry}")}");
        }

        return asset;
    }

    /// <summary>Waits for the asset's bundle when that is not loaded. An unknown id gets no answer.</summary>
    public void GetResourceAsync<T>(string? resourceId, Action<T?> onLoaded) where T : class
    {
        if (m_Resources.TryGetValue(resourceId ?? "", out var entry))
            entry.GetResourceAsync(onLoaded);
        else
            MainLogger.Log(LogErrorType.NotCriticalError, "There is nor resource with id " + resourceId);
    }

    /// <summary>Whether the id is known and its bundle, if it has one, is loaded.</summary>
    public bool IsAvailable(string? resourceId) => m_Resources.TryGetValue(resourceId ?? "", out var entry)
        && (string.IsNullOrEmpty(entry.Bundle) || AssetBundleManager.Instance.GetLoadProgress(entry.Bundle) >= 1);

    protected override void OnUpdate()
    {
        if (Time.UnscaledElapsed - lastUpdateTime <= UPDATE_INTERVAL)
            return;

        lastUpdateTime = Time.UnscaledElapsed;
        Engine.Current.Assets.ReleaseUnused();
    }

    private void Index(ResourceDatabase? database, bool isDownloaded)
    {
        foreach (var entry in database?.Entries(isDownloaded) ?? [])
        {
            if (entry is not { Id: { Length: > 0 } id })
                continue;

            if (isDownloaded || !m_Resources.ContainsKey(id) || database!.CrosspromoEntries().Contains(entry))
                m_Resources[id] = entry;
            else
                Log.Error($"The built-in catalogue has the id {id} twice");
        }
    }
}
