/*
 * Checks how bundles are downloaded, verified, cached on disk and read, against an in-process
 * server instead of a network. Serve zips some files, makes them the server's only body and
 * returns their hash; Fetch then requests a bundle by name and hash and ticks the engine until the
 * request ends. The server's request count tells a download from a cached copy, and a restart
 * leaves only the copies on disk. Assets are loaded by file name without the extension.
 */
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Brim.Platform.Assets;
using Brim.Platform.Assets.Bundles;
using Brim.Platform.Assets.Templates;
using Brim.Platform.Skeletons;

namespace Brim.Platform.Tests.Assets;

public sealed class BundleTests : AssetFixture
{
    /// <summary>
    /// Set by an initialiser because the base constructor already hands it to the engine; it also
    /// serves the engine that a restart creates.
    /// </summary>
    private readonly Server server = new();

    protected override HttpMessageHandler Network => server;

    [Fact]
    public void A_bundle_is_downloaded_once_for_each_version_and_again_when_its_copy_is_damaged()
    {
        var first = Serve(("note.txt", "one"));
        Assert.Equal("one", Note(Fetch("main", first)));
        Restart();
        // Tuple items are evaluated from left to right, so the count is read after the fetch. It
        // is still 1 because the new engine found the copy on disk.
        Assert.Equal(("one", 1), (Note(Fetch("main", first)), server.Requests));

        // The pattern must match exactly one file here, which shows that a version is kept as a
        // single file.
        File.WriteAllText(Assert.Single(Folder.GetFiles("main.*", SearchOption.AllDirectories)).FullName, "rot");
        Assert.Equal(("one", 2), (Note(Fetch("main", first)), server.Requests));
        Assert.Single(Folder.GetFiles("*.damaged", SearchOption.AllDirectories));

        Assert.Equal("two", Note(Fetch("main", Serve(("note.txt", "two")))));
        // The versions of "one" and "two" are both kept under the same name; the damaged copy is
        // not counted as a third.
        Assert.Equal(2, Engine.Assets.Bundles.Cache.VersionsOf("main").Count);
        Engine.Assets.Bundles.Cache.Clear("main");
        Assert.Empty(Engine.Assets.Bundles.Cache.VersionsOf("main"));
    }

