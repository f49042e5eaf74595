/*
 * Wraps a YAML tree so that readers can ask for typed values and get an error with a file and line
 * when one is absent or malformed. The constructor builds the whole tree at once; parsing waits
 * until a property is used. Items and Find mark the children they hand out, and Unread later
 * collects those that no reader asked for.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Brim.Backend.World.Reading;

/// <summary>A value in a YAML table. It knows where it stands, so that every complaint names a file and a line.</summary>
internal sealed class Entry
{
    private readonly string file;
    private readonly YamlNode node;
    private readonly Entry[] children;
    /// <summary>
    /// Set by the parent when it hands this entry out, not when the value is parsed. A root has no
    /// parent, so its own mark stays false.
    /// </summary>
    private bool isRead;

    public Entry(string file, string name, YamlNode node)
    {
        (this.file, Name, this.node) = (file, name, node);
        // List items take the name of their list, so an error about one still names a key.
        children = node switch
        {
            YamlMappingNode map => [.. map.Select(pair => new Entry(file, pair.Key.ToString(), pair.Value))],
            YamlSequenceNode list => [.. list.Select(item => new Entry(file, name, item))],
            _ => [],
        };
    }

    /// <summary>The key that it stands under; for a whole table, the name of its file.</summary>
    public string Name { get; }

    public string Where => $"{file}:{node.Start.Line}";

    public bool IsScalar => node is YamlScalarNode;

    /// <summary>The items of a list or the values of a map.</summary>
    public IReadOnlyList<Entry> Items
    {
        // Marks direct children only; their own children stay unread until asked for. A key with
        // nothing after it is a scalar, so it throws, while an empty list gives no items.
        get
        {
            if (IsScalar)
                throw Error($"\"{Name}\" must be a list or a map");
            foreach (var child in children)
                child.isRead = true;
            return children;
        }
    }

    public string Text => (node as YamlScalarNode)?.Value ?? throw Error($"\"{Name}\" must be a single value");

    /// <summary>
    /// NumberStyles.None takes digits alone: "12" passes, while "-1", "+1", "1,000" and anything
    /// above int.MaxValue fail.
    /// </summary>
    public int Int => int.TryParse(Text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
        ? value
        : throw Error($"\"{Name}\" must be a whole number, zero or more");

    /// <summary>
    /// Takes digits and a point, so "0.5" passes while "-1" and "1e3" fail, whatever the machine's
    /// culture.
    /// </summary>
    public float Number => float.TryParse(Text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value)
        ? value
        : throw Error($"\"{Name}\" must be a number, zero or more");

    public bool Flag => bool.TryParse(Text, out var value) ? value : throw Error($"\"{Name}\" must be true or false");

    public Entry this[string key] => Find(key) ?? throw Error($"\"{key}\" is missing");

    /// <summary>
    /// Gives null for an absent key and also when this entry is no map, which lets callers treat a
    /// key as optional.
    /// </summary>
    public Entry? Find(string key)
    {
        var child = node is YamlMappingNode ? children.FirstOrDefault(child => child.Name == key) : null;
        child?.isRead = true;
        return child;
    }

    public T As<T>() where T : struct, Enum => Parse<T>(Text);

    public T NameAs<T>() where T : struct, Enum => Parse<T>(Name);

    public WorldException Error(string reason) => new(Where, reason);

    /// <summary>
    /// An unread child is returned whole, without its descendants, so one unknown block gives one
    /// result.
    /// </summary>
    public IEnumerable<Entry> Unread() => children.SelectMany(child => child.isRead ? child.Unread() : [child]);

    /// <summary>
    /// TryParse also accepts numbers, so IsDefined is needed to turn away one that matches no
    /// member.
    /// </summary>
    private T Parse<T>(string text) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value)
            ? value
            : throw Error($"\"{text}\" is none of {string.Join(", ", Enum.GetNames<T>())}");
}
