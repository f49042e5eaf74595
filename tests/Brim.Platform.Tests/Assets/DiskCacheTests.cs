/*
 * Checks what a DiskCache leaves in its folder after a write that fails, after trimming and when
 * the disk is short of room. xUnit makes a new instance for each test and disposes of it
 * afterwards, so the tests share no folder.
 */
using Brim.Platform.Assets;

namespace Brim.Platform.Tests.Assets;

public sealed class DiskCacheTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brim-cache-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_write_that_fails_leaves_no_draft_and_trimming_sweeps_those_of_a_killed_process()
    {
        var cache = new DiskCache(folder.FullName);
        cache.Write("kept", [1, 2, 3]);
        // A directory already bears the name that the entry needs, so writing it fails below.
        // Names lists files alone, so only a leftover draft could show there, and Write must not
        // throw.
        Directory.CreateDirectory(Path.Combine(folder.FullName, "blocked"));
        File.WriteAllBytes(Path.Combine(folder.FullName, "abandoned.draft"), []);
        File.WriteAllBytes(Path.Combine(folder.FullName, "emptied"), []);

        cache.Write("blocked", [4, 5, 6]);
        Assert.Equal(["abandoned.draft", "emptied", "kept"], Names());

        cache.Trim(maxBytes: 1 << 20);
        Assert.Equal(["emptied", "kept"], Names());
        Assert.Equal([1, 2, 3], cache.Read("kept"));
        Assert.Null(cache.Read("emptied"));
    }

    [Fact]
    public void It_writes_nothing_on_a_disk_that_has_less_free_than_the_room_it_leaves()
    {
        new DiskCache(folder.FullName, keepsFree: long.MaxValue).Write("crowding", [1, 2, 3]);
        new DiskCache(folder.FullName, keepsFree: 0).Write("roomy", [4]);

        Assert.Equal(["roomy"], Names());
    }

    private string[] Names() => [.. folder.GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal)];
}