    [Fact]
    public void A_hash_is_written_as_the_server_writes_it_and_read_back_whole()
    {
        var hash = BundleHash.Of("main"u8);

        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData("main"u8))[..32], $"{hash}");
        Assert.Equal(hash, BundleHash.Parse($"{hash}".ToUpperInvariant()));
        // The 32 digits are two 64-bit halves, high half first: sixteen digits ending in 1, then
        // sixteen ending in 1f.
        Assert.Equal(new BundleHash(1, 0x1f), BundleHash.Parse("0000000000000001000000000000001f"));
        Assert.All(
            [null, "", "0000000000000001000000000000001", "0000000000000001-00000000000001f", "000000000000000g000000000000001f"],
            text => Assert.Null(BundleHash.Parse(text)));
    }

    [Fact]
    public void Cached_copies_read_ahead_are_ready_at_once_unless_cleared_meanwhile()
    {
        var hash = Serve(("note.txt", "one"));
        Fetch("main", hash);
        Fetch("side", hash);
        Restart();

        var bundles = Engine.Assets.Bundles;
        // No copy of "absent" is on disk, and reading ahead must still complete successfully.
        var reading = bundles.ReadAhead([("main", hash), ("side", hash), ("absent", hash)]);
        Assert.True(SpinWait.SpinUntil(() => reading.IsCompletedSuccessfully, TimeSpan.FromSeconds(30)));
        bundles.Cache.Clear("side");
        // Requested without a tick, unlike Fetch, so the bundle has to be there as soon as the
        // call returns.
        Assert.Equal("one", Note(bundles.Request("main", "http://content.test/bundle", hash)));
        // Two downloads filled the cache. Clearing "side" must also discard what was read ahead,
        // so fetching it makes the third.
        Assert.Equal(("one", 3), (Note(Fetch("side", hash)), server.Requests));
        Assert.Equal("one", Note(Fetch("absent", hash)));
    }

    [Theory]
    [InlineData("another version")]
    [InlineData("a path inside")]
    [InlineData("not a zip")]
    [InlineData("not found")]
    public void A_bad_download_fails_and_is_not_kept(string fault)
    {
        var hash = Serve((fault == "a path inside" ? "../note.txt" : "note.txt", "one"));
        // The body is replaced but the first hash is kept, so what arrives does not match what was
        // asked for.
        if (fault == "another version")
            Serve(("note.txt", "two"));
        // With the default hash the content is not held to a particular version, so this fails for
        // not being an archive rather than for a mismatch.
        if (fault == "not a zip")
            (server.Body, hash) = ("<html>"u8.ToArray(), default);
        if (fault == "not found")
            server.Body = null;

        var request = Fetch("main", hash);

        Assert.True(request is { Bundle: null, Error.Length: > 0, Progress: < 1 });
        Assert.Empty(Engine.Assets.Bundles.Cache.VersionsOf("main"));
    }

    [Fact]
    public void Neither_a_bundle_nor_its_name_reaches_outside()
    {
        // The sheet exists among the built-in assets but not in the bundle, so the rig loads only
        // if a bundle's references can leave it.
        Write("sheet.svg", Svg(""));

        var bundle = Fetch("../../escape", Serve(("girl.rig.yaml", "sheet: sheet.svg"))).Bundle!;

        Assert.Null(bundle.Load<Rig>("girl"));
        // Had the name been followed out of the folder, the search would find no zip and Single
        // would fail.
        Assert.Equal("bundles", Assert.Single(Folder.GetFiles("*.zip", SearchOption.AllDirectories)).Directory!.Name);
    }

    [Fact]
    public void A_manifest_outlives_its_bundle()
    {
        var main = BundleHash.Of("main"u8);
        // Three dollar signs make triple braces the interpolation, so the single and double braces
        // of the JSON stay literal. The hash "12" is too short to parse, which spoils the whole
        // manifest.
        Serve(("manifest.json", $$$"""{"bundles": {"main": "{{{main}}}"}}"""), ("bad.json", """{"bundles": {"main": "12"}}"""));
        var bundle = Fetch("platform", default).Bundle!;
        Assert.Null(bundle.Load<BundleManifest>("bad"));

        var manifest = bundle.Load<BundleManifest>("manifest")!;
        bundle.Unload();

        // The manifest object still answers after the unload, and a name it does not list gives
        // the default value.
        Assert.Equal((main, default), (manifest.HashOf("main"), manifest.HashOf("other")));
        Assert.Null(bundle.Load<BundleManifest>("manifest"));
    }

    [Fact]
    public void A_record_read_ahead_is_the_one_that_loading_gives_and_a_bad_one_still_fails()
    {
        var files = Serve(("door.yaml", "Name: blue\nWidth: 3"), ("bad.yaml", "Name: ["), ("note.txt", "one"));
        var bundle = Fetch("main", files).Bundle!;
        // Nothing waits between reading ahead and loading, so loading must give the right result
        // whether or not the reading has finished. The bad record must not throw here; its failure
        // shows when it is loaded.
        bundle.ReadAhead<Door>("door");
        bundle.ReadAhead<Door>("bad");
        bundle.ReadAhead<TextAsset>("note");

        Assert.Equal(("blue", 3), bundle.Load<Door>("door") is { } door ? (door.Name, door.Width) : default);
        Assert.Null(bundle.Load<Door>("bad"));
        Assert.Contains(Logged, line => line.Contains("Can't read bad", StringComparison.Ordinal));
        Assert.Equal("one", bundle.Load<TextAsset>("note")?.Text);
    }

    [Fact]
    public void The_rig_of_a_template_read_ahead_is_the_one_that_loading_gives_and_a_bad_one_still_fails()
    {
        var files = Serve(
            ("mara.svg", Svg("""<rect id="body" width="50" height="50"/>""")),
            ("mara_rig.rig.yaml", "{ sheet: mara.svg, animations: { idle: { length: 1, body: { turn: 5 } } } }"),
            ("mara.template.yaml", "components: { SkeletonGraphic: { rig: mara_rig.rig.yaml, animation: idle } }"),
            ("odd_rig.rig.yaml", "sheet: missing.svg"),
            ("odd.template.yaml", "components: { SkeletonGraphic: { rig: odd_rig.rig.yaml } }"));
        var bundle = Fetch("main", files).Bundle!;
        bundle.ReadAhead<Template>("mara");
        bundle.ReadAhead<Template>("odd");

        var figure = bundle.Load<Template>("mara")!.Create(Engine.Scene.Root).Require<SkeletonGraphic>();
        // The rig that the template refers to and the one loaded by name must be one shared
        // instance, not two equal ones.
        Assert.Same(bundle.Load<Rig>("mara_rig"), figure.Rig);
        Assert.Equal(["idle"], figure.Rig!.Animations.Keys);
        Assert.Null(bundle.Load<Template>("odd"));
        // The missing sheet breaks the rig, and with it the template; the log names the rig, where
        // the fault lies.
        Assert.Contains(Logged, line => line.Contains("Can't read odd_rig", StringComparison.Ordinal));
    }

    private static string? Note(BundleRequest request) => request.Bundle?.Load<TextAsset>("note")?.Text;

    private BundleHash Serve(params (string Name, string Text)[] files)
    {
        var zip = new MemoryStream();
        // The archive writes its directory when disposed, so the bytes are taken only after this
        // block. The memory stream is closed by then, but ToArray still works.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in files)
            {
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        // Entries carry their time of writing, so zipping the same files again may give another
        // hash; keep the one returned.
        return BundleHash.Of(server.Body = zip.ToArray());
    }

    private BundleRequest Fetch(string name, BundleHash hash)
    {
        var request = Engine.Assets.Bundles.Request(name, "http://content.test/bundle", hash);
        // Done covers failure too, so callers must look at Bundle or Error. Ticks of zero seconds
        // keep the engine working without advancing its time, and 30 real seconds is the limit.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Engine.Tick(0);
            return request.IsDone;
        }, TimeSpan.FromSeconds(30)));
        return request;
    }

    private sealed class Server : HttpMessageHandler
    {
        public byte[]? Body { get; set; }

        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Counts failed replies as well; the address is ignored, so every bundle name gets the
            // same body.
            Requests++;
            return Task.FromResult<HttpResponseMessage>(
                Body is null ? new(HttpStatusCode.NotFound) : new() { Content = new ByteArrayContent(Body) });
        }
    }

    public sealed class Door
    {
        public string? Name;
        public int Width;
    }
}
