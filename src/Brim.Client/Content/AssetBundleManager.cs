using Brim.Platform.Assets.Bundles;

namespace Brim.Client.Content;

/// <summary>Downloads the content bundles, one after another, and hands out their assets.</summary>
public sealed partial class AssetBundleManager : Singleton<AssetBundleManager>
{
    private const int ExpectedBundles = 50;

    private readonly Dictionary<string, Bundle> _bundles_dictionary = new(ExpectedBundles);
    private readonly Dictionary<string, float> _progress_dictionary = new(ExpectedBundles);
    private readonly Dictionary<string, Routine> _loadRoutines = new(ExpectedBundles);
    private string bundleURL = "";

    public MainConfig? MainConfig => MainInterface.Instance.Config;

    private static BundleDownloads Downloads => Engine.Current.Assets.Bundles;

    /// <summary>1 once the bundle is loaded, and 0 until then.</summary>
    public int GetLoadProgress(string bundleName) => (int)_progress_dictionary.GetValueOrDefault(bundleName);

    public T? GetAsset<T>(string bundleName, string assetName) where T : class
    {
        var asset = _bundles_dictionary.GetValueOrDefault(bundleName)?.Load<T>(assetName);
        if (asset is null)
            MainLogger.Log(LogErrorType.CriticalError, $"Can't found resource ing bundle {bundleName}. ResourceID = {assetName}");
        return asset;
    }

    /// <summary>Starts reading an asset of a loaded bundle on another thread, for a load of it to come.</summary>
    public void ReadAhead<T>(string bundleName, string assetName) where T : class =>
        _bundles_dictionary.GetValueOrDefault(bundleName)?.ReadAhead<T>(assetName);

    /// <summary>Loads the bundle first if need be. Answers exactly once: with null when the load fails.</summary>
    public void GetAssetAsync<T>(string bundleName, string assetName, Action<T?> onAssetLoaded) where T : class
    {
        if (IsLoaded(bundleName))
            Answer();
        else
            AsyncUtil.Execute(LoadBundlesOrdered([bundleName]), Answer);

        void Answer() => onAssetLoaded(GetAsset<T>(bundleName, assetName));
    }

    /// <param name="bundleName">The bundle to forget.</param>
    /// <param name="removeCache">Clears the cached copies, but only of a bundle that was not loaded.</param>
    /// <returns>Whether it was loaded.</returns>
    public bool UnloadBundle(string bundleName, bool removeCache)
    {
        _progress_dictionary.Remove(bundleName);
        if (_loadRoutines.Remove(bundleName, out var load))
            load.Stop();

        if (_bundles_dictionary.Remove(bundleName, out var bundle))
            bundle.Unload();
        else if (removeCache)
            Downloads.Cache.Clear(bundleName);
        return bundle is not null;
    }

    protected override void OnQuit()
    {
        (manifest, isManagerReady) = (null, false);
        foreach (var name in _progress_dictionary.Keys.ToArray())
            UnloadBundle(name, removeCache: false);
    }

    /// <summary>Grows with each failure, so that a server in trouble is not flooded.</summary>
    private static Wait PauseAfter(int failures) => Wait.RealSeconds(Math.Min(failures, 30));

    private bool IsLoaded(string bundleName) => _bundles_dictionary.ContainsKey(bundleName);

    private bool WasRequested(string bundleName) => _progress_dictionary.ContainsKey(bundleName);

    private IEnumerator<Wait> LoadBundlesOrdered(IEnumerable<string> bundles)
    {
        // Cached copies are unpacked meanwhile, side by side; what is not cached is still downloaded one at a time.
        var names = bundles.ToList();
        var ahead = names.Where(name => !WasRequested(name)).Select(name => (name, HashOf(name))).ToList();
        _ = Downloads.ReadAhead(ahead);
        try
        {
            foreach (var name in names)
                yield return Wait.For(LoadBundleWrapper(name, HashOf(name)));
        }
        finally
        {
            // A load that is stopped half way leaves nothing unpacked behind.
            Downloads.ForgetReadAhead(ahead);
        }
    }

    private BundleHash HashOf(string bundleName) => manifest?.HashOf(bundleName) ?? default;

    /// <summary>Whoever asks for a bundle that is already on its way waits for that same load.</summary>
    private IEnumerator<Wait> LoadBundleWrapper(string bundleName, BundleHash hash)
    {
        if (IsLoaded(bundleName))
            yield break;

        if (_loadRoutines.GetValueOrDefault(bundleName) is not { IsDone: false } load)
            load = _loadRoutines[bundleName] = AsyncUtil.Execute(LoadBundle(bundleName, hash));
        if (!load.IsDone)
            yield return Wait.For(load);
    }

    private IEnumerator<Wait> LoadBundle(string bundleName, BundleHash hash)
    {
        var address = bundleURL.Replace("{0}", $"tembra-{Engine.Current.Device.AppVersion}").Replace("{1}", bundleName);
        Log.Info("Start loading bundle: " + bundleName);
        var request = Downloads.Request(bundleName, address, hash);
        while (!request.IsDone)
        {
            _progress_dictionary[bundleName] = request.Progress;
            yield return Wait.NextFrame;
        }

        if (request.Bundle is { } bundle)
            CacheBundle(bundle);
        else
            MainLogger.Log(LogErrorType.BunleNetworkError, "An error was occured: " + request.Error);
    }

    private void CacheBundle(Bundle bundle)
    {
        _progress_dictionary[bundle.Name] = 1;
        _bundles_dictionary[bundle.Name] = bundle;
        ResourceManager.ReadAhead(bundle);
        Log.Info("Bundle was loaded: " + bundle.Name);
        if (loading_progress is not null && bundle.Name != ManifestBundle)
        {
            loading_progress.AddProgress();
            ShowProgress(isFake: false);
        }
    }

    /// <summary>Asks again, in passes, for those of the bundles that failed, until all are in.</summary>
    private IEnumerator<Wait> TryReloadBundles(IReadOnlyList<string> bundles, Func<int, Wait> afterFailures)
    {
        for (var pass = 1; ; pass++)
        {
            var failed = bundles.Where(name => WasRequested(name) && !IsLoaded(name)).ToList();
            Log.Info($"{failed.Count} bundles didn't load: {string.Join(' ', failed)}");
            if (failed.Count == 0)
                yield break;

            yield return afterFailures(pass);
            yield return Wait.For(LoadBundlesOrdered(failed.Where(WasRequested)));
        }
    }

    private void LoadInBackground(IReadOnlyList<string> bundles, Action? afterFirstPass = null) =>
        AsyncUtil.Execute(LoadBundlesOrdered(bundles), () =>
        {
            afterFirstPass?.Invoke();
            AsyncUtil.Execute(TryReloadBundles(bundles, PauseAfter));
        });
}
