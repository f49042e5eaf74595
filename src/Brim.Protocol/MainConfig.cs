using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brim.Protocol;

/// <summary>The first document that the client fetches: where the servers are, what to download and what to log.</summary>
public sealed class MainConfig
{
    public ServerURL ServerType;
    public string? AndroidProductionServerURL;
    public string? AndroidTestServerURL;
    public string? TembraProductionServerURL;
    public string? TembraTestServerURL;
    public string? IOsProductionServerURL;
    public string? IOsTestServerURL;

    /// <summary>The address of every bundle: {0} is the bundle folder and {1} the bundle's name.</summary>
    public string? AndroidProductionBundleURL;

    public string? AndroidTestBundleURL;
    public string? IOsProductionBundleURL;
    public string? IOsTestBundleURL;
    public AssetBundleDownloadingOrder? BundlesDownloadingOrder;
    public List<PromoConfigInfo>? Promos;
    public bool isServerWorksInProgress;
    public LogErrorType LoggingType = LogErrorType.CriticalError;
    public bool EnableErrorPopups;
    public bool EnableAllOutfits;

    private static readonly JsonSerializerOptions HandWritten = NamingEnumerations(new(WireJson.Options)
    {
        PropertyNameCaseInsensitive = true,
    });

    /// <summary>Works out the document's shape, as the client reads it and as a server writes it.</summary>
    internal static void Warm()
    {
        WireJson.Prepare(HandWritten, typeof(MainConfig), []);
        WireJson.Prepare(WireJson.WithoutNulls, typeof(MainConfig), []);
    }

    private static JsonSerializerOptions NamingEnumerations(JsonSerializerOptions options)
    {
        var numbers = options.Converters.IndexOf(options.Converters.OfType<WholeNumbers>().Single());
        options.Converters[numbers] = new WholeNumbers(readsNames: true);
        return options;
    }

    /// <summary>Reads the document, whose keys may be in any case and whose enumerations may be given by name.</summary>
    /// <returns>Null for an empty document or the literal null.</returns>
    /// <exception cref="JsonException">The document is not JSON, or a value has the wrong type.</exception>
    public static MainConfig? Parse(string json) =>
        string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize<MainConfig>(json, HandWritten);
}

/// <summary>The bundles to fetch before the game opens, while it runs, and for each dungeon event.</summary>
public sealed class AssetBundleDownloadingOrder
{
    public List<BundleGroup>? BundlesForDownloadMain;
    public List<BundleGroup>? BundlesForDownloadBackground;
    public List<BundleGroup>? DungeonEvents;
}

/// <summary>Bundles in download order; the group of a dungeon event is named by the event's id.</summary>
public sealed class BundleGroup
{
    public string? GroupName;
    public bool EnabledInBuild;
    public List<string>? Bundles;
}

/// <summary>After how many games a promotion or event is shown.</summary>
public sealed class PromoConfigInfo
{
    public PromoOrEventType Type;
    public int PromoOrEventId;
    public int NumberfGamesToShow;
}
