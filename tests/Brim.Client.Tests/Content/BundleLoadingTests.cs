/*
 * Runs a headless game over a network that can be told to fail, and checks when AssetBundleManager
 * downloads, shares, retries, unloads and caches bundles. Faults and configuration meant for the
 * start are set between Prepare and Launch; other tests start the game first and then clear the
 * recorded requests. The outcome is read from the number of requests, the log and the manager's
 * own answers. Bundles fetches the singleton at each use and keeps no reference of its own.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Brim.Backend;
using Brim.Client.Content;
using Brim.Harness;
using Brim.Platform.Assets;

namespace Brim.Client.Tests.Content;

public sealed class BundleLoadingTests
{
    private const string TransferError = "An error was occured";

    private static AssetBundleManager Bundles => AssetBundleManager.Instance;

    [Fact]
    public void A_bundle_that_fails_twice_is_asked_for_a_third_time_without_troubling_the_player()
    {
        using var game = HeadlessGame.Prepare(Saves.AfterTutorial);
        game.Log.Allow(TransferError);
        // Two dropped transfers and a good one make the three requests and two log lines expected
        // below.
        game.Network.Break("girl_1_base", Fault.Dropped, times: 2);

        game.Launch().WaitForFirstScreen();

        Assert.Equal((3, 2), (game.Network.Count("girl_1_base"), game.Log.Count("1 bundles didn't load: girl_1_base")));
        Assert.True(Bundles.IsGirlBaseConetntLoaded(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_new_player_starts_before_the_background_bundles_are_in(bool isReturning)
    {
        using var game = isReturning ? HeadlessGame.Prepare(Saves.AfterTutorial) : HeadlessGame.Prepare();
        // The second group lacks EnabledInBuild, so its bundle "off" must never be requested.
        Configure(game, """
            {"BundlesForDownloadBackground": [{"EnabledInBuild": true, "Bundles": ["main", "girl_6_base"]}, {"Bundles": ["off"]}]}
            """);
        // The delay keeps the bundle out long enough to tell the two starts apart: a returning
        // player waits for it, a new one is already on the first screen.
        game.Network.Break("girl_6_base", Fault.Delayed(seconds: 5));

        game.Launch().WaitForFirstScreen();

        Assert.Equal(isReturning, Bundles.IsGirlBaseConetntLoaded(6));
        game.RunUntil(() => Bundles.IsGirlBaseConetntLoaded(6));
        Assert.Equal((1, 0), (game.Log.Count("Start loading bundle: main"), game.Network.Count("/off")));
    }

    [Fact]
    public void Every_request_for_an_asset_is_answered_once_and_they_share_a_download()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        game.Log.Allow(TransferError, "Can't found resource");
        // The cached copy goes too, so the next request has to use the network. The second call
        // returns false because nothing is loaded any more.
        Assert.True(Bundles.UnloadBundle("girl_6_base", removeCache: true));
        Assert.False(Bundles.UnloadBundle("girl_6_base", removeCache: true));
        game.Network.Clear();
        game.Network.Break("girl_6_base", Fault.Status(500), times: 1);
        var answers = new List<bool>();

        // Both requests of a round are made before the game runs, so they share one download. The
        // first round meets the error 500 and answers twice with null; the second downloads anew
        // and answers twice with the icon. That makes four answers from two transfers.
        for (var round = 0; round < 2; round++)
        {
            Bundles.GetAssetAsync<Sprite>("girl_6_base", "girl_6_icon", icon => answers.Add(icon is not null));
            Bundles.GetAssetAsync<Sprite>("girl_6_base", "girl_6_icon", icon => answers.Add(icon is not null));
            game.Run(seconds: 1);
        }

        Assert.Equal([false, false, true, true], answers);
        Assert.Equal(2, game.Network.Count("girl_6_base"));
    }

    [Fact]
    public void A_dungeon_event_asked_for_early_is_loaded_once_and_a_slow_load_is_reported()
    {
        using var game = HeadlessGame.Prepare(Saves.AfterTutorial);
        // The group is found by its name "77". The group "spare", whose name is no number, must
        // not get in the way.
        Configure(game, """{"DungeonEvents": [{"GroupName": "spare"}, {"GroupName": "77", "Bundles": ["girl_6_base"]}]}""");
        game.Network.Break("girl_6_base", Fault.Delayed(seconds: 2));

        game.Launch();
        // Asked twice straight after the launch, while nothing has arrived yet; the event's bundle
        // must still be downloaded just once.
        Bundles.TryLoadDungeonEvent(77);
        Bundles.TryLoadDungeonEvent(77);
        game.RunUntil(() => Bundles.IsDungeonEventBundlesLoaded(77)).Settle();

        Assert.Equal(1, game.Network.Count("girl_6_base"));
        Assert.Equal(2, game.Network.Requests.Count(sent => sent.Body.Contains("_event_bundle")));

        Bundles.TryUnloadDungeonEvent(77);
        Assert.False(Bundles.IsDungeonEventBundlesLoaded(77));
        Bundles.TryLoadGirl(6);
        game.RunUntil(() => Bundles.IsGirlFullLoaded(6));
        // The count rises from one to two, so unloading the event really let go of the bundle and
        // woman 6 had to fetch it again.
        Assert.Equal(2, game.Network.Count("girl_6_base"));
    }

    [Fact]
    public void A_damaged_or_outdated_copy_is_downloaded_again_and_the_others_are_not()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).Quit();
        var cache = new DirectoryInfo(Path.Combine(game.DataDirectory, "cache", "bundles"));
        // The file keeps its name and only its content is spoilt, so the name alone cannot give
        // the damage away.
        File.WriteAllText(cache.GetFiles("girl_1_base.*").Single().FullName, "damaged");
        using (var manifest = ZipFile.Open(cache.GetFiles("android.*").Single().FullName, ZipArchiveMode.Update))
        {
            // The old entry has to go first, because a zip archive accepts a second entry of the
            // same name beside it. The writer is disposed before the archive, which puts the text
            // into the entry before the archive is saved.
            manifest.Entries.Single().Delete();
            using var older = new StreamWriter(manifest.CreateEntry("assetbundlemanifest.json").Open());
            older.Write($$$"""{"bundles": {"girl_2_base": "{{{new string('1', 32)}}}"}}""");
        }

        game.Network.Clear();
        game.Restart();

        Assert.Equal(1, game.Log.Count(" was cleaned"));
        // One bundle was damaged, one has a different hash in the cached manifest, and the
        // manifest itself was altered; no other bundle may be downloaded again.
        Assert.Equal(
            ["android", "girl_1_base", "girl_2_base"],
            game.Network.Requests.Where(sent => sent.Matches("tembra-1")).Select(sent => sent.Address.Segments[^1]));
    }

    /// <summary>Takes girl_6_base out of the served download order, and replaces some of the order's lists.</summary>
    private static void Configure(HeadlessGame game, string lists) => game.Network.Break("main_config", Fault.Rewritten(text =>
    {
        // The comma is cut along with the name to keep the JSON valid, which works only where the
        // bundle is not first in its list.
        var config = JsonNode.Parse(text.Replace(",\"girl_6_base\"", ""))!;
        // A JSON node can have only one parent, so each list is cloned before it goes into the
        // other document.
        foreach (var (name, groups) in JsonNode.Parse(lists)!.AsObject())
            config["BundlesDownloadingOrder"]![name] = groups!.DeepClone();
        return config.ToJsonString();
    }));
}
