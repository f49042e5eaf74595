/*
 * Runs the backend from the command line until it is cancelled. The options are declared first and
 * gathered into one root command, whose action builds the BackendOptions, starts LocalBackend and
 * then waits. ReadFailure serves twice: the validator uses it to reject bad text, and the action
 * to turn the same text into values. The exit code is 0 after a requested stop and 1 after a
 * foreseen failure to start.
 */
using System.CommandLine;
using System.Globalization;
using Brim.Backend;
using Brim.Backend.GameServer;
using Brim.Backend.Storage;
using Brim.Backend.World;

var urls = new Option<string>("--urls")
{
    Description = "Addresses to listen on, separated by semicolons. It answers to their names, and on the loopback to its own.",
    DefaultValueFactory = _ => "http://127.0.0.1:5080",
};
var dataDirectory = new Option<string>("--data-dir") { Description = "The folder of the database.", Required = true };
var assets = new Option<string>("--assets") { Description = "The assets folder, if it is not in or above the program's." };
var maintenance = new Option<bool>("--maintenance") { Description = "Announce works, and answer the game's requests with 503." };
var fail = new Option<string[]>("--fail")
{
    Description = "Fail on an action as a broken server does, keeping nothing; NAME:TIMES fails on its first arrivals only.",
    HelpName = "NAME[:TIMES]",
};
// Parse errors keep the action from running, so the action can take ReadFailure's result as not
// null.
fail.Validators.Add(given =>
{
    foreach (var text in given.Tokens.Select(token => token.Value).Where(text => ReadFailure(text) is null))
        given.AddError($"--fail takes an action's name and perhaps a count, such as complete_game:4, not '{text}'.");
});

var command = new RootCommand("Brim's content server, game server and storefront.")
{
    urls, dataDirectory, assets, maintenance, fail,
};
command.SetAction(async (given, stop) =>
{
    try
    {
        // The content is loaded while these options are built, before the server starts, so its
        // failures reach the catch below too. When an action is named twice, the last count wins:
        // complete_game:4 and then complete_game:2 gives 2.
        await using var backend = await LocalBackend.StartAsync(new BackendOptions
        {
            DataDirectory = given.GetRequiredValue(dataDirectory),
            Content = GameContent.Load(given.GetValue(assets) ?? GameContent.FindAssets()),
            Urls = given.GetRequiredValue(urls),
            Maintenance = given.GetValue(maintenance),
            FailOn = (given.GetValue(fail) ?? []).Select(text => ReadFailure(text)!.Value)
                .GroupBy(failure => failure.Key).ToDictionary(failures => failures.Key, failures => failures.Last().Value),
        });
        Console.WriteLine($"Serving Brim at {backend.Address}");
        // Made absolute so that the game can be started from another working directory; what is
        // printed is the key file's path, not the key.
        var key = Path.GetFullPath(Path.Combine(given.GetRequiredValue(dataDirectory), StorefrontKey.FileName));
        Console.WriteLine($"The game logs in to its storefront with --storefront-key {key}");
        // Serves until it is told to stop.
        var stopped = new TaskCompletionSource();
        // A token that is already cancelled completes the task at once. Returning then disposes
        // the backend, which stops the server and closes the database.
        using (stop.Register(stopped.SetResult))
            await stopped.Task.ConfigureAwait(false);
        return 0;
    }
    catch (Exception error) when (error is StorageException or WorldException or IOException or InvalidDataException)
    {
        await Console.Error.WriteLineAsync(error.Message);
        return 1;
    }
});
return await command.Parse(args).InvokeAsync();

// Without a count, the name gets FailingActions.Always; complete_game:4 gives 4. An empty name, a
// count of 0 or a second colon gives null.
static KeyValuePair<string, int>? ReadFailure(string text) => text.Split(':') switch
{
    [var name] when name.Length > 0 => new(name, FailingActions.Always),
    [var name, var times] when name.Length > 0 && int.TryParse(times, CultureInfo.InvariantCulture, out var count) && count > 0
        => new(name, count),
    _ => null,
};
