namespace Brim.Protocol;

/// <summary>The reply of "/api/version/".</summary>
public sealed class ServerGetClientVersionResponse : ServerActionResponse<SRIsGetClientVersion>;

/// <summary>The lowest client version that the server accepts, and the version of its content.</summary>
public sealed class SRIsGetClientVersion : BaseResponseItems
{
    public string client_version = "";
    public string country_code = "";
    public string content_version = "";
}

/// <summary>The body posted to "/api/session/".</summary>
public sealed class ServerConnectRequest : ServerRequest<ServerConnectRequestTembraData>;

/// <summary>Who opens a session, and on what device.</summary>
public abstract class ServerConnectRequestData
{
    public string? login;
    public string? password;
    public string? event_device;
    public string? event_platform;
    public string? event_nickname;
    public string? event_client_version;
    public string? adv_id;
}

/// <summary>A session request that the Tembra storefront vouches for.</summary>
public sealed class ServerConnectRequestTembraData : ServerConnectRequestData
{
    public string? tembra_id;

    /// <summary>Carries the storefront's token secret: the two are swapped on the wire.</summary>
    public string? oauth_token;

    /// <summary>Carries the storefront's access token.</summary>
    public string? oauth_secret;

    public bool release;
    public string? client_type;
}

/// <summary>The session request of another store's edition.</summary>
public sealed class ServerConnectRequestGoogleData : ServerConnectRequestData
{
    public string? event_ref_link;
    public string? google_id;
}

/// <summary>The session request of another platform's edition.</summary>
public sealed class ServerConnectRequestAppleData : ServerConnectRequestData
{
    public string? event_ref_link;
    public string? apple_id;
}

/// <summary>The reply of "/api/session/".</summary>
public sealed class ServerConnectResponse : ServerActionResponse<SRIsConnect>;

/// <summary>An open session; its key goes with every later request.</summary>
public sealed class SRIsConnect : BaseResponseItems
{
    public string key = "";
    public bool is_new_user;
    public int player_id;
    public int ab_group_id;

    /// <summary>The server's clock in Unix seconds.</summary>
    public double server_datetime;
}
