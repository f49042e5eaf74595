namespace Brim.Desktop;

/// <summary>The folder of saves, caches and logs, held by one running game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream claim;

    /// <exception cref="LaunchException">The folder cannot be written, or another game holds it.</exception>
    public DataFolder(string directory)
    {
        try
        {
            Root = Directory.CreateDirectory(directory).FullName;
            Cache = Directory.CreateDirectory(PathOf("cache")).FullName;
            File.Create(PathOf($"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"Cannot write to the data folder '{directory}': {error.Message}", error);
        }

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

    public string PathOf(string name) => Path.Combine(Root, name);

    public void Dispose() => claim.Dispose();
}
