using System.Drawing;

namespace Brim.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions(string DataDirectory)
{
    /// <summary>The window's size; by default one that fits the display.</summary>
    public Size? Window { get; init; }

    public string? ContentServer { get; init; }

    public string? Storefront { get; init; }

    /// <summary>The file that holds the key of a storefront started apart.</summary>
    public string? StorefrontKeyFile { get; init; }
}
