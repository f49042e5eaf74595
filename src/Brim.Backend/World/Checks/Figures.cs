using System.Xml.Linq;
using YamlDotNet.RepresentationModel;

namespace Brim.Backend.World.Checks;

/// <summary>
/// Finds a woman's sheet that lacks a part, variant or skin that her screens ask for, and a picture or rig that poses a sheet
/// in what it lacks. The game draws a missing variant as the default in a rig, and refuses a picture that names one, so both
/// are told here rather than on a screen.
/// </summary>
internal static class Figures
{
    private const string CastFolder = "library/cast/";
    private const string DefaultVariant = "default";
    private const string Hidden = "none";
    private const string Root = "root";

    private static readonly string[] Parts = ["hair-back", "body", "arm-left", "arm-right", "head", "Eye", "Eyebrows", "Mouth",
        "hair-front"];

    /// <summary>Every woman's variants besides the default: the shared motions play some, pictures pose the rest.</summary>
    private static readonly (string Part, string[] Variants)[] Expressions =
    [
        ("Eye", ["closed", "happy", "sad", "wide", "wink", "side"]),
        ("Eyebrows", ["raised", "sad", "cross"]),
        ("Mouth", ["laugh", "sad", "talk", "round", "smirk"]),
        ("arm-left", ["down"]),
        ("arm-right", ["down"]),
    ];

    /// <summary>Her two outfits; a skin that the sheet lacks would show her with none of its clothes.</summary>
    private static readonly string[] Skins = ["main", "additional_1"];

    /// <summary>Poses that either arm may hold; each must be on one of them.</summary>
    private static readonly string[] ArmPoses = ["down", "wave", "hold", "selfie"];

    /// <param name="assets">The assets folder, which flaws are located from.</param>
    /// <param name="paths">Every picture and rig, by which sheets are found and posed.</param>
    public static IEnumerable<Flaw> Flaws(string assets, IEnumerable<string> paths)
    {
        var files = paths.ToLookup(path => Path.GetFileName(path));
        var drawings = new Dictionary<string, XElement?>();

        foreach (var path in files.SelectMany(namesakes => namesakes))
        {
            var where = Path.GetRelativePath(assets, path).Replace('\\', '/');
            var flaws = Path.GetExtension(path) switch
            {
                ".svg" when Drawing(path) is null => ["it is not a well-formed drawing"],
                ".svg" when where.StartsWith(CastFolder, StringComparison.Ordinal) =>
                    OfASheet(Drawing(path)!).Concat(Posed(path)),
                ".svg" => Posed(path),
                ".yaml" when path.EndsWith(".rig.yaml", StringComparison.Ordinal) => Rigged(path),
                _ => [],
            };
            foreach (var reason in flaws)
                yield return new Flaw(where, reason);
        }

        IEnumerable<string> Posed(string path)
        {
            foreach (var use in Drawing(path)!.Descendants().Where(IsLoan))
            {
                var name = ((string)use.Attribute("href")!).Split('#')[0];
                if (Sheet(name) is not { } sheet)
                    continue;

                if ((string?)use.Attribute("data-skin") is { } skin && !Choices(sheet, "data-skin").Contains(skin))
                    yield return $"{name} has no skin \"{skin}\"";
                foreach (var (part, variant) in Pairs(use, "data-show"))
                {
                    if (Lacks(sheet, part, variant) is { } lack)
                        yield return lack;
                }

                foreach (var (part, _) in Pairs(use, "data-turn"))
                {
                    if (Lacks(sheet, part, DefaultVariant) is { } lack)
                        yield return lack;
                }

                string? Lacks(XElement drawing, string part, string variant) =>
                    drawing.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == part) is not { } found
                        ? $"{name} has no part \"{part}\""
                        : variant is DefaultVariant or Hidden || Choices(found, "data-variant").Contains(variant)
                            ? null
                            : $"{name} has no variant \"{variant}\" of {part}";
            }
        }

