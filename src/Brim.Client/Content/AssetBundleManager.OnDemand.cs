/*
 * Loads and unloads the bundles of single girls and dungeon events as the game asks for them.
 * Girls asked for before the initial load starts are queued for it, and later ones load in the
 * background. Events wait for the manifest instead, and their bundles come from the configured
 * groups.
 */
using System.Globalization;

namespace Brim.Client.Content;

public sealed partial class AssetBundleManager
{
    public bool IsGirlBaseConetntLoaded(int girlID) => IsLoaded(BaseBundleOf(girlID));

    public bool IsGirlFullLoaded(int girlID) => IsLoaded(BaseBundleOf(girlID)) && IsLoaded(AdditionalBundleOf(girlID));

    public void TryLoadGirl(int id)
    {
        if (WasRequested(BaseBundleOf(id)))
            return;

        if (_initialLoadStarted)
        {
            LoadInBackground([BaseBundleOf(id), AdditionalBundleOf(id)]);
        }
        else
        {
            // The initial load merges these queues with Union, so a girl queued twice is loaded
            // once.
            queuedBaseGirls.Add(BaseBundleOf(id));
            queuedAdditionalGirls.Add(AdditionalBundleOf(id));
        }
    }

    public bool IsDungeonEventBundlesLoaded(int eventID) => BundlesOfEvent(eventID)?.All(IsLoaded) ?? false;

    public void TryLoadDungeonEvent(int eventID)
    {
        if (!isManagerReady)
        {
            SubscribeOnce(OnManagerReady, () => TryLoadDungeonEvent(eventID));
        }
        else if (BundlesOfEvent(eventID) is { } bundles && !bundles.Any(WasRequested))
        {
            var start = Time.UtcNow;
            // The report runs after the first pass, even if some bundles failed and are still to
            // be retried.
            LoadInBackground(bundles, () => ReportEventLoad(eventID, (Time.UtcNow - start).TotalSeconds));
        }
    }

    public void TryUnloadDungeonEvent(int eventID)
    {
        foreach (var name in BundlesOfEvent(eventID) ?? [])
        {
            // The cache is cleared only for bundles that were loaded; others keep their cached
            // copies.
            if (UnloadBundle(name, removeCache: false))
                Downloads.Cache.Clear(name);
        }
    }

    private static string BaseBundleOf(int girlId) => $"girl_{girlId}_base";

    private static string AdditionalBundleOf(int girlId) => $"girl_{girlId}_additional";

    private static void ReportEventLoad(int eventId, double seconds)
    {
        if (seconds <= 1)
            return;

        var title = StaticData.Data.DungeonEvents.GetValueOrDefault(eventId)?.Title;
        var duration = seconds.ToString(CultureInfo.InvariantCulture);
        NewServerManager.Instance.SendEvent(new AnalyticStartLoadEventBundle { title = title });
        NewServerManager.Instance.SendEvent(new AnalyticCompleteLoadEventBundle { title = title, duration = duration });
    }

    /// <summary>
    /// Groups whose name is not a number are skipped. Null means no config or no matching group.
    /// </summary>
    private List<string>? BundlesOfEvent(int eventId) => MainConfig?.BundlesDownloadingOrder?.DungeonEvents?
        .FirstOrDefault(group => int.TryParse(group.GroupName, CultureInfo.InvariantCulture, out var id) && id == eventId)?
        .Bundles;
}
