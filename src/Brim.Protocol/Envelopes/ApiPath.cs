namespace Brim.Protocol;

/// <summary>The game server's endpoints, each appended to its base address as it stands.</summary>
public static class ApiPath
{
    public const string Version = "/api/version/";
    public const string Session = "/api/session/";
    public const string Content = "/api/content/";
    public const string Profile = "/api/profile/";
    public const string Action = "/api/action/";

    /// <summary>The only one without a leading slash.</summary>
    public const string Log = "api/log/";

    /// <summary>Where the storefront tells the game server of a payment.</summary>
    public const string Postback = "/api/tembra/postback";
}
