/*
 * Packs a small scratch asset folder and checks what comes out: the files in each bundle, the
 * catalogue and joined texts in main, and how hashes follow content. The constructor writes the
 * assets, Pack runs BundlePacker over them, and Unzip opens a bundle for comparison. Other tests
 * add a bundles.yaml to the same folder and load it with BundlePlan, to check what is fetched at
 * start-up and where a bad plan is refused.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Brim.Backend.ContentServer;
using Brim.Backend.World;

namespace Brim.Backend.Tests.ContentServer;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a test may edit these files without
    /// disturbing another.
    /// </summary>
    private readonly ScratchFolder assets = new();

    public BundleTests()
    {
        assets.Write("bundles/main/icons/money.svg", "<svg/>");
        assets.Write("bundles/main/gems.atlas.svg", """<svg><defs><svg id="inner"/></defs><svg id="gem_red"/></svg>""");
        assets.Write("bundles/girl/photo.svg", """<svg><use href="scene.svg#pier"/></svg>""");
        // The outer volume of 0.25 is the one expected in the catalogue; the 1 nested under parts
        // must not replace it.
        assets.Write("bundles/girl/voice.sound.yaml", "channel: music\nvolume: 0.25 # soft\nloop: true\nparts:\n  volume: 1\n");
        // The photo borrows from this scene, which borrows from props.svg and from itself, so the
        // packer must follow references onward without looping.
        assets.Write("library/scene.svg", """<svg><use href="props.svg#gull"/><use href="scene.svg#sky"/></svg>""");
        assets.Write("library/deep/props.svg", "<svg/>");
        assets.Write("library/unused.svg", "<svg/>");
        // The two files differ in line endings and trailing blank lines, yet the joined text must
        // have plain LF and no gaps.
        assets.Write("texts/a.tsv", "KEY\tEN\tRU\tJP\tCN\r\nok\tOK\tДа\tはい\t好");
        assets.Write("texts/b.tsv", "KEY\tEN\tRU\tJP\tCN\nno\tNo\tНет\tいいえ\t不\n\n");
    }

    public void Dispose() => assets.Dispose();

    [Fact]
    public void A_bundle_carries_what_it_borrows_and_the_catalogue_lists_only_what_it_owns()
    {
        var bundles = Pack();
        var catalogue = Unzip(bundles["main"])["main_resource_database.yaml"];

        Assert.Equal(["photo.svg", "props.svg", "scene.svg", "voice.sound.yaml"], Unzip(bundles["girl"]).Keys);
        // The borrowed props and scene have no entry. The sound voice has a second one, hello,
        // because Pack ties that text key to it; unspoken points at a sound that does not exist
        // and gets none.
        Assert.Equal(
            """
            BaseResources:
              - { Id: photo, Path: photo, Bundle: girl, Type: Sprite }
              - { Id: gem_red, Path: gem_red, Bundle: main, Type: Sprite, AtlasName: gems }
              - { Id: money, Path: money, Bundle: main, Type: Sprite }
              - { Id: localization, Path: localization, Bundle: main, Type: Text }
            SoundsGroups:
              - GroupTitle: girl
                SoundResources:
                  - { Id: voice, Path: voice, Bundle: girl, Type: Sound, Volume: 0.25, PlayMode: Loop, SoundType: Music }
                  - { Id: hello, Path: voice, Bundle: girl, Type: Sound, Volume: 0.25, PlayMode: Loop, SoundType: Replica }

            """,
            catalogue);
    }

    [Fact]
    public void The_texts_are_joined_under_one_header() => Assert.Equal(
        "KEY\tEN\tRU\tJP\tCN\nok\tOK\tДа\tはい\t好\nno\tNo\tНет\tいいえ\t不\nhello\ta\tb\tc\td\n",
        Unzip(Pack()["main"])["localization.tsv"]);

    [Fact]
    public void A_hash_changes_exactly_when_the_content_does()
    {
        var first = Pack();
        File.SetLastWriteTimeUtc(assets["bundles/main/icons/money.svg"], DateTime.UnixEpoch);
        // Nothing refers to unused.svg, so this edit must not show, whereas props.svg reaches the
        // girl bundle through scene.svg.
        assets.Write("library/unused.svg", "<svg><g/></svg>");
        assets.Write("library/deep/props.svg", "<svg><g/></svg>");
        var second = Pack();

        Assert.Equal(first["main"].Hash, second["main"].Hash);
        Assert.NotEqual(first["girl"].Hash, second["girl"].Hash);
        // The hash is the first 32 hex digits, or 16 bytes, of the SHA-256 of the zip.
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(second["girl"].Zip))[..32], second["girl"].Hash);
        Assert.Equal(
            $$$"""{"bundles":{"girl":"{{{second["girl"].Hash}}}","main":"{{{second["main"].Hash}}}"}}""",
            Unzip(second["android"])["assetbundlemanifest.json"]);
    }

    [Fact]
    public void A_bundle_that_the_plan_does_not_name_comes_at_start_up()
    {
        assets.Write("bundles.yaml", "background: [late]\ndungeon_events: { 7: [caves] }\non_demand: [game]");

        // The plan names late, caves and game, and android is left out without being named. Of the
        // other two, main comes first although added precedes it here.
        var atStartUp = BundlePlan.Load(assets.Path).AtStartUp(["late", "added", "caves", "android", "main", "game"]);

        Assert.Equal(["main", "added"], atStartUp);
    }

    /// <summary>
    /// Only the start of the message is compared, so the last case fixes the file and line but not
    /// the wording.
    /// </summary>
    [Theory]
    [InlineData("background: [late]\nondemand: [game]", "bundles.yaml:2: nothing reads \"ondemand\"")]
    [InlineData("dungeon_events:\n  seven: [caves]", "bundles.yaml:2: \"seven\" must be an event's id")]
    [InlineData("background: [late\n", "bundles.yaml:2")]
    public void A_plan_that_cannot_be_read_is_refused_where_it_goes_wrong(string plan, string reason)
    {
        assets.Write("bundles.yaml", plan);

        Assert.StartsWith(reason, Assert.Throws<WorldException>(() => BundlePlan.Load(assets.Path)).Message);
    }

    private static Dictionary<string, string> Unzip(Bundle bundle)
    {
        using var archive = new ZipArchive(new MemoryStream(bundle.Zip));
        // ToDictionary throws on a repeated key, so a bundle that packed one file name twice would
        // fail here.
        return archive.Entries.ToDictionary(entry => entry.FullName, entry => new StreamReader(entry.Open()).ReadToEnd());
    }

    private IReadOnlyDictionary<string, Bundle> Pack() => new BundlePacker(assets.Path).Finish(
        [new TextRow("hello", "a", "b", "c", "d")],
        new Dictionary<string, string> { ["hello"] = "voice", ["unspoken"] = "missing" });
}
