using System.Diagnostics;
using System.Text;
using Brim.Backend;
using Brim.Protocol;

namespace Brim.Workbench.Benchmarks;

/// <summary>
/// Round trips of actions in the middle of the game, against that of an analytics event, which only commits one row, and
/// against the same actions on a backend that keeps its commits in a log beside the file, as saves were once kept. They all
/// take turns, so that a busy disk slows all alike.
/// </summary>
internal sealed class BackendBenchmark : IBenchmark
{
    private const double Limit = 3;

    /// <summary>
    /// What it may cost to have each answer in the save file itself before it leaves: four syncs of the disk where the log
    /// needs one, which is about twice the round trip on a quiet disk and five times on a busy one.
    /// </summary>
    private const double InTheFileLimit = 6;

    public IEnumerable<Figure> Measure(Bench bench) =>
        Task.Run(() => MeasureAsync(bench.Samples(1500))).GetAwaiter().GetResult();

    private static async Task<List<Figure>> MeasureAsync(int rounds)
    {
        var content = GameContent.Load(GameContent.FindAssets());
        await using var inFile = await Player.StartAsync(content, commitsToLog: false);
        await using var inLog = await Player.StartAsync(content, commitsToLog: true);
        for (var round = 0; round < 2 * rounds; round++)
        {
            // The first half only warms up.
            if (round == rounds)
                (inFile.Samples, inLog.Samples) = ([], []);
            await inFile.PlayRound();
            await inLog.PlayRound();
        }

        var ours = inFile.Medians(rounds);
        var before = inLog.Medians(rounds);
        ours.Remove(ApiPath.Log, out var oneRow);
        before.Remove(ApiPath.Log);
        return
        [
            .. ours.Select(action => new Figure($"backend: {action.Key} against one row", action.Value, oneRow, Limit)),
            .. ours.Select(action => new Figure(
                $"backend: {action.Key} in the file against in a log", action.Value, before[action.Key], InTheFileLimit)),
        ];
    }

    /// <summary>A backend of its own in a folder of its own, and a player who dates and shops on it.</summary>
    private sealed class Player : IAsyncDisposable
    {
        private readonly DirectoryInfo folder;
        private readonly LocalBackend backend;
        private readonly HttpClient http;
        private readonly int powerUp;
        private string key = "";

        private Player(DirectoryInfo folder, LocalBackend backend, GameContent content)
        {
            (this.folder, this.backend) = (folder, backend);
            http = new HttpClient { BaseAddress = backend.Address };
            powerUp = content.World.Content.item.Values
                .First(item => item is { type: ItemType.PowerUp, currency: CurrencyType.Soft }).id;
        }

        public List<(string Name, double Time)> Samples { get; set; } = [];

        public static async Task<Player> StartAsync(GameContent content, bool commitsToLog)
        {
            var folder = Directory.CreateTempSubdirectory("brim-bench-");
            var options = new BackendOptions { DataDirectory = folder.FullName, Content = content, CommitsToLog = commitsToLog };
            var player = new Player(folder, await LocalBackend.StartAsync(options), content);
            player.backend.Arrange(Saves.MidGame);
            var asked = new StoreLoginRequest { key = player.backend.StorefrontKey };
            var login = WireJson.Read<StoreLogin>((await player.Send(StorefrontApi.Login, asked)).Reply)!;
            var user = new { tembra_id = login.user_id, oauth_token = login.token_secret, oauth_secret = login.token };
            player.key = WireJson.Read<ServerConnectResponse>((await player.Post(ApiPath.Session, user)).Reply)!.items![0].key;
            return player;
        }

        public async Task PlayRound()
        {
            backend.EditPlayer(player => (player.Energy, player.Girls[1].Energy, player.Coins) = (new(20), new(10), 2500));
            var match = $"{UniqueId.New()}";
            await Time(ApiPath.Log, $"{ApiPath.Log}?key={key}", new { type = "start_match", data = "{}" });
            await Act(ActionName.PurchaseItem, new ServerPurchaseItemRequestData(powerUp, count: 1));
            await Act(ActionName.StartGame, new ServerStartGameRequestData(match, girl_id: 1));
            await Act(ActionName.CompleteGame, new ServerCompleteGameRequestData(1, 1, is_win: true, false, match, 0));
        }

        public Dictionary<string, double> Medians(int rounds) => Samples.GroupBy(sample => sample.Name, sample => sample.Time)
            .ToDictionary(times => times.Key, times => times.Order().ElementAt(rounds / 2));

        public async ValueTask DisposeAsync()
        {
            http.Dispose();
            await backend.DisposeAsync();
            folder.Delete(recursive: true);
        }

        private Task Act(string name, object data) =>
            Time(name, $"{ApiPath.Action}?key={key}&action_name={name}", new { type = name, data });

        private async Task Time(string name, string path, object item)
        {
            var (reply, time) = await Post(path, item);
            if (WireJson.Read<ServerVoidResponse>(reply)!.items![0].error_message is { } refusal)
                throw new InvalidOperationException($"{name} was refused: {refusal}");
            Samples.Add((name, time));
        }

        private Task<(string Reply, double Time)> Post(string path, object item) => Send(path, new { item });

        private async Task<(string Reply, double Time)> Send(string path, object record)
        {
            using var body = new StringContent(WireJson.Write(record), Encoding.UTF8, "application/json");
            var start = Stopwatch.GetTimestamp();
            using var response = await http.PostAsync(path, body);
            var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            return (await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync(), time);
        }
    }
}
