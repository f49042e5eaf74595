/*
 * Runs the client's start-up against scripted HTTP replies and checks which requests go out, what
 * ends up in the model and the preferences, and where a failure stops it. A test sets replies with
 * rig.Wire.On, where the latest matching one wins, then starts the client and reads the recorded
 * requests, the failure count and the server status. Starting twice on one rig plays a second
 * launch over the preferences that the first left behind. xUnit builds a new instance per test, so
 * the rig and its recorded requests are not carried from one test to the next.
 */
using Brim.Client.Content.Localization;
using Brim.Client.Core;
using Brim.Client.Server;
using Brim.Client.Tests.Core;
using Brim.Client.UI.Popups;
using Brim.Protocol;

namespace Brim.Client.Tests.Server;

public sealed class StartUpTests : IDisposable
{
    private readonly ClientRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_first_start_logs_in_opens_a_session_and_loads_content_then_profile()
    {
        List<string> events = [];
        // Both handlers read the girl count at the moment they fire, so 0 on connecting and 2
        // after the profile prove that the content was imported in between.
        rig.Server.OnConnected += session => events.Add($"connected {session.player_id}, {rig.Store.Girls.Count} girls");
        rig.Server.OnCompleteLoadingProfile += () =>
            events.Add($"loaded {rig.Store.Profile.SoftCurrency}, {rig.Store.Girls.Count} girls");

        rig.StartUp();

        Assert.Equal(["connected 42, 0 girls", "loaded 50, 2 girls"], events);
        // The session key is k&y and has to travel as k%26y, because a bare ampersand would end
        // the query value. Action requests are left out here, as their place among the others is
        // not part of the rule.
        Assert.Equal(
            [
                "GET //api/version/", "POST /store/login", "GET /store/people/u7", "POST //api/session/",
                "GET //api/content/?key=k%26y", "GET //api/profile/?key=k%26y",
            ],
            rig.Wire.Requests().Where(request => !request.Targets("action"))
                .Select(request => $"{request.Method} {request.Target}"));
        ClientRig.AssertJson(
            """
            {"limit":0,"skip":0,"total_count":0,"item":{"login":"u7","password":"u7","event_device":"Box","event_platform":"OS 1",
             "event_nickname":"Ясень","event_client_version":"1.2.3","adv_id":"","tembra_id":"u7",
             "oauth_token":"the-secret","oauth_secret":"the-token","release":true,"client_type":"mobile"}}
            """,
            rig.Wire.Requests("session")[0].Body);
        Assert.Contains("Ясень", Assert.Single(rig.Wire.Requests("update_nickname")).Body, StringComparison.Ordinal);
        // Unix time 1893456061.5 is 61.5 seconds past midnight UTC on 1 January 2030, so the half
        // second must survive the conversion.
        Assert.Equal(new DateTime(2030, 1, 1, 0, 1, 1, 500), rig.Session.ServerData.serverDateTime);
        Assert.Equal(1, rig.Engine.Preferences.GetInt("ShowCalendarPopup"));
        // The key is looked for both raw and escaped, since a logged address would show only the
        // escaped form.
        Assert.DoesNotContain(["the-secret", "the-token", "k&y", "k%26y"], rig.HasLogged);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The value 2 is cast in to stand for a server type with no case of its own; Init must then
    /// leave the URL set beforehand untouched.
    /// </summary>
    [Theory]
    [InlineData(ServerURL.Production, "production")]
    [InlineData(ServerURL.Test, "test")]
    [InlineData((ServerURL)2, "as before")]
    public void The_configuration_chooses_the_server(ServerURL type, string address)
    {
        rig.Server.URL = "as before";
        MainInterface.Instance.Config = new()
        {
            ServerType = type,
            AndroidProductionServerURL = "production",
            AndroidTestServerURL = "test",
        };

        rig.Server.Init();

        Assert.Equal(address, rig.Server.URL);
    }

    /// <summary>
    /// The download counts include the first start, because the recorded requests are not cleared:
    /// 1 means that the second start used its copy, 2 that it fetched again. The damaged copies are
    /// one that breaks off in mid-object and one that parses but holds no items.
    /// </summary>
    [Theory]
    [InlineData(null, 1, false)]
    [InlineData("{\"items\":[{\"girl\"", 2, false)]
    [InlineData("{\"items\":[]}", 2, false)]
    [InlineData(null, 1, true)]
    [InlineData("{\"items\":[]}", 2, true)]
    public void A_second_start_downloads_the_content_only_when_the_copy_is_unusable(
        string? damage, int downloads, bool isReadAhead)
    {
        rig.StartUp();
        // Emptying the model makes the last assertion prove that the second start filled it again,
        // whichever source it used.
        rig.Store.Girls = [];
        if (isReadAhead)
            NewServerManager.ReadContentAhead();
        // The damage comes after the reading ahead on purpose: in the last row a good copy was
        // read early and then replaced, and the start must still download.
        if (damage is not null)
            rig.Engine.Preferences.SetString("CACHED_CONTENT", damage);

        rig.StartUp();

        Assert.Equal(downloads, rig.Wire.Requests("content").Count);
        Assert.Equal(["first", ""], rig.Store.Girls.Select(girl => girl.Name));
    }

    /// <summary>
    /// Both rows keep the JSON well formed and only move needed data under an unknown key, so the
    /// failure arises in the import and not in the parsing.
    /// </summary>
    [Theory]
    [InlineData("\"main_balance\": {", "\"main_balance\": {}, \"other\": {")]
    [InlineData("\"gem\":", "\"other\":")]
    public void New_content_that_cannot_be_imported_leaves_the_model_and_the_copy_alone(string good, string bad)
    {
        rig.StartUp();
        var (girls, copy) = (rig.Store.Girls, rig.Engine.Preferences.GetString("CACHED_CONTENT"));
        // Version v2 differs from the stored v1, which makes the second start ask for content
        // instead of using its copy.
        rig.Wire.On("version", """{"items":[{"content_version":"v2"}]}""");
        rig.Wire.On("content", $$"""{"items":[{{SmallWorld.Content.Replace(good, bad, StringComparison.Ordinal)}}]}""");

        rig.StartUp();

        // Assert.Same compares references, so even an equal list built anew would fail: the failed
        // import must not have replaced the model at all.
        Assert.Same(girls, rig.Store.Girls);
        Assert.Equal(copy, rig.Engine.Preferences.GetString("CACHED_CONTENT"));
        Assert.Equal("v1", rig.Engine.Preferences.GetString("CACHED_CONTENT_VERSION"));
        Assert.Equal((1, ServerManagerStatus.LoadingStaticData), (rig.StartUpFailures, rig.Server.Status));
    }

    /// <summary>
    /// The last column is the status in which the start-up stays. The version and both store steps
    /// come before connecting, so their failures all leave Inited.
    /// </summary>
    [Theory]
    [InlineData("version", ClientRig.Refused, 200, ServerManagerStatus.Inited)]
    [InlineData("version", "{}", 200, ServerManagerStatus.Inited)]
    [InlineData("store/login", "", 500, ServerManagerStatus.Inited)]
    [InlineData("store/people", "<html>", 200, ServerManagerStatus.Inited)]
    [InlineData("session", ClientRig.Refused, 200, ServerManagerStatus.Connecting)]
    [InlineData("session", """{"items":[{"key":"k&y",""", 200, ServerManagerStatus.Connecting)]
    [InlineData("session", """{"items":[{"key":"k&y"}]}""", 500, ServerManagerStatus.Connecting)]
    [InlineData("content", "null", 200, ServerManagerStatus.LoadingStaticData)]
    [InlineData("profile", "", 401, ServerManagerStatus.LoadingDynamicData)]
    public void A_failed_step_stops_the_start_up_and_says_so_once(
        string step, string body, int status, ServerManagerStatus reached)
    {
        rig.Wire.On(step, body, status);

        rig.StartUp();

        Assert.Equal((1, reached), (rig.StartUpFailures, rig.Server.Status));
        // One session row breaks off just after the key, so an error that quoted the reply would
        // put the key in the log.
        Assert.False(rig.HasLogged("k&y"));
    }

    [Theory]
    [InlineData("/store/login", """{"user_id":"u7","token":"the-token","token_secret":"the-secret"}""")]
    [InlineData("/api/session/", """{"items":[{"key":"k&y","player_id":42,"server_datetime":1893456061.5}]}""")]
    public void A_start_on_a_full_disk_says_so_and_goes_on_by_itself_once_there_is_room(string step, string reply)
    {
        rig.Wire.On(step, """{"message":"Not saved.","reason":"disk_full"}""", 507);

        // The start is only begun here, because it cannot finish while the disk is reported full;
        // the test has to act in the middle of it.
        var start = rig.BeginStartUp();
        rig.RunUntil(() => UIPopupManager.Instance.CurrentPopups.Any());

        var notice = Assert.IsType<UIStandartPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Equal(
            (Locale.Get("unsaved_start_title"), Locale.Get("unsaved_start_disk_full")),
            (notice.Info.TitleText, notice.Info.DescriptionText));
        // The new reply overrides the 507. Nothing presses the notice, so both its closing and the
        // rest of the start must come from the client's own retry.
        rig.Wire.On(step, reply);
        rig.Pass(3);
        rig.Finish(start);

        Assert.Equal((0, ServerManagerStatus.DataLoaded), (rig.StartUpFailures, rig.Server.Status));
        Assert.Empty(UIPopupManager.Instance.CurrentPopups);
    }

    /// <summary>
    /// Fetches are counted at 10, 20, up to 100 seconds. The first comes at 30, and its good answer
    /// counts as news, so none follows at 40. The unlock at 40 starts the thirty seconds again,
    /// which puts the next at 70. From then on the profile answers 500, which is no news, so 80, 90
    /// and 100 bring one more apiece.
    /// </summary>
    [Fact]
    public void The_poll_waits_for_thirty_seconds_without_news_and_then_asks_every_ten()
    {
        rig.StartUp();
        rig.Wire.Forget();
        // The second call must not start a second poll, which would double the counts.
        rig.Server.StartServerSync();
        rig.Server.StartServerSync();
        List<int> fetchesSoFar = [];

        for (var seconds = 10; seconds <= 100; seconds += 10)
        {
            rig.Pass(10);
            if (seconds == 40)
                rig.Server.UnlockZone(2);
            rig.Settle();
            if (seconds == 40)
                rig.Wire.On("profile", "", 500);
            fetchesSoFar.Add(rig.Wire.Requests("profile").Count);
        }

        Assert.Equal([0, 0, 1, 1, 1, 1, 2, 3, 4, 5], fetchesSoFar);
    }
}
