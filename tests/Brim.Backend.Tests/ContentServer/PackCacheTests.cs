/*
 * Checks that PackCache gives back packed content only while its copy on disk is whole and still
 * matches the assets. Tests pack a scratch folder, write the copy, disturb one side and read
 * through a new PackCache, where null means that the copy is not used. Others load content through
 * GameContent with and without an existing copy, and check that abandoned drafts are cleared and
 * that a failed write is harmless.
 */
using Brim.Backend.ContentServer;

namespace Brim.Backend.Tests.ContentServer;

public sealed class PackCacheTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public PackCacheTests()
    {
        folder.Write("assets/bundles/main/money.svg", "<svg/>");
        folder.Write("assets/bundles/girl/photo.svg", """<svg><use href="scene.svg#pier"/></svg>""");
        folder.Write("assets/library/scene.svg", "<svg/>");
    }

    private string Assets => folder["assets"];

    private string Copy => folder["cache/content.pack"];

    private static byte[] Document => """{"status_code":200,"items":[]}"""u8.ToArray();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each name selects a case of the switch below; "nothing" matches none, so the copy is read
    /// back untouched.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("an asset's text", false)]
    [InlineData("an asset's time", false)]
    [InlineData("a new asset", false)]
    [InlineData("the end of the copy", false)]
    [InlineData("a byte of the copy", false)]
    [InlineData("a bundle's name", false)]
    [InlineData("a byte of the document", false)]
    [InlineData("the whole copy", false)]
    public void A_copy_serves_only_the_assets_that_it_was_packed_from_and_only_while_it_is_whole(string changed, bool isUsed)
    {
        var packed = new PackCache.Packed(new BundlePacker(Assets).Finish([], new Dictionary<string, string>()), Document);
        new PackCache(Copy, Assets).Write(packed);

        var photo = folder["assets/bundles/girl/photo.svg"];
        var bytes = File.ReadAllBytes(Copy);
        switch (changed)
        {
            case "an asset's text":
                File.WriteAllText(photo, "<svg><!-- another --></svg>");
                // The edited file gets the copy's own time, so a check that only looked for assets
                // newer than the copy would miss the change.
                File.SetLastWriteTimeUtc(photo, File.GetLastWriteTimeUtc(Copy));
                break;
            case "an asset's time":
                // The text stays the same here: a different time alone is enough to reject the
                // copy.
                File.SetLastWriteTimeUtc(photo, File.GetLastWriteTimeUtc(photo).AddSeconds(1));
                break;
            case "a new asset":
                folder.Write("assets/bundles/girl/more.svg", "<svg/>");
                break;
            case "the end of the copy":
                File.WriteAllBytes(Copy, bytes[..^7]);
                break;
            case "a byte of the copy":
                bytes[^40] ^= 1;
                File.WriteAllBytes(Copy, bytes);
                break;
            case "a bundle's name":
                // Flipping the lowest bit changes a letter but not the name's length, so the rest
                // of the copy still lines up and the damage has to be noticed by other means.
                bytes[FirstNameAt(bytes)] ^= 1;
                File.WriteAllBytes(Copy, bytes);
                break;
            case "a byte of the document":
                // Offset 3 is the first t of status_code, which becomes u: the document is still
                // valid JSON, so parsing it would not reveal the change.
                bytes[bytes.AsSpan().LastIndexOf(Document) + 3] ^= 1;
                File.WriteAllBytes(Copy, bytes);
                break;
            case "the whole copy":
                File.Delete(Copy);
                break;
        }

        // A new instance has nothing in memory from the write, so the result must come from the
        // disk.
        var kept = new PackCache(Copy, Assets).TryRead();

        if (isUsed)
        {
            Assert.Equal(Summary(packed.Bundles), Summary(kept!.Bundles));
            Assert.Equal(Document, kept.Document);
        }
        else
            Assert.Null(kept);
        Assert.Empty(Directory.GetFiles(folder["cache"], "*.part"));
    }

    [Fact]
    public void Content_loaded_from_its_copy_is_the_content_packed_afresh()
    {
        var (assets, copy) = (GameContent.FindAssets(), folder["cache/shipped.pack"]);

        // The scratch folder holds no such copy yet, so this load packs the assets and writes one;
        // the next load finds it.
        var first = GameContent.Load(assets, copy);
        var written = File.GetLastWriteTimeUtc(copy);
        var second = GameContent.Load(assets, copy);

        // An unchanged write time shows that the second load did not write the copy again.
        Assert.Equal(written, File.GetLastWriteTimeUtc(copy));
        Assert.Equal(Summary(TestWorld.Shipped.Bundles), Summary(first.Bundles));
        Assert.Equal(Summary(TestWorld.Shipped.Bundles), Summary(second.Bundles));
        Assert.Equal(TestWorld.Shipped.Version, first.Version);
        Assert.Equal(TestWorld.Shipped.Version, second.Version);
    }

    [Fact]
    public void The_drafts_that_a_stopped_run_left_beside_the_copy_are_removed_at_the_next_start()
    {
        folder.Write("cache/content.pack.0123456789abcdef0123456789abcdef.part", "half a copy");
        folder.Write("cache/other.pack.0123.part", "not ours");
        folder.Write("cache/content.pack", "the copy");

        // Constructing the cache is what clears the drafts. It removes those that begin with its
        // own copy's name, and leaves the copy and another pack's draft alone.
        _ = new PackCache(Copy, Assets);

        Assert.Equal(["content.pack", "other.pack.0123.part"],
            Directory.GetFiles(folder["cache"]).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_copy_that_cannot_be_written_leaves_the_content_as_packed()
    {
        // A file named cache stands where the folder should be, so the copy has nowhere to go.
        // Write must swallow that failure, and TryRead must then answer null rather than throw.
        folder.Write("cache", "a file where the folder would be");
        var packed = new PackCache.Packed(new BundlePacker(Assets).Finish([], new Dictionary<string, string>()), Document);

        new PackCache(folder["cache/content.pack"], Assets).Write(packed);

        Assert.Null(new PackCache(folder["cache/content.pack"], Assets).TryRead());
    }

    /// <summary>Where the first bundle's name begins, past its length.</summary>
    private static int FirstNameAt(byte[] copy)
    {
        // Two strings and a 32-bit number come before the first name and have to be read in that
        // order to reach it.
        using var reader = new BinaryReader(new MemoryStream(copy));
        (_, _, _) = (reader.ReadString(), reader.ReadString(), reader.ReadInt32());
        // BinaryWriter puts a string's length before it, in a single byte when it is under 128
        // bytes; the 1 steps over that byte.
        return (int)reader.BaseStream.Position + 1;
    }

    /// <summary>
    /// Sorting by name makes the comparison independent of dictionary order. Contents are compared
    /// by hash and zip length, not byte by byte.
    /// </summary>
    private static List<(string, string, int)> Summary(IReadOnlyDictionary<string, Bundle> bundles) =>
        [.. bundles.OrderBy(bundle => bundle.Key, StringComparer.Ordinal)
            .Select(bundle => (bundle.Key, bundle.Value.Hash, bundle.Value.Zip.Length))];
}
