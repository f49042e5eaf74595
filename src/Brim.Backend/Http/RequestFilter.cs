using System.Net;
using System.Net.Http.Headers;
using Brim.Protocol;

namespace Brim.Backend.Http;

/// <summary>
/// Turns away what a web page in the player's browser could send here. A page whose name has been made to point at this
/// machine reaches the loopback under its own name, so a request that arrives there must name the loopback; and a page may
/// post a form or plain text without asking anyone first, so a body must be JSON, which it cannot send unasked.
/// </summary>
internal sealed class RequestFilter
{
    private readonly HashSet<string> names = new(StringComparer.OrdinalIgnoreCase);
    private readonly bool isAnyName;

    /// <param name="urls">The addresses listened on, separated by semicolons: their names are answered to as well.</param>
    public RequestFilter(string urls)
    {
        foreach (var url in urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var host = HostOf(url);
            if (host is "*" or "+" || IPAddress.TryParse(host, out var address) && IsAny(address))
                isAnyName = true;
            else
                names.Add(host);
        }
    }

    public async Task Admit(HttpContext http, RequestDelegate next)
    {
        var host = http.Request.Host.Host.Trim('[', ']');
        if (!Answers(host, http.Connection.LocalIpAddress))
        {
            await http.Reply(
                new StoreError { message = "This server answers only to the names that it listens under." },
                StatusCodes.Status421MisdirectedRequest);
        }
        else if (HasBody(http.Request) && !IsJson(http.Request.ContentType))
        {
            await http.Reply(
                new StoreError { message = "A request's body must be JSON, sent as application/json." },
                StatusCodes.Status415UnsupportedMediaType);
        }
        else
        {
            await next(http);
        }
    }

    /// <summary>Whether a request that names this host, arriving at that local address, is one for this server.</summary>
    public bool Answers(string host, IPAddress? local)
    {
        if (names.Contains(host))
            return true;
        if (local is not null && IsLoopback(local))
            return IsLoopbackName(host);
        return isAnyName && host.Length > 0;
    }

    private static bool IsLoopbackName(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || host.EndsWith(".localhost", StringComparison.OrdinalIgnoreCase)
        || IPAddress.TryParse(host, out var address) && IsLoopback(address);

    private static bool IsLoopback(IPAddress address) =>
        IPAddress.IsLoopback(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address);

    private static bool IsAny(IPAddress address) => address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any);

    /// <summary>The host of an address to listen on, which may be a wildcard that no address type reads.</summary>
    private static string HostOf(string url)
    {
        var rest = url[(url.IndexOf("://", StringComparison.Ordinal) is var scheme and >= 0 ? scheme + 3 : 0)..];
        rest = rest[..(rest.IndexOf('/') is var path and >= 0 ? path : rest.Length)];
        if (rest.StartsWith('['))
            return rest[1..Math.Max(1, rest.IndexOf(']'))];
        return rest.LastIndexOf(':') is var port and >= 0 ? rest[..port] : rest;
    }

    /// <summary>GET and HEAD may go without a body; anything else carries one, if only an empty one.</summary>
    private static bool HasBody(HttpRequest request) =>
        !(HttpMethods.IsGet(request.Method) || HttpMethods.IsHead(request.Method))
        || request.ContentLength > 0
        || request.Headers.TransferEncoding.Count > 0;

    private static bool IsJson(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var type)
        && string.Equals(type.MediaType, "application/json", StringComparison.OrdinalIgnoreCase)
        && (type.CharSet is null || string.Equals(type.CharSet.Trim('"'), "utf-8", StringComparison.OrdinalIgnoreCase));
}
