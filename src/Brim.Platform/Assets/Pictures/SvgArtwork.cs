using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Brim.Platform.Assets.Pictures;

/// <summary>An SVG file, or the <paramref name="portion"/> of one that <paramref name="compose"/> cuts out.</summary>
internal sealed class SvgArtwork(SvgFile file, Vector2 size, string portion, Func<XElement> compose)
    : Artwork(portion.Length == 0 ? file.Name : $"{file.Name}#{portion}", size)
{
    // Parsing is most of the cost, and a sprite that grows on screen is wanted at several sizes in quick succession.
    private readonly WeakReference<SKSvg?> parsed = new(null);

    public override string Fingerprint() => $"{file.Fingerprint}#{portion}";

    public override void Draw(SKCanvas canvas)
    {
        if (!parsed.TryGetTarget(out var svg))
        {
            var document = compose();
            document.SetAttributeValue("width", Size.X);
            document.SetAttributeValue("height", Size.Y);
            svg = new SKSvg();
            svg.FromSvg(document.ToString(SaveOptions.DisableFormatting));
            parsed.SetTarget(svg);
        }

        canvas.DrawPicture(svg.Picture ?? throw new InvalidDataException($"{Name} cannot be drawn"));
        GC.KeepAlive(svg);
    }
}
