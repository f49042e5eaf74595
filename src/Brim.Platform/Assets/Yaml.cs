using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Brim.Platform.Assets;

/// <summary>Reads YAML: whole into a record, or node by node where keys are names that the author chooses.</summary>
internal static class Yaml
{
    public static YamlNode Parse(byte[] content)
    {
        var stream = new YamlStream();
        stream.Load(new StreamReader(new MemoryStream(content)));
        return stream.Documents is [var document, ..] ? document.RootNode : new YamlMappingNode();
    }

    /// <summary>Fills the public fields and properties of a record. The text cannot choose which types are made.</summary>
    public static object? Read(byte[] content, Type type) => YamlRecords.Read(content, type);

    extension(YamlNode node)
    {
        public string Text => node is YamlScalarNode { Value: { } text } ? text : throw node.Fault("expected a single value");

        public float Number => float.TryParse(node.Text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw node.Fault($"{node.Text} is not a number");

        public bool Flag => bool.TryParse(node.Text, out var flag) ? flag : throw node.Fault("expected true or false");

        /// <summary>Two numbers, or one that stands for both.</summary>
        public Vector2 Pair => node is YamlSequenceNode { Children: [var x, var y] } ? new(x.Number, y.Number) : new(node.Number);

        public IEnumerable<YamlNode> Items => node as YamlSequenceNode ?? throw node.Fault("expected a list");

        public IEnumerable<(YamlNode Key, YamlNode Value)> Entries => node switch
        {
            YamlMappingNode map => map.Select(entry => (entry.Key, entry.Value)),
            YamlScalarNode { Value: null or "" } => [],
            _ => throw node.Fault("expected names with values"),
        };

        public YamlNode? Find(string key) =>
            node is YamlMappingNode map && map.Children.TryGetValue(key, out var value) ? value : null;

        public YamlNode Require(string key) => node.Find(key) ?? throw node.Fault($"{key} is missing");

        /// <summary>Refuses a misspelt key, which would otherwise be passed over in silence.</summary>
        public void AllowOnly(params string[] keys)
        {
            foreach (var (key, _) in node.Entries)
            {
                if (!keys.Contains(key.Text))
                    throw key.Fault($"{key.Text} is none of {string.Join(", ", keys)}");
            }
        }

        public InvalidDataException Fault(string problem) => new($"line {node.Start.Line}: {problem}");
    }
}
