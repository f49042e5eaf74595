namespace Brim.Client.Core;

/// <summary>Reads colours and changes their alpha.</summary>
public static class ColorUtil
{
    public static Color SetAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    public static void SetAlpha(Graphic graphic, float alpha) => graphic.Alpha = alpha;

    /// <summary>White for a text that is no colour.</summary>
    public static Color FromHex(string text) => Color.TryParse(text, out var color) ? color : Color.White;
}
