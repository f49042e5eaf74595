using Brim.Platform.Assets.Pictures;

namespace Brim.Platform.Skeletons;

/// <summary>
/// One bone, and the pictures that it can carry: those of the sheet's child element at <paramref name="element"/>, or none
/// when that is −1. The root has no parent, which is written as −1 too.
/// </summary>
internal sealed class RigPart(string name, Vector2 pivot, int parent, SvgFile sheet, int element, Rasteriser rasteriser)
{
    private readonly HashSet<string> variants = [.. Choices(sheet, element, "data-variant")];
    private readonly bool hasSkins = Choices(sheet, element, "data-skin").Count > 0;
    private readonly Dictionary<(string Skin, string Variant), RasterSet> pictures = [];

    public string Name => name;

    public Vector2 Pivot => pivot;

    public int Parent => parent;

    /// <summary>
    /// Null when it shows nothing. Motions are shared between sheets, so a variant that it lacks is its default.
    /// </summary>
    public RasterSet? Picture(string skin, string variant)
    {
        if (element < 0 || variant == SheetPose.Hidden)
            return null;

        var key = (Skin: hasSkins ? skin : SheetPose.MainSkin,
            Variant: variants.Contains(variant) ? variant : SheetPose.DefaultVariant);
        return pictures.TryGetValue(key, out var picture) ? picture : pictures[key] = CutOut(key.Skin, key.Variant);
    }

    private static HashSet<string> Choices(SvgFile sheet, int element, string attribute) =>
        element < 0 ? [] : SheetPose.Choices(sheet.Root.Elements().ElementAt(element), attribute);

    private RasterSet CutOut(string skin, string variant)
    {
        var artwork = new SvgArtwork(sheet, sheet.Root.ReadSize(), $"{name} {skin} {variant}",
            new SvgCut.Part(element, name, skin, variant))
        {
            IsCutOut = true,
        };
        return new RasterSet(artwork, rasteriser);
    }
}
