using Brim.Backend.GameServer;
using Brim.Protocol;
using Microsoft.Extensions.Time.Testing;

namespace Brim.Backend.Tests;

/// <summary>A test with a backend of its own, a clock that it advances, and a client.</summary>
public abstract class BackendTest : IDisposable
{
    private readonly List<Exception> faults = [];

    private protected ScratchFolder Folder { get; } = new();

    private protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2031, 7, 14, 22, 30, 0, TimeSpan.Zero));

    private protected LocalBackend Backend { get; set; } = null!;

    private protected WireClient Client { get; set; } = null!;

    /// <summary>The actions on which the next backend that starts is to fail, and how many times.</summary>
    private protected Dictionary<string, int> FailOn { get; } = [];

    private protected static SRIStaticData Tables => TestWorld.Tables;

    /// <summary>What the backend reported of its own failures; a test that expects some takes them out.</summary>
    private protected List<Exception> Faults => faults;

    private protected int Coins => (int)Client.Profile().soft_currency_count!;

    private protected int Crystals => (int)Client.Profile().hard_currency_count!;

    public void Dispose()
    {
        Client?.Dispose();
        Backend?.Dispose();
        Folder.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(faults);
    }

    /// <summary>Starts a backend and logs in, as a new player unless a save is given.</summary>
    private protected SRIsConnect Start(Action<Play>? save = null, GameContent? content = null)
    {
        Backend = Launch(content);
        if (save is not null)
            Backend.Arrange(save);
        Client = new WireClient(Backend.Address) { StoreKey = Backend.StorefrontKey };
        return Client.Connect();
    }

    private protected void Restart(GameContent? content = null)
    {
        Backend.Dispose();
        Backend = Launch(content);
        Client.Address = Backend.Address;
    }

    private protected LocalBackend Launch(GameContent? content = null) => Launch(Folder.Path, content);

    /// <param name="commitsToLog">Keeps the save as saves were once kept, with each commit in a log beside the file.</param>
    private protected LocalBackend Launch(string folder, GameContent? content = null, bool commitsToLog = false) =>
        Task.Run(() => LocalBackend.StartAsync(new()
        {
            DataDirectory = folder,
            Content = content ?? TestWorld.Pinned,
            Clock = Clock,
            Seed = 1,
            OnFault = faults.Add,
            CommitsToLog = commitsToLog,
            FailOn = FailOn,
        })).GetAwaiter().GetResult();

    private protected int CountOf(int item) => Client.Profile().player_item!.GetValueOrDefault(item)?.count ?? 0;

    private protected SRIProfileGirl Girl(int id) => Client.Profile().player_girl![id];

    private protected void Rest() => Clock.Advance(TimeSpan.FromMinutes(25));
}
