using System.Xml.Linq;
using SkiaSharp;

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
        return PictureWorker.Record(reader, Name);
    }

    /// <summary>The self-contained document that it draws.</summary>
    public XElement Composed()
    {
        var document = compose();
        document.SetAttributeValue("width", Size.X);
        document.SetAttributeValue("height", Size.Y);
        return document;
    }
}
