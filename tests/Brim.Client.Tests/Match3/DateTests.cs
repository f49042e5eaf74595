using Brim.Backend;
using Brim.Backend.GameServer.Rules;
using Brim.Client.Content.Localization;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Match3;
using Brim.Client.Match3.Effects;
using Brim.Client.Match3.Popups;
using Brim.Client.Server;
using Brim.Client.Shop;
using Brim.Client.Story.Map;
using Brim.Client.Story.Talk;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;
using Brim.Harness;
using Brim.Platform;
using Brim.Protocol;

namespace Brim.Client.Tests.Match3;

public sealed class DateTests
{
    [Fact]
    public void A_won_date_spends_its_power_ups_and_is_paid_with_coins_a_heart_and_a_photo()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        var before = game.Backend.ReadPlayer();

        game.StartDate(powerUps: PowerUpType.PowerUp250Points | PowerUpType.Compliment | PowerUpType.RainbowGem).WinDate();

        var result = game.WaitFor<UIMatch3ResultPopup>().Info;
        var after = game.Backend.ReadPlayer();
        Assert.Equal(["use_item", "use_item", "start_game"],
            game.Network.Actions.Where(name => name is "use_item" or "start_game"));
        Assert.True(result.IsWin);
        Assert.Equal(after.Coins - before.Coins, result.ZoneRewards[0].Count);
        Assert.Equal((2, after.Photos[^1]), (result.Girl.CurrentDate, result.PhotoId));

        game.Press<UIMatch3ResultPopup>("confirmButton");
        Assert.True(UIPopupManager.Instance.IsCurrentPopup(UIpopupType.PhotoPopup));
        Assert.True(game.Shows<UIMainMenuWindow>());

