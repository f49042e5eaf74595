using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Brim.Platform.Assets.Pictures;

/// <summary>An SVG file, or the <paramref name="portion"/> of one that <paramref name="compose"/> cuts out.</summary>
internal sealed class SvgArtwork(SvgFile file, Vector2 size, string portion, Func<XElement> compose)
    : Artwork(portion.Length == 0 ? file.Name : $"{file.Name}#{portion}", size)
{
    // Parsing is most of the cost, and a sprite that grows on screen is wanted at several sizes in quick succession.
    private readonly WeakReference<SKPicture?> recorded = new(null);

    public override string Fingerprint() => $"{file.Fingerprint}#{portion}";

    public override void Draw(SKCanvas canvas)
    {
        if (!recorded.TryGetTarget(out var picture))
            recorded.SetTarget(picture = Record());
        canvas.DrawPicture(picture);
    }

    // Only the recorded picture is kept. The documents that it is made from are many times its size, and each is let go as
    // soon as the next is made: a collection while a picture is drawn would otherwise copy them all.
    private SKPicture Record()
    {
        using var reader = Composed().CreateReader();
        return Record(reader, Name);
    }

    /// <summary>The drawing library's picture of a document. What it is made from is many times its size.</summary>
    public static SKPicture Record(XmlReader document, string name) =>
        new SKSvg().FromSvgDocument(SvgDocument.Open<SvgDocument>(document))
            ?? throw new InvalidDataException($"{name} cannot be drawn");

    /// <summary>The self-contained document that it draws.</summary>
    public XElement Composed()
    {
        var document = compose();
        document.SetAttributeValue("width", Size.X);
        document.SetAttributeValue("height", Size.Y);
        return document;
    }
}
