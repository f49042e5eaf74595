/*
 * Builds the options, parses the arguments and passes the values to the play callback as a
 * LaunchOptions. ParseSize and the parser inside AddressOption check values during parsing, so a
 * malformed size or address ends the run before play is called. Usage errors return 2 and a
 * LaunchException out of play returns 1, both printed through Fail. Other exceptions leave Run
 * uncaught.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Drawing;
using System.Globalization;
using Brim.Backend;
using Brim.Platform.Net;

namespace Brim.Desktop;

/// <summary>Reads the options, and turns whatever keeps the game from starting into one line and an exit code.</summary>
internal static class CommandLine
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    public static int Run(string[] args, Action<LaunchOptions> play)
    {
        var dataDirectory = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where saves, caches and logs are kept",
            DefaultValueFactory = _ => DataFolder.Default,
        };
        var window = new Option<Size?>("--window")
        {
            HelpName = "WxH",
            Description = "The window's size; by default it fits the display",
            CustomParser = ParseSize,
        };
        var contentServer = AddressOption("--content-server", "Play on this server instead of the built-in one");
        var storefront = AddressOption("--storefront", "The storefront; by default the content server's");
        var storefrontKey = new Option<string?>("--storefront-key")
        {
            HelpName = "FILE",
            Description = $"The {StorefrontKey.FileName} in the data folder of a storefront started apart",
        };

        var command = new RootCommand("Brim, a dating story whose dates are match-3 games.")
        {
            dataDirectory, window, contentServer, storefront, storefrontKey,
        };
        command.SetAction(given => play(new LaunchOptions(given.GetRequiredValue(dataDirectory))
        {
            Window = given.GetValue(window),
            ContentServer = given.GetValue(contentServer),
            Storefront = given.GetValue(storefront),
            StorefrontKeyFile = given.GetValue(storefrontKey),
        }));

        var parsed = command.Parse(args);
        // Only the first error is printed. A request for help is no parse error, so it goes on to
        // Invoke below.
        if (parsed.Action is ParseErrorAction)
            return Fail($"{parsed.Errors[0].Message} See --help.", BadUsage);

        try
        {
            // The library's own handler would swallow a LaunchException before the catch below
            // could turn it into an exit code. The null timeout keeps the library from handling
            // termination signals, which QuitSignals takes while the game runs.
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (LaunchException error)
        {
            return Fail(error.Message, CannotStart);
        }
    }

    private static Option<string?> AddressOption(string name, string description) => new(name)
    {
        HelpName = "URL",
        Description = description,
        CustomParser = argument =>
        {
            var text = argument.Tokens[0].Value;
            if (!WebAddress.TryParse(text, out _))
                argument.AddError($"{name} needs an http or https address, not '{text}'.");
            // The text is returned even after an error, which already keeps play from being
            // called.
            return text;
        },
    };

    private static Size? ParseSize(ArgumentResult argument)
    {
        const int Least = 100, Most = 8192;
        var text = argument.Tokens[0].Value;
        // "540x960" gives width 540 and height 960. "540" and "540x960x2" fail for not having
        // exactly two parts, and "99x960" for a side below 100.
        if (text.Split('x', 'X') is [var across, var down] && IsSide(across, out var width) && IsSide(down, out var height))
            return new Size(width, height);

        argument.AddError($"--window needs a size such as 540x960, each side from {Least} to {Most}, not '{text}'.");
        return null;

        static bool IsSide(string digits, out int side) =>
            int.TryParse(digits, CultureInfo.InvariantCulture, out side) && side is >= Least and <= Most;
    }

    private static int Fail(string message, int exitCode)
    {
        // Line breaks inside a message become spaces, so one failure stays one line.
        Console.Error.WriteLine($"brim: {message.ReplaceLineEndings(" ")}");
        return exitCode;
    }
}
