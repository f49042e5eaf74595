using System.Globalization;
using System.Text.RegularExpressions;

namespace Brim.Client.Core;

/// <summary>Reads and measures texts.</summary>
public static partial class StringUtil
{
    public static int TryToInt(string? text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static bool IsEmail(string text) => Email().IsMatch(text);

    [GeneratedRegex(@"^([\w\.\-]+)@([\w\-]+)((\.(\w){2,3})+)$")]
    private static partial Regex Email();
}