        UIPopupManager.Instance.HideAll();
        Match3GameplayManager.Instance.ReturnToMainMenu();
        Assert.False(UIPopupManager.Instance.IsOpen(UIpopupType.PhotoPopup));
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("not sent")]
    public void A_date_that_the_server_did_not_start_stops_as_it_begins_and_is_never_sent_to_be_paid(string how)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).Visit(girl: 1);
        game.Log.Allow("start_game", "The connection was lost", "did not start match");
        var refusal = """{"items":[{"error_message":"Too tired."}]}""";
        game.Network.Break("start_game", how == "refused" ? Fault.Answer(refusal) : Fault.Dropped, times: 1);
        var energy = game.Backend.ReadPlayer().Energy;

        game.Press<UIDialogWindow>("dateButton.active").Press<UIStartMatchPopup>("startButton").Run(1);

        var notice = Assert.IsType<UIInformPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Equal("date_not_started", notice.Info.DescriptionKey);
        Assert.False(game.Match.Interactable);
        game.Press(notice.Element("confirmButton")).Run(1);
        Assert.True(game.Shows<UIMapWindow>());
        Assert.Equal("", Match3GameplayManager.MatchId);
        Assert.Equal(energy, game.Backend.ReadPlayer().Energy);
        Assert.Equal(energy.Value, StaticData.Data.Profile.CurrentEnergy);
        Assert.DoesNotContain("complete_game", game.Network.Actions);
    }

    [Fact]
    public void A_first_date_leads_back_into_its_dialog()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial, play => play.Player.Girls[1].FirstDialogFinished = false);
        game.Visit(girl: 1).ReadDialog().Press<UIStartMatchPopup>("startButton");

        game.WinDate().Press<UIMatch3ResultPopup>("confirmButton");

        Assert.True(game.IsInDialog);
        Assert.True(game.Backend.ReadPlayer().Girls[1].FirstDialogFinished);
        Assert.Equal("", Match3GameplayManager.MatchId);
    }

    [Fact]
    public void Extra_moves_cost_more_each_time_and_leaving_the_bank_without_them_loses_the_date()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial, play => play.Player.Crystals = 10);
        game.StartDate().UseUpMoves().Press<UIExtraMovesPopup>("buyButton").Run(1);
        Assert.Equal((5, 5, 4), (game.Match.TurnsLeft, game.Match.VisualTurnsLeft, game.Backend.ReadPlayer().Crystals));

        Assert.Equal(9, game.UseUpMoves().WaitFor<UIExtraMovesPopup>().Info.cost);
        game.Press<UIExtraMovesPopup>("buyButton").WaitFor<UICrystallShopPopup>();
        Assert.False(game.Escape().WaitFor<UIMatch3ResultPopup>().Info.IsWin);

        game.Press<UIMatch3ResultPopup>("confirmButton");
        Assert.True(UIPopupManager.Instance.IsCurrentPopup(UIpopupType.ExtraTutorialPopup));
        var report = game.Network.Requests.Single(sent => sent.Body.Contains("complete_match")).Body;
        Assert.All(["date_level\\W+2", "n_extra_turns\\W+1", "s_extra_turns_crystalls\\W+6"],
            field => Assert.Matches(field + @"\b", report));
    }

    [Fact]
    public void Extra_moves_that_the_server_refuses_stay_and_the_refusal_is_told_once()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial, play => play.Player.Crystals = 10);
        game.Log.Allow("Not now");
        game.Network.Break("buy_extra_turns", Fault.Answer("""{"items":[{"error_message":"Not now."}]}"""), times: 1);

        game.StartDate().UseUpMoves().Press<UIExtraMovesPopup>("buyButton").Run(1);

        Assert.Equal((5, 5, 10), (game.Match.TurnsLeft, game.Match.VisualTurnsLeft, game.Backend.ReadPlayer().Crystals));
        var notice = Assert.Single(UIPopupManager.Instance.CurrentPopups.OfType<UIInformPopup>());
        Assert.Equal("action_refused", notice.Info.DescriptionKey);
    }

    [Fact]
    public void While_a_tutorial_is_pending_running_out_of_moves_counts_as_a_win()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).StartDate();
        TutorialManager.Instance.CompleteTutorialStep(TutorialType.GirlCompliment, complete: false, isForce: true);
        game.Match.TurnsLeft = 1;

        Assert.True(game.UseUpMoves().WaitFor<UIMatch3ResultPopup>().Info.IsWin);
        Assert.True(game.Match.Score < game.Match.GoalScore);
    }

    [Fact]
    public void A_dungeon_level_scores_nothing_and_leaving_it_outside_its_event_is_explained()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).StartDate(mode: MatchGameMode.DungeonEventGame).PlayMove();
        Assert.Equal((0, 1), (game.Match.Score, game.Match.TotalTurnsInGame));

        game.Press<UIMatch3Window>("backButton").Press<UILeaveDungeonEventMatchPopup>("leaveButton").WaitFor<UIInformPopup>();

        game.Escape().WaitFor<UIMainMenuWindow>();
    }

    [Theory]
    [InlineData(false, "confirmButton")]
    [InlineData(true, "confirmButton")]
    [InlineData(false, "cancelButton")]
    [InlineData(true, "cancelButton")]
    public void A_result_without_an_answer_is_sent_again_at_once_or_from_the_map_and_paid_once(bool arrived, string button)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        game.Log.Allow("The connection was lost");
        game.Network.Break("complete_game", arrived ? Fault.ReplyLost : Fault.Dropped, times: 1);
        var won = game.Backend.ReadPlayer().Dates.Won;

        game.StartDate().WinDate().Press<UIStandartPopup>(button).Run(3);
        if (button == "cancelButton")
        {
            Assert.True(game.Shows<UIMainMenuWindow>());
            game.Run(40);
        }

        Assert.Equal((2, won + 1), (game.Backend.ReadPlayer().Girls[1].DateLevel, game.Backend.ReadPlayer().Dates.Won));
        Assert.Equal(2, StaticData.Data.FindGirl(1)!.CurrentDate);
        Assert.True(game.Shows<UIMatch3ResultPopup>());
        Assert.Null(KeptResult.Waiting);
    }

    [Fact]
    public void A_result_that_waits_is_paid_before_the_next_date_starts_even_when_it_is_lost_once_more()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        game.Log.Allow("The connection was lost");
        game.Network.Break("complete_game", Fault.Dropped, times: 2);
        var won = game.Backend.ReadPlayer().Dates.Won;

        game.StartDate().WinDate();
        Assert.Equal(Locale.Get("date_not_sent"), game.WaitFor<UIStandartPopup>().Info.DescriptionText);
        game.Press<UIStandartPopup>("cancelButton").Run(3);
        var starts = game.Network.Count("start_game");
        game.StartDate();

        // The resend was lost too, so the date waits for the result rather than make the server forget it.
        Assert.False(game.Match.IsMatch3Active);
        Assert.Equal(starts, game.Network.Count("start_game"));
        Assert.Equal(Locale.Get("date_result_waiting"), game.TextOf<UIInformPopup>("descriptionText"));
        game.Press<UIInformPopup>("confirmButton").Run(40);
        Assert.Equal(won + 1, game.Backend.ReadPlayer().Dates.Won);
        Assert.Null(KeptResult.Waiting);

        game.Press<UIMatch3ResultPopup>("confirmButton").Run(3).StartDate();
        Assert.True(game.Match.IsMatch3Active);
        Assert.Equal(won + 1, game.Backend.ReadPlayer().Dates.Won);
    }

    [Theory]
    [InlineData(MatchGameMode.Game)]
    [InlineData(MatchGameMode.SuperGame)]
    [InlineData(MatchGameMode.DungeonEventGame)]
    public void No_match_of_any_kind_starts_while_a_result_waits_so_only_one_is_ever_kept(MatchGameMode mode)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        game.Log.Allow("The connection was lost");
        game.Network.Break("complete_game", Fault.Dropped);
        game.StartDate().WinDate().Press<UIStandartPopup>("cancelButton").Run(3);
        var waiting = KeptResult.Waiting;
        var starts = game.Network.Count("start_game");

        // Whatever way leads into a match meets this, a dialog's own match too.
        Assert.False(Match3GameplayManager.Instance.StartGame(mode));

        game.Run(3);
        Assert.False(game.Match.IsMatch3Active);
        Assert.Equal(starts, game.Network.Count("start_game"));
        Assert.Same(waiting, KeptResult.Waiting);
        var kept = File.ReadAllText(Path.Combine(game.DataDirectory, "pending", "date_result.json"));
        Assert.Contains(waiting!.MatchId, kept, StringComparison.Ordinal);
        Assert.Equal(Locale.Get("date_result_waiting"), game.TextOf<UIInformPopup>("descriptionText"));
    }

    [Fact]
    public void A_result_that_the_server_refuses_is_told_as_not_paid_and_is_not_offered_again()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        game.Log.Allow("That match is not running");
        var won = game.Backend.ReadPlayer().Dates.Won;

        game.StartDate();
        game.Backend.Arrange(play => play.StartMatch("another", girlId: 1));
        game.WinDate().Run(3);

        Assert.Equal(Locale.Get("date_refused"), game.TextOf<UIInformPopup>("descriptionText"));
        var refusal = new LogLine(LogSeverity.Warning, "The server refused complete_game: That match is not running.");
        Assert.Contains(refusal, game.Log.Lines);
        Assert.False(game.Shows<UIStandartPopup>());
        Assert.Null(KeptResult.Waiting);
        game.Press<UIInformPopup>("confirmButton").Run(3);
        Assert.True(game.Shows<UIMainMenuWindow>());
        Assert.Equal(won, game.Backend.ReadPlayer().Dates.Won);
    }

    [Fact]
    public void A_win_paid_after_its_screen_was_left_counts_towards_quests_as_one_paid_at_once()
    {
        Assert.Equal(Counted(late: false), Counted(late: true));
        Assert.True(Counted(late: true).Quests > 0);

        static (int Quests, int Games) Counted(bool late)
        {
            using var game = HeadlessGame.Start(Saves.AfterTutorial);
            game.Log.Allow("The connection was lost");
            game.Network.Break("complete_game", Fault.Dropped, times: late ? 1 : 0);
            var before = Now();

            game.StartDate().WinDate();
            if (late)
                game.Press<UIStandartPopup>("cancelButton").Run(40);
            game.WaitFor<UIMatch3ResultPopup>();
            return (Now().Quests - before.Quests, Now().Games - before.Games);
        }

        static (int Quests, int Games) Now() => (
            StaticData.Data.Quests.SelectMany(quest => quest.Goals)
                .Where(goal => goal.Type is QuestGoalType.Date or QuestGoalType.DateFarm).Sum(goal => goal.CurrentProgress),
            Engine.Current.Preferences.GetInt(PreferenceKeys.CurrentGameCount));
    }

    [Fact]
    public void A_repeat_date_paid_after_its_screen_was_left_tells_her_fact_and_ends_on_the_map()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        game.Log.Allow("The connection was lost");
        game.Network.Break("complete_game", Fault.Dropped, times: 1);

        game.StartDate().WinDate().Press<UIStandartPopup>("cancelButton").Run(40);
        game.Press<UIMatch3ResultPopup>("confirmButton").ReadDialog().Run(3);

        Assert.True(game.Shows<UIMainMenuWindow>(), "Nothing is shown once her fact has been told.");
        Assert.Contains(StaticData.Data.FindGirl(1)!.Facts, fact => fact.IsOpen);
    }

    [Theory]
    [InlineData("maintenance")]
    [InlineData("maintenance, then closed")]
    [InlineData("closed")]
    [InlineData("closed, then refused")]
    public void A_result_that_did_not_reach_the_server_is_kept_and_paid_once_after_the_next_start(string meanwhile)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        game.Log.Allow("503", "The connection was lost", "That match is not running");
        var (coins, won) = (game.Backend.ReadPlayer().Coins, game.Backend.ReadPlayer().Dates.Won);
        var isMaintenance = meanwhile.StartsWith("maintenance", StringComparison.Ordinal);
        game.Network.Break("complete_game", isMaintenance ? Fault.Status(503) : Fault.Dropped);

        game.StartDate().WinDate();
        if (meanwhile == "maintenance")
        {
            game.Network.Mend();
            game.Press<UITechnicalWorksPopup>("confirmButton").WaitForFirstScreen();
        }
        else
        {
            NewServerManager.Instance.LogWhatIsUnsaved();
            Assert.Equal(1, game.Log.Count("waits on the device, for the next start to send"));
            game.Kill();
            game.Network.Mend();
            if (meanwhile.EndsWith("refused", StringComparison.Ordinal))
                game.Backend.Arrange(play => play.StartMatch("another", girlId: 1));
            game.Restart();
        }

        var player = game.Backend.ReadPlayer();
        var isPaid = !meanwhile.EndsWith("refused", StringComparison.Ordinal);
        Assert.Equal(isPaid ? (2, won + 1) : (1, won), (player.Girls[1].DateLevel, player.Dates.Won));
        Assert.Equal(isPaid, player.Coins > coins);
        Assert.Equal(isPaid, game.Shows<UIMatch3ResultPopup>());
        Assert.Null(KeptResult.Waiting);
        Assert.All(Directory.GetFiles(game.DataDirectory, "date_result*", SearchOption.AllDirectories),
            file => Assert.True(string.IsNullOrWhiteSpace(File.ReadAllText(file))));

        game.Restart();
        Assert.Equal(player.Dates.Won, game.Backend.ReadPlayer().Dates.Won);
        Assert.Equal(2, game.Network.Count("complete_game"));
    }

    [Fact]
    public void A_result_on_which_the_server_always_fails_waits_on_the_device_for_the_next_start()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        game.Log.Allow("failed on", "Failed");
        var won = game.Backend.ReadPlayer().Dates.Won;
        game.Network.Break("complete_game", Fault.Status(500, """{"message":"Failed.","reason":"server_failed"}"""));

        game.StartDate().WinDate().RunUntil(() => KeptResult.IsPutOff).Run(3);

        // The date's own notice tells that the result waits for the next start, and no other notice tells it otherwise.
        Assert.Equal(Locale.Get("date_not_sent_next_start"), game.TextOf<UIStandartPopup>("descriptionText"));
        Assert.DoesNotContain(UIPopupManager.Instance.CurrentPopups, popup => popup is UIInformPopup);
        var sent = game.Network.Count("complete_game");

        // Profiles come and go meanwhile, and none of them sends it again, nor brings a notice back.
        game.Press<UIStandartPopup>("cancelButton").Run(90);
        Assert.True(game.Shows<UIMainMenuWindow>());
        Assert.Equal(sent, game.Network.Count("complete_game"));
        Assert.DoesNotContain(UIPopupManager.Instance.CurrentPopups, popup => popup is UIInformPopup);
        Assert.NotNull(KeptResult.Waiting);

        // Nothing is lost by closing, so the game closes unasked, and says where the result waits.
        var closings = 0;
        NewServerManager.Instance.RequestClose(() => closings++);
        NewServerManager.Instance.LogWhatIsUnsaved();
        Assert.Equal(1, closings);
        Assert.Equal(0, game.Log.Count("is lost"));
        Assert.Equal(1, game.Log.Count("waits on the device, for the next start to send"));

        game.Kill();
        game.Network.Mend();
        game.Restart();
        Assert.Equal(won + 1, game.Backend.ReadPlayer().Dates.Won);
        Assert.True(game.Shows<UIMatch3ResultPopup>());
    }

    [Fact]
    public void A_kept_result_that_cannot_be_read_is_set_aside_and_the_player_is_told_once_where()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        game.Log.Allow("cannot be read");
        game.Kill();
        var kept = Path.Combine(game.DataDirectory, "pending", "date_result.json");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        // Written over in place on a full disk, and cut short.
        File.WriteAllText(kept, """{"match_id":"6f1c""" + new string(' ', 900));

        game.Restart();
        var told = game.TextOf<UIInformPopup>("descriptionText");
        Assert.Equal(Locale.Format("date_result_unreadable", kept + ".1.damaged"), told);
        Assert.True(File.Exists(kept + ".1.damaged"));
        Assert.Null(KeptResult.Waiting);

        game.Press<UIInformPopup>("confirmButton").Restart();
        Assert.False(game.Shows<UIInformPopup>());
    }

    [Fact]
    public void A_result_won_on_a_disk_that_filled_during_the_date_outlives_the_game()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        game.Log.Allow("could not save", "Not saved");
        var won = game.Backend.ReadPlayer().Dates.Won;
        game.Network.Break("complete_game", Fault.Status(507));

        // No new file can be made in the folder once the date has begun, as on a full disk.
        game.StartDate();
        var kept = Path.Combine(game.DataDirectory, "pending", "date_result.json");
        Directory.CreateDirectory(kept + ".tmp");
        game.WinDate().Run(3);
        game.Kill();

        game.Network.Mend();
        Directory.Delete(kept + ".tmp");
        game.Restart();

        Assert.Equal(won + 1, game.Backend.ReadPlayer().Dates.Won);
        Assert.Null(KeptResult.Waiting);
        Assert.True(string.IsNullOrWhiteSpace(File.ReadAllText(kept)));
    }

    [Theory]
    [InlineData("continueButton")]
    [InlineData("closeButton")]
    [InlineData("shadowButton")]
    [InlineData(null)]
    public void The_way_out_of_a_date_asks_first_and_staying_goes_back_to_the_board_as_it_was(string? stay)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).StartDate().PlayMove();
        var (score, moves, energy) = (game.Match.Score, game.Match.TurnsLeft, StaticData.Data.Profile.CurrentEnergy);

        // The back key asks as the arrow does, and takes the question back.
        var popup = stay is null ? game.Escape().WaitFor<UILeaveMatchPopup>() : game.Press<UIMatch3Window>("backButton")
            .WaitFor<UILeaveMatchPopup>();
        Assert.False(game.Match.Interactable);
        if (stay is null)
            game.Escape();
        else
            game.Press(popup.Element(stay));

        Assert.Equal((true, true, score, moves, energy), (game.Match.Interactable, game.Match.IsMatch3Active, game.Match.Score,
            game.Match.TurnsLeft, StaticData.Data.Profile.CurrentEnergy));
        Assert.False(game.Shows<UILeaveMatchPopup>());
        Assert.Equal(0, game.Network.Count("left_match"));
        game.PlayMove();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_way_out_taken_while_a_chain_resolves_asks_once_the_board_is_at_rest(bool byKey)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).StartDate();
        var moves = game.Match.TurnsLeft;

        StartTurn(game).Run(0.15f);
        Assert.False(game.Match.Interactable);
        _ = byKey ? game.Escape() : game.Tap(game.Reach(game.WaitFor<UIMatch3Window>().Element("backButton")));

        var popup = game.WaitFor<UILeaveMatchPopup>();
        Assert.Equal((moves - 1, false), (game.Match.TurnsLeft, game.Match.Interactable));
        game.Press(popup.Element("continueButton")).WaitUntilGone<UILeaveMatchPopup>();
        Assert.Equal((moves - 1, true), (game.Match.TurnsLeft, game.Match.Interactable));
        game.PlayMove();
        Assert.Equal(moves - 2, game.Match.TurnsLeft);
    }

    [Theory]
    [InlineData(LeaveReason.FromButton)]
    [InlineData(LeaveReason.RageQuit)]
    public void Leaving_reports_why_and_claims_no_result(LeaveReason reason)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).StartDate();

        if (reason == LeaveReason.FromButton)
            game.Press<UIMatch3Window>("backButton").Press<UILeaveMatchPopup>("leaveButton").WaitFor<UIMainMenuWindow>();
        else
            StartTurn(game).Quit();

        Assert.Matches($@"leave_reason\W+{(int)reason}\b",
            game.Network.Requests.Single(sent => sent.Body.Contains("left_match")).Body);
        Assert.DoesNotContain("complete_game", game.Network.Actions);
    }

    [Fact]
    public void Maintenance_in_the_middle_of_a_turn_clears_the_board()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).StartDate();
        game.Log.Allow("503");
        game.Backend.Maintenance = true;

        StartTurn(game);
        NewServerManager.Instance.GetProfile();
        game.WaitFor<UITechnicalWorksPopup>();

        Assert.Empty(game.Run(3).Board.Cells);
        Assert.Empty(game.All<VisualEffect>());
        Assert.Equal((false, 0), (game.Match.Interactable, game.Match.TotalTurnsInGame));
    }

    [Theory]
    [InlineData(1, MatchGameMode.Game, (PowerUpType)127)]
    [InlineData(2, MatchGameMode.Game, PowerUpType.None)]
    [InlineData(3, MatchGameMode.SuperGame, PowerUpType.RainbowGem | PowerUpType.Compliment)]
    public void The_board_is_full_and_alive_whenever_it_takes_input_and_the_counters_catch_up(
        int seed, MatchGameMode mode, PowerUpType powerUps)
    {
        using var game = HeadlessGame.Start(new GameSetup { Seed = seed }, Saves.AfterTutorial, play =>
        {
            foreach (var item in play.Content.item.Values.Where(item => item.type == ItemType.PowerUp))
                play.Player.Items[item.id] = 4;
        });
        game.FrameEnded += () => Assert.True(!game.Match.Interactable
            || game.Board.Cells.Count(cell => cell.CurrentGem is { IsFree: false }) == 49 && !game.Board.CheckDeadLocks());

        foreach (var girl in new[] { 1, 2, 1, 2 })
        {
            game.StartDate(girl, mode, powerUps).Match.GoalScore = int.MaxValue;
            var match = game.PlayDate().Run(3).Match;

            Assert.Equal(
                (match.Score, match.TurnsLeft, match.ArdorLevel, match.ArdorLevelProgress),
                (match.VisualScore, match.VisualTurnsLeft, match.VisualArdorLevel, match.VisualArdorLevelProgress));
            UIPopupManager.Instance.HideAll();
        }
    }

    private static HeadlessGame StartTurn(HeadlessGame game) =>
        game.HoldChain([.. game.BestChain().Select(gem => gem.Cell.Place)]).LetGo();
}
