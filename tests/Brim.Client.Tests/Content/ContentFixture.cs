/*
 * Gives content tests a running engine whose asset files come from a dictionary. The constructor
 * starts the engine and then writes a minimal set of files. A test adds or replaces files through
 * Write and Catalogues, and only then initialises the managers that read them.
 */
using System.Text;
using Brim.Platform;
using Brim.Platform.Assets;
using Brim.Platform.Device;

namespace Brim.Client.Tests.Content;

/// <summary>An engine whose content, the "downloaded" part included, is built-in files that a test writes.</summary>
public abstract class ContentFixture : IDisposable
{
    /// <summary>
    /// Handed to each engine that Start makes, so files written before MoveToSystemLanguage are
    /// there for the new engine too.
    /// </summary>
    private readonly Dictionary<string, byte[]> files = [];

    protected ContentFixture()
    {
        Engine = Start("en");
        Write("emotions.yaml", "{}");
        Catalogues(builtIn: "", downloaded: "{}");
    }

    protected Engine Engine { get; private set; }

    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Write(string file, string text) => files[file] = Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// The built-in catalogue names the downloaded one as an entry. The raw string ends with a line
    /// break, so builtIn begins on its own line and must be top-level YAML.
    /// </summary>
    protected void Catalogues(string builtIn, string downloaded)
    {
        Write("downloaded.yaml", downloaded);
        Write("ResourceDatabase.yaml", """
            BaseResources:
              - { Id: main_resource_database, Path: downloaded, Type: ResourceDatabase }
              - { Id: emotion_database, Path: emotions, Type: EmotionDatabase }

            """ + builtIn);
    }

    /// <summary>
    /// The device language is given when an engine is built, so changing it takes a new engine.
    /// Logged keeps its lines across the change.
    /// </summary>
    protected void MoveToSystemLanguage(string language)
    {
        Engine.Dispose();
        Engine = Start(language);
    }

    private Engine Start(string language) => new(new EngineOptions
    {
        BuiltInAssets = new AssetFiles(files),
        Device = new DeviceInfo { Language = language },
        LogListener = line => Logged.Add(line.Text),
    });
}
