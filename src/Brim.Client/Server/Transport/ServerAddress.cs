namespace Brim.Client.Server.Transport;

/// <summary>Turns paths into addresses. A path is an endpoint, and after a '|' what must follow the session key.</summary>
internal static class ServerAddress
{
    public static string ActionPath(string? action) => $"{ApiPath.Action}|&action_name={action}";

    public static string EndpointOf(string path) => path.Split('|')[0];

    /// <summary>The action's name for an action's path, else the endpoint.</summary>
    public static string NameOf(string path) => path.Split("action_name=") is [_, var action] ? action : EndpointOf(path);

    public static string Of(string? baseAddress, string? token, string path)
    {
        var parts = path.Split('|');
        var key = string.IsNullOrEmpty(token) ? "" : "?key=" + Uri.EscapeDataString(token);
        return baseAddress + parts[0] + key + string.Concat(parts[1..]);
    }

    // What the player typed, who they are, and the keys of their accounts and device.
    private static readonly HashSet<string> PersonalPaths =
    [
        ApiPath.Session,
        ActionPath(ActionName.CheckGooglePurchase),
        ActionPath(ActionName.SendEmail),
        ActionPath(ActionName.UpdateNickname),
        ActionPath(ActionName.UpdateOneSignalId),
        ActionPath(ActionName.LinkGP),
    ];

    /// <summary>
    /// Whether the bodies that travel on this path hold credentials or what the player wrote or is called, and so stay out of
    /// the log.
    /// </summary>
    public static bool IsPersonal(string path) => PersonalPaths.Contains(path);
}
