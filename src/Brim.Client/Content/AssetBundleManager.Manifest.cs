using Brim.Platform.Assets.Bundles;

namespace Brim.Client.Content;

public sealed partial class AssetBundleManager
{
    private const string ManifestBundle = "android";
    private const string ManifestAsset = "assetbundlemanifest";

    private BundleManifest? manifest;
    private Routine? preparation;
    private int manifestFailures;
    private bool isManagerReady;

    /// <summary>Raised when the current manifest is in.</summary>
    public Signal OnManagerReady { get; } = new();

    /// <summary>Learns the current version of every bundle. On a restart, those that are loaded and still current stay.</summary>
    public void Init(string countryCode)
    {
        bundleURL = MainConfig?.AndroidProductionBundleURL ?? "";
        AbandonInitialLoad();
        Prepare();
    }

    private void Prepare()
    {
        preparation?.Stop();
        isManagerReady = false;
        manifestFailures = 0;
        preparation = AsyncUtil.Execute(PrepareManager());
    }

    private IEnumerator<Wait> PrepareManager()
    {
        if (Downloads.Cache.VersionsOf(ManifestBundle).Count > 0)
            yield return Wait.For(LoadBundleWrapper(ManifestBundle, default));
        var previous = manifest ?? LoadedManifest();

        while (true)
        {
            Discard(ManifestBundle);
            yield return Wait.For(LoadBundleWrapper(ManifestBundle, default));
            if (LoadedManifest() is not null)
                break;
            yield return PauseAfter(++manifestFailures);
        }

        manifest = LoadedManifest()!;
        if (previous is not null)
            RemoveUnusedBundles(manifest, previous);
        isManagerReady = true;
        OnManagerReady.Invoke();

        // The first of the main bundles holds the downloaded catalogue, which is long to read: a copy that is cached is loaded
        // now, and read while the session and the profile are fetched, rather than after them.
        if (ResourceManager.CatalogueBundle() is { } first && Downloads.Cache.VersionsOf(first).Contains(HashOf(first)))
            AsyncUtil.Execute(LoadBundleWrapper(first, HashOf(first)));
    }

    private BundleManifest? LoadedManifest() =>
        _bundles_dictionary.GetValueOrDefault(ManifestBundle)?.Load<BundleManifest>(ManifestAsset);

    private void RemoveUnusedBundles(BundleManifest newManifest, BundleManifest oldManifest)
    {
        var changed = oldManifest.BundleNames.Where(name => oldManifest.HashOf(name) != newManifest.HashOf(name));
        foreach (var name in oldManifest.BundleNames.Except(newManifest.BundleNames).Union(changed))
        {
            Log.Info(name + " was cleaned");
            Discard(name);
        }
    }

    private void Discard(string bundleName)
    {
        UnloadBundle(bundleName, removeCache: false);
        Downloads.Cache.Clear(bundleName);
    }
}
