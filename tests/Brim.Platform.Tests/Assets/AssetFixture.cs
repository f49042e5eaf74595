/*
 * Runs an engine over an in-memory table of built-in files, with a temporary folder for its data
 * and rendered images. Tests add files, load them by name and read what was logged. A restart puts
 * a new engine over the same folder, files and log, so that only what was kept on disk carries
 * over.
 */
using System.Text;
using Brim.Platform.Assets;

namespace Brim.Platform.Tests.Assets;

/// <summary>An engine whose built-in assets a test writes as it goes.</summary>
public abstract class AssetFixture : IDisposable
{
    /// <summary>
    /// Start reads the virtual Network before a derived constructor's body runs, so an override can
    /// rely only on fields that have initialisers.
    /// </summary>
    protected AssetFixture() => Engine = Start();

    protected Engine Engine { get; private set; }

    protected DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory();

    protected Dictionary<string, byte[]> Files { get; } = [];

    protected List<string> Logged { get; } = [];

    protected string[] Rendered => Directory.Exists(CacheFolder) ? Directory.GetFiles(CacheFolder) : [];

    protected virtual HttpMessageHandler? Network => null;

    private string CacheFolder => Path.Combine(Folder.FullName, "rendered");

    public void Dispose()
    {
        // Rendering must be idle before the folder that holds its output is deleted.
        Engine.Assets.Rasteriser.WaitUntilIdle();
        Engine.Dispose();
        Folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static string Svg(string content, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" {attributes}>{content}</svg>""";

    protected void Write(string file, string text) => Files[file] = Encoding.UTF8.GetBytes(text);

    protected T Load<T>(string name) where T : class =>
        Engine.Assets.Load<T>(name) ?? throw new InvalidOperationException($"No {name}: {string.Join('\n', Logged)}");

    protected void Restart()
    {
        Engine.Dispose();
        Engine = Start();
    }

    private Engine Start() => new(new EngineOptions
    {
        BuiltInAssets = new AssetFiles(Files),
        DataDirectory = Folder.FullName,
        RenderCacheDirectory = CacheFolder,
        HttpHandler = Network,
        LogListener = line => Logged.Add(line.Text),
    });
}
