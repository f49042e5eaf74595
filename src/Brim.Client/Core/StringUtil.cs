/*
 * Parses integers without regard to the player's culture, measures a text through a throwaway
 * label, and checks the shape of an e-mail address.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brim.Client.Core;

/// <summary>Reads and measures texts.</summary>
public static partial class StringUtil
{
    public static int TryToInt(string? text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>How wide the text is on one line.</summary>
    public static float CalculateLength(string text, FontWeight font, float size) =>
        new Label { Text = text, Weight = font, FontSize = size }.PreferredSize.X;

    public static float CalculateLength(Label label) => CalculateLength(label.Text, label.Weight, label.FontSize);

    public static bool IsEmail(string text) => Email().IsMatch(text) && !text.EndsWith('\n');

    [GeneratedRegex(@"^([\w\.\-]+)@([\w\-]+)((\.(\w){2,3})+)$")]
    private static partial Regex Email();
}
