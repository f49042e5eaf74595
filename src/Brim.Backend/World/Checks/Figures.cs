using System.Globalization;
using System.Xml.Linq;
using YamlDotNet.RepresentationModel;

namespace Brim.Backend.World.Checks;

/// <summary>
/// Finds a woman's sheet that lacks a part, variant or skin that her screens ask for, a picture or rig that poses a sheet in
/// what it lacks, and a rig or a picture of her own that names another woman's sheet. The game draws a missing variant as the
/// default in a rig, refuses a picture that names one, and draws whatever sheet it is given, so all are told here rather than
/// on a screen.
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
        var cast = CastSheets(assets);
        var sheets = files.SelectMany(namesakes => namesakes)
            .Where(path => Path.GetExtension(path) == ".svg" && Path.GetRelativePath(assets, path).Replace('\\', '/')
                .StartsWith(CastFolder, StringComparison.Ordinal))
            .ToList();

        foreach (var path in files.SelectMany(namesakes => namesakes))
        {
            var where = Path.GetRelativePath(assets, path).Replace('\\', '/');
            // A bundle of hers holds her rigs, and her own pictures in the base one; her photos may show a friend.
            var bundle = where.Split('/') is ["bundles", var folder, ..] ? folder : "";
            var flaws = Path.GetExtension(path) switch
            {
                ".svg" when Drawing(path) is null => ["it is not a well-formed drawing"],
                ".svg" when where.StartsWith(CastFolder, StringComparison.Ordinal) =>
                    OfASheet(Drawing(path)!).Concat(Posed(path)).Concat(Copied(path)),
                ".svg" when Numbered(bundle) is { } her && bundle.EndsWith("_base", StringComparison.Ordinal) =>
                    Posed(path).Concat(Strangers(path, her)),
                ".svg" => Posed(path),
                ".yaml" when path.EndsWith(".rig.yaml", StringComparison.Ordinal) => Rigged(path, Numbered(bundle)),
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

        // A copy of another woman's sheet keeps her own pose and her title until they are made this woman's.
        IEnumerable<string> Copied(string path)
        {
            var (poses, title) = (OwnPoses(Drawing(path)!).ToList(), Title(Drawing(path)!));
            foreach (var other in sheets.Where(other => other != path && Drawing(other) is not null))
            {
                var name = Path.GetFileName(other);
                foreach (var pose in poses.Intersect(OwnPoses(Drawing(other)!)))
                    yield return $"its own pose \"{pose}\" is {name}'s too";
                if (title is not null && title == Title(Drawing(other)!))
                    yield return $"its title \"{title}\" is {name}'s too";
            }
        }

        IEnumerable<string> Strangers(string path, int her)
        {
            var names = Drawing(path)!.Descendants().Where(IsLoan).Select(use => ((string)use.Attribute("href")!).Split('#')[0]);
            foreach (var name in names.Distinct())
            {
                if (Owner(name) is { } owner && owner != her)
                    yield return $"{name} is woman {owner}'s, in a picture of woman {her}";
            }
        }

        // Shared motions are passed over: what they say of a part that a sheet lacks does not apply to it.
        IEnumerable<string> Rigged(string path, int? her)
        {
            var stream = new YamlStream();
            using (var reader = File.OpenText(path))
                stream.Load(reader);
            var rig = stream.Documents.FirstOrDefault()?.RootNode;
            if (Get(rig, "sheet") is not YamlScalarNode { Value: { } name })
                yield break;
            if (her is not null && Owner(name) is { } owner && owner != her)
                yield return $"its sheet {name} is woman {owner}'s, in a rig of woman {her}";
            if (Sheet(name) is not { } sheet)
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

        // A sheet of the cast is the woman's whose table has its name; a sheet in a bundle of hers has her number.
        int? Owner(string name) => cast.TryGetValue(name, out var owner) ? owner : Numbered(name);

        XElement? Sheet(string name) =>
            files.Contains(name) && name.EndsWith(".svg", StringComparison.Ordinal) ? Drawing(files[name].First()) : null;

        XElement? Drawing(string path) => drawings.TryGetValue(path, out var known) ? known : drawings[path] = Load(path);
    }

    /// <summary>The woman whose number a bundle or file is named by, as <c>girl_3_rig.rig.yaml</c> is the third's.</summary>
    private static int? Numbered(string name) =>
        name.Split('_') is ["girl", var digits, _, ..]
        && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    /// <summary>Each woman's sheet in the cast folder, which has the name of her table, by her number.</summary>
    private static Dictionary<string, int> CastSheets(string assets)
    {
        var tables = Path.Combine(assets, "world", "girls");
        var sheets = new Dictionary<string, int>();
        foreach (var path in Directory.Exists(tables) ? Directory.EnumerateFiles(tables, "*.yaml") : [])
        {
            var stream = new YamlStream();
            using (var reader = File.OpenText(path))
                stream.Load(reader);
            if (Get(stream.Documents.FirstOrDefault()?.RootNode, "id") is YamlScalarNode { Value: { } id }
                && int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                sheets[$"{Path.GetFileNameWithoutExtension(path)}.svg"] = number;
        }

        return sheets;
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

    /// <summary>The variants of a sheet's arms beyond those that every woman's have: the pose of her own.</summary>
    private static IEnumerable<string> OwnPoses(XElement sheet) =>
        sheet.Elements().Where(part => (string?)part.Attribute("id") is "arm-left" or "arm-right")
            .SelectMany(part => Choices(part, "data-variant"))
            .Except([DefaultVariant, .. ArmPoses], StringComparer.Ordinal);

    private static string? Title(XElement sheet) =>
        sheet.Elements().FirstOrDefault(element => element.Name.LocalName == "title")?.Value.Trim();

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
