using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>Keeps the filters that tint and grey pictures, so that drawing makes none twice.</summary>
internal sealed class ColorFilters
{
    private const int MostKept = 2048;
    private const uint CloseShades = 0x030303;

    // Rows of a colour matrix. Grey is lifted a little and leans to lilac, as a dead grey looks dirty beside the palette.
    private static readonly Vector3 Luminance = new Vector3(0.299f, 0.587f, 0.114f) * 0.82f;
    private static readonly Vector3 GreyLift = new(0.15f, 0.13f, 0.18f);

    /// <summary>Keyed by shade and effect in one number: a tuple that holds an enum is boxed as it is hashed.</summary>
    private readonly Dictionary<ulong, SKColorFilter> kept = [];

    private enum Effect { Tint, GreyTint, Flat }

    public static Color Grey(Color color)
    {
        var grey = new Vector3(Vector3.Dot(Luminance, new Vector3(color.R, color.G, color.B))) + GreyLift;
        return new Color(grey.X, grey.Y, grey.Z, color.A);
    }

    public SKColorFilter? Tint(Color tint, bool isGrey) =>
        !isGrey && tint is { R: >= 1, G: >= 1, B: >= 1 } ? null : Get(tint, isGrey ? Effect.GreyTint : Effect.Tint);

    public SKColorFilter Flat(Color color) => Get(color, Effect.Flat);

    public void Clear()
    {
        foreach (var filter in kept.Values)
            filter.Dispose();
        kept.Clear();
    }

    private SKColorFilter Get(Color color, Effect effect)
    {
        var opaque = color.WithAlpha(1).ToCanvas();
        var key = (ulong)effect << 32 | ((uint)opaque | CloseShades);
        if (kept.TryGetValue(key, out var filter))
            return filter;
        if (kept.Count >= MostKept)
            Clear();

        return kept[key] = effect switch
        {
            Effect.Tint => SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate),
            Effect.Flat => SKColorFilter.CreateBlendMode(opaque, SKBlendMode.SrcIn),
            _ => SKColorFilter.CreateColorMatrix([
                .. GreyRow(color.R, GreyLift.X),
                .. GreyRow(color.G, GreyLift.Y),
                .. GreyRow(color.B, GreyLift.Z),
                0, 0, 0, 1, 0]),
        };
    }

    private static float[] GreyRow(float tint, float lift) =>
        [Luminance.X * tint, Luminance.Y * tint, Luminance.Z * tint, 0, lift * tint];
}
