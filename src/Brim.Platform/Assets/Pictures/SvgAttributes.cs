/*
 * Gives XML elements the lookups that the picture code shares, as extension members. A missing
 * attribute comes back as null, an empty array or a default, while a malformed number in a list
 * throws. Numbers are read in the invariant culture, so a file means the same whatever the
 * machine's locale.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Brim.Platform.Assets.Pictures;

/// <summary>Reads the attributes that sizes, sheets and borrowing rest on.</summary>
internal static class SvgAttributes
{
    extension(XElement element)
    {
        public string? Id => element.Text("id");

        // Compares the local name alone, so that both href and xlink:href are found.
        public XAttribute? Link => element.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href");

        /// <summary>Whether it is a <c>use</c> of another file.</summary>
        public bool IsLoan => element.Is("use") && element.Link?.Value is [not '#', ..];

        public bool Is(string tag) => element.Name.LocalName == tag;

        public string? Text(string attribute) => element.Attribute(attribute)?.Value;

        public string[] Words(string attribute) =>
            element.Text(attribute)?.Split([' ', ',', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries) ?? [];

        public float[] Numbers(string attribute) => [.. element.Words(attribute).Select(ParseNumber)];

        /// <summary>The size in units: the stated width and height, or else the view box's.</summary>
        public Vector2 ReadSize() => (element.Length("width"), element.Length("height"), element.Numbers("viewBox")) switch
        {
            ( > 0 and var width, > 0 and var height, _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw new InvalidDataException("An SVG needs a viewBox"),
        };

        // Anything but exactly four numbers gives the default border.
        public SliceBorder ReadBorder() =>
            element.Numbers("data-slice") is [var left, var top, var right, var bottom] ? new(left, top, right, bottom) : default;

        // "64px" gives 64. A missing value, or one such as "100%", gives 0, which sends ReadSize
        // on to the view box.
        private float Length(string attribute) =>
            float.TryParse(element.Text(attribute)?.Replace("px", ""), CultureInfo.InvariantCulture, out var length) ? length : 0;
    }

    public static float ParseNumber(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
