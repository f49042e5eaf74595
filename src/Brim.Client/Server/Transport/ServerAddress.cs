namespace Brim.Client.Server.Transport;

/// <summary>Turns paths into addresses. A path is an endpoint, and after a '|' what must follow the session key.</summary>
internal static class ServerAddress
{
    public static string ActionPath(string? action) => $"{ApiPath.Action}|&action_name={action}";

    public static string EndpointOf(string path) => path.Split('|')[0];

    public static string Of(string? baseAddress, string? token, string path)
    {
        var parts = path.Split('|');
        var key = string.IsNullOrEmpty(token) ? "" : "?key=" + Uri.EscapeDataString(token);
        return baseAddress + parts[0] + key + string.Concat(parts[1..]);
    }

    /// <summary>Whether the bodies that travel on this path hold credentials, and so stay out of the log.</summary>
    public static bool CarriesSecrets(string path) =>
        path == ApiPath.Session || path == ActionPath(ActionName.CheckGooglePurchase);
}
