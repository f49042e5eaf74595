/*
 * Drives the client from launch to its first screen against a simulated network and backend, and
 * checks what it requests, logs and shows on the way. The launch tests share one shape: prepare a
 * game, put a fault, maintenance or a rewritten reply in place, launch, read the notice, then
 * clear the obstacle and press on. The obstacle has to be set between Prepare and Launch, because
 * the first requests go out at once. Tests of a normal start or of play use Start, which returns
 * with the game already running.
 */
using Brim.Backend;
using Brim.Client.Core;
using Brim.Client.Core.StartUp;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Splash;
using Brim.Harness;

namespace Brim.Client.Tests.Core;

public sealed class StartUpTests
{
    private const string Loaded = "Game was succesfully loaded";

    /// <summary>
    /// Attribute arguments must be constants, so the theory below passes a fault by its key and
    /// looks the object up here. A misspelt key fails with KeyNotFoundException before the game is
    /// launched.
    /// </summary>
    private static readonly Dictionary<string, Fault> Faults = new()
    {
        ["dropped"] = Fault.Dropped,
        ["500"] = Fault.Status(500),
        ["garbled"] = Fault.Garbled,
        ["truncated"] = Fault.Truncated,
        ["empty"] = Fault.Answer(""),
        ["a list"] = Fault.Answer("[1]"),
        ["silent"] = Fault.Delayed(seconds: 600),
        ["no items"] = Fault.Answer("""{"items": []}"""),
    };

    [Theory]
    [InlineData("1.2.9", "1.2.10", VersionVerdict.Outdated)]
    [InlineData("2.0.0", "1.99.99", VersionVerdict.Accepted)]
    [InlineData("1.0.0", "2", VersionVerdict.Outdated)]
    [InlineData("1.3.0", "1.3", VersionVerdict.Unreadable)]
    [InlineData("1.2.0-beta", "1.2.0.7", VersionVerdict.Accepted)]
    public void Versions_compare_as_numbers(string client, string required, VersionVerdict verdict) =>
        Assert.Equal(verdict, ClientVersion.Check(client, required));

    [Fact]
    public void A_first_start_reports_each_step_and_a_second_takes_content_and_bundles_from_the_cache()
    {
        // The names are compared letter for letter and in order with what the client sends, so
        // "last_intializations" has to keep its spelling.
        string[] steps =
            ["load_config", "check_version", "connecting", "get_profile", "bundles", "last_intializations", "complete"];
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        Assert.False(game.Shows<UISplashScreenWindow>());
        // Takes the text between the prefix and the next quote: a body holding
        // "loading_connecting" yields connecting. One name is read per request, the first in its
        // body.
        Assert.Equal(steps, game.Network.Requests.Where(sent => sent.Body.Contains("\"loading_"))
            .Select(sent => sent.Body.Split("\"loading_")[1].Split('"')[0]));

        // Clearing the record between quitting and restarting makes the counts below speak of the
        // second start alone.
        game.Quit().Network.Clear();
        game.Restart();

        Assert.Equal(0, game.Network.Count("/api/content/"));
        Assert.EndsWith("/android", Assert.Single(game.Network.Requests, sent => sent.Matches("tembra-1")).Address.AbsolutePath);
    }

    [Theory]
    [InlineData("main_config", "dropped")]
    [InlineData("main_config", "garbled")]
    [InlineData("main_config", "empty")]
    [InlineData("main_config", "no items")]
    [InlineData("main_config", "a list")]
    [InlineData("main_config", "silent")]
    [InlineData("api/version", "500")]
    [InlineData("api/version", "no items")]
    [InlineData("store/login", "dropped")]
    [InlineData("api/session", "no items")]
    [InlineData("api/content", "truncated")]
    [InlineData("api/content", "no items")]
    [InlineData("api/profile", "garbled")]
    [InlineData("api/profile", "no items")]
    [InlineData("/android", "500")]
    [InlineData("/android", "garbled")]
    [InlineData("girl_1_base", "dropped")]
    [InlineData("girl_1_base", "garbled")]
    [InlineData("girl_1_base", "empty")]
    public void Wherever_the_start_stops_the_player_is_told_and_can_try_again(string request, string fault)
    {
        using var game = HeadlessGame.Prepare(Saves.AfterTutorial);
        game.Log.Allow("");
        game.Network.Break(request, Faults[fault]);

        game.Launch().WaitFor<UIInformPopup>();
        // Five further seconds let silent retries behind the notice show up in the count. The
        // lower bound of 1 proves that the fault was met at all.
        game.Run(seconds: 5);
        Assert.InRange(game.Network.Count(request), 1, ConnectionPrompt.SilentAttempts);
        // The network has to be mended before the press, or the new attempt would meet the same
        // fault.
        game.Network.Mend();
        game.Press<UIInformPopup>("confirmButton").WaitForFirstScreen();

        Assert.Equal(1, game.Log.Count(Loaded));
        Assert.False(game.Shows<UIInformPopup>());
    }

