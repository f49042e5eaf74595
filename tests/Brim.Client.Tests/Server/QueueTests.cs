/*
 * Checks how the client's queue of requests orders, delays, repeats and drops actions when the
 * server is slow, unreachable, in maintenance or unable to save. A test scripts replies by action
 * name on the rig's wire, queues actions on the server object, moves time on with Pass and waits
 * with RunUntil or Settle. Callbacks add words to one shared list, so its content shows which
 * outcome each action had and in what order. Open popups, logged errors and recorded requests are
 * the other evidence. A scripted reply has to be in place before the request it is meant for goes
 * out, and may be replaced between two tries.
 */
using Brim.Client.Content.Localization;
using Brim.Client.Core;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.Server;

public sealed class QueueTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, theory rows included, so every case
    /// starts with its own connected rig and an empty list of endings.
    /// </summary>
    private readonly ClientRig rig = ClientRig.Connected();
    private readonly List<string> endings = [];

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The second request goes out after 2 + 1 = 3 seconds without a reply to the first. When the
    /// first reply does come, its own callback runs, but the third action stays queued because it
    /// now waits for the second.
    /// </summary>
    [Fact]
    public void A_slow_request_holds_the_next_for_three_seconds_and_its_late_reply_releases_nothing()
    {
        var answerFirst = rig.Wire.Hold("unlock_zone");
        var answerSecond = rig.Wire.Hold("get_zone_revenue");
        rig.Server.UnlockZone(1, () => endings.Add("first"));
        rig.Server.GetZoneRevenue(1, () => endings.Add("second"));
        rig.Server.StartDialog(1, () => endings.Add("third"));
        rig.Pass(0);

        rig.Pass(2);
        Assert.False(rig.HasLogged("get_zone_revenue"));
        rig.Pass(1);
        Assert.True(rig.HasLogged("get_zone_revenue"));

        answerFirst("{}");
        rig.RunUntil(() => endings.Count == 1);
        // Gives the queue a turn in which it could send the third action; without it the check
        // below would pass merely because nothing had run yet.
        rig.Pass(0);
        Assert.False(rig.HasLogged("start_dialog"));

        answerSecond("{}");
        rig.RunUntil(() => endings.Count == 3);
        Assert.Equal(["first", "second", "third"], endings);
    }

    /// <summary>
    /// Both rows name a reason in the body, which is what makes the request one to be held. The
    /// reason picks the text shown to the player, while the logged column is the wording expected
    /// in the error log.
    /// </summary>
    [Theory]
    [InlineData(507, """{"message":"Not saved.","reason":"disk_unwritable"}""", "unsaved_disk_unwritable", "could not save")]
    [InlineData(500, """{"message":"Not saved.","reason":"server_failed"}""", "unsaved_server_failed", "failed on")]
    public void A_request_that_the_server_could_not_save_waits_at_the_head_and_goes_again_until_it_is_saved(
        int status, string body, string description, string logged)
    {
        rig.Wire.On("unlock_zone", body, status);
        rig.Server.UnlockZone(1, () => endings.Add("zone"));
        rig.Server.StartDialog(1, () => endings.Add("talk"));
        rig.RunUntil(() => rig.Errors.Any());

        var notice = Assert.IsType<UIStandartPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Equal(Locale.Get(description), notice.Info.DescriptionText);
        // One second into the pause neither the held request nor the one behind it may go out. The
        // next second ends the pause, so the resend comes 2 seconds after the failure.
        rig.Pass(1);
        rig.Pass(0);
        Assert.Equal((1, 0), (rig.Wire.Requests("unlock_zone").Count, rig.Wire.Requests("start_dialog").Count));

        // The pause is over: it goes again by itself, fails again, and the player is not told twice.
        rig.Pass(1);
        rig.RunUntil(() => rig.Errors.Count() == 2);
        Assert.Single(UIPopupManager.Instance.CurrentPopups);

        rig.Wire.On("unlock_zone", ClientRig.Accepted);
        // Confirming the notice sends the held request again without moving the clock. That is the
        // third copy of unlock_zone, after the first try and the automatic resend; start_dialog
        // goes once, when the head of the queue is released.
        notice.OnConfirm();
        rig.RunUntil(() => endings.Count == 2);

        Assert.Equal(["zone", "talk"], endings);
        Assert.Equal((3, 1), (rig.Wire.Requests("unlock_zone").Count, rig.Wire.Requests("start_dialog").Count));
        Assert.Empty(UIPopupManager.Instance.CurrentPopups);
        Assert.All(rig.Errors, line => Assert.StartsWith($"The server {logged} /api/action/: ", line));
    }

    /// <summary>
    /// A refusal also ends the holding, since the server has answered, but nothing was saved then
    /// and so no toast may say that it was.
    /// </summary>
    [Theory]
    [InlineData(ClientRig.Accepted, true)]
    [InlineData(ClientRig.Refused, false)]
    public void A_held_request_tells_that_the_progress_is_saved_only_when_the_server_took_it(string reply, bool isSaved)
    {
        rig.Wire.On("unlock_zone", """{"message":"Not saved.","reason":"disk_full"}""", 507);
        rig.Server.UnlockZone(1, () => endings.Add("zone"));
        rig.RunUntil(() => rig.Errors.Any());

        rig.Wire.On("unlock_zone", reply);
        Assert.IsType<UIStandartPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups)).OnConfirm();
        rig.RunUntil(() => !rig.Server.IsHolding);
        rig.Pass(0);

        var toast = UIManager.Instance.Owner.GetInChildren<UIFloatingTooltip>();
        // With no toast on screen the left side is null, which differs from the text and gives
        // false, as the refused row expects.
        Assert.Equal(isSaved, toast?.Owner.Text == Locale.Get("unsaved_now_saved"));
    }

    /// <summary>
    /// Goes through three failures in turn: an analytics event, a held action, and a second held
    /// action after the first was saved. The error count rises by one with each, which is why the
    /// waits look for 2 and then 3.
    /// </summary>
    [Fact]
    public void Only_a_held_action_tells_the_player_and_no_profile_undoes_it_until_it_is_saved()
    {
        const string full = """{"message":"Not saved.","reason":"disk_full"}""";
        rig.Wire.On("api/log/", full, 507);
        rig.Server.SendEvent(new AnalyticShowRateMeData());
        rig.Settle();
        Assert.Empty(UIPopupManager.Instance.CurrentPopups);

        rig.Wire.On("/api/profile/", """{"items":[{"soft_currency_count":777}]}""");
        rig.Wire.On("unlock_zone", full, 507);
        rig.Server.UnlockZone(1, () => endings.Add("zone"));
        rig.RunUntil(() => rig.Errors.Count() == 2);
        // Taken before the profile is asked for, so that the check below can tell whether the
        // scripted 777 was merged too early.
        var coins = rig.Store.Profile.SoftCurrency;

        // As a screen does when the window regains focus: it waits, and the coins on screen stay as they are.
        rig.Server.GetProfile(() => endings.Add("profile"));
        rig.Pass(1);
        rig.Pass(0);
        Assert.Empty(rig.Wire.Requests("/api/profile/"));
        Assert.Equal(coins, rig.Store.Profile.SoftCurrency);

        // "OK" only closes the notice; the next action held after this one is saved is told again.
        rig.Wire.On("unlock_zone", ClientRig.Accepted);
        Assert.IsType<UIStandartPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups)).OnCancel();
        rig.Settle();
        Assert.Equal(["zone", "profile"], endings);
        Assert.Single(rig.Wire.Requests("/api/profile/"));
        Assert.Equal(777, rig.Store.Profile.SoftCurrency);

        rig.Wire.On("get_zone_revenue", full, 507);
        rig.Server.GetZoneRevenue(1);
        rig.RunUntil(() => rig.Errors.Count() == 3);
        Assert.Single(UIPopupManager.Instance.CurrentPopups);
    }

    /// <summary>
    /// The rows are replies without a reason that could be read: an empty body, a body that is not
    /// JSON, and, for null, a dropped connection. None of them says that the action should be kept,
    /// so the second try is also the last.
    /// </summary>
    [Theory]
    [InlineData("", 500)]
    [InlineData("<html>", 502)]
    [InlineData(null, 0)]
    public void A_held_request_that_then_fails_in_another_way_is_held_no_longer(string? body, int status)
    {
        rig.Wire.On("unlock_zone", """{"message":"Not saved.","reason":"disk_full"}""", 507);
        rig.Server.UnlockZone(1, () => endings.Add("zone")).OnFailed(() => endings.Add("zone failed"));
        rig.RunUntil(() => rig.Errors.Any());
        rig.Server.GetProfile(() => endings.Add("profile"));
        Assert.True(rig.Server.IsHolding);

        if (body is null)
            rig.Wire.Drop("unlock_zone");
        else
            rig.Wire.On("unlock_zone", body, status);
        // Two seconds end the pause after the first failure, and the resend then meets the reply
        // scripted just above.
        rig.Pass(2);
        rig.Settle();

        // Its caller hears that it failed, the notice that it is being kept goes, and the profile put off for it comes.
        Assert.False(rig.Server.IsHolding);
        Assert.Equal(["zone failed", "profile"], endings);
        Assert.Equal(2, rig.Wire.Requests("unlock_zone").Count);
        Assert.Single(rig.Wire.Requests("/api/profile/"));
        Assert.Empty(UIPopupManager.Instance.CurrentPopups);
    }

    /// <summary>
    /// Each failing action goes out 4 times, the first try and 3 repeats, before its caller hears
    /// of the failure. Giving up on one lets the next start with its own 4 tries, and the third
    /// action is then answered as usual.
    /// </summary>
    [Fact]
    public void A_request_on_which_the_server_fails_each_time_is_given_up_after_a_few_tries_and_the_queue_goes_on()
    {
        const string failed = """{"message":"Failed.","reason":"server_failed"}""";
        rig.Wire.On("unlock_zone", failed, 500);
        rig.Wire.On("start_dialog", failed, 500);
        rig.Server.UnlockZone(1, () => endings.Add("zone")).OnFailed(() => endings.Add("zone failed"));
        rig.Server.StartDialog(1, () => endings.Add("talk")).OnFailed(() => endings.Add("talk failed"));
        rig.Server.GetZoneRevenue(1, () => endings.Add("income"));
        rig.Settle();

        Assert.Equal(["zone failed", "talk failed", "income"], endings);
        Assert.Equal((4, 4), (rig.Wire.Requests("unlock_zone").Count, rig.Wire.Requests("start_dialog").Count));
        Assert.False(rig.Server.IsHolding);

        // The notice that it is kept and sent again goes; one that says what could not be saved stays, over the server's view.
        var notice = Assert.IsType<UIInformPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Equal("unsaved_server_failed_given_up", notice.Info.DescriptionKey);
        // One whole profile is fetched for each of the two actions given up, which brings the
        // client back to what the server has.
        Assert.Equal(2, rig.Wire.Requests("/api/profile/").Count);
        var closings = 0;
        // Nothing is held any more, so closing runs the callback at once and asks no question.
        rig.Server.RequestClose(() => closings++);
        Assert.Equal(1, closings);
    }

    // After maintenance the game starts again, and what the queue held goes first, while the start has not yet got far.
    [Fact]
    public void An_action_given_up_while_the_game_starts_again_is_told_too()
    {
        rig.Wire.On("unlock_zone", """{"message":"Not saved.","reason":"disk_full"}""", 507);
        rig.Server.UnlockZone(1).OnFailed(() => endings.Add("zone failed"));
        rig.RunUntil(() => rig.Errors.Any());
        // The action was held for a full disk; from here on its repeats meet the failure that is
        // given up after a few tries, so the giving up falls into the restart begun by Init.
        rig.Wire.On("unlock_zone", """{"message":"Failed.","reason":"server_failed"}""", 500);

        rig.Server.Init();
        rig.Settle();

        Assert.Equal(["zone failed"], endings);
        var notice = Assert.IsType<UIInformPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Equal("unsaved_server_failed_given_up", notice.Info.DescriptionKey);
    }

    /// <summary>
    /// The late answer belongs to a request that the queue has already moved past. It must put that
    /// request back to be sent again, and the caller must hear one ending, the success of the
    /// second copy, and no failure.
    /// </summary>
    [Fact]
    public void A_request_that_was_overtaken_and_could_not_be_saved_is_kept_and_answered_once()
    {
        // The first copy reached the server, which was too slow to answer before the next request went out.
        var answerFirst = rig.Wire.Hold("unlock_zone");
        rig.Server.UnlockZone(1, () => endings.Add("zone")).OnFailed(() => endings.Add("zone failed"));
        rig.Server.StartDialog(1, () => endings.Add("talk"));
        rig.Pass(0);
        rig.RunUntil(() => rig.Wire.Requests("unlock_zone").Count == 1);
        rig.Pass(3);
        rig.RunUntil(() => endings.Count == 1);

        // Scripts the reply for the second copy. The first copy is still open and gets its answer
        // through answerFirst, so this has to be set before that call makes the queue send again.
        rig.Wire.On("unlock_zone", ClientRig.Accepted);
        answerFirst("""{"message":"Not saved.","reason":"disk_full"}""", 507);
        rig.Settle();

        Assert.Equal(["talk", "zone"], endings);
        var copies = rig.Wire.Requests("unlock_zone");
        Assert.Equal(2, copies.Count);
        // The repeat has to carry the same body as the first copy, not one put together anew.
        Assert.Equal(copies[0].Body, copies[1].Body);
        Assert.False(rig.Server.IsHolding);
    }

    /// <summary>
    /// Two requests are overtaken and then both turn out to be unsaved. They go again in the order
    /// of their first sending, even though start_dialog, queued last, has long been answered.
    /// </summary>
    [Fact]
    public void Requests_kept_after_being_overtaken_go_again_in_the_order_in_which_they_first_went()
    {
        const string full = """{"message":"Not saved.","reason":"disk_full"}""";
        var answerZone = rig.Wire.Hold("unlock_zone");
        var answerIncome = rig.Wire.Hold("get_zone_revenue");
        rig.Server.UnlockZone(1, () => endings.Add("zone"));
        rig.Server.GetZoneRevenue(1, () => endings.Add("income"));
        rig.Server.StartDialog(1, () => endings.Add("talk"));
        // Each pair is the seconds to let pass and the number of actions the wire should then have
        // seen: the first at once, the second after 3 seconds, the third after 3 more.
        foreach (var (seconds, heard) in new[] { (0, 1), (3, 2), (3, 3) })
        {
            rig.Pass(seconds);
            rig.RunUntil(() => rig.Wire.Requests("action_name=").Count == heard);
        }

        rig.RunUntil(() => endings.Count == 1);

        // The unlock is kept first, and the income that overtook it after: the income must still not go before the unlock.
        rig.Wire.On("unlock_zone", ClientRig.Accepted);
        rig.Wire.On("get_zone_revenue", ClientRig.Accepted);
        answerZone(full, 507);
        rig.RunUntil(() => rig.Errors.Count() == 1);
        answerIncome(full, 507);
        rig.RunUntil(() => rig.Errors.Count() == 2);
        rig.Settle();

        // Takes what follows the last equals sign of the address, which works as long as the
        // action name is its last parameter.
        var sent = rig.Wire.Requests("action_name=").Select(request => request.Target.Split('=')[^1]);
        Assert.Equal(["unlock_zone", "get_zone_revenue", "start_dialog", "unlock_zone", "get_zone_revenue"], sent);
        Assert.Equal(["talk", "zone", "income"], endings);
    }

    /// <summary>
    /// SendHeldNow skips the pause: the second copy goes out although no seconds pass. As that copy
    /// fails too, LogWhatIsUnsaved still finds the action and names it in the log.
    /// </summary>
    [Fact]
    public void Closing_unasked_sends_what_is_held_once_more_at_once_and_logs_what_it_leaves_unsaved()
    {
        rig.Wire.On("unlock_zone", """{"message":"Not saved.","reason":"disk_full"}""", 507);
        rig.Server.UnlockZone(1);
        rig.RunUntil(() => rig.Errors.Any());

        rig.Server.SendHeldNow();
        rig.Pass(0);
        rig.RunUntil(() => rig.Errors.Count() == 2);
        rig.Server.LogWhatIsUnsaved();

        Assert.Equal(2, rig.Wire.Requests("unlock_zone").Count);
        Assert.Single(rig.Log, line => line.Text.EndsWith("which is lost: unlock_zone", StringComparison.Ordinal));
    }

    /// <summary>
    /// The callback count tells the cases apart. With nothing held it goes to 1 at once; with a
    /// held action the question comes instead, and confirming that question keeps it at 1; the next
    /// request to close takes it to 2 without asking again.
    /// </summary>
    [Theory]
    [InlineData(507, "disk_full", "unsaved_close_question")]
    [InlineData(507, "disk_unwritable", "unsaved_close_question_disk_unwritable")]
    [InlineData(500, "server_failed", "unsaved_close_question_server_failed")]
    [InlineData(507, "save_gone", "unsaved_close_question_save_gone")]
    public void Closing_while_progress_is_held_asks_first_and_closing_again_closes(int status, string reason, string asked)
    {
        var closings = 0;
        rig.Server.RequestClose(() => closings++);
        Assert.Equal(1, closings);

        // Two dollar signs make double braces the placeholder, so the single braces stay part of
        // the JSON.
        rig.Wire.On("unlock_zone", $$"""{"message":"Not saved.","reason":"{{reason}}"}""", status);
        rig.Server.UnlockZone(1);
        rig.RunUntil(() => rig.Errors.Any());
        rig.Server.RequestClose(() => closings++);
        rig.Pass(0);

        // A single popup is expected, so the question has to take the place of the notice that the
        // failure opened, not lie on top of it.
        var question = Assert.IsType<UIStandartPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Equal(Locale.Get(asked), question.Info.DescriptionText);
        question.OnConfirm();
        rig.Pass(0);
        Assert.Equal(1, closings);

        rig.Server.RequestClose(() => closings++);
        Assert.Equal(2, closings);
    }

    // Only the server knows what became of a save that was moved away while it ran, and its words change as that does.
    [Fact]
    public void A_save_moved_away_is_told_in_the_servers_words_and_told_again_when_they_change()
    {
        rig.Wire.On("unlock_zone", """{"message":"It was put back; try again.","reason":"save_gone"}""", 507);
        rig.Server.UnlockZone(1);
        rig.RunUntil(() => rig.Errors.Any());

        // For this reason the description is the message from the reply and not a text looked up
        // by key; the title still comes from the client's own texts.
        var notice = Assert.IsType<UIStandartPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Equal(
            (Locale.Get("unsaved_title"), "It was put back; try again."), (notice.Info.TitleText, notice.Info.DescriptionText));

        rig.Wire.On("unlock_zone", """{"message":"It was replaced; put back the copy.","reason":"save_gone"}""", 507);
        rig.Server.SendHeldNow();
        rig.RunUntil(() => rig.Errors.Count() == 2);
        rig.Pass(0);
        // The reason is the same in both replies and just the message differs, so the notice has
        // to follow the message as well. There is still one popup, now with the new words.
        notice = Assert.IsType<UIStandartPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Equal("It was replaced; put back the copy.", notice.Info.DescriptionText);
    }

    /// <summary>
    /// Confirming the question about closing means playing on with the action still held. A repeat
    /// that fails for another reason then has to open a notice again, although the player was
    /// already told once.
    /// </summary>
    [Fact]
    public void After_keeping_on_playing_a_new_reason_for_not_saving_is_told()
    {
        rig.Wire.On("unlock_zone", """{"message":"Not saved.","reason":"disk_full"}""", 507);
        rig.Server.UnlockZone(1);
        rig.RunUntil(() => rig.Errors.Any());
        rig.Server.RequestClose(() => { });
        rig.Pass(0);
        Assert.IsType<UIStandartPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups)).OnConfirm();
        rig.Pass(0);

        rig.Wire.On("unlock_zone", """{"message":"Not saved.","reason":"disk_unwritable"}""", 507);
        rig.Server.SendHeldNow();
        rig.RunUntil(() => rig.Errors.Count() == 2);
        rig.Pass(0);

        var notice = Assert.IsType<UIStandartPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Equal(Locale.Get("unsaved_disk_unwritable"), notice.Info.DescriptionText);
    }

    [Theory]
    [InlineData("null", 200, 0, 0)]
    [InlineData(ClientRig.Refused, 200, 0, 0)]
    [InlineData("", 200, 0, 1)]
    [InlineData("<html>{0}{", 200, 0, 1)]
    [InlineData("""{"items":[null]}""", 200, 0, 1)]
    [InlineData("""{"items":[{"error_message":"\ud800"}]}""", 200, 0, 1)]
    [InlineData("""{"items":[{"diff":{"player_item":{"x":{}}}}]}""", 200, 0, 1)]
    [InlineData(ClientRig.Accepted, 200, 5, 1)]
    [InlineData(ClientRig.Accepted, 404, 0, 1)]
    public void A_bad_reply_fails_its_own_action_and_no_other(string body, int status, int missingBytes, int errorLines)
    {
        rig.Wire.On("update_gallery_size", body, status, missingBytes);

        BuySlotsThenTalk();
        // The purchase locks the input as soon as it is queued, before any time passes, and its
        // failure has to release it again.
        Assert.True(UIManager.Instance.IsLocked);
        rig.Settle();

        Assert.False(UIManager.Instance.IsLocked);
        Assert.Empty(UIPopupManager.Instance.CurrentPopups);
        Assert.Equal(["slots failed", "talked"], endings);
        Assert.Equal(errorLines, rig.Errors.Count());
    }

    [Fact]
    public void A_failed_transfer_is_shown_to_the_player_when_the_configuration_asks()
    {
        // Other failures in this class open no popup of this kind, as the configuration has to ask
        // for it; here the flag is set before the request goes out.
        MainInterface.Instance.Config!.EnableErrorPopups = true;
        rig.Wire.On("unlock_zone", "", 404);

        rig.Server.UnlockZone(2);
        rig.Settle();

        var popup = Assert.IsType<UIInformPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Equal("error_title", popup.Info.TitleKey);
        Assert.True(popup.Info.IsDescriptionText);
        // The transport looks its text up; the popup shows what it was given and looks up nothing more.
        Assert.Single(rig.Log, line => line.Text.Contains("for key error_http_description", StringComparison.Ordinal));
    }

    /// <summary>
    /// After 14 seconds the silent request has been overtaken and the talk has ended, but the
    /// purchase has not failed yet. The fifteenth second fails it, hence the order of the endings.
    /// </summary>
    [Fact]
    public void A_silent_server_fails_the_action_after_fifteen_seconds()
    {
        rig.Wire.Hold("update_gallery_size");
        BuySlotsThenTalk();
        rig.Pass(0);

        rig.Pass(14);
        rig.RunUntil(() => endings.Count == 1);
        rig.Pass(1);

        Assert.Equal(["talked", "slots failed"], endings);
    }

    /// <summary>
    /// Bytes keep arriving here, so a limit that started anew with each of them would never run
    /// out. The limit has to count from the start of the request.
    /// </summary>
    [Fact]
    public void A_reply_that_only_trickles_in_cannot_keep_the_input_locked()
    {
        rig.Wire.Trickle("update_gallery_size");
        rig.Server.UpdateGallerySize(5);
        rig.RunUntil(() => rig.Wire.Requests().Count == 1);

        // Checks the lock at 0, 5 and 10 seconds and leaves the loop at 15, when it has to be
        // gone. The short sleep is real time, in which more of the reply can arrive.
        for (var seconds = 0; seconds < 15; seconds += 5)
        {
            Assert.True(UIManager.Instance.IsLocked);
            Thread.Sleep(50);
            rig.Pass(5);
        }

        Assert.False(UIManager.Instance.IsLocked);
    }

    /// <summary>
    /// A 503 fails the two actions waiting behind the first without sending them, so the wire has
    /// seen one request. Maintenance is not logged as an error.
    /// </summary>
    [Fact]
    public void Maintenance_drops_what_was_waiting()
    {
        rig.Wire.On("unlock_zone", "", 503);

        rig.Server.UnlockZone(2);
        BuySlotsThenTalk();
        rig.Settle();

        Assert.Equal(["slots failed", "talk failed"], endings);
        Assert.Single(rig.Wire.Requests());
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The copies of unlock_zone are counted through the whole course: the first is not saved, the
    /// second and third meet the maintenance, and the fourth is accepted. Being held is what spares
    /// it from the dropping that ends the talk behind it.
    /// </summary>
    [Fact]
    public void What_is_held_across_maintenance_is_kept_and_sent_again_once_the_server_is_back()
    {
        rig.Wire.On("unlock_zone", """{"message":"Not saved.","reason":"disk_full"}""", 507);
        rig.Server.UnlockZone(1, () => endings.Add("zone")).OnFailed(() => endings.Add("zone failed"));
        rig.RunUntil(() => rig.Errors.Any());
        rig.Server.StartDialog(1, () => endings.Add("talk")).OnFailed(() => endings.Add("talk failed"));

        // Its own resend meets the maintenance: what waited behind it is dropped, and it is not.
        rig.Wire.On("unlock_zone", "", 503);
        rig.Pass(2);
        rig.RunUntil(() => UIPopupManager.Instance.IsOpen(UIpopupType.TechWorksPopup));
        rig.RunUntil(() => endings.Count == 1);
        // Time for the client to try again while the maintenance lasts; the held action is sent
        // once more, fails the same way and must still be held.
        rig.Pass(4);
        rig.RunUntil(() => rig.Wire.Requests("unlock_zone").Count == 3);
        Assert.Equal(["talk failed"], endings);
        Assert.True(rig.Server.IsHolding);

        rig.Wire.On("unlock_zone", ClientRig.Accepted);
        rig.Settle();
        Assert.Equal(["talk failed", "zone"], endings);
        Assert.False(rig.Server.IsHolding);
        Assert.Equal(4, rig.Wire.Requests("unlock_zone").Count);
    }

    /// <summary>
    /// With no question id the action fails before a request exists. The caller, the player and the
    /// log all hear of it, and the wire sees nothing.
    /// </summary>
    [Fact]
    public void An_action_that_cannot_be_put_together_is_reported_and_not_sent()
    {
        rig.Server.CompleteDialog(rig.Store.Girls[0], true, false, 0, questionId: null).OnFailed(() => endings.Add("failed"));
        rig.Settle();

        Assert.Equal(["failed"], endings);
        Assert.True(UIPopupManager.Instance.IsOpen(UIpopupType.InformPopup));
        Assert.Empty(rig.Wire.Requests());
        Assert.Contains("Internet reachability problems", Assert.Single(rig.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// Puts an action that locks the input in front of one that does not, so that a test can spoil
    /// the first and see whether the second is touched. The four words differ, so the list shows
    /// which callback of which action ran.
    /// </summary>
    private void BuySlotsThenTalk()
    {
        rig.Server.UpdateGallerySize(5, () => endings.Add("slots bought")).OnFailed(() => endings.Add("slots failed"));
        rig.Server.StartDialog(1, () => endings.Add("talked")).OnFailed(() => endings.Add("talk failed"));
    }
}
