/*
 * Builds the window size option that several commands share, with its parser and limits. Without a
 * default the option is required.
 */
using System.Globalization;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Drawing;

namespace Brim.Workbench.Commands;

/// <summary>An option that takes a window's size, written as 540x960.</summary>
internal static class WindowSize
{
    private const int Least = 100;
    private const int Most = 8192;

    public static Option<Size> Option(string name, Size? byDefault = null)
    {
        var option = new Option<Size>(name)
        {
            HelpName = "WxH",
            Description = "The window's size in pixels",
            CustomParser = Parse,
        };
        if (byDefault is { } size)
            option.DefaultValueFactory = _ => size;
        else
            option.Required = true;
        return option;

        Size Parse(ArgumentResult argument)
        {
            var text = argument.Tokens[0].Value;
            // "540x960" splits into two sides; "540" or "540x960x2" does not fit the pattern and
            // ends in the error.
            if (text.Split('x', 'X') is [var across, var down] && IsSide(across, out var width) && IsSide(down, out var height))
                return new Size(width, height);

            // The error makes the parse fail; the default only gives the method something to
            // return.
            argument.AddError($"{name} needs a size such as 540x960, each side from {Least} to {Most}, not '{text}'.");
            return default;
        }
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so signs and spaces are refused.
    /// </summary>
    private static bool IsSide(string digits, out int side) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= Least and <= Most;
}
