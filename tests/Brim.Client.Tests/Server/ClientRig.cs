/*
 * Sets up an engine, a scripted server and the client's singletons, so that tests can run requests
 * without the rest of the game. The constructor scripts a reply for each start-up step, and
 * StartUp then walks through version, login, session, content and profile. Nothing moves by
 * itself: frames run only when a test calls Settle, RunUntil or Pass, and the clock moves only
 * through Settle and Pass or when a test advances it. Most tests begin with Connected and end with
 * Dispose.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Brim.Backend;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Server;
using Brim.Client.Server.Storefront;
using Brim.Client.Tests.Core;
using Brim.Platform;
using Brim.Platform.Assets;
using Brim.Platform.Routines;
using Brim.Protocol;
using Microsoft.Extensions.Time.Testing;

namespace Brim.Client.Tests.Server;

/// <summary>The server client alone, on a clock that stands still, before a scripted game server and storefront.</summary>
public sealed class ClientRig : IDisposable
{
    public const string Accepted = """{"items":[{}]}""";
    /// <summary>
    /// Carries a diff next to its error, so that a test can tell whether a refused request still
    /// changed the profile.
    /// </summary>
    public const string Refused = """{"items":[{"error_message":"no","diff":{"soft_currency_count":777}}]}""";

    public ClientRig()
    {
        Wire.On("", Accepted);
        Wire.On("/store/login", """{"user_id":"u7","token":"the-token","token_secret":"the-secret"}""");
        Wire.On("/store/people/u7", """{"id":"u7","nickname":"Ясень"}""");
        Wire.On("/api/version/", """{"items":[{"client_version":"1.0.0","country_code":"NO","content_version":"v1"}]}""");
        // The ampersand in the key is deliberate: it must be escaped in later addresses, and a key
        // of plain letters wouldn't show that.
        Wire.On("/api/session/", """{"items":[{"key":"k&y","player_id":42,"server_datetime":1893456061.5}]}""");
        Wire.On("/api/content/", $$"""{"items":[{{SmallWorld.Content}}]}""");
        Wire.On("/api/profile/", """{"items":[{"soft_currency_count":50,"server_datetime":1893456000},{"id":9}]}""");

        GameFeatures.Register();
        Engine = new Engine(new EngineOptions
        {
            Clock = Clock,
            Settings = new() { ContentServer = Wire.Address },
            Device = new() { Model = "Box", OperatingSystem = "OS 1", AppVersion = "1.2.3" },
            BuiltInAssets = new AssetFolder(Path.Combine(GameContent.FindAssets(), "builtin")),
            LogListener = Log.Add,
        });
        // The trailing slash added here is why the tests expect addresses that begin with two
        // slashes.
        MainInterface.Instance.Config = new MainConfig
        {
            AndroidProductionServerURL = Wire.Address + "/",
            LoggingType = (LogErrorType)127,
        };
        Server.OnStartUpFailed += () => StartUpFailures++;
    }

    public ScriptedServer Wire { get; } = new();
    public FakeTimeProvider Clock { get; } = new(DateTimeOffset.FromUnixTimeSeconds(SmallWorld.Now));
    public Engine Engine { get; }
    public List<LogLine> Log { get; } = [];
    public int StartUpFailures { get; private set; }
    /// <summary>
    /// Looked up at each access, like Store and Session below, so the rig holds no reference of its
    /// own to an instance.
    /// </summary>
    public NewServerManager Server => NewServerManager.Instance;
    public StaticData Store => StaticData.Data;
    public DynamicData Session => MainInterface.Instance.PlayerData;
    /// <summary>
    /// Evaluated anew on each enumeration, so it includes lines logged since the last look.
    /// </summary>
    public IEnumerable<string> Errors => Log.Where(line => line.Severity == LogSeverity.Error).Select(line => line.Text);

    /// <summary>A rig that has its session, content and profile, and has forgotten how it got them.</summary>
    public static ClientRig Connected()
    {
        var rig = new ClientRig();
        rig.StartUp();
        // A start-up that stopped early fails here, and not later in a test that has nothing to do
        // with it.
        Assert.Equal(ServerManagerStatus.DataLoaded, rig.Server.Status);
        rig.Wire.Forget();
        rig.Log.Clear();
        return rig;
    }

    /// <summary>Compares JSON whatever the order of its keys.</summary>
    public static void AssertJson(string expected, string? actual) => Assert.True(
        JsonNode.DeepEquals(JsonNode.Parse(expected), JsonNode.Parse(actual ?? "null")),
        $"Expected {expected}\nbut got {actual}");

    /// <summary>
    /// Kept in two halves, so that a test can act between the beginning and the end of the
    /// start-up.
    /// </summary>
    public void StartUp() => Finish(BeginStartUp());

    /// <summary>Takes the server client's steps of the start-up in their order, as far as they go.</summary>
    public Routine BeginStartUp()
    {
        Server.Init();
        return AsyncUtil.Execute(Steps());

        // Each step waits for the one before and runs only if that ended as Done; login.Value, for
        // one, is needed to open the session. A failed step ends the routine without an exception,
        // so callers have to look at Server.Status or StartUpFailures.
        IEnumerator<Wait> Steps()
        {
            var version = Server.GetClientVersionAndCountryCode();
            yield return Wait.For(version);
            if (version.Outcome != StepOutcome.Done)
                yield break;

            var login = TembraHelper.Auth();
            yield return Wait.For(login);
            if (login.Outcome != StepOutcome.Done)
                yield break;

            var session = Server.ConnectWithTembra(login.Value, () => Server.UpdateNickname(login.Value.NickName));
            yield return Wait.For(session);
            if (session.Outcome != StepOutcome.Done)
                yield break;

            var content = Server.LoadContentTables();
            yield return Wait.For(content);
            if (content.Outcome == StepOutcome.Done)
                yield return Wait.For(Server.LoadFirstProfile());
        }
    }

    /// <summary>Runs the start-up's steps to their end, and every request that they sent.</summary>
    public void Finish(Routine start) => RunUntil(() =>
    {
        // One Settle isn't enough: the routine may send its next request only after the last one
        // has ended, so this repeats until the routine itself is done.
        Settle();
        return start.IsDone;
    });

    /// <summary>Runs frames until every request has ended, sitting out the queue's pause after one that failed.</summary>
    public void Settle() => RunUntil(() =>
    {
        Engine.Tick(0);
        Engine.Tick(0);
        // No HTTP request is running but the queue still has work, so it is waiting for time to
        // pass. The clock stands still, so it is pushed on a second at a time.
        if (Engine.Http.IsIdle && !Server.IsIdle)
            Clock.Advance(TimeSpan.FromSeconds(1));
        return Engine.Http.IsIdle && Server.IsIdle;
    });

    public void RunUntil(Func<bool> condition)
    {
        // The condition is tested first, so one that already holds runs no frame. The limit of 30
        // seconds is real time, not the rig's clock, and the short sleep leaves room for the real
        // network traffic.
        for (var patience = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (patience.Elapsed.TotalSeconds > 30)
                Assert.Fail("Stuck after:\n" + string.Join('\n', Log.Select(line => line.Text)));
            Engine.Tick(0);
        }
    }

    /// <summary>
    /// Moves the clock and runs a single frame of the same length, without waiting for the requests
    /// that this sets off.
    /// </summary>
    public void Pass(int seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Engine.Tick(seconds);
    }

    public bool HasLogged(string part) => Log.Exists(line => line.Text.Contains(part, StringComparison.Ordinal));

    /// <summary>The record of the one analytics event of this name.</summary>
    public string? Event(string? name) => (string?)Assert.Single(
        Wire.Requests("api/log/").Select(request => JsonNode.Parse(request.Body)!["item"]!),
        item => (string?)item["type"] == name)["data"];

    public void Dispose()
    {
        // The engine, which sends the requests, goes before the server that answers them.
        Engine.Dispose();
        Wire.Dispose();
    }
}
