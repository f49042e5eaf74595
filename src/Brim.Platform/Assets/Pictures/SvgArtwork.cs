using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Brim.Platform.Assets.Pictures;

/// <summary>An SVG file, or the <paramref name="portion"/> of one that <paramref name="cut"/> cuts out.</summary>
internal sealed class SvgArtwork(SvgFile file, Vector2 size, string portion, SvgCut cut)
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

    /// <summary>The drawing library's picture of it, the caller's to dispose.</summary>
    /// <remarks>
    /// Only the recorded picture is kept. The documents that it is made from are many times its size, and each is let go as
    /// soon as the next is made: a collection while a picture is drawn would otherwise copy them all.
    /// </remarks>
    public SKPicture Record()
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
        var document = cut.Compose(file);
        document.SetAttributeValue("width", Size.X);
        document.SetAttributeValue("height", Size.Y);
        return document;
    }

    /// <summary>
    /// Writes what a picture worker needs to draw it as <see cref="Draw"/> does: the cut, the size, and the bytes of the file
    /// and of every file that it borrows. Composing is left to the worker, with all that it makes.
    /// </summary>
    public void WriteOrder(BinaryWriter writer)
    {
        cut.Write(writer);
        writer.Write(portion);
        writer.Write(Size.X);
        writer.Write(Size.Y);
        Write(writer, file.Name, file.Content);
        writer.Write(file.Borrowed.Count);
        foreach (var (name, content) in file.Borrowed)
            Write(writer, name, content);
    }

    /// <summary>The artwork of what <see cref="WriteOrder"/> wrote.</summary>
    /// <exception cref="InvalidDataException">The order makes no sense.</exception>
    /// <exception cref="EndOfStreamException">The order ends too soon.</exception>
    public static SvgArtwork ReadOrder(BinaryReader reader)
    {
        var cut = SvgCut.Read(reader);
        var portion = reader.ReadString();
        var size = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var (name, content) = (reader.ReadString(), ReadContent(reader));
        var borrowed = new Dictionary<string, byte[]>();
        for (var count = reader.ReadInt32(); count > 0; count--)
            borrowed[reader.ReadString()] = ReadContent(reader);

        // A worker is sent the same sheet for every part of a figure and every photo of a girl, and parses it once.
        return new SvgArtwork(SvgFile.Shared(name, content, new AssetFiles(borrowed)), size, portion, cut);
    }

    private static void Write(BinaryWriter writer, string name, byte[] content)
    {
        writer.Write(name);
        writer.Write(content.Length);
        writer.Write(content);
    }

    private static byte[] ReadContent(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new InvalidDataException("a file of the order runs past its end");
        return reader.ReadBytes(length);
    }
}