        // Shared motions are passed over: what they say of a part that a sheet lacks does not apply to it.
        IEnumerable<string> Rigged(string path)
        {
            var stream = new YamlStream();
            using (var reader = File.OpenText(path))
                stream.Load(reader);
            var rig = stream.Documents.FirstOrDefault()?.RootNode;
            if (Get(rig, "sheet") is not YamlScalarNode { Value: { } name } || Sheet(name) is not { } sheet)
                yield break;

            var parts = sheet.Elements().Select(part => (string?)part.Attribute("id")).OfType<string>().ToHashSet();
            foreach (var (animation, motions) in Entries(Get(rig, "animations")))
            {
                foreach (var (part, motion) in Entries(motions))
                {
                    if (part is "length" or Root)
                        continue;
                    if (!parts.Contains(part))
                    {
                        yield return $"{animation} moves \"{part}\", which {name} does not have";
                        continue;
                    }

                    var offered = Choices(sheet.Elements().First(element => (string?)element.Attribute("id") == part),
                        "data-variant");
                    foreach (var variant in Variants(motion).Where(variant => variant is not (DefaultVariant or Hidden)))
                    {
                        if (!offered.Contains(variant))
                            yield return $"{animation} shows \"{variant}\" of {part}, which {name} does not have";
                    }
                }
            }
        }

        XElement? Sheet(string name) =>
            files.Contains(name) && name.EndsWith(".svg", StringComparison.Ordinal) ? Drawing(files[name].First()) : null;

        XElement? Drawing(string path) => drawings.TryGetValue(path, out var known) ? known : drawings[path] = Load(path);
    }

    private static IEnumerable<string> OfASheet(XElement sheet)
    {
        var parts = sheet.Elements().Where(element => element.Attribute("id") is not null)
            .DistinctBy(element => (string)element.Attribute("id")!)
            .ToDictionary(element => (string)element.Attribute("id")!, element => Choices(element, "data-variant"));
        foreach (var part in Parts.Where(part => !parts.ContainsKey(part)))
            yield return $"a woman's sheet needs the part \"{part}\"";

        foreach (var (part, variants) in Expressions.Where(expression => parts.ContainsKey(expression.Part)))
        {
            foreach (var variant in variants.Where(variant => !parts[part].Contains(variant)))
                yield return $"{part} needs the variant \"{variant}\"";
        }

        foreach (var skin in Skins.Where(skin => !Choices(sheet, "data-skin").Contains(skin)))
            yield return $"a woman's sheet needs the skin \"{skin}\" for her outfit";

        var arms = parts.GetValueOrDefault("arm-left", []).Concat(parts.GetValueOrDefault("arm-right", [])).ToHashSet();
        foreach (var pose in ArmPoses.Where(pose => !arms.Contains(pose)))
            yield return $"neither arm has the variant \"{pose}\"";
        if (!arms.Except([DefaultVariant, .. ArmPoses]).Any())
            yield return "neither arm has a pose of her own";
    }

    private static YamlNode? Get(YamlNode? map, string key) =>
        map is YamlMappingNode table && table.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : null;

    private static IEnumerable<(string Key, YamlNode Value)> Entries(YamlNode? map) =>
        (map as YamlMappingNode)?.Children.Select(entry => (((YamlScalarNode)entry.Key).Value ?? "", entry.Value)) ?? [];

    private static IEnumerable<string> Variants(YamlNode motion) =>
        Get(motion, "variant") switch
        {
            YamlScalarNode { Value: { } one } => [one],
            YamlMappingNode keys => keys.Children.Values.OfType<YamlScalarNode>().Select(key => key.Value ?? ""),
            _ => [],
        };

    /// <summary>The names that an attribute offers anywhere inside an element. On a loan a skin is chosen, not offered.</summary>
    private static HashSet<string> Choices(XElement element, string attribute) =>
        [.. element.DescendantsAndSelf().Where(inner => attribute != "data-skin" || !IsLoan(inner))
            .SelectMany(inner => ((string?)inner.Attribute(attribute) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))];

    private static bool IsLoan(XElement element) =>
        element.Name.LocalName == "use" && (string?)element.Attribute("href") is [not '#', ..];

    private static IEnumerable<(string Part, string Value)> Pairs(XElement use, string attribute) =>
        ((string?)use.Attribute(attribute) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2)).Select(pair => (pair[0], pair.Length > 1 ? pair[1] : ""));

    private static XElement? Load(string path)
    {
        try
        {
            return XElement.Load(path);
        }
        catch (System.Xml.XmlException)
        {
            return null;
        }
    }
}