    [Theory]
    [InlineData("api/version")]
    [InlineData("api/session")]
    public void A_step_on_which_the_server_fails_each_time_is_told_as_that_and_can_be_tried_again(string request)
    {
        using var game = HeadlessGame.Prepare(Saves.AfterTutorial);
        game.Log.Allow("failed on", "Failed.");
        game.Network.Break(request, Fault.Status(500, """{"message":"Failed.","reason":"server_failed"}"""));

        // The notice comes after repeated attempts, hence the long limit of 120 seconds; the count
        // below puts them at four.
        var notice = game.Launch().RunUntil(() => game.Shows<UIInformPopup>(), seconds: 120).WaitFor<UIInformPopup>();

        Assert.Equal("start_server_failed", notice.Info.DescriptionKey);
        Assert.Equal(4, game.Network.Count(request));
        game.Network.Mend();
        game.Press(notice.Element("confirmButton")).WaitForFirstScreen();
        Assert.Equal(1, game.Log.Count(Loaded));
    }

    [Fact]
    public void Without_a_network_or_during_maintenance_the_warning_returns_until_that_is_over()
    {
        using var game = HeadlessGame.Prepare(Saves.AfterTutorial);
        // Both obstacles stand at once. The missing network is met first and keeps the client from
        // sending anything; maintenance shows only after the network is back.
        game.Log.Allow("Technical work in progress");
        (game.Network.IsOnline, game.Backend.Maintenance) = (false, true);

        game.Launch().Press<UIInformPopup>("closeButton");
        Assert.Empty(game.Network.Requests);
        game.Network.IsOnline = true;
        // Closing either warning brings it up again: the notice closed above is here to be
        // confirmed, and the maintenance popup is awaited anew after its own close button.
        game.Press<UIInformPopup>("confirmButton").Press<UITechnicalWorksPopup>("closeButton").WaitFor<UITechnicalWorksPopup>();
        Assert.Equal(0, game.Network.Count("/api/"));

        game.Backend.Maintenance = false;
        game.Press<UITechnicalWorksPopup>("confirmButton").WaitForFirstScreen();
    }

    [Fact]
    public void An_outdated_client_is_sent_to_the_store_or_quits()
    {
        using var game = HeadlessGame.Prepare(new GameSetup { Settings = new() { StorePage = "https://store.test/brim" } });
        // Raises the required version in the reply to 99.0.0, which no longer admits this client.
        game.Network.Break("api/version", Fault.Rewritten(reply => reply.Replace("\"1.0.0\"", "\"99.0.0\"")));

        game.Launch().Press<UIInformPopup>("confirmButton");
        Assert.Equal("store.test", Assert.Single(game.OpenedPages).Host);
        // The notice is still open after the visit to the store, so its close button can be
        // pressed, and that one quits.
        game.Press<UIInformPopup>("closeButton");

        Assert.True(game.Engine.HasQuit);
        Assert.Equal(0, game.Network.Count("api/session"));
    }

    [Fact]
    public void Maintenance_in_play_restarts_the_game_once_with_a_new_session_and_the_same_bundles()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        var session = MainInterface.Instance.PlayerData;
        game.Backend.Maintenance = true;
        game.StayAway(TimeSpan.FromMinutes(1)).WaitFor<UITechnicalWorksPopup>();
        game.Backend.Maintenance = false;

        // The 45 extra seconds would bring out a second restart, which would raise the count of
        // loads above two.
        game.Press<UITechnicalWorksPopup>("confirmButton").WaitForFirstScreen().Run(seconds: 45);

        Assert.NotSame(session, MainInterface.Instance.PlayerData);
        Assert.NotEmpty(MainInterface.Instance.PlayerData.ZonesData);
        Assert.Equal((2, 1), (game.Log.Count(Loaded), game.Log.Count("Start loading bundle: main")));
    }
}
