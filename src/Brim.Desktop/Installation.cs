/*
 * Settles where the assets lie and which settings apply, all in the constructor. One settings file
 * is loaded, then the command line's values are laid over it, and failures that are expected here
 * become a LaunchException.
 */
using System.Text.Json;
using Brim.Backend;
using Brim.Platform.Device;

namespace Brim.Desktop;

/// <summary>Finds the game's assets and its settings on this machine.</summary>
internal sealed class Installation
{
    private const string SettingsFile = "settings.json";

    /// <exception cref="LaunchException">They are missing or unreadable.</exception>
    public Installation(DataFolder folder, LaunchOptions options)
    {
        var own = folder.PathOf(SettingsFile);
        // A settings file in the data folder replaces the one beside the program whole; the two
        // are not merged.
        var path = File.Exists(own) ? own : Path.Combine(AppContext.BaseDirectory, SettingsFile);
        try
        {
            Assets = GameContent.FindAssets();
            Settings = Settings.Load(path);
        }
        catch (DirectoryNotFoundException error)
        {
            // This catch must precede the next: the exception is also an IOException, and missing
            // assets would be reported as unreadable settings.
            throw new LaunchException(error.Message, error);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Cannot read the settings in '{path}': {error.Message}", error);
        }

        // An option left out is null and keeps the file's value.
        if (options.ContentServer is { } contentServer)
            Settings = Settings with { ContentServer = contentServer };
        if (options.Storefront is { } storefront)
            Settings = Settings with { Storefront = storefront };
        if (options.StorefrontKeyFile is { } keyFile)
            Settings = Settings with { StorefrontKey = ReadKey(keyFile) };
    }

    public string Assets { get; }

    public Settings Settings { get; }

    private static string ReadKey(string path)
    {
        try
        {
            return StorefrontKey.Read(path);
        }
        catch (IOException error)
        {
            throw new LaunchException($"Cannot read the storefront's key: {error.Message}", error);
        }
    }
}
