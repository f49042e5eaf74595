using System.Net;
using Brim.Backend.GameServer;
using Brim.Backend.Storage;
using Brim.Protocol;
using Microsoft.Data.Sqlite;

namespace Brim.Backend.Tests.Storage;

public sealed class DiskTroubleTests : BackendTest
{
    /// <summary>
    /// A null means that the error is no disk trouble. The code 10 | (4 &lt;&lt; 8) is 1034, an
    /// extended SQLite code whose low byte 10 is the general I/O error, so a comparison with the
    /// whole code would miss it. A full disk has another number on Windows than on Unix, and a
    /// plain IOException without such a number must not count.
    /// </summary>
    public static TheoryData<Exception, DiskTrouble?> Errors => new()
    {
        { new SqliteException("database or disk is full", 13), DiskTrouble.Full },
        { new SqliteException("disk I/O error", 10 | (4 << 8)), DiskTrouble.Unwritable },
        { new SqliteException("attempt to write a readonly database", 8), DiskTrouble.Unwritable },
        { new SqliteException("unable to open database file", 14), DiskTrouble.Unwritable },
        { new SqliteException("constraint failed", 19), null },
        { new IOException("No space left", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28), DiskTrouble.Full },
        { new IOException("Read-only file system", 30), DiskTrouble.Unwritable },
        { new UnauthorizedAccessException(), DiskTrouble.Unwritable },
        { new IOException("The connection was reset"), null },
        { new InvalidOperationException(), null },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Only_a_disk_that_refuses_a_write_is_taken_for_one(Exception error, DiskTrouble? trouble) =>
        Assert.Equal(trouble, DiskTroubles.Of(error));

    [Fact]
    public void An_action_on_a_disk_that_cannot_be_written_is_answered_as_such_and_leaves_nothing_behind()
    {
        Start(Saves.MidGame);
        var (before, held) = (WireJson.Write(Client.Profile()), CountOf(TestWorld.SmallTalk));
        var purchase = WireJson.Write(new ServerRequest<ServerActionRequestItem<object>>
        {
            item = new() { type = ActionName.PurchaseItem, data = new { item_id = TestWorld.SmallTalk, count = 1 } },
        });

        // Held for later, since no transaction can begin while the connection may only read.
        var connection = Backend.Database.Transact(sql =>
        {
            // The setting belongs to the connection, and the connection lives on after this
            // transaction. The server's next write therefore fails as it would on a read-only
            // disk, while reads still work.
            sql.RunScript("PRAGMA query_only = ON");
            return sql;
        });
        var (status, body) = Client.Send(Client.ActionPath(ActionName.PurchaseItem), purchase);
        connection.RunScript("PRAGMA query_only = OFF");

        var refusal = WireJson.Read<StoreError>(body)!;
        Assert.Equal((HttpStatusCode.InsufficientStorage, "disk_unwritable"), (status, refusal.reason));
        Assert.Contains("could not be saved because the disk cannot be written", refusal.message, StringComparison.Ordinal);
        // The profile is read after the refusal, so a purchase that stayed in memory without being
        // saved would show up here.
        Assert.Equal(before, WireJson.Write(Client.Profile()));
        Assert.IsType<StorageException>(Assert.Single(Faults));
        Faults.Clear();

        // The very same request now goes through and adds exactly one item, so the refused attempt
        // neither counted nor blocked it.
        Assert.Equal(HttpStatusCode.OK, Client.Send(Client.ActionPath(ActionName.PurchaseItem), purchase).Status);
        Assert.Equal(held + 1, CountOf(TestWorld.SmallTalk));
    }

    [Fact]
    public void An_action_refused_on_a_full_disk_is_answered_with_its_refusal_whether_or_not_it_could_be_kept()
    {
        Start(Saves.MidGame);
        // Collecting once first makes the later attempts fail as not due. Try is used because it
        // does not matter here whether this one pays.
        Client.Try(ActionName.GetZoneRevenue, new { zone_id = 1 });
        var pages = Backend.Database.Transact(sql => sql.First("PRAGMA page_count", row => row.GetInt32(0)));
        // With the limit set to the present page count, SQLite may still fill free space inside
        // the file but cannot let it grow. The disk thus becomes full after some writes, not at
        // once.
        Backend.Database.Transact(sql => sql.RunScript($"PRAGMA max_page_count = {pages}"));

        var replies = Enumerable.Range(0, 200).Select(sending =>
        {
            var collect = WireJson.Write(new ServerRequest<ServerActionRequestItem<object>>
            {
                item = new() { type = ActionName.GetZoneRevenue, request_id = $"{sending}", data = new { zone_id = 1 } },
            });
            var (status, body) = Client.Send(Client.ActionPath(ActionName.GetZoneRevenue), collect);
            Assert.Equal(HttpStatusCode.OK, status);
            return WireJson.Read<ServerResponse<ActionResponseItem<SRIGetZoneRevenue>>>(body)!.items![0];
        }).ToList();

        Assert.All(replies, reply => Assert.Contains("not due", reply.error_message, StringComparison.Ordinal));
        Assert.All(replies, reply => Assert.InRange(reply.response!.seconds_to_profit, 1, 86_400));
        // Without a fault here the 200 sendings would not have filled the space, and the checks
        // above would say nothing about a full disk.
        Assert.NotEmpty(Faults);
        Assert.All(Faults, fault => Assert.Contains("(disk_full)", fault.Message, StringComparison.Ordinal));
        Faults.Clear();
    }

    [Fact]
    public void A_full_disk_is_answered_as_such_and_the_write_goes_through_once_there_is_room()
    {
        Start();
        var pages = Backend.Database.Transact(sql => sql.First("PRAGMA page_count", row => row.GetInt32(0)));
        Backend.Database.Transact(sql => sql.RunScript($"PRAGMA max_page_count = {pages}"));
        var filler = new ServerAnalyticRequest { item = new() { type = "filler", data = new string('x', 1900) } };
        var analytics = WireJson.Write(filler);

        // Sending stops at the first answer other than OK, so the result is how many entries were
        // accepted. The request after it must be refused as well.
        var answers = Enumerable.Range(0, 200)
            .Select(_ => Client.Send($"{ApiPath.Log}?key={Client.Key}", analytics))
            .TakeWhile(answer => answer.Status == HttpStatusCode.OK)
            .Count();
        var (status, body) = Client.Send($"{ApiPath.Log}?key={Client.Key}", analytics);
        var kept = Backend.Database.Transact(sql => sql.First("SELECT count(*) FROM analytics", row => row.GetInt32(0)));

        // A count of 200 would mean that the limit was never reached.
        Assert.InRange(answers, 0, 199);
        Assert.Equal((HttpStatusCode.InsufficientStorage, "disk_full"), (status, WireJson.Read<StoreError>(body)!.reason));
        // Entries answered with OK are in the table and refused ones are not, so the two counts
        // agree exactly.
        Assert.Equal(answers, kept);
        Faults.Clear();
        // The limit is raised on the same running server, which must then write again without a
        // restart.
        Backend.Database.Transact(sql => sql.RunScript($"PRAGMA max_page_count = {pages * 100}"));
        Assert.Equal(HttpStatusCode.OK, Client.Send($"{ApiPath.Log}?key={Client.Key}", analytics).Status);
    }

    [Fact]
    public void A_fault_while_the_answer_is_made_keeps_nothing_of_an_action_told_as_a_failure()
    {
        Start(Saves.AfterTutorial);
        var offer = Tables.cross_promo[TestWorld.Pinned.World.CrossPromo.Id];
        Clock.Advance(TestWorld.UntilEvents);
        // A message listed twice cannot be written into the profile, so the photo's answer fails as it is made.
        Backend.EditPlayer(player => player.Messages = [1, 1]);
        var play = WireJson.Write(new ServerRequest<ServerActionRequestItem<object>>
        {
            item = new() { type = "complete_cross_promo_game", request_id = "once", data = new { offer.project_type } },
        });

        var (status, body) = Client.Send(Client.ActionPath("complete_cross_promo_game"), play);

        Assert.Equal((HttpStatusCode.InternalServerError, "server_failed"), (status, WireJson.Read<StoreError>(body)!.reason));
        // The action had its effect before the answer was made, so the photo is absent only if the
        // failure undoes that too.
        Assert.DoesNotContain(offer.photo_id, Backend.ReadPlayer().Photos);
        Assert.Single(Faults);
        Faults.Clear();
    }

    [Fact]
    public void A_server_started_to_fail_on_an_action_keeps_nothing_of_it_until_its_failures_are_used_up()
    {
        // The number is how many arrivals of this action are to fail, and it is set before Start
        // launches the server. With 2, the first two sendings fail and the third is carried out.
        FailOn[ActionName.CompleteGame] = 2;
        Start(Saves.AfterTutorial);
        var won = Backend.ReadPlayer().Dates.Won;
        var data = new { match_id = Client.StartDate(1), girl_id = 1, zone_id = 1, is_win = true, is_super_dating = false };
        var result = WireJson.Write(new ServerRequest<ServerActionRequestItem<object>>
        {
            item = new() { type = ActionName.CompleteGame, request_id = "once", data = data },
        });

        for (var arrival = 0; arrival < 2; arrival++)
        {
            // Both failed sendings and the last one carry the same request_id. A failure that was
            // remembered as the answer to that id would keep the last one from counting.
            var (status, body) = Client.Send(Client.ActionPath(ActionName.CompleteGame), result);
            var reason = WireJson.Read<StoreError>(body)!.reason;
            Assert.Equal((HttpStatusCode.InternalServerError, "server_failed"), (status, reason));
            Assert.Equal(won, Backend.ReadPlayer().Dates.Won);
        }

        Assert.Equal(HttpStatusCode.OK, Client.Send(Client.ActionPath(ActionName.CompleteGame), result).Status);
        Assert.Equal(won + 1, Backend.ReadPlayer().Dates.Won);
        Assert.Equal(2, Faults.Count(fault => fault is ArrangedFailureException));
        Faults.Clear();
    }

    [Fact]
    public void Any_other_fault_of_the_server_is_answered_as_a_failure_and_never_as_maintenance()
    {
        Start();
        // A missing table raises a SqliteException that has nothing to do with the disk. It must
        // be answered with 500, and not with 507 or with the 503 of maintenance.
        Backend.Database.Transact(sql => sql.RunScript("DROP TABLE analytics"));
        var analytics = WireJson.Write(new ServerAnalyticRequest { item = new() { type = "any", data = "{}" } });

        var (status, body) = Client.Send($"{ApiPath.Log}?key={Client.Key}", analytics);

        Assert.Equal((HttpStatusCode.InternalServerError, "server_failed"), (status, WireJson.Read<StoreError>(body)!.reason));
        Assert.IsType<SqliteException>(Assert.Single(Faults));
        Faults.Clear();
    }
}
