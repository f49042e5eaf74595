/*
 * Answers two GET routes from the loaded content: the main configuration, built anew for each
 * request, and the zip of a bundle, looked up by name. The configuration sends the client back to
 * the host it asked, and groups the bundles by when the plan wants them downloaded.
 */
using Brim.Backend.Http;
using Brim.Protocol;

namespace Brim.Backend.ContentServer;

/// <summary>Serves the main configuration and the bundles. All are in memory, so no request ever names a file.</summary>
internal sealed class ContentEndpoints(GameContent content, Func<bool> maintenance)
{
    private const LogErrorType LoggedLevels = LogErrorType.CriticalError | LogErrorType.Warning | LogErrorType.BaseServerError
        | LogErrorType.NotCriticalError | LogErrorType.BunleNetworkError;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/Configs/{stage}/{flavour}/{version}/main_config.json", http => http.Reply(ConfigFor(http.Request)));
        // Only the name decides; the folder part of the route is matched but not read.
        routes.MapGet("/bundles/{folder}/{name}", http => content.Bundles.TryGetValue(http.Route("name"), out var bundle)
            ? http.Send(bundle.Zip, "application/zip")
            : throw Exchange.Failure(StatusCodes.Status404NotFound, "There is no such bundle."));
    }

    private MainConfig ConfigFor(HttpRequest request)
    {
        // Taken from the request, so the client is given the host and port by which it got here,
        // even when the port was picked at start.
        var address = $"{request.Scheme}://{request.Host}/";
        // The plan's on-demand bundles get no group here, and AtStartUp leaves them out of the
        // main one. The maintenance flag is asked afresh each time.
        return new MainConfig
        {
            AndroidProductionServerURL = address,
            AndroidTestServerURL = address,
            AndroidProductionBundleURL = address + "bundles/{0}/{1}",
            BundlesDownloadingOrder = new AssetBundleDownloadingOrder
            {
                BundlesForDownloadMain = [Group("main", content.Plan.AtStartUp(content.Bundles.Keys))],
                BundlesForDownloadBackground = [Group("background", content.Plan.Background)],
                DungeonEvents = [.. content.Plan.DungeonEvents.Select(group => Group($"{group.Key}", group.Value))],
            },
            isServerWorksInProgress = maintenance(),
            LoggingType = LoggedLevels,
        };
    }

    /// <summary>Leaves out names without a folder, which the client would ask for again and again.</summary>
    private BundleGroup Group(string name, IEnumerable<string> bundles) =>
        new() { GroupName = name, EnabledInBuild = true, Bundles = [.. bundles.Where(content.Bundles.ContainsKey)] };
}
