/*
 * Checks what the backend answers over HTTP: its start, the configuration that leads a client to
 * the rest, logins, malformed requests and maintenance. Most tests call Start and then send
 * through Client, either as whole game actions or as raw paths and bodies where the status itself
 * matters. The start-up test launches LocalBackend by hand instead, because it has to hold the
 * server between listening and being ready. Expected tables and versions come from TestWorld, so
 * they are compared with what was served and not written out here.
 */
using System.Globalization;
using System.Net;
using System.Reflection;
using System.Text.Json;
using Brim.Backend.World;
using Brim.Protocol;

namespace Brim.Backend.Tests;

public sealed class HttpTests : BackendTest
{
    private const string ConfigPath = "Configs/Production/BrimTembra/1.0.0/main_config.json";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task It_listens_before_its_content_is_ready_and_answers_once_it_is(bool isReadable)
    {
        // The semaphore starts at zero, so the content callback blocks until Release. That keeps
        // the server in the state where it listens but has nothing to serve, and the completion
        // source hands over its address meanwhile.
        var (listening, content) = (new TaskCompletionSource<Uri>(), new SemaphoreSlim(0));
        var starting = LocalBackend.StartAsync(Folder.Path, BackendOptions.AnyLoopbackPort, () =>
        {
            content.Wait();
            return isReadable
                ? new BackendOptions { DataDirectory = Folder.Path, Content = TestWorld.Pinned }
                : throw new WorldException("world/cast.yaml", "broken");
        }, listening.SetResult);

        using var http = new HttpClient { BaseAddress = await listening.Task };
        var asking = http.GetAsync(ConfigPath);
        // A request that is still pending after this pause was accepted and is being held. A
        // refused connection or an early error reply would have completed it.
        await Task.Delay(100);
        Assert.False(asking.IsCompleted);
        content.Release();

        if (isReadable)
        {
            using var backend = await starting;
            Assert.Equal(HttpStatusCode.OK, (await asking).StatusCode);
        }
        else
        {
            // When the content fails to load, StartAsync passes the error on and the held request
            // is broken off. The Start that follows uses the same folder, so it also proves that
            // the failed start let go of it.
            await Assert.ThrowsAsync<WorldException>(() => starting);
            await Assert.ThrowsAsync<HttpRequestException>(() => asking);
            Start();
        }
    }

    [Fact]
    public void A_client_finds_everything_from_the_configuration()
    {
        Assert.True(Start().is_new_user);
        Assert.True(Backend.Address.IsLoopback);
        // The client now uses the name localhost in place of the address it was given. The server
        // URL in the configuration must follow, since a client can only go on with an address that
        // it can reach.
        Client.Address = new Uri($"http://localhost:{Backend.Address.Port}/");

        var config = MainConfig.Parse(Client.Send(ConfigPath).Body)!;
        Assert.Equal(Client.Address.ToString(), config.AndroidProductionServerURL);
        foreach (var bundle in config.BundlesDownloadingOrder!.BundlesForDownloadMain![0].Bundles!.Append("android"))
        {
            // The bundle URL is a format string with places for the folder and the bundle name.
            // Only its path is requested, and the reply must start with PK, the signature of a zip
            // archive.
            var address = string.Format(CultureInfo.InvariantCulture, config.AndroidProductionBundleURL!, "tembra-1.0.0", bundle);
            Assert.StartsWith("PK", Client.Send(new Uri(address).AbsolutePath).Body, StringComparison.Ordinal);
        }

        var content = Client.Call<ServerStaticDataResponse>($"/api/content/?key={Client.Key}").items![0];
        Assert.Equal(WireJson.Write(Tables), WireJson.Write(content));
        Assert.Equal(
            HttpStatusCode.OK, Client.Send($"api/log/?key={Client.Key}", """{"item":{"type":null,"data":"{}"}}""").Status);
        // The first login created the player, so the second must find the same one.
        Assert.False(Client.Connect().is_new_user);
    }

    [Fact]
    public void The_content_version_changes_exactly_when_the_tables_do()
    {
        Start();
        var served = Client.Call<ServerGetClientVersionResponse>("/api/version/").items![0].content_version;

        // An edit that changes nothing keeps the version, while one more coin of revenue changes
        // it. The last check loads the shipped assets again, so the version may not depend on
        // anything that differs from one load to the next.
        Assert.Equal(TestWorld.With(_ => { }).Version, served);
        Assert.NotEqual(TestWorld.With(tables => tables.zone[1].revenue++).Version, served);
        Assert.Equal(TestWorld.Shipped.Version, GameContent.Load(GameContent.FindAssets()).Version);
    }

    [Fact]
    public void A_session_opens_only_for_the_user_whose_token_it_is()
    {
        Start();
        var login = Client.Login;
        // The cases are another user with a valid token pair, the pair swapped, the secret left
        // out, and both left out. A refused login is still an ordinary reply, with an empty key
        // and a message, so no exception is expected.
        StoreLogin[] forged =
        [
            new() { user_id = "someone else", token = login.token, token_secret = login.token_secret },
            new() { user_id = login.user_id, token = login.token_secret, token_secret = login.token },
            new() { user_id = login.user_id, token = login.token },
            new() { user_id = login.user_id },
        ];

        Assert.All(forged.Select(Client.Connect), session => Assert.True(session is { key: "", error_message.Length: > 0 }));
    }

