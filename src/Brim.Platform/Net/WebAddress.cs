using System.Diagnostics.CodeAnalysis;

namespace Brim.Platform.Net;

/// <summary>Tells the addresses that may be fetched or opened, http and https, from everything else.</summary>
public static class WebAddress
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";
}
