using System.Text.Json;
using Brim.Platform.Device;

namespace Brim.Client.Server;

/// <summary>Imports the static content, and keeps on the device the last copy that could be imported.</summary>
internal static class ContentCache
{
    /// <summary>The content version that the server announced last.</summary>
    public static string ServerVersion
    {
        get => Preferences.GetString(PreferenceKeys.ContentVersion);
        set
        {
            Preferences.SetString(PreferenceKeys.ContentVersion, value);
            Preferences.Save();
        }
    }

    private static Preferences Preferences => Engine.Current.Preferences;

    /// <returns>False when the copy is absent, out of date or unusable.</returns>
    public static bool TryImportCopy()
    {
        var copy = Preferences.GetString(PreferenceKeys.CachedContent);
        if (copy == "" || Preferences.GetString(PreferenceKeys.CachedContentVersion) != ServerVersion)
            return false;

        try
        {
            if (WireJson.Read<ServerStaticDataResponse>(copy)?.items is not [var content, ..])
                return false;

            MainLogger.Log(LogErrorType.Info, "Loaded cached content");
            Import(content);
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            MainLogger.Log(LogErrorType.Warning, "The cached content is unusable and will be downloaded again: " + error.Message);
            return false;
        }
    }

    /// <returns>False when the content cannot be imported; the model and the copy are then as they were.</returns>
    public static bool TryImportDownload(ServerStaticDataResponse reply, string version)
    {
        if (reply.items is not [var content, ..])
            return false;

        // Written first, because the model takes over some of the record's lists.
        var copy = WireJson.Write(reply);
        try
        {
            Import(content);
        }
        catch (InvalidDataException error)
        {
            MainLogger.Log(LogErrorType.CriticalError, "The server's content cannot be imported: " + error.Message);
            return false;
        }

        Preferences.SetString(PreferenceKeys.CachedContent, copy);
        Preferences.SetString(PreferenceKeys.CachedContentVersion, version);
        Preferences.Save();
        return true;
    }

    private static void Import(SRIStaticData content)
    {
        StaticData.Data.ParseServerStaticData(content);
        MainLogger.Log(LogErrorType.Info, "Content loaded");
    }
}
