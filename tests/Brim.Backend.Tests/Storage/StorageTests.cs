/*
 * Checks that a saved game survives restarts, kills, damage, loss and a second copy of the
 * program, and that a save which cannot be used is reported and left untouched. Tests usually play
 * a little, stop the backend, change the files in Folder as an accident would, and launch again to
 * compare coins and items or to read the error. A kill is imitated by copying the files while they
 * are in use, or done for real on a child process. Backend has to be disposed before another is
 * launched on the same folder, because a running one holds a lock on it. Other tests cover the
 * numbered copies in the copies folder, file permissions and limits on stored text.
 */
using System.Diagnostics;
using System.Net;
using System.Runtime.Versioning;
using System.Text;
using Brim.Backend.GameServer;
using Brim.Backend.Storage;
using Brim.Protocol;
using Microsoft.Data.Sqlite;

namespace Brim.Backend.Tests.Storage;

public sealed class StorageTests : BackendTest
{
    /// <summary>
    /// These are the permission bits of everyone but the owner, so a private entry has none of
    /// them.
    /// </summary>
    private const UnixFileMode OthersAndGroup = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    [Fact]
    public void A_session_and_its_running_match_outlive_a_restart_though_no_secret_is_stored()
    {
        Start(Saves.MidGame);
        var match = Client.StartDate(girl: 2);
        var before = WireJson.Write(Client.Profile());

        Backend.Dispose();
        // Latin-1 turns each byte into one character, so text can be searched for anywhere in the
        // binary file.
        var stored = Encoding.Latin1.GetString(File.ReadAllBytes(Folder[Database.FileName]));
        Restart();

        Assert.Equal(before, WireJson.Write(Client.Profile()));
        Client.Do("complete_game", new { match_id = match, girl_id = 2, zone_id = 1, is_win = true });
        // Finding the match id shows that plain text in the file is seen by this search. Only then
        // does the absence of the key and the tokens mean something.
        Assert.Contains(match, stored, StringComparison.Ordinal);
        Assert.DoesNotContain([Client.Key, Client.Login.token, Client.Login.token_secret], stored.Contains);
    }

    [Fact]
    public async Task Whatever_was_answered_survives_a_kill()
    {
        using var client = new WireClient(new Uri("http://127.0.0.1"));
        // These are the lowest and highest counts that the next life may show: what was answered
        // must be there, and nothing beyond what was sent can be.
        var (answered, sent) = (0, 0);
        for (var life = 0; life < 3; life++)
        {
            using var process = StartProcess();
            try
            {
                // The process prints its address as the last word of its first line, so waiting
                // for that line also waits until it listens.
                client.Address = new Uri((await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1]);
                // Only the first life logs in. The later ones go on with the same session, which
                // must have survived the kill.
                if (life == 0)
                {
                    client.StoreKey = StorefrontKey.Read(Folder[StorefrontKey.FileName]);
                    client.Connect();
                }
                var counted = client.Profile().player_quest![35].goals![35].current_progress;
                // In the first life both bounds are 0. Three answered actions and one cut off then
                // give 3 and 4, so the second life must show 3 or 4, or exactly 4 if the last
                // reply still arrived.
                Assert.InRange(counted, answered, sent);
                answered = sent = counted;

                for (var action = 0; action < 3; action++, answered++, sent++)
                    client.Do("update_quest_goal", new { goal_id = 35, goal_progress = 1 });
                sent++;
                var interrupted = Task.Run(() => client.Do("update_quest_goal", new { goal_id = 35, goal_progress = 1 }));
                // The pause is 0, 1 and 2 milliseconds in turn, so the kill meets the action at
                // different moments.
                await Task.Delay(life);
                process.Kill();
                // No exception means that the reply came before the kill, and then that action has
                // to be kept too.
                answered += await Record.ExceptionAsync(() => interrupted) is null ? 1 : 0;
            }
            finally
            {
                process.Kill();
                // The next life can take the folder only once this process is really gone.
                await process.WaitForExitAsync();
            }
        }
    }

