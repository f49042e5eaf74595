using System.CommandLine;
using Brim.Backend;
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

var command = new RootCommand("Brim's content server, game server and storefront.") { urls, dataDirectory, assets, maintenance };
command.SetAction(async (given, stop) =>
{
    try
    {
        await using var backend = await LocalBackend.StartAsync(new BackendOptions
        {
            DataDirectory = given.GetRequiredValue(dataDirectory),
            Content = GameContent.Load(given.GetValue(assets) ?? GameContent.FindAssets()),
            Urls = given.GetRequiredValue(urls),
            Maintenance = given.GetValue(maintenance),
        });
        Console.WriteLine($"Serving Brim at {backend.Address}");
        var key = Path.GetFullPath(Path.Combine(given.GetRequiredValue(dataDirectory), StorefrontKey.FileName));
        Console.WriteLine($"The game logs in to its storefront with --storefront-key {key}");
        // Serves until it is told to stop.
        var stopped = new TaskCompletionSource();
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
