namespace Brim.Desktop;

/// <summary>The folder of saves, caches and logs, held by one running game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream? claim;

    private DataFolder(string root, bool isStandIn)
    {
        Root = root;
        Cache = Directory.CreateDirectory(PathOf("cache")).FullName;
        IsStandIn = isStandIn;
        if (isStandIn)
            return;

        File.Create(PathOf($"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        try
        {
            claim = new FileStream(PathOf("game.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Another copy of Brim is already running on the data folder '{Root}'.", error);
        }
    }

    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Brim");

    public string Root { get; }

    public string Cache { get; }

    /// <summary>
    /// It stands in, for this run alone, for a folder that cannot be written, so that the game can say so in its window; it
    /// holds nothing of the player's, and is gone when the game ends.
    /// </summary>
    public bool IsStandIn { get; }

    /// <summary>The folder; or, where it cannot be written, one that stands in for it, and why.</summary>
    /// <exception cref="LaunchException">Another game holds it, or not even a stand-in can be made.</exception>
    public static DataFolder Open(string directory, out LaunchException? unwritable)
    {
        unwritable = null;
        try
        {
            return new DataFolder(Directory.CreateDirectory(directory).FullName, isStandIn: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            unwritable = new LaunchException(
                $"Brim cannot write to its data folder '{directory}': {error.Message.TrimEnd('.')}. Make that folder writable for "
                + "this user, or start Brim with another data folder, and start again.",
                error);
        }

        try
        {
            return new DataFolder(Directory.CreateTempSubdirectory("brim-").FullName, isStandIn: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw unwritable;
        }
    }

    public string PathOf(string name) => Path.Combine(Root, name);

    public void Dispose()
    {
        claim?.Dispose();
        if (!IsStandIn)
            return;

        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The system clears its folder for temporary files in time.
        }
    }
}