    [Fact]
    public async Task A_second_copy_on_the_same_folder_is_refused_and_the_first_plays_on()
    {
        Start();

        using var second = StartProcess();
        // Reading the error stream to its end first keeps the process from stalling on a full
        // pipe, and the read ends when the process does.
        var message = await second.StandardError.ReadToEndAsync();
        await second.WaitForExitAsync();

        Assert.Equal((1, $"Another copy of Brim is already using {Folder.Path}."), (second.ExitCode, message.Split(" Close")[0]));
        // The lock also holds against a second backend inside this same process, and the first one
        // still plays a date afterwards.
        Assert.Throws<StorageException>(() => Launch());
        Client.Date(girl: 1);
    }

    [Theory]
    [InlineData(30, "Brim cannot keep its saved game in")]
    [InlineData(28, "Brim cannot keep its saved game in")]
    [InlineData(unchecked((int)0x80070020), "Another copy of Brim is already using")]
    [InlineData(11, "Another copy of Brim is already using")]
    public void A_lock_that_the_disk_refuses_is_told_as_the_disk_and_only_a_conflict_as_another_copy(int code, string told)
    {
        // The code becomes the HResult of the exception, so the message can be tested without a
        // disk that refuses or a second process.
        var error = Database.LockRefused("/saves", new IOException("refused", code));
        Assert.StartsWith($"{told} /saves", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(30, "Make that folder writable for this user, or start Brim with another data folder, and start again.")]
    [InlineData(28, "Free some space on its disk and start again.")]
    public void A_folder_that_the_disk_keeps_from_being_written_says_what_the_player_can_do(int code, string advice) =>
        Assert.Equal($"Brim cannot keep its saved game in /saves: refused. {advice}",
            Database.LockRefused("/saves", new IOException("refused", code)).Message);

    [Theory]
    [InlineData("garbage", "is damaged")]
    [InlineData("truncated", "is damaged")]
    [InlineData("emptied", "is empty")]
    [InlineData("UPDATE players SET state = CAST('{\"Items\":' AS BLOB)", "is damaged")]
    [InlineData("PRAGMA user_version = 0", "is damaged")]
    [InlineData("PRAGMA user_version = 99", "later version")]
    public void A_database_that_cannot_be_used_is_named_and_left_alone(string harm, string complaint)
    {
        Start(Saves.MidGame);
        var path = Folder[Database.FileName];
        // A harm with a space in it is SQL and needs the running database. The single words are
        // done to the bytes once the backend is closed.
        if (harm.Contains(' ', StringComparison.Ordinal))
            Backend.Database.Transact(sql => sql.RunScript(harm));
        Backend.Dispose();
        // The SQL cases keep their bytes here, since the file is already harmed: SQLite can still
        // read it, but the player's state is cut-off JSON or the version number is wrong.
        var bytes = harm switch
        {
            "garbage" => Encoding.ASCII.GetBytes(new string('x', 9000)),
            "truncated" => File.ReadAllBytes(path)[..10_000],
            "emptied" => [],
            _ => File.ReadAllBytes(path),
        };
        File.WriteAllBytes(path, bytes);

        var error = Assert.Throws<StorageException>(() => Launch());

        Assert.Contains(complaint, error.Message, StringComparison.Ordinal);
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        // A refused start may not repair, rewrite or replace the file, as the player may still
        // want to rescue it.
        Assert.Equal(bytes, File.ReadAllBytes(path));
        // The advice to move the save away is expected in all cases but that of a later version,
        // where the save itself is not damaged.
        Assert.Equal(!harm.Contains("= 99", StringComparison.Ordinal),
            error.Message.Contains(
                "Brim has kept no good copy of it yet. Move it away to start anew.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("brim.db/", "brim.db is a folder, not a file, and has been left as it is.")]
    [InlineData("brim.db-journal", "brim.db is missing, but")]
    [InlineData("brim.db-wal", "brim.db is missing, but")]
    public void A_save_that_is_not_a_file_or_has_lost_its_file_is_not_made_anew(string left, string complaint)
    {
        // A trailing slash asks for a folder in place of the save. The other cases leave a side
        // file without its database, a sign that a save was there.
        if (left.EndsWith('/'))
            Directory.CreateDirectory(Folder[left]);
        else
            File.WriteAllText(Folder[left], "what a kill left of a transaction");

        var error = Assert.Throws<StorageException>(() => Launch());

        Assert.Contains(complaint, error.Message, StringComparison.Ordinal);
        // File.Exists is false for a folder too, so this holds in all the cases: no new save was
        // made.
        Assert.False(File.Exists(Folder[Database.FileName]));
    }

    [Fact]
    public void A_save_that_a_kill_cut_short_as_it_was_made_is_made_again()
    {
        // This is a draft of a save that was never finished and so holds no progress. The start
        // must replace it and then accept a write.
        File.WriteAllBytes(Folder[Database.FileName + ".new"], [1, 2, 3]);

        Start();

        Client.Do("update_quest_goal", new { goal_id = 35, goal_progress = 1 });
    }

    [Theory]
    [InlineData("")]
    [InlineData("-journal")]
    [InlineData("-wal")]
    public void What_was_answered_is_in_the_file_itself_whatever_becomes_of_the_files_beside_it(string side)
    {
        Start(Saves.MidGame);
        Client.Do("purchase_item", new { item_id = TestWorld.SmallTalk, count = 1 });
        var answered = (Coins, CountOf(TestWorld.SmallTalk));

        // The files as a kill leaves them, or as a copy of the save alone has them.
        using var elsewhere = new ScratchFolder();
        // The copy is taken while the backend still runs, so nothing that closing would write can
        // help it.
        File.Copy(Folder[Database.FileName], elsewhere[Database.FileName]);
        if (side != "")
        {
            var source = Folder[Database.FileName + side];
            var bytes = File.Exists(source) ? File.ReadAllBytes(source) : [];
            // A side file is grown to at least 1024 bytes so that the damage fits. At that size
            // bytes 256 to 767 are overwritten, and the fixed seed makes the damage the same in
            // each run.
            Array.Resize(ref bytes, Math.Max(bytes.Length, 1024));
            new Random(7).NextBytes(bytes.AsSpan(bytes.Length / 2 - 256, 512));
            File.WriteAllBytes(elsewhere[Database.FileName + side], bytes);
        }

        Backend.Dispose();
        Backend = Launch(elsewhere.Path);
        Client.Address = Backend.Address;

        // Equal values mean that the answered purchase was already in the main file, and that a
        // spoilt side file beside it was not played into it.
        Assert.Equal(answered, (Coins, CountOf(TestWorld.SmallTalk)));
    }

    [Theory]
    [InlineData("whole", null)]
    [InlineData("whole, with no room for a copy beside the save", null)]
    [InlineData("damaged", "was cut short in a transaction whose journal")]
    [InlineData("cut short", "was cut short in a transaction whose journal")]
    [InlineData("beside a damaged save", "is damaged")]
    public void A_transaction_that_a_kill_cut_short_is_undone_whole_or_the_save_and_its_journal_are_left_as_they_are(
        string journal, string? complaint)
    {
        Start(Saves.MidGame);
        // Forty rows of 2000 characters spread over many pages, so the change made below needs a
        // journal of some size.
        Backend.Database.Transact(sql => sql.RunScript("""
            INSERT INTO analytics (player_id, at, title, body)
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 40)
                SELECT 1, i, 'kept', printf('%.2000c', 'x') FROM n
            """));
        if (journal == "beside a damaged save")
            Backend.Database.Transact(sql => sql.RunScript("UPDATE players SET state = CAST('{\"Items\":' AS BLOB)"));
        Backend.Dispose();
        var (gold, rows) = Tally(Folder[Database.FileName]);

        // Gold taken, a name changed and rows rewritten, with the pages spilled into the save before a kill stops the commit.
        using var killed = new ScratchFolder();
        // With pooling off the file is let go as soon as the connection is disposed, so nothing
        // holds it when the backend is launched later.
        using (var writer = new SqliteConnection($"Data Source={Folder[Database.FileName]};Pooling=False"))
        {
            writer.Open();
            using var change = writer.CreateCommand();
            // With a cache of one page SQLite has to write changed pages into the save before the
            // commit. Copied at that moment, the save is half changed, and only the journal can
            // restore it.
            change.CommandText = """
                PRAGMA cache_size = 1; BEGIN IMMEDIATE; UPDATE accounts SET gold = gold - 100, nickname = 'someone else';
                UPDATE analytics SET title = 'spilled', body = printf('%.2000c', 'y');
                """;
            change.ExecuteNonQuery();
            foreach (var file in new[] { Database.FileName, Database.FileName + "-journal" })
                File.Copy(Folder[file], killed[file]);
            // The copies are made by now, so the transaction is simply ended in the folder they
            // came from.
            change.CommandText = "ROLLBACK";
            change.ExecuteNonQuery();
        }

        var journalPath = killed[Database.FileName + "-journal"];
        var bytes = File.ReadAllBytes(journalPath);
        // A journal of a few bytes would hold no pages, and the cases below would then prove
        // nothing.
        Assert.InRange(bytes.Length, 12_000, 1_000_000);
        // The damaged journal keeps its length and its beginning, with 512 spoilt bytes in the
        // middle, while the one cut short loses its second half. Both could still be played back
        // in part, which would leave a save that is neither old nor new.
        if (journal == "damaged")
            new Random(7).NextBytes(bytes.AsSpan(bytes.Length / 2 - 256, 512));
        else if (journal == "cut short")
            bytes = bytes[..(bytes.Length / 2)];
        File.WriteAllBytes(journalPath, bytes);
        var files = new[] { killed[Database.FileName], journalPath }.Select(File.ReadAllBytes).ToList();

        // The copy that the journal is checked in is then made elsewhere.
        if (journal.EndsWith("beside the save", StringComparison.Ordinal))
            Directory.CreateDirectory(killed[Database.FileName + ".trial"]);

        if (complaint is null)
        {
            Backend = Launch(killed.Path);
            Backend.Dispose();
            // An undone change gives back the gold taken from the accounts and all 40 rows titled
            // 'kept'. Had it stayed, that count would be 0.
            Assert.Equal((gold, rows), Tally(killed[Database.FileName]));
            return;
        }

        var error = Assert.Throws<StorageException>(() => Launch(killed.Path));
        Assert.Contains(complaint, error.Message, StringComparison.Ordinal);
        Assert.Contains($"move it and {journalPath} away to start anew", error.Message, StringComparison.OrdinalIgnoreCase);
        // The save and the journal must both stay as they were, since only the two together can
        // still be rescued.
        Assert.Equal(files, new[] { killed[Database.FileName], journalPath }.Select(File.ReadAllBytes));
        Assert.DoesNotContain(Directory.GetFiles(killed.Path), file => file.Contains(".trial", StringComparison.Ordinal));

        static (long Gold, long Rows) Tally(string path)
        {
            // Opening read-only makes sure that counting does not itself change the save.
            using var reader = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
            reader.Open();
            using var count = reader.CreateCommand();
            count.CommandText = "SELECT (SELECT sum(gold) FROM accounts), (SELECT count(*) FROM analytics WHERE title = 'kept')";
            using var row = count.ExecuteReader();
            row.Read();
            return (row.GetInt64(0), row.GetInt64(1));
        }
    }

    [Theory]
    [InlineData(0, 512, "None")]
    [InlineData(12, 8192, "None")]
    [InlineData(0, 600, "Damaged")]
    public void A_journal_without_its_mark_holds_nothing_to_play_back_unless_it_could_hold_a_page(
        int zeroes, int length, string state)
    {
        var journal = new byte[length];
        // After the given zeroes the bytes are random but fixed by the seed. Without a valid mark,
        // 512 bytes hold nothing to play back, and neither do 8192 that begin with 12 zeroes, but
        // 600 random bytes must be reported as damaged and not passed over.
        new Random(5).NextBytes(journal.AsSpan(zeroes));
        Assert.Equal(state, RollbackJournal.Read(journal).ToString());
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("replaced")]
    public void A_save_taken_away_while_the_game_runs_answers_no_action_as_saved_and_keeps_what_it_held(string how)
    {
        Start(Saves.MidGame);
        Client.Do("purchase_item", new { item_id = TestWorld.SmallTalk, count = 1 });
        var (coins, held) = (Coins, CountOf(TestWorld.SmallTalk));
        var path = Folder[Database.FileName];
        // The backend keeps running with the file open, so it has to notice by itself that its
        // path no longer leads to its save.
        File.Delete(path);
        if (how == "replaced")
            File.WriteAllText(path, "another file");

        var purchase = WireJson.Write(new ServerRequest<ServerActionRequestItem<object>>
        {
            item = new()
            {
                type = ActionName.PurchaseItem,
                request_id = "press",
                data = new { item_id = TestWorld.SmallTalk, count = 1 },
            },
        });
        var (status, body) = Client.Send(Client.ActionPath(ActionName.PurchaseItem), purchase);

        var refusal = WireJson.Read<StoreError>(body)!;
        // The purchase may not be answered as done, since it would be lost with the file that has
        // gone.
        Assert.Equal((HttpStatusCode.InsufficientStorage, "save_gone"), (status, refusal.reason));
        var told = how == "deleted" ? "moved or deleted" : "replaced";
        Assert.Contains($"the saved game at {path} was {told} while Brim was running", refusal.message, StringComparison.Ordinal);
        Assert.All(Faults, fault => Assert.IsType<StorageException>(fault));
        Faults.Clear();
        string kept;
        if (how == "deleted")
        {
            // With nothing at the path the server can put the save back, so the same request
            // succeeds on the second try. The restart then proves that one more item is in the
            // file at that path.
            Assert.Equal(HttpStatusCode.OK, Client.Send(Client.ActionPath(ActionName.PurchaseItem), purchase).Status);
            Restart();
            Assert.Equal(held + 1, CountOf(TestWorld.SmallTalk));
            kept = path;
        }
        else
        {
            // A file that is not the server's own is never overwritten, so the purchase stays
            // refused for as long as it is there.
            Assert.Equal(status, Client.Send(Client.ActionPath(ActionName.PurchaseItem), purchase).Status);
            Faults.Clear();
            Assert.Equal("another file", File.ReadAllText(path));
            // The copies are numbered with leading zeroes, so the greatest name is the newest.
            kept = Directory.GetFiles(Folder["copies"]).Max()!;
            Assert.Contains(kept, refusal.message, StringComparison.Ordinal);
            Backend.Dispose();
            File.Copy(kept, path, overwrite: true);
            Backend = Launch();
            Client.Address = Backend.Address;
            // The copy holds the state from before the refused purchase, so coins and items equal
            // the values noted at the start.
            Assert.Equal((coins, held), (Coins, CountOf(TestWorld.SmallTalk)));
        }
    }

    [Fact]
    public void A_save_that_a_kill_left_with_its_commits_in_a_log_keeps_them_in_the_file_from_the_next_start()
    {
        // Here commits go to a log beside the save, so Launch is called directly, and the client
        // is made and connected by hand.
        Backend = Launch(Folder.Path, commitsToLog: true);
        Backend.Arrange(Saves.MidGame);
        Client = new WireClient(Backend.Address) { StoreKey = Backend.StorefrontKey };
        Client.Connect();
        Client.Do("purchase_item", new { item_id = TestWorld.SmallTalk, count = 1 });
        var answered = (Coins, CountOf(TestWorld.SmallTalk));
        using var killed = new ScratchFolder();
        foreach (var file in new[] { Database.FileName, Database.FileName + "-wal" })
            File.Copy(Folder[file], killed[file]);

        Backend.Dispose();
        Backend = Launch(killed.Path);
        Backend.Dispose();
        // The first start on the copied files must have moved the commits into the save. Deleting
        // the log before the second start shows whether it did.
        File.Delete(killed[Database.FileName + "-wal"]);
        Backend = Launch(killed.Path);
        Client.Address = Backend.Address;

        Assert.Equal(answered, (Coins, CountOf(TestWorld.SmallTalk)));
    }

    [Fact]
    public void A_damaged_save_names_the_newest_good_copy_which_plays_on_from_where_it_was_made()
    {
        Start(Saves.MidGame);
        var coinsAt = new List<int>();
        for (var start = 0; start < 4; start++)
        {
            Restart();
            // A restart makes its copy before the purchase that follows, so coinsAt[0] belongs to
            // brim-0001, coinsAt[1] to brim-0002, and so on.
            coinsAt.Add(Coins);
            Client.Do("purchase_item", new { item_id = TestWorld.SmallTalk, count = 1 });
        }

        Backend.Dispose();
        var copies = Directory.GetFiles(Folder["copies"]).Order().ToList();
        // Four restarts made four copies, and only the latest three remain because they are all of
        // the same day.
        Assert.Equal(["brim-0002.db", "brim-0003.db", "brim-0004.db"], copies.Select(Path.GetFileName));
        // The newest copy, brim-0004, is cut short, so the message has to pass over it and name
        // brim-0003, which is copies[1].
        File.WriteAllBytes(copies[2], File.ReadAllBytes(copies[2])[..5000]);
        File.WriteAllBytes(Folder[Database.FileName], new byte[8192]);

        var error = Assert.Throws<StorageException>(() => Launch());

        Assert.Contains($"Put back its newest good copy, {copies[1]}, or move it and {Folder["copies"]} away to start anew.",
            error.Message, StringComparison.Ordinal);
        File.Copy(copies[1], Folder[Database.FileName], overwrite: true);
        Restart();
        // The save put back is brim-0003, made at the third restart, hence index 2.
        Assert.Equal(coinsAt[2], Coins);
    }

    [Fact]
    public void A_save_that_has_gone_while_its_copies_remain_is_not_made_anew_until_they_are_moved_away_too()
    {
        Start(Saves.MidGame);
        Restart();
        Restart();
        Backend.Dispose();
        var copies = Directory.GetFiles(Folder["copies"]).Order().ToList();
        using var away = new ScratchFolder();
        File.Move(Folder[Database.FileName], away[Database.FileName]);

        var error = Assert.Throws<StorageException>(() => Launch());

        Assert.Equal(
            $"The saved game at {Folder[Database.FileName]} is missing, but its copy {copies[^1]} is still there. " +
            $"Put that copy back as {Folder[Database.FileName]}, or move {Folder["copies"]} away too to start anew.",
            error.Message);
        // Starting anew here would hide from the player that good copies are still there.
        Assert.False(File.Exists(Folder[Database.FileName]));
        Assert.Equal(copies, Directory.GetFiles(Folder["copies"]).Order());
        Directory.Move(Folder["copies"], away["copies"]);
        // With the save and the copies both gone, nothing is left to lose, and a new game may be
        // made.
        Backend = Launch();
    }

    [Fact]
    public void Copies_of_another_save_are_never_pushed_out_by_the_copies_of_this_one()
    {
        Start(Saves.MidGame);
        for (var start = 0; start < 3; start++)
            Restart();
        Backend.Dispose();
        var others = Directory.GetFiles(Folder["copies"]).Order().ToList();
        using var elsewhere = new ScratchFolder();
        var another = Launch(elsewhere.Path);
        another.Arrange(Saves.AfterTutorial);
        another.Dispose();
        File.Copy(elsewhere[Database.FileName], Folder[Database.FileName], overwrite: true);

        for (var start = 0; start < 4; start++)
            Launch().Dispose();

        var copies = Directory.GetFiles(Folder["copies"]).Order().ToList();
        // The four starts of the other save made brim-0004 to brim-0007. Its own oldest,
        // brim-0004, was dropped, while the three copies of the first save stayed, so the limit
        // counts for each save by itself.
        Assert.Equal(others, copies[..3]);
        Assert.Equal(["brim-0005.db", "brim-0006.db", "brim-0007.db"], copies[3..].Select(Path.GetFileName));
    }

    [Fact]
    public void Quick_restarts_keep_the_last_copy_of_each_of_the_latest_days()
    {
        Start(Saves.MidGame);
        for (var day = 1; day <= 6; day++)
        {
            Restart();
            var newest = Directory.GetFiles(Folder["copies"]).Max()!;
            // The age of a copy is taken from the file's write time, so it is set by hand:
            // brim-0001 becomes nine days old and brim-0006 four.
            File.SetLastWriteTimeUtc(newest, DateTime.UtcNow.AddDays(day - 10));
        }

        for (var start = 0; start < 3; start++)
            Restart();

        // Today's three copies stay, and so do brim-0003 to brim-0006, one for each of four
        // earlier days. The copies from eight and nine days ago are dropped.
        Assert.Equal(
            ["brim-0003.db", "brim-0004.db", "brim-0005.db", "brim-0006.db", "brim-0007.db", "brim-0008.db", "brim-0009.db"],
            Directory.GetFiles(Folder["copies"]).Order().Select(Path.GetFileName));
    }

    [Fact]
    public void A_copy_that_fails_leaves_no_draft_and_the_game_plays_on()
    {
        Start(Saves.MidGame);
        var coins = Coins;
        Backend.Dispose();
        // Folders where the copies would go let each copy fail once it is written whole.
        for (var number = 1; number <= 9; number++)
            Directory.CreateDirectory(Path.Combine(Folder["copies"], $"brim-{number:D4}.db"));

        Backend = Launch();
        Client.Address = Backend.Address;

        Assert.IsType<StorageException>(Assert.Single(Faults));
        // GetFiles leaves out the folders made above, so an empty result means that no unfinished
        // copy was left among them.
        Assert.Empty(Directory.GetFiles(Folder["copies"]));
        Assert.Equal(coins, Coins);
        Faults.Clear();
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Only_the_players_own_user_may_read_the_save_and_its_copies()
    {
        Start(Saves.MidGame);
        Restart();
        Assert.All(Entries(), entry => Assert.Equal(UnixFileMode.None, entry.Mode & OthersAndGroup));

        // A save from before it was kept apart is put right at the next start.
        Backend.Dispose();
        foreach (var (path, _) in Entries())
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Backend = Launch();
        Client.Address = Backend.Address;

        Assert.All(Entries(), entry => Assert.Equal(UnixFileMode.None, entry.Mode & OthersAndGroup));

        // Each call reads the modes afresh and includes the data folder itself. The lock file is
        // left out of the check.
        IEnumerable<(string Path, UnixFileMode Mode)> Entries() =>
            Directory.GetFileSystemEntries(Folder.Path, "*", SearchOption.AllDirectories).Prepend(Folder.Path)
                .Where(path => !path.EndsWith(".lock", StringComparison.Ordinal))
                .Select(path => (path, File.GetUnixFileMode(path)));
    }

    [Fact]
    public void The_log_that_a_kill_left_is_not_written_into_a_database_that_cannot_be_used()
    {
        // As saves were kept before, with each commit in the log beside the file.
        Backend = Launch(Folder.Path, commitsToLog: true);
        Backend.Arrange(Saves.MidGame);
        Backend.Database.Transact(sql => sql.RunScript("PRAGMA user_version = 0"));
        string[] files = [Folder[Database.FileName], Folder[Database.FileName + "-wal"]];
        // Closing the backend can write the log into the database and remove it. The files are
        // therefore set aside first and put back afterwards, as a kill would have left them.
        Array.ForEach(files, file => File.Copy(file, file + ".killed"));
        Backend.Dispose();
        Array.ForEach(files, file => File.Copy(file + ".killed", file, overwrite: true));

        Assert.Throws<StorageException>(() => Launch());

        // The log is compared as well, because merely opening the database could have merged it
        // and changed both files.
        Assert.All(files, file => Assert.Equal(File.ReadAllBytes(file + ".killed"), File.ReadAllBytes(file)));
    }

    [Theory]
    [InlineData("banana")]
    [InlineData("https://127.0.0.1:0")]
    [InlineData("http://127.0.0.1:99999")]
    public async Task An_address_that_cannot_be_listened_on_is_named_and_frees_the_folder(string urls)
    {
        var options = new BackendOptions { DataDirectory = Folder.Path, Content = TestWorld.Pinned, Urls = urls };

        var error = await Assert.ThrowsAsync<IOException>(() => LocalBackend.StartAsync(options));

        Assert.StartsWith($"Cannot listen on '{urls}'", error.Message, StringComparison.Ordinal);
        // The folder can be used at once, so the failed start did not keep its lock.
        Start();
    }

    [Fact]
    public void Actions_that_race_cannot_spend_the_same_coins()
    {
        Start();

        Parallel.For(0, 12, _ => Client.Try("purchase_item", new { item_id = TestWorld.SmallTalk, count = 1 }));

        // The 300 coins at the start pay for four purchases of 75. Of the twelve sent at once
        // exactly four succeed, and the balance ends at 0, not below.
        Assert.Equal((0, TestWorld.Pinned.World.Start.Items[TestWorld.SmallTalk] + 4), (Coins, CountOf(TestWorld.SmallTalk)));
    }

    [Fact]
    public void Mail_and_analytics_keep_only_the_latest()
    {
        var player = Start().player_id;
        foreach (var journal in new[] { Journal.Mail, Journal.Analytics })
        {
            Backend.Database.Transact(sql =>
            {
                // The table is filled to its limit first, so the entry that comes through the
                // server below must push out an old one.
                for (var entry = 0; entry < journal.KeptEntries; entry++)
                    journal.Add(sql, player, Clock.GetUtcNow(), "old", "");
            });
        }

        var lengthy = new string('a', 50_000);
        // The quote and dashes in the subject would break the statement if they were pasted into
        // SQL, so it has to be passed as a value.
        Client.Do("send_email", new { subject = "new'); --", body = lengthy });
        Client.Call<object>($"{ApiPath.Log}?key={Client.Key}", new { item = new { type = "new", data = lengthy } });

        // The old bodies are empty, so the longest one is that of the new entry: it was kept, and
        // its 50,000 characters were cut to the limit.
        Assert.All([Journal.Mail, Journal.Analytics], journal => Assert.Equal(
            (journal.KeptEntries, journal.LongestBody),
            Backend.Database.Transact(sql => sql.First(
                $"SELECT count(*), max(length(body)) FROM {journal.Table}", row => (row.GetInt32(0), row.GetInt32(1))))));
    }

    [Fact]
    public void An_older_save_gains_the_women_that_the_world_has_gained()
    {
        Start(Saves.MidGame);
        // Removing her from the stored player imitates a save made before she was part of the
        // world. Reading the profile must bring her in, unlocked and at level 0.
        Backend.EditPlayer(player => player.Girls.Remove(3));

        Assert.True(Girl(3) is { available_status: not GirlState.Locked, dating_level: 0 });
    }

    /// <summary>
    /// Runs the backend as a separate program, since only a real process can be killed without any
    /// clean-up. Port 0 lets the system choose a free one, which is why callers read the address
    /// from the output. The caller has to dispose the process and see that it ends.
    /// </summary>
    private Process StartProcess() => Process.Start(new ProcessStartInfo(
        "dotnet", [typeof(LocalBackend).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data-dir", Folder.Path])
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;
}
