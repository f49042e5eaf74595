using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Brim.Backend.World.Reading;

/// <summary>The world's folder. It remembers the tables that it opened, to tell a misspelt key from one left out.</summary>
internal sealed class WorldFiles(string directory)
{
    private readonly List<Entry> opened = [];

    /// <summary>The path by which messages name a file of the folder.</summary>
    public static string Show(string file) => $"world/{file}";

    public string? TryRead(string file)
    {
        var path = Path.Combine(directory, file);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public Entry Table(string name)
    {
        var file = $"{name}.yaml";
        var text = TryRead(file) ?? throw new WorldException(Show(file), "the file is missing");
        var (yaml, parser) = (new YamlStream(), new Parser(new StringReader(text)));
        try
        {
            yaml.Load(parser);
        }
        catch (YamlException error)
        {
            throw new WorldException($"{Show(file)}:{error.Start.Line}", error.Message);
        }
        catch (InvalidOperationException)
        {
            // What the scanner throws when a list or map in brackets runs into the next key.
            throw new WorldException($"{Show(file)}:{parser.Current?.Start.Line}", "a bracket is left open");
        }

        if (yaml.Documents.Count == 0)
            throw new WorldException(Show(file), "the file is empty");
        opened.Add(new Entry(Show(file), Path.GetFileName(name), yaml.Documents[0].RootNode));
        return opened[^1];
    }

    public IEnumerable<Entry> Tables(string folder) =>
        Directory.EnumerateFiles(Path.Combine(directory, folder), "*.yaml")
            .Select(path => Table($"{folder}/{Path.GetFileNameWithoutExtension(path)}"));

    public IEnumerable<Flaw> UnreadKeys() =>
        opened.SelectMany(table => table.Unread()).Select(entry => new Flaw(entry.Where, $"nothing reads \"{entry.Name}\""));
}