    [Fact]
    public void Bad_requests_get_their_status_and_no_stack_trace()
    {
        Start();
        // This path names unlock_zone and is used for the malformed bodies below, so they fail on
        // their content and not for want of a session. One of them is well formed but names
        // reset_progress, and it must be refused because path and body disagree.
        var action = Client.ActionPath("unlock_zone");
        (int Status, string Path, string? Body)[] requests =
        [
            (401, "/api/profile/", null),
            (401, "/api/content/?key=guess", null),
            (401, "/api/action/&action_name=update_nickname", "{}"),
            (401, "api/log/", "{}"),
            (400, action, ""),
            (400, action, "null"),
            (400, action, """{"item":"""),
            (400, action, """{"item":{"type":"unlock_zone"}}"""),
            (400, action, """{"item":{"type":"reset_progress"}}"""),
            (400, action, """{"item":{"type":"unlock_zone","data":{"zone_id":"two"}}}"""),
            (400, Client.ActionPath("update_nickname"), """{"item":{"type":"update_nickname","data":{"nickname":"\ud800"}}}"""),
            (400, "/api/session/", "[]"),
            (400, "store/payments", """{"items":[null]}"""),
            (413, action, new string(' ', 100_000)),
            (404, "bundles/tembra-1.0.0/nothing", null),
            (404, "bundles/tembra-1.0.0/..%2F..%2Fworld%2Fbalance.yaml", null),
            (404, "bundles/%2e%2e/%2e%2e/brim.db", null),
        ];

        Assert.All(requests, request =>
        {
            var (status, body) = Client.Send(request.Path, request.Body);
            Assert.Equal(request.Status, (int)status);
            // A stack trace would show the namespaces of the server, which begin with this text.
            Assert.DoesNotContain("Brim.", body, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void No_action_breaks_on_nonsense_or_grants_anything_for_it()
    {
        Start(Saves.MidGame);
        // The same number is sent under all of these names at once, so an action finds it in
        // whichever fields it reads. A field name that an action reads and that is absent here
        // would be tested as missing, not as nonsense.
        string[] keys =
        [
            "girl_id", "item_id", "count", "zone_id", "fact_id", "goal_id", "goal_progress", "quest_id", "gift_id", "gem_id",
            "affection_id", "size", "event_id", "level_id", "part_id", "promo_id", "current_promo_id", "skill_id", "value",
            "project_type", "tutorial_step_id", "question_id", "power", "superdate_level", "reward_id", "times",
        ];
        // These actions are left out because they need no number and could rightly succeed.
        string[] withoutNumbers =
            ["refill_energy", "reset_progress", "take_facebook_reward", "take_daily_reward", "update_rate_us_show_time"];
        // The names are read from the constants by reflection, so a new action is tried without a
        // change here.
        var names =
            typeof(ActionName).GetFields(BindingFlags.Public | BindingFlags.Static).Select(name => (string)name.GetValue(null)!);

        foreach (var name in names.Except(withoutNumbers))
        {
            // The values are a negative, zero, the largest int and 2 to the power of 40, which no
            // longer fits an int.
            foreach (var number in new[] { -1L, 0, int.MaxValue, 1L << 40 })
                Client.Refused("", name, keys.ToDictionary(key => key, _ => number));
        }
    }

    [Theory]
    [InlineData("7e1", null)]
    [InlineData("700e-1", null)]
    [InlineData("70.5", "tutorial_step_id")]
    [InlineData("-1", "tutorial_step_id")]
    [InlineData("3e9", "tutorial_step_id")]
    public void An_action_reads_any_whole_number_and_refuses_others_naming_the_field(string number, string? refusedField)
    {
        Start();
        // Parsing raw text keeps the spelling of the number, which a C# value would lose. Both 7e1
        // and 700e-1 are 70 and must be read as such, while 3e9 is whole but too large for an int.
        var data = JsonDocument.Parse($$"""{"tutorial_step_id":{{number}}}""").RootElement;

        if (refusedField is null)
        {
            var steps = Client.Do(ActionName.CompleteTutorialStep, data).player_tutorial_step!.Values;
            Assert.Contains(steps, step => step.tutorial_step == TutorialType.FirstPhoto);
        }
        else
            Client.Refused($"The number in {refusedField} is not a whole number", ActionName.CompleteTutorialStep, data);
    }

    [Fact]
    public void Maintenance_is_announced_and_closes_the_game_server()
    {
        Start();
        Backend.Maintenance = true;

        // The configuration stays available during maintenance, since it is what tells the client
        // about it. The game server answers 503, and the session works again afterwards without a
        // new login.
        Assert.True(MainConfig.Parse(Client.Send(ConfigPath).Body)!.isServerWorksInProgress);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, Client.Send("/api/version/").Status);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, Client.Send($"/api/profile/?key={Client.Key}").Status);

        Backend.Maintenance = false;
        Assert.Equal(300, Coins);
    }
}
