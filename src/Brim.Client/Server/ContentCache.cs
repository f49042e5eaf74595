using System.Diagnostics.CodeAnalysis;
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

    /// <summary>
    /// Starts reading the kept copy on another thread, so that it is ready by the time the session opens: a large document,
    /// which would otherwise hold up a frame and that step of start-up.
    /// </summary>
    public static void ReadCopyAhead()
    {
        var copy = Preferences.GetString(PreferenceKeys.CachedContent);
        if (copy != "")
            Engine.Current.State<CopyAhead>().Start(copy);
    }

    /// <summary>
    /// Imports the kept copy, as it was read ahead when that copy is still the kept one. It is imported at once, as a step of
    /// start-up that nothing can come between; the reading is all but always over by the time a session opens.
    /// </summary>
    /// <returns>False when the copy is absent, out of date or unusable.</returns>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Takes the copy read ahead at start-up, all but always read by then")]
    public static bool TryImportCopy()
    {
        var copy = Preferences.GetString(PreferenceKeys.CachedContent);
        if (copy == "" || Preferences.GetString(PreferenceKeys.CachedContentVersion) != ServerVersion)
            return false;

        try
        {
            var read = Engine.Current.State<CopyAhead>().Take(copy) is { } reading
                ? reading.GetAwaiter().GetResult()
                : Read(copy);
            if (read?.items is not [var content, ..])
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

    private static ServerStaticDataResponse? Read(string copy) => WireJson.Read<ServerStaticDataResponse>(copy);

    private static void Import(SRIStaticData content)
    {
        StaticData.Data.ParseServerStaticData(content);
        MainLogger.Log(LogErrorType.Info, "Content loaded");
    }

    /// <summary>The copy being read ahead, which is handed out once: importing it takes over some of its lists.</summary>
    private sealed class CopyAhead
    {
        private (string Copy, Task<ServerStaticDataResponse?> Reading)? ahead;

        public void Start(string copy) => ahead = (copy, Task.Run(() => Read(copy)));

        /// <returns>Null when the copy was not read ahead, or has changed since.</returns>
        public Task<ServerStaticDataResponse?>? Take(string copy)
        {
            var taken = ahead is { } early && early.Copy == copy ? early.Reading : null;
            ahead = null;
            return taken;
        }
    }
}
