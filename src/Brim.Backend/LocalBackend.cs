using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;
using Brim.Backend.ContentServer;
using Brim.Backend.GameServer;
using Brim.Backend.GameServer.State;
using Brim.Backend.Http;
using Brim.Backend.Storage;
using Brim.Backend.Storefront;

namespace Brim.Backend;

/// <summary>The content server, the game server and the storefront, running at one address over one database.</summary>
public sealed class LocalBackend : IAsyncDisposable, IDisposable
{
    private readonly WebApplication server;
    private readonly Players players;
    private volatile bool maintenance;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The backend's one source of chance; unseeded, each run differs")]
    private LocalBackend(
        BackendOptions options, Database database, string storefrontKey, WebApplication server, IEndpointRouteBuilder routes)
    {
        (Database, StorefrontKey, this.server) = (database, storefrontKey, server);
        maintenance = options.Maintenance;
        players = new Players(options.Content.World, options.Clock, options.Seed is { } seed ? new Random(seed) : new Random());

        var merchant = new Merchant(players);
        new ContentEndpoints(options.Content, () => Maintenance).Map(routes);
        new GameEndpoints(database, players, merchant, options, () => Maintenance).Map(routes);
        new StoreEndpoints(database, new Payments(merchant, options.Clock), storefrontKey).Map(routes);
    }

    /// <summary>Where all three are served, ending in a slash.</summary>
    public Uri Address => AddressOf(server);

    /// <summary>While on, the main configuration announces works and the game server answers everything with 503.</summary>
    public bool Maintenance
    {
        get => maintenance;
        set => maintenance = value;
    }

    /// <summary>What the storefront's login asks for, kept in the data folder: see <see cref="Backend.StorefrontKey"/>.</summary>
    public string StorefrontKey { get; }

    internal Database Database { get; }

    /// <exception cref="StorageException">The data folder is in use, or what is in it cannot be read or made.</exception>
    /// <exception cref="IOException">The address is taken, or is none that can be listened on.</exception>
    public static Task<LocalBackend> StartAsync(BackendOptions options) =>
        StartAsync(options.DataDirectory, options.Urls, () => options, onListening: null, options.CommitsToLog);

    /// <summary>
    /// Opens and checks the database and starts to listen while the options, which is to say the content, are made. A request
    /// that comes before they are waits for them.
    /// </summary>
    /// <param name="urls">What to listen on, whatever the options say.</param>
    /// <param name="onListening">Hears the address once it is listened on, which may be before the content is ready.</param>
    /// <inheritdoc cref="StartAsync(BackendOptions)"/>
    public static Task<LocalBackend> StartAsync(
        string dataDirectory, string urls, Func<BackendOptions> makeOptions, Action<Uri>? onListening = null) =>
        StartAsync(dataDirectory, urls, makeOptions, onListening, commitsToLog: false);

    private static async Task<LocalBackend> StartAsync(
        string dataDirectory, string urls, Func<BackendOptions> makeOptions, Action<Uri>? onListening, bool commitsToLog)
    {
        // A thread of its own: the content is the longest part of the start, and queued behind the other work of a start it
        // would wait for a pool thread to come free.
        var making = Task.Factory.StartNew(
            makeOptions, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        // The web server is set up beside the check of the save, which it needs nothing of, and which takes as long.
        var opening = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var creating = Task.Factory.StartNew(
            () => WebServer.Create(fault => making.Result.OnFault(fault), opening.Task, urls),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        // A save that cannot be read stops the start before anything listens. The check needs no content, so it runs beside it,
        // and so does the copy of the save that it has found sound.
        Database database;
        try
        {
            database = Database.Open(dataDirectory, Players.RequireReadable, commitsToLog);
        }
        catch
        {
            opening.SetCanceled();
            await DisposeUnstarted(creating).ConfigureAwait(false);
            throw;
        }

        var copying = Task.Run(() => KeepCopy(database));
        WebApplication? server = null;
        try
        {
            var storefrontKey = Backend.StorefrontKey.Open(dataDirectory);
            server = await creating.ConfigureAwait(false);

            // The routes are read at the first request, so a group that is there before the server listens can be filled later.
            var routes = server.MapGroup("");
            await Listen(server, urls).ConfigureAwait(false);
            onListening?.Invoke(AddressOf(server));
            var options = await making.ConfigureAwait(false);
            var backend = new LocalBackend(options, database, storefrontKey, server, routes);
            opening.SetResult();
            if (await copying.ConfigureAwait(false) is { } failure)
                options.OnFault(failure);
            return backend;
        }
        catch
        {
            opening.SetCanceled();
            if (server is not null)
            {
                await server.StopAsync().ConfigureAwait(false);
                await server.DisposeAsync().ConfigureAwait(false);
            }
            else
            {
                await DisposeUnstarted(creating).ConfigureAwait(false);
            }

            await Task.WhenAll(copying, making).ContinueWith(_ => { }, TaskScheduler.Default).ConfigureAwait(false);
            database.Dispose();
            throw;
        }
    }

    /// <summary>Applies rules or one of the <see cref="Saves"/> to the local account's player, who is made if need be.</summary>
    public void Arrange(Action<Play> arrange) => WithLocalPlayer(arrange);

    public void EditPlayer(Action<Player> edit) => WithLocalPlayer(play => edit(play.Player));

    /// <summary>A copy of the local account's player as of now.</summary>
    public Player ReadPlayer() => WithLocalPlayer(_ => { });

    public async ValueTask DisposeAsync()
    {
        await server.StopAsync().ConfigureAwait(false);
        await server.DisposeAsync().ConfigureAwait(false);
        Database.Dispose();
    }

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    /// <returns>Why no copy could be made, which does not keep the game from being played.</returns>
    private static StorageException? KeepCopy(Database database)
    {
        try
        {
            database.KeepCopy();
            return null;
        }
        catch (StorageException failure)
        {
            return failure;
        }
    }

    private static async Task DisposeUnstarted(Task<WebApplication> creating)
    {
        await creating.ContinueWith(_ => { }, TaskScheduler.Default).ConfigureAwait(false);
        if (creating.IsCompletedSuccessfully)
            await creating.Result.DisposeAsync().ConfigureAwait(false);
    }

    private static Uri AddressOf(WebApplication server) => new(server.Urls.First());

    private static async Task Listen(WebApplication server, string urls)
    {
        try
        {
            server.Configuration[WebHostDefaults.ServerUrlsKey] = urls;
            await server.StartAsync().ConfigureAwait(false);
        }
        catch (SocketException error)
        {
            throw new IOException($"Cannot listen on '{urls}': {error.Message}.", error);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidOperationException)
        {
            throw new IOException($"Cannot listen on '{urls}': it must be an address such as http://127.0.0.1:5080.", error);
        }
    }

    private Player WithLocalPlayer(Action<Play> work) =>
        Database.Transact(sql => players.Update(sql, players.FindOrCreate(sql, Accounts.Local(sql)), work).Play.Player);
}
