/*
 * Runs the engine against real files in a temporary folder, and opens addresses through a browser
 * put in its place. Most tests lay out files first, then call Start, because the engine reads and
 * cleans its data folder from then on. A second Start on the same folder plays the next launch of
 * the game. Disposing an engine without calling Quit stands for a kill, so only what was saved by
 * then may be found again.
 */
using System.Runtime.Versioning;
using Brim.Platform.Assets;
using Brim.Platform.Device;

namespace Brim.Platform.Tests.Device;

public sealed class DeviceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has an empty folder of its own and no
    /// file leaks into the next.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brim-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Saved_preferences_survive_a_kill_and_the_rest_survive_a_quit()
    {
        using (var killed = Start())
        {
            killed.Preferences.SetInt("number", 2);
            killed.Preferences.SetString("text", "2");
            killed.Preferences.Save();
            // Set after the Save and followed by no Quit, so the next start must not find it.
            killed.Preferences.SetInt("unsaved", 1);
        }

        using (var quitted = Start())
        {
            Assert.False(quitted.Preferences.HasKey("unsaved"));
            Assert.Equal((2, "2"), (quitted.Preferences.GetInt("number"), quitted.Preferences.GetString("text")));
            // The stored value is a string, so the integer read gives the fallback -1 although "2"
            // would parse as a number.
            Assert.Equal(-1, quitted.Preferences.GetInt("text", -1));
            // No Save follows: the deletion reaches the disk only if Quit writes it.
            quitted.Preferences.Delete("number");
            quitted.Quit();
        }

        using var last = Start();
        Assert.False(last.Preferences.HasKey("number"));
    }

    /// <summary>
    /// Nothing at all, an object cut off halfway, and sound JSON whose root is not an object: each
    /// counts as damage to the whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"a\": 1, \"b\": ")]
    [InlineData("[1]")]
    public void Damaged_preferences_are_set_aside(string content)
    {
        var path = Path.Combine(folder.FullName, "preferences.json");
        File.WriteAllText(path, content);

        using var engine = Start();

        Assert.False(engine.Preferences.HasKey("a"));
        // The content is kept unaltered under a numbered name, and the engine still starts, with
        // no preferences.
        Assert.Equal(content, File.ReadAllText(path + ".1.damaged"));
    }

    [Fact]
    public void A_preference_that_does_not_read_costs_itself_alone()
    {
        var path = Path.Combine(folder.FullName, "preferences.json");
        // A number counts by its value, not its spelling: 16E+1 is 160 and 2.50e1 is 25. 1e10 is
        // beyond the int range, and 1e-400 is too small for a double, which would round it to zero
        // and make it look whole.
        File.WriteAllText(path, """
            {"locale": 1e0, "big": 16E+1, "round": 2.50e1, "negative": -3.0, "text": "1.5",
             "half": 1.5, "tenth": 1e-1, "huge": 1e10, "tiny": 1e-400, "list": [1], "yes": true, "none": null}
            """);

        using var engine = Start();

        var preferences = engine.Preferences;
        string[] whole = ["locale", "big", "round", "negative"];
        // The fallback -1 is not among the expected values, so a key that was dropped would show.
        Assert.Equal([1, 160, 25, -3], whole.Select(key => preferences.GetInt(key, -1)));
        Assert.Equal("1.5", preferences.GetString("text"));
        string[] dropped = ["half", "tenth", "huge", "tiny", "list", "yes", "none"];
        Assert.All(dropped, key => Assert.False(preferences.HasKey(key)));
        // Entries that do not read are dropped one by one; the file itself parsed, so it is not
        // set aside.
        Assert.Empty(folder.GetFiles("*.damaged"));
    }

    [Fact]
    public void Each_damage_is_kept_apart_and_only_the_newest_few_stay()
    {
        var path = Path.Combine(folder.FullName, "kept.json");
        var asides = new List<string>();
        // Two rounds more than are kept, so that the oldest two must be deleted.
        for (var damage = 1; damage <= AtomicFile.DamagedKept + 2; damage++)
        {
            File.WriteAllText(path, $"damage {damage}");
            asides.Add(AtomicFile.SetAside(path));
        }

        var left = folder.GetFiles("*.damaged").Select(file => file.FullName).Order().ToList();
        // Both sides are sorted because a folder listing promises no order.
        Assert.Equal(asides.TakeLast(AtomicFile.DamagedKept).Order(), left);
        Assert.Equal($"damage {AtomicFile.DamagedKept + 2}", File.ReadAllText(asides[^1]));
        // With five kept, the seventh damage is still numbered 7: numbers go on counting and are
        // not taken again from deleted files.
        Assert.Equal(path + ".7.damaged", asides[^1]);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_write_that_fails_after_its_draft_leaves_no_draft()
    {
        // A folder where the file should be refuses the last step, even to the superuser, once the draft is written whole.
        var blocked = Directory.CreateDirectory(Path.Combine(folder.FullName, "preferences.json"));

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(blocked.FullName, [1, 2, 3]));

        // The blocking folder is the only entry left, so the draft was removed although the
        // exception went on to the caller.
        Assert.Equal([blocked.Name], folder.GetFileSystemInfos().Select(entry => entry.Name));
    }

    [Fact]
    public void Drafts_that_a_kill_left_are_deleted_at_the_next_start()
    {
        var bundles = Directory.CreateDirectory(Path.Combine(folder.FullName, "cache", "bundles"));
        string[] drafts =
            [Path.Combine(folder.FullName, "preferences.json.tmp"), Path.Combine(bundles.FullName, "main.1.zip.tmp")];
        string[] kept = [Path.Combine(folder.FullName, "game.log"), Path.Combine(bundles.FullName, "main.2.zip")];
        foreach (var file in drafts.Concat(kept))
            File.WriteAllText(file, "half");

        using var engine = Start();
        // Read for its effect alone: the drafts among the bundles need to be gone only once the
        // bundles have been asked for.
        _ = engine.Assets.Bundles;

        Assert.All(drafts, draft => Assert.False(File.Exists(draft)));
        Assert.All(kept, file => Assert.True(File.Exists(file)));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void What_the_game_writes_only_the_player_may_read()
    {
        // The owner's bits are left out of the mask, so the test says nothing about what the
        // player may do.
        const UnixFileMode OthersAndGroup = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        var earlier = Path.Combine(folder.FullName, "logs", "game.log");
        Directory.CreateDirectory(Path.GetDirectoryName(earlier)!);
        File.WriteAllText(earlier, "a line of an older game\n");
        // The log, and below it the data folder, start out readable by others, so the test also
        // shows that what already exists is tightened, not just what is newly made.
        File.SetUnixFileMode(earlier, File.GetUnixFileMode(earlier) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        File.WriteAllText(Path.Combine(folder.FullName, "preferences.json"), "{}");
        folder.UnixFileMode |= UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

        using (var engine = Start())
        {
            engine.Preferences.SetString("text", "2");
            engine.Preferences.Save();
            using var log = new LogWriter(earlier, TimeProvider.System);
            log.Write(new LogLine(LogSeverity.Info, "a line"));
            new DiskCache(Path.Combine(folder.FullName, "cache", "rendered")).Write("entry", [1, 2, 3]);
        }

        var files = folder.GetFiles("*", SearchOption.AllDirectories);
        // The log, the preferences and the cache entry. The count also keeps the check of modes
        // below from passing on an empty list.
        Assert.Equal(3, files.Length);
        Assert.All(files, file => Assert.Equal(UnixFileMode.None, file.UnixFileMode & OthersAndGroup));
        // The test made "logs" itself with ordinary rights, so it is exempt; the data folder is
        // added because the search lists only what lies beneath it.
        Assert.All(folder.GetDirectories("*", SearchOption.AllDirectories).Where(each => each.Name != "logs").Append(folder),
            made => Assert.Equal(UnixFileMode.None, made.UnixFileMode & OthersAndGroup));
    }

    [Fact]
    public void A_bounded_file_keeps_the_newest_lines()
    {
        var path = Path.Combine(folder.FullName, "game.log");
        using (var file = new BoundedFile(path, maxBytes: 100))
        {
            for (var line = 1; line <= 500; line++)
                file.WriteLine($"line {line}");
        }

        Assert.Equal("line 500", File.ReadLines(path).Last());
        // The lines come to over 4,000 bytes, yet all files together may hold at most twice the
        // bound, which leaves room for an older file beside the current one.
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 90, 200);
    }

    [Fact]
    public void Lines_that_cannot_be_written_are_held_and_written_in_order_once_they_can()
    {
        // A file where the folder should be refuses the log, as a full or read-only disk would, even to the superuser.
        var blocker = Path.Combine(folder.FullName, "logs");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "game.log");
        using var file = new BoundedFile(path, maxBytes: 1000);

        // False means that the line is not on disk yet, not that it is lost.
        bool[] written = [file.WriteLine("one"), file.WriteLine("two")];
        File.Delete(blocker);
        // The first write that succeeds brings the held lines with it, ahead of its own.
        written = [.. written, file.WriteLine("three")];

        Assert.Equal([false, false, true], written);
        Assert.Equal(["one", "two", "three"], File.ReadLines(path));
    }

    [Theory]
    [InlineData("https://town.test/page", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_pages_are_opened(string url, bool opens)
    {
        var (opened, logged) = (false, false);
        // The delegate takes the place of the real browser and only notes that it was called.
        var device = new DeviceInfo { Browser = _ => opened = true };
        using var engine = new Engine(new EngineOptions { Device = device, LogListener = _ => logged = true });

        device.OpenUrl(url);

        // Exactly one of the two happens: a page opens in silence, and a refused address leaves a
        // log line.
        Assert.Equal((opens, !opens), (opened, logged));
    }

    private Engine Start() => new(new EngineOptions { DataDirectory = folder.FullName });
}
