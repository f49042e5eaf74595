using System.Text.Json;

namespace Brim.Protocol;

/// <summary>What every reply of the game server has.</summary>
public abstract class ServerBaseResponse
{
    public int? status_code;
}

/// <summary>A reply and its items, of which the first is the answer.</summary>
public class ServerResponse<TItem> : ServerBaseResponse
{
    public List<TItem>? items;
}

/// <summary>What the items of session and action replies have in common.</summary>
public class BaseResponseItems
{
    public int? id;

    /// <summary>Not empty when the server refused the request.</summary>
    public string? error_message;

    /// <summary>What the request changed in the profile.</summary>
    public SRIProfile? diff;
}

/// <summary>The reply of "/api/content/".</summary>
public sealed class ServerStaticDataResponse : ServerResponse<SRIStaticData>;

/// <summary>The reply of "/api/profile/".</summary>
public sealed class ServerProfileResponse : ServerResponse<SRIProfile>;

/// <summary>The reply of "api/log/", whose items are never read.</summary>
public sealed class ServerAnalyticResponse : ServerResponse<JsonElement>;
