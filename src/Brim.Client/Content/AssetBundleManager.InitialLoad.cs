using Brim.Client.Core.StartUp;

namespace Brim.Client.Content;

public sealed partial class AssetBundleManager
{
    private readonly List<string> queuedBaseGirls = [];
    private readonly List<string> queuedAdditionalGirls = [];
    private LoadingProgress? loading_progress;
    private Routine? initialLoad;
    private bool _initialLoadStarted;

    /// <summary>Calls back when the main bundles are in; the others follow while the game runs.</summary>
    public void LoadInitialBundles(Action onBundlesLoadedCallback) =>
        initialLoad = AsyncUtil.Execute(LoadBundles(), onBundlesLoadedCallback);

    /// <summary>For a start-up that begins anew: the last one's callback never comes.</summary>
    public void AbandonInitialLoad()
    {
        initialLoad?.Stop();
        loading_progress = null;
    }

    private static IEnumerable<string> EnabledBundles(List<BundleGroup>? groups) =>
        (groups ?? []).Where(group => group.EnabledInBuild).SelectMany(group => group.Bundles ?? []);

    private IEnumerator<Wait> LoadBundles()
    {
        yield return Wait.For(AwaitManifest());
        _initialLoadStarted = true;

        var order = MainConfig?.BundlesDownloadingOrder;
        var isReturning = StaticData.Data.Profile.IsFirstScenarioComplete;
        var background = queuedAdditionalGirls.Union(EnabledBundles(order?.BundlesForDownloadBackground)).ToList();
        var main = queuedBaseGirls.Union(EnabledBundles(order?.BundlesForDownloadMain))
            .Union(isReturning ? background : [])
            .ToList();

        loading_progress = new LoadingProgress { m_MaxBundlesCount = main.Count, m_BundlesLoaded = main.Count(IsLoaded) };
        ShowProgress(isFake: isReturning);

        // The first holds the catalogue, which says where the music heard first is. That takes longest to make, so its bundle
        // comes next; the others follow in the server's order.
        yield return Wait.For(LoadBundlesOrdered(main.Take(1)));
        var firstMusic = ResourceManager.BundlesOfFirstMusic();
        yield return Wait.For(LoadBundlesOrdered(main.Skip(1).OrderBy(name => !firstMusic.Contains(name))));
        yield return Wait.For(TryReloadBundles(main, PauseOrAsk));

        Log.Info("all main bundles were loaded");
        if (background.Count > 0)
            LoadInBackground(background);
    }

    private IEnumerator<Wait> AwaitManifest()
    {
        while (!isManagerReady)
        {
            if (manifestFailures >= ConnectionPrompt.SilentAttempts)
            {
                preparation?.Stop();
                yield return ConnectionPrompt.Ask();
                Prepare();
            }

            yield return Wait.NextFrame;
        }
    }

    // The bundles may be failing because the server has newer ones, so the player's retry starts with the manifest.
    private Wait PauseOrAsk(int failures) =>
        failures % ConnectionPrompt.SilentAttempts == 0 ? Wait.For(AskAndRenewManifest()) : PauseAfter(1);

    private IEnumerator<Wait> AskAndRenewManifest()
    {
        yield return ConnectionPrompt.Ask();
        Prepare();
        yield return Wait.For(AwaitManifest());
    }

    private void ShowProgress(bool isFake) => Seam<IScreens>.Instance.RefreshSplash(isFake, loading_progress);

    /// <summary>How far the initial load has come.</summary>
    public sealed class LoadingProgress
    {
        public int m_BundlesLoaded;
        public int m_MaxBundlesCount;

        public float Progress => m_MaxBundlesCount == 0 ? 1 : (float)m_BundlesLoaded / m_MaxBundlesCount;

        public void AddProgress() => m_BundlesLoaded++;
    }
}
