/*
 * Decides which elements of a sheet are drawn, and how they are turned, for one choice of skin,
 * variants and angles. Of parses that choice from the attributes of a loan, Check compares it with
 * the sheet, and Apply then makes a filtered copy of one element. The element passed to Apply is
 * left as it was, because parsed documents are shared. Check has to run before Apply, which passes
 * over unknown part names without a word.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Brim.Platform.Assets.Pictures;

/// <summary>A choice of skin, variants and turns for the parts of a sheet.</summary>
internal sealed record SheetPose(string Skin, Dictionary<string, string> Variants, Dictionary<string, string> Turns)
{
    public const string MainSkin = "main";
    public const string DefaultVariant = "default";
    public const string Hidden = "none";

    /// <summary>
    /// One instance serves every caller, so its two dictionaries must stay empty.
    /// </summary>
    public static SheetPose Rest { get; } = new(MainSkin, [], []);

    public static SheetPose Of(XElement use) =>
        new(use.Text("data-skin") ?? MainSkin, Pairs(use, "data-show"), Pairs(use, "data-turn"));

    /// <summary>The names that an attribute such as <c>data-variant</c> offers anywhere inside an element.</summary>
    public static HashSet<string> Choices(XElement element, string attribute) =>
        [.. element.DescendantsAndSelf().Where(inner => !inner.IsLoan || attribute != "data-skin")
            .SelectMany(inner => inner.Words(attribute))];

    /// <summary>Refuses a pose that names what the sheet lacks, which would otherwise draw a face with no mouth.</summary>
    public void Check(SvgFile sheet)
    {
        foreach (var id in Variants.Keys.Concat(Turns.Keys))
        {
            var part = sheet.Root.Descendants().FirstOrDefault(element => element.Id == id)
                ?? throw new InvalidDataException($"{sheet.Name} has no part {id}");
            // A part that is only turned has no chosen variant and counts as default. Default and
            // none pass even when the sheet does not list them.
            var variant = VariantOf(part) ?? DefaultVariant;
            if (variant is not (DefaultVariant or Hidden) && !Choices(part, "data-variant").Contains(variant))
                throw new InvalidDataException($"{sheet.Name} has no variant {variant} of {id}");
        }
    }

    /// <summary>A copy of an element as it shows in this pose, or null when it does not show.</summary>
    public XElement? Apply(XElement element)
    {
        var copy = Copy(element, DefaultVariant);
        // The turn goes in front of the element's own transform, so it acts in the coordinates
        // outside it.
        if (copy is not null && TurnOf(element) is { Length: > 0 } turn)
            copy.SetAttributeValue("transform", turn + copy.Text("transform"));
        return copy;
    }

    /// <summary>On a loan <c>data-skin</c> chooses the borrowed drawing's skin; anywhere else it is a condition.</summary>
    public bool Wears(XElement element) => element.IsLoan || Allows(element, "data-skin", Skin);

    /// <summary>
    /// A variant passes down until a descendant's id has one of its own. With mouth=smile, a child
    /// of mouth marked data-variant="smile" stays, one marked "default" goes and an unmarked one
    /// stays. Null drops the whole subtree.
    /// </summary>
    private XElement? Copy(XElement element, string inherited)
    {
        var variant = VariantOf(element) ?? inherited;
        if (variant == Hidden || !Wears(element) || !Allows(element, "data-variant", variant))
            return null;

        var content = element.Nodes().Select(node => node switch
        {
            XElement inner => Copy(inner, variant),
            XText text => (XNode)new XText(text.Value),
            _ => null,
        });
        return new XElement(element.Name, element.Attributes(), content);
    }

    private string? VariantOf(XElement part) => part.Id is { } id ? Variants.GetValueOrDefault(id) : null;

    private string TurnOf(XElement element)
    {
        var turn = "";
        var seen = new HashSet<XElement>();
        // Walks from the part up through data-parent, putting each rotation in front of the last.
        // With arm=10 and hand=5, a hand whose parent is arm gets rotate(10 …) rotate(5 …), so it
        // moves with the arm. The set ends the walk when parents form a ring.
        for (var part = element; Turns.Count > 0 && part?.Id is { } id && seen.Add(part); part = ParentOf(part))
        {
            if (Turns.TryGetValue(id, out var degrees))
            {
                var pivot = string.Join(' ', part.Words("data-pivot"));
                turn = string.Create(CultureInfo.InvariantCulture,
                    $"rotate({SvgAttributes.ParseNumber(degrees)} {pivot}) {turn}");
            }
        }

        return turn;
    }

    private static XElement? ParentOf(XElement part) =>
        part.Text("data-parent") is { } parent ? part.Parent?.Elements().FirstOrDefault(other => other.Id == parent) : null;

    /// <summary>
    /// An absent attribute sets no condition, but one that is present and empty allows nothing.
    /// </summary>
    private static bool Allows(XElement element, string attribute, string choice) =>
        element.Attribute(attribute) is null || element.Words(attribute).Contains(choice);

    private static Dictionary<string, string> Pairs(XElement use, string attribute)
    {
        var pairs = new Dictionary<string, string>();
        foreach (var word in use.Words(attribute))
        {
            if (word.Split('=') is not [var part, var value])
                throw new InvalidDataException($"{attribute} takes part=value, not {word}");
            // A part named twice keeps its last value.
            pairs[part] = value;
        }

        return pairs;
    }
}
