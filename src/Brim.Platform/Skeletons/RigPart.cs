using System.Xml.Linq;
using Brim.Platform.Assets.Pictures;

namespace Brim.Platform.Skeletons;

/// <summary>One bone, and the pictures that it can carry. The root has no parent, which is written as −1.</summary>
internal sealed class RigPart(string name, Vector2 pivot, int parent, SvgFile sheet, XElement[] drawing, Rasteriser rasteriser)
{
    private readonly HashSet<string> variants = [.. drawing.SelectMany(element => SheetPose.Choices(element, "data-variant"))];
    private readonly bool hasSkins = drawing.Any(element => SheetPose.Choices(element, "data-skin").Count > 0);
    private readonly Dictionary<(string Skin, string Variant), RasterSet> pictures = [];

    public string Name => name;

    public Vector2 Pivot => pivot;

    public int Parent => parent;

    /// <summary>
    /// Null when it shows nothing. Motions are shared between sheets, so a variant that it lacks is its default.
    /// </summary>
    public RasterSet? Picture(string skin, string variant)
    {
        if (drawing.Length == 0 || variant == SheetPose.Hidden)
            return null;

        var key = (Skin: hasSkins ? skin : SheetPose.MainSkin,
            Variant: variants.Contains(variant) ? variant : SheetPose.DefaultVariant);
        return pictures.TryGetValue(key, out var picture) ? picture : pictures[key] = CutOut(key.Skin, key.Variant);
    }

    private RasterSet CutOut(string skin, string variant)
    {
        var pose = new SheetPose(skin, new() { [name] = variant }, []);
        var artwork = new SvgArtwork(sheet, sheet.Root.ReadSize(), $"{name} {skin} {variant}",
            () => SvgComposer.Compose(sheet, sheet.Root, drawing, pose))
        {
            IsCutOut = true,
        };
        return new RasterSet(artwork, rasteriser);
    }
}
