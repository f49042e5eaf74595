/*
 * Builds the document by mutual recursion: Take copies elements of one file in a pose, and Lend
 * replaces each loan among them with a group that Take made of the borrowed file. Every Take also
 * fetches the definitions that its copies refer to, and renames what came from a loan so that ids
 * and classes of different files cannot clash. Links that still lead outside are cut once, at the
 * end, when all loans have been replaced. An instance holds the loan count and the borrowed files
 * of a single document, so each Compose makes a new one.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Brim.Platform.Assets.Pictures;

/// <summary>
/// Makes one self-contained document of an SVG and the drawings that it borrows. Only what shows is kept, since parsing the
/// result is the slow step, and no reference to anything outside the document survives.
/// </summary>
internal sealed partial class SvgComposer
{
    /// <summary>
    /// The depth stops files that borrow each other in a ring, the count stops loans that fan out.
    /// Two loans in every file, twelve deep, would already make 8190.
    /// </summary>
    private const int DeepestLoan = 12;
    private const int MostLoans = 5000;
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] Placement = ["id", "href", "viewBox", "preserveAspectRatio", "x", "y", "width", "height"];

    /// <summary>
    /// Keyed by the link's text before the '#', so that a file lent many times is fetched once per
    /// document.
    /// </summary>
    private readonly Dictionary<string, SvgFile> borrowed = [];
    private int loans;

    public static XElement Compose(SvgFile file) => Compose(file, file.Root, file.Root.Elements(), SheetPose.Rest);

    /// <summary>A document that shows some of a file's elements through the view box of <paramref name="frame"/>.</summary>
    public static XElement Compose(SvgFile file, XElement frame, IEnumerable<XElement> elements, SheetPose pose)
    {
        var document = new XElement(Svg + "svg", frame.Attribute("viewBox"), frame.Attribute("preserveAspectRatio"),
            new SvgComposer().Take(file, frame, elements, pose, depth: 0));
        CutOutsideLinks(document);
        return document;
    }

    private XElement Take(SvgFile file, XElement frame, IEnumerable<XElement> elements, SheetPose pose, int depth)
    {
        // Definitions are left out here, since AddDefinitions brings back those that are referred
        // to.
        var group = new XElement(Svg + "g", Inherited(file.Root),
            elements.Where(element => !element.Is("defs")).Select(pose.Apply));
        // The frame's attributes come second, so they win over the root's.
        foreach (var attribute in Inherited(frame))
            group.SetAttributeValue(attribute.Name, attribute.Value);

        // The order matters. Definitions come first, so that they are renamed along with their
        // references and their own loans are lent too. Renaming precedes lending because the count
        // must still be this loan's number, and because borrowed groups arrive with prefixes of
        // their own.
        AddDefinitions(group, file, pose);
        if (depth > 0)
            PrefixNames(group, $"u{loans}-");
        foreach (var use in group.Descendants().Where(element => element.IsLoan).ToList())
            use.ReplaceWith(Lend(file, use, depth + 1));
        return group;
    }

    private XElement Lend(SvgFile borrower, XElement use, int depth)
    {
        if (depth > DeepestLoan || ++loans > MostLoans)
            throw new InvalidDataException($"{borrower.Name} borrows without end");

        // "hat.svg#brim" asks for one element, "hat.svg" for the whole drawing.
        var link = use.Link!.Value.Split('#');
        if (!borrowed.TryGetValue(link[0], out var file))
            borrowed[link[0]] = file = borrower.Borrow(link[0]);
        var target = link is [_, var id]
            ? file.Root.Descendants().FirstOrDefault(element => element.Id == id)
                ?? throw new InvalidDataException($"{borrower.Name} borrows {id} from {file.Name}, which has none")
            : file.Root;

        var pose = SheetPose.Of(use);
        pose.Check(file);
        var drawing = target.Is("svg") || target.Is("symbol")
            ? Take(file, target, target.Elements(), pose, depth)
            : Take(file, file.Root, [target], pose, depth);

        // The inner svg scales the view box to the loan's size: a box of 100 by 100 lent at 50 by
        // 50 is halved. When any of the three is missing, the drawing keeps its own units.
        if ((use.Attribute("width"), use.Attribute("height"), target.Attribute("viewBox")) is ({ } width, { } height, { } box))
            drawing = new XElement(Svg + "svg", width, height, box, drawing);
        // The shift goes outside the scaling, so x and y count in the borrower's units.
        if (use.Attribute("x") is not null || use.Attribute("y") is not null)
        {
            var shift = $"translate({use.Text("x") ?? "0"} {use.Text("y") ?? "0"})";
            drawing = new XElement(Svg + "g", new XAttribute("transform", shift), drawing);
        }

        return new XElement(Svg + "g", use.Attribute("id"), Inherited(use), drawing);
    }

    /// <summary>Brings along the gradients, clips and shapes that a group refers to, wherever in the file they are.</summary>
    private static void AddDefinitions(XElement group, SvgFile file, SheetPose pose)
    {
        // Several elements may share an id, one for each skin; the first that this skin wears is
        // used.
        var known = file.Root.Descendants().Where(element => element.Id is not null && pose.Wears(element))
            .ToLookup(element => element.Id);
        var present = group.Descendants().Select(element => element.Id).ToHashSet();
        var definitions = new XElement(Svg + "defs", file.Root.Descendants(Svg + "style").Select(pose.Apply));
        var waiting = new Queue<XElement>([group, definitions]);
        while (waiting.TryDequeue(out var element))
        {
            // Copies are queued in turn, so a gradient that links to another brings that one as
            // well. The list is needed because adding to the definitions would disturb a walk that
            // is still going through them.
            foreach (var id in References(element).ToList())
            {
                if (present.Add(id) && known[id].FirstOrDefault() is { } source && Definition(source, pose) is { } copy)
                {
                    definitions.Add(copy);
                    present.UnionWith(copy.Descendants().Select(inner => inner.Id));
                    waiting.Enqueue(copy);
                }
            }
        }

        group.AddFirst(definitions);
    }

    // What is referred to is wanted as drawn, even when the part or the variant that holds it is turned or out of sight.
    private static XElement? Definition(XElement source, SheetPose pose)
    {
        // The condition is cleared on a copy, because the parsed file is shared. Conditions
        // further inside still hold.
        var plain = new XElement(source);
        plain.SetAttributeValue("data-variant", null);
        return (pose with { Turns = [] }).Apply(plain);
    }

    private static IEnumerable<string> References(XElement root)
    {
        foreach (var element in root.DescendantsAndSelf())
        {
            if (element.Link?.Value is ['#', .. var id])
                yield return id;
            var styleSheet = element.Is("style") ? element.Value : "";
            foreach (var text in element.Attributes().Select(attribute => attribute.Value).Append(styleSheet))
            {
                for (var match = InnerUrl().Match(text); match.Success; match = match.NextMatch())
                    yield return match.Groups[1].Value;
            }
        }
    }

    private static void PrefixNames(XElement group, string prefix)
    {
        // The prefix must not begin with a digit, or the replacement "$1" followed by it in the
        // style sheet would name another group.
        var url = $"url(#{prefix}$1)";
        foreach (var element in group.DescendantsAndSelf().ToList())
        {
            // With the prefix u3-, ".hair{fill:url(#shade)}" becomes
            // ".u3-hair{fill:url(#u3-shade)}".
            if (element.Is("style"))
                element.Value = Selector().Replace(InnerUrl().Replace(element.Value, url), $"$1{prefix}");
            foreach (var attribute in element.Attributes())
            {
                attribute.Value = (attribute.Name.LocalName, attribute.Value) switch
                {
                    ("id", var id) => prefix + id,
                    ("href", ['#', .. var id]) => $"#{prefix}{id}",
                    ("class", _) => string.Join(' ', element.Words("class").Select(name => prefix + name)),
                    (_, var value) => InnerUrl().Replace(value, url),
                };
            }
        }
    }

    private static void CutOutsideLinks(XElement document)
    {
        document.Descendants()
            .Where(element => element.Is("script") || (element.Is("style") && OutsideUrl().IsMatch(element.Value)))
            .Remove();
        // An href may only point inside the document or hold an embedded PNG. Other attributes go
        // whole when any part of their value matches.
        document.DescendantsAndSelf().Attributes().Where(attribute => attribute.Name.LocalName == "href"
            ? !attribute.Value.StartsWith('#') && !attribute.Value.StartsWith("data:image/png;", StringComparison.Ordinal)
            : OutsideUrl().IsMatch(attribute.Value)).Remove();
    }

    /// <summary>
    /// Leaves out the id, which would occur twice, and the geometry, which Compose and Lend handle
    /// themselves.
    /// </summary>
    private static IEnumerable<XAttribute> Inherited(XElement element) =>
        element.Attributes()
            .Where(attribute => !attribute.IsNamespaceDeclaration && !Placement.Contains(attribute.Name.LocalName));

    [GeneratedRegex("""url\(\s*["']?#([^)"'\s]+)["']?\s*\)""")]
    private static partial Regex InnerUrl();

    // A backslash could spell either word by escapes.
    [GeneratedRegex("""url\((?!\s*["']?#)|@import|\\""", RegexOptions.IgnoreCase)]
    private static partial Regex OutsideUrl();

    /// <summary>
    /// A dot or hash counts only when a brace opens before any semicolon or closing brace, which
    /// spares colours such as "#fff;" inside a rule.
    /// </summary>
    [GeneratedRegex("""([.#])(?=[A-Za-z_][^{};]*\{)""")]
    private static partial Regex Selector();
}
