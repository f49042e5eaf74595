/*
 * Turns YAML into a rig in a fixed order: the sheet, its parts, the shared motions, then the rig's
 * own animations. Parts come before animations because a motion refers to its part by index in
 * that list. Own animations come last, since each builds on a shared one of the same name. A
 * missing file, an unknown parent, a loop of parents or a length that is not positive ends the
 * reading with an exception.
 */
using System.Xml.Linq;
using Brim.Platform.Assets;
using Brim.Platform.Assets.Pictures;
using YamlDotNet.RepresentationModel;

namespace Brim.Platform.Skeletons;

/// <summary>Reads a rig file with the sheet and the motions that it names.</summary>
internal static class RigReader
{
    private const string Root = "root";
    private const string Headroom = "headroom";

    public static Rig Read(string name, byte[] content, IAssetFiles files, Rasteriser rasteriser)
    {
        var rig = Yaml.Parse(content);
        rig.AllowOnly("sheet", "motions", "animations", Headroom);
        var sheet = SvgFile.Shared(rig.Require("sheet").Text, Borrow(rig.Require("sheet")), files);
        var parts = ReadParts(sheet, rasteriser);

        var animations = new Dictionary<string, Animation>();
        var shared = rig.Find("motions") is { } motions ? Yaml.Parse(Borrow(motions)) : new YamlMappingNode();
        // Headroom stands among the animation names in the motions file, so it is skipped here and
        // read at the end.
        foreach (var (key, node) in shared.Entries.Where(entry => entry.Key.Text != Headroom))
            animations[key.Text] = ReadAnimation(key.Text, node, parts, inherited: null);
        foreach (var (key, node) in rig.Find("animations")?.Entries ?? [])
        {
            // Only the rig's own animations are held to this sheet's parts; shared ones may name
            // parts that it lacks.
            node.AllowOnly(["length", .. parts.Select(part => part.Name)]);
            animations[key.Text] = ReadAnimation(key.Text, node, parts, animations.GetValueOrDefault(key.Text));
        }

        return new Rig(name, sheet.Root.ReadSize(), parts, animations)
        {
            Headroom = (rig.Find(Headroom) ?? shared.Find(Headroom))?.Number ?? 0,
        };

        byte[] Borrow(YamlNode file) => files.Read(file.Text) ?? throw file.Fault($"there is no {file.Text}");
    }

    private static List<RigPart> ReadParts(SvgFile sheet, Rasteriser rasteriser)
    {
        var size = sheet.Root.ReadSize();
        // The index is taken before filtering, because RigPart looks its element up among all
        // children. With defs, g, g the groups are 1 and 2.
        var groups = sheet.Root.Elements().Select((group, element) => (Group: group, Element: element))
            .Where(each => IsDrawn(each.Group)).ToList();
        // All names are known before any part is built, so a part may follow one drawn later.
        // Names and parts share their indices, with the root at 0.
        List<string> names = [Root, .. groups.Select((each, index) => each.Group.Id ?? $"#{index}")];
        List<RigPart> parts = [new(Root, new Vector2(size.X / 2, size.Y), -1, sheet, -1, rasteriser)];
        foreach (var (group, element) in groups)
        {
            var parent = names.IndexOf(group.Text("data-parent") ?? Root);
            if (parent < 0)
                throw new InvalidDataException($"{sheet.Name} has no part {group.Text("data-parent")}");
            var pivot = group.Numbers("data-pivot") is [var x, var y] ? new Vector2(x, y) : size / 2;
            parts.Add(new RigPart(names[parts.Count], pivot, parent, sheet, element, rasteriser));
        }

        foreach (var part in parts)
        {
            // Without a loop the climb takes fewer steps than there are parts. If two parts follow
            // each other beside the root, the fourth step exceeds three and throws.
            for (int above = part.Parent, steps = 0; above >= 0; above = parts[above].Parent)
            {
                if (++steps > parts.Count)
                    throw new InvalidDataException($"In {sheet.Name}, {part.Name} follows itself");
            }
        }

        return parts;
    }

    private static bool IsDrawn(XElement element) => element.Name.LocalName
        is "g" or "use" or "svg" or "path" or "rect" or "circle" or "ellipse" or "line" or "polyline" or "polygon" or "image";

    private static Animation ReadAnimation(string name, YamlNode node, List<RigPart> parts, Animation? inherited)
    {
        var length = inherited is not null && node.Find("length") is null ? inherited.Length : Seconds(node.Require("length"));
        // Keys that match no part are dropped, among them "length" itself.
        var motions =
            from entry in node.Entries
            let part = parts.FindIndex(part => part.Name == entry.Key.Text)
            where part >= 0
            select ReadMotion(entry.Value, part, length);
        // Inherited motions keep the period they were read with: a shared length of 2 still
        // repeats them every 2 seconds under an own length of 3.
        return new Animation(name, length, [.. inherited?.Motions ?? [], .. motions]);
    }

    private static Motion ReadMotion(YamlNode node, int part, float length)
    {
        node.AllowOnly("every", "ease", "turn", "move", "scale", "alpha", "variant");
        // Easing is smooth unless it is exactly "linear".
        return new Motion(part, node.Find("every") is { } every ? Seconds(every) : length, node.Find("ease")?.Text != "linear")
        {
            // Numbers and pairs are blended between keys, while a variant holds until the next
            // key's time.
            Turn = ReadKeys(node.Find("turn"), value => value.Number, float.Lerp),
            Move = ReadKeys(node.Find("move"), value => value.Pair, Vector2.Lerp),
            Scale = ReadKeys(node.Find("scale"), value => value.Pair, Vector2.Lerp),
            Alpha = ReadKeys(node.Find("alpha"), value => value.Number, float.Lerp),
            Variant = ReadKeys(node.Find("variant"), value => value.Text, (from, _, _) => from),
        };
    }

    private static Keys<T>? ReadKeys<T>(YamlNode? node, Func<YamlNode, T> read, Func<T, T, float, T> blend)
    {
        // A plain value becomes a single key at time 0, which holds throughout the period; an
        // absent one gives null and leaves the pose alone.
        if (node is not YamlMappingNode { Children.Count: > 0 })
            return node is null ? null : new Keys<T>([0], [read(node)], blend);

        // Keys.At scans for rising times, so the file's order cannot be relied on.
        var keys = node.Entries.OrderBy(entry => entry.Key.Number).ToList();
        return new Keys<T>([.. keys.Select(entry => entry.Key.Number)], [.. keys.Select(entry => read(entry.Value))], blend);
    }

    /// <summary>
    /// Zero must be refused, since a motion takes the remainder of the time by its period.
    /// </summary>
    private static float Seconds(YamlNode node) =>
        node.Number > 0 ? node.Number : throw node.Fault("a length must be more than 0");
}
