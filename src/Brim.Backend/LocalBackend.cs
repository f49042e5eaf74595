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

    private LocalBackend(BackendOptions options, Database database, WebApplication server)
    {
        (Database, this.server) = (database, server);
        maintenance = options.Maintenance;
        players = new Players(options.Content.World, options.Clock, options.Seed is { } seed ? new Random(seed) : new Random());

        var merchant = new Merchant(players);
        new ContentEndpoints(options.Content, () => Maintenance).Map(server);
        new GameEndpoints(database, players, merchant, options, () => Maintenance).Map(server);
        new StoreEndpoints(database, new Payments(merchant, options.Clock)).Map(server);
    }

    /// <summary>Where all three are served, ending in a slash.</summary>
    public Uri Address => new(server.Urls.First());

    /// <summary>While on, the main configuration announces works and the game server answers everything with 503.</summary>
    public bool Maintenance
    {
        get => maintenance;
        set => maintenance = value;
    }

    internal Database Database { get; }

    /// <exception cref="StorageException">The data folder is in use, or what is in it cannot be read.</exception>
    /// <exception cref="IOException">The address is taken, or is none that can be listened on.</exception>
    public static Task<LocalBackend> StartAsync(BackendOptions options) => StartAsync(options.DataDirectory, () => options);

    /// <summary>
    /// Opens and checks the database and builds the web server while the options, which is to say the content, are made.
    /// </summary>
    /// <inheritdoc cref="StartAsync(BackendOptions)"/>
    public static async Task<LocalBackend> StartAsync(string dataDirectory, Func<BackendOptions> makeOptions)
    {
        var making = Task.Run(makeOptions);
        var database = Database.Open(dataDirectory);

        // A save that cannot be read stops the start before anything listens. The check needs no content, so it runs beside it.
        var checking = Task.Run(() => database.Transact(sql => Players.RequireReadable(sql, database.FilePath)));
        try
        {
            var server = WebServer.Create(fault => making.Result.OnFault(fault));
            var options = await making.ConfigureAwait(false);
            await checking.ConfigureAwait(false);
            var backend = new LocalBackend(options, database, server);
            await backend.Listen(options.Urls).ConfigureAwait(false);
            return backend;
        }
        catch
        {
            await Task.WhenAny(checking).ConfigureAwait(false);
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

    private async Task Listen(string urls)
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
