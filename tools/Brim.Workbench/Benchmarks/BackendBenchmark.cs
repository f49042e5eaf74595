using System.Diagnostics;
using System.Text;
using Brim.Backend;
using Brim.Protocol;

namespace Brim.Workbench.Benchmarks;

/// <summary>
/// Round trips of actions in the middle of the game, against that of an analytics event, which only commits one row. They take
/// turns, so that a busy disk slows all alike.
/// </summary>
internal sealed class BackendBenchmark : IBenchmark
{
    private const double Limit = 3;

    public IEnumerable<Figure> Measure(Bench bench)
    {
        var folder = Directory.CreateTempSubdirectory("brim-bench-");
        try
        {
            return Task.Run(() => MeasureAsync(folder.FullName, bench.Samples(1500))).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<List<Figure>> MeasureAsync(string folder, int rounds)
    {
        var content = GameContent.Load(GameContent.FindAssets());
        await using var backend = await LocalBackend.StartAsync(new BackendOptions { DataDirectory = folder, Content = content });
        backend.Arrange(Saves.MidGame);
        using var http = new HttpClient { BaseAddress = backend.Address };
        var asked = new StoreLoginRequest { key = backend.StorefrontKey };
        var login = WireJson.Read<StoreLogin>((await Send(StorefrontApi.Login, asked)).Reply)!;
        var user = new { tembra_id = login.user_id, oauth_token = login.token_secret, oauth_secret = login.token };
        var key = WireJson.Read<ServerConnectResponse>((await Post(ApiPath.Session, user)).Reply)!.items![0].key;
        var powerUp = content.World.Content.item.Values
            .First(item => item is { type: ItemType.PowerUp, currency: CurrencyType.Soft }).id;

        var samples = new List<(string Name, double Time)>();
        for (var round = 0; round < 2 * rounds; round++)
        {
            // The first half only warms up.
            if (round == rounds)
                samples.Clear();

            backend.EditPlayer(player => (player.Energy, player.Girls[1].Energy, player.Coins) = (new(20), new(10), 2500));
            var match = $"{Guid.NewGuid()}";
            await Time(ApiPath.Log, $"{ApiPath.Log}?key={key}", new { type = "start_match", data = "{}" });
            await Act(ActionName.PurchaseItem, new ServerPurchaseItemRequestData(powerUp, count: 1));
            await Act(ActionName.StartGame, new ServerStartGameRequestData(match, girl_id: 1));
            await Act(ActionName.CompleteGame, new ServerCompleteGameRequestData(1, 1, is_win: true, false, match, 0));
        }

        var medians = samples.GroupBy(sample => sample.Name, sample => sample.Time)
            .ToDictionary(times => times.Key, times => times.Order().ElementAt(rounds / 2));
        medians.Remove(ApiPath.Log, out var oneRow);
        return [.. medians.Select(action => new Figure($"backend: {action.Key} against one row", action.Value, oneRow, Limit))];

        Task Act(string name, object data) =>
            Time(name, $"{ApiPath.Action}?key={key}&action_name={name}", new { type = name, data });

        async Task Time(string name, string path, object item)
        {
            var (reply, time) = await Post(path, item);
            if (WireJson.Read<ServerVoidResponse>(reply)!.items![0].error_message is { } refusal)
                throw new InvalidOperationException($"{name} was refused: {refusal}");
            samples.Add((name, time));
        }

        Task<(string Reply, double Time)> Post(string path, object item) => Send(path, new { item });

        async Task<(string Reply, double Time)> Send(string path, object record)
        {
            using var body = new StringContent(WireJson.Write(record), Encoding.UTF8, "application/json");
            var start = Stopwatch.GetTimestamp();
            using var response = await http.PostAsync(path, body);
            var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            return (await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync(), time);
        }
    }
}
