/*
 * Turns the YAML text of a template into trees of scene objects. Read parses the text once and
 * returns a Template that makes each copy with a new reader over the same nodes. A reader works in
 * two passes: Build makes the objects and components and queues each component's values, then Fill
 * sets those values by reflection, with Convert turning each node into the member's type. The
 * copies of one template share the assets loaded for it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.Skeletons;
using YamlDotNet.RepresentationModel;

namespace Brim.Platform.Assets.Templates;

/// <summary>
/// Builds one copy of a template file: first every object and component, then the values, which may name any of them.
/// </summary>
internal sealed class TemplateReader
{
    private const int MostObjects = 500;

    /// <summary>
    /// Null is kept too, for a key that matches no usable member of the type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name), MemberInfo?> Members = new();

    private readonly Func<string, Type, object?> loadAsset;
    private readonly TemplateRegistry registry;
    private readonly List<(Component Component, YamlNode Values)> unfilled = [];
    private readonly SceneObject root;
    private int objects;

    private TemplateReader(string name, YamlNode document, Func<string, Type, object?> loadAsset, TemplateRegistry registry)
    {
        (this.loadAsset, this.registry) = (loadAsset, registry);
        // The root must be set before any value is filled, because Named searches from it.
        root = Build(document, new SceneObject(name));
        foreach (var (component, values) in unfilled)
            Fill(component, values);
    }

    public static Template Read(string name, byte[] content, AssetStore store, TemplateRegistry registry)
    {
        var document = Yaml.Parse(content);
        var assets = new Dictionary<(string, Type), object?>();

        // A first copy, which never enters the scene, finds every fault now and takes hold of the assets.
        Copy().Destroy();
        return new Template(name, Copy);

        SceneObject Copy() => new TemplateReader(name, document, Load, registry).root;

        // The type is part of the key, since one name can be asked for both as a Sprite and as a
        // Rig.
        object? Load(string asset, Type type) =>
            assets.TryGetValue((asset, type), out var held) ? held : assets[(asset, type)] = store.Load(asset, type);
    }

    private SceneObject Build(YamlNode node, SceneObject target)
    {
        // Counts the root and all its descendants, so the 501st object is refused. As Build calls
        // itself once for each level, this also bounds how deep it recurses.
        if (++objects > MostObjects)
            throw node.Fault("too many objects");

        node.AllowOnly("name", "active", "stretch", "anchor", "pivot", "size", "position", "scale", "rotation",
            "components", "children");
        Place(node, target);
        foreach (var (name, values) in node.Find("components")?.Entries ?? [])
        {
            // The name is only looked up among the types marked for templates, so a file cannot
            // have any other type made as a component.
            var type = registry.FindComponent(name.Text)
                ?? throw name.Fault($"{name.Text} is not a component that a template may name");
            unfilled.Add((target.Add((Component)Activator.CreateInstance(type)!), values));
        }

        foreach (var child in node.Find("children")?.Items ?? [])
            Build(child, target.AddChild(new SceneObject()));
        return target;
    }

    /// <summary>
    /// An absent key gives a default, except that name, anchor and pivot keep what the object
    /// already has.
    /// </summary>
    private static void Place(YamlNode node, SceneObject target)
    {
        target.Name = node.Find("name")?.Text ?? target.Name;
        target.SetActive(node.Find("active")?.Flag ?? true);
        // Both anchors get the same pair, so a file's anchor is a point, not a span.
        target.AnchorMin = target.AnchorMax = node.Find("anchor")?.Pair ?? target.AnchorMin;
        target.Pivot = node.Find("pivot")?.Pair ?? target.Pivot;
        target.Size = node.Find("size")?.Pair ?? default;
        target.Position = node.Find("position")?.Pair ?? default;
        target.Scale = node.Find("scale")?.Pair ?? Vector2.One;
        target.Rotation = node.Find("rotation")?.Number ?? 0;
        // Comes last, so that whatever it changes wins over the keys above.
        if (node.Find("stretch")?.Flag == true)
            target.Stretch();
    }

    /// <summary>
    /// Serves components and nested records alike. A record that is a struct is filled inside its
    /// box, so callers must use the returned object. Members are set in the order of the file.
    /// </summary>
    private object Fill(object target, YamlNode values)
    {
        foreach (var (key, value) in values.Entries)
        {
            switch (FindMember(target.GetType(), key.Text))
            {
                case FieldInfo field:
                    field.SetValue(target, Convert(value, field.FieldType));
                    break;
                case PropertyInfo property:
                    property.SetValue(target, Convert(value, property.PropertyType));
                    break;
                default:
                    throw key.Fault($"{target.GetType().Name} has no {key.Text}");
            }
        }

        return target;
    }

    /// <summary>Found once a process for each type and key: every copy of a template fills the same members again.</summary>
    private static MemberInfo? FindMember(Type type, string name) => Members.GetOrAdd((type, name), static key => key.Type
        .GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(member => member.Name.TrimStart('_').Equals(key.Name.TrimStart('_'), StringComparison.OrdinalIgnoreCase))
        .FirstOrDefault(member => member.IsDefined(typeof(TemplateFieldAttribute))
            || member is FieldInfo { IsPublic: true, IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true }));

    private object Convert(YamlNode node, Type type) => (Nullable.GetUnderlyingType(type) ?? type) switch
    {
        var t when t == typeof(string) => node.Text,
        var t when t == typeof(bool) => node.Flag,
        var t when t == typeof(int) => (int)node.Number,
        var t when t == typeof(float) => node.Number,
        var t when t == typeof(Vector2) => node.Pair,
        var t when t == typeof(Color) => Color.TryParse(node.Text, out var color) ? color : throw node.Fault("expected a colour"),
        { IsEnum: true } t => Enum.Parse(t, node.Text, ignoreCase: true),
        var t when t == typeof(Sprite) || t == typeof(Rig) =>
            loadAsset(node.Text.Split('.')[0], t) ?? throw node.Fault($"there is no {node.Text}"),
        var t when t == typeof(SceneObject) => Named(node),
        var t when t.IsAssignableTo(typeof(Component)) =>
            Named(node).Components.FirstOrDefault(t.IsInstanceOfType) ?? throw node.Fault($"{node.Text} has no {t.Name}"),
        { GenericTypeArguments: [var item] } t when typeof(List<>).MakeGenericType(item).IsAssignableTo(t) => ListOf(node, item),
        var t when t.IsDefined(typeof(TemplateRecordAttribute)) => Fill(Activator.CreateInstance(t)!, node),
        var t => throw node.Fault($"a template cannot give a {t.Name}"),
    };

    /// <summary>
    /// The search starts at this copy's root, so a reference leads to an object of the same copy.
    /// </summary>
    private SceneObject Named(YamlNode name) => root.Find(name.Text) ?? throw name.Fault($"no object is named {name.Text}");

    /// <summary>
    /// Convert comes here only if a List of the item type can be assigned to the member: for an
    /// IReadOnlyList of float, the node [1, 2] becomes a List of float with two items.
    /// </summary>
    private IList ListOf(YamlNode node, Type item)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(item))!;
        foreach (var value in node.Items)
            list.Add(Convert(value, item));
        return list;
    }
}
