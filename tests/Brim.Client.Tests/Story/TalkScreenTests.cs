/*
 * Plays the talk screen through the headless game: dialogs, facts, dates and the buttons around
 * them. The dialog manager runs the stages and raises events, the talk window performs them, and
 * the backend keeps its own count of coins and requests, which the tests compare with the
 * client's. Some tests feed the manager handmade stages to reach cases that a normal dialog does
 * not offer, such as broken parameters or a hidden window.
 */
using System.Numerics;
using Brim.Backend;
using Brim.Backend.GameServer;
using Brim.Backend.GameServer.Rules;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Events.SuperDates;
using Brim.Client.Girls.Outfits;
using Brim.Client.Match3.Popups;
using Brim.Client.Shop;
using Brim.Client.Story.Dialogs;
using Brim.Client.Story.Map;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Client.UI.Tooltips;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.Story;

public sealed class TalkScreenTests
{
    private static DialogGameplayManager Flow => DialogGameplayManager.Instance;

    private static ProfileStaticData Profile => StaticData.Data.Profile;

    /// <summary>
    /// Reads the current value at each use, so a test stores it in a local first when it wants to
    /// compare before and after.
    /// </summary>
    private static int Energy => MainInterface.Instance.PlayerData.MainData.EnergyCount;

    [Fact]
    public void Clicking_on_every_frame_plays_each_stage_once_pays_each_answer_once_and_starts_one_match()
    {
        using var game = HeadlessGame.Start();
        var coins = Profile.SoftCurrency;
        List<DialogStageInfo> stages = [];
        // Records only the stages that begin from here on; the one already showing after Start is
        // not in the list.
        Flow.OnDialogStageStarted.Add(stages.Add);

        // Where the last answer is, and otherwise the bubble.
        for (var clicks = 0; game.Shows<UIDialogWindow>() && clicks < 5000; clicks++)
            game.Tap(new Vector2(0, -820));

        // Equal to its own distinct list only if no stage began twice, however fast the clicks
        // came.
        Assert.Equal(stages.Distinct(), stages);
        Assert.Equal(StageType.Game, stages[^1].Type);
        // Exactly one talk reward over the whole dialog; an answer paid twice would add a second.
        Assert.Equal(coins + StaticData.Data.Consts.WinTalkSoftReward, Profile.SoftCurrency);
        // Settle runs before both counts, because the elements of a tuple are evaluated from left
        // to right. Requests still on their way are thus included.
        Assert.Equal((1, 0), (game.Settle().Network.Count("start_game"), game.Network.Count("complete_dialog")));
    }

    [Theory]
    [InlineData(true, "positive")]
    [InlineData(false, "negative")]
    public void Asking_about_her_opens_the_fact_and_both_answers_pay_what_the_server_pays(bool pleasing, string mood)
    {
        // The save has everything, so girl 1's facts are taken away to leave something to ask
        // about.
        using var game = HeadlessGame.Start(Saves.Everything, play => play.Player.Facts.RemoveWhere(fact => fact.Girl == 1));
        var (coins, mara) = (Profile.SoftCurrency, StaticData.Data.FindGirl(1)!);
        game.Visit(girl: 1);
        UIManager.Instance.ShowWindow<UIDialogController, TalkOpening>(new(DialogGameplayManager.OpenFactDialog));

        Assert.Equal(5, game.ReadToQuestion().Answers.Count);
        // The first question is the choice of a topic; answering it leads to her own question,
        // where an answer can please or displease.
        game.Answer().ReadToQuestion();
        var chosen = game.Answers.Find(each => each.Answer!.IsCorrect == pleasing)!;
        // Long enough for her reaction to be playing; the mood is read before the dialog moves on.
        game.Press(chosen).Run(1.05f);
        Assert.Equal(mood, game.WaitFor<UISpineGirl>().Graphics.Skeleton.Playing()!.Animation.Name);
        game.ReadDialog();

        // Two payments are due: the chosen answer as it is, and the same answer counted as a fact.
        // The copy with IsFact set yields the second amount without changing the original.
        var earned = TalkReward.For(chosen.Answer!, mara, StaticData.Data.Consts)
            + TalkReward.For(chosen.Answer! with { IsFact = true }, mara, StaticData.Data.Consts);
        Assert.Equal((coins + earned, coins + earned), (Profile.SoftCurrency, game.Backend.ReadPlayer().Coins));
        Assert.Single(mara.Facts, fact => fact.IsOpen);
        Assert.True(game.CanPress(game.WaitFor<UIDialogWindow>().Element("backButton")));
    }

    [Fact]
    public void A_visit_soon_after_another_has_live_buttons_and_does_not_replay_the_last_dialog()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).Visit(girl: 1);
        UIManager.Instance.ShowWindow<UIDialogController, TalkOpening>(new(DialogGameplayManager.OpenFactDialog));
        // Leaves the fact dialog finished and the map showing, so that the next visit comes
        // shortly after and could find remains of it.
        game.ReadDialog().Escape().Press<UIDialogWindow>("backButton").WaitFor<UIMapWindow>();

        Assert.False(game.Visit(girl: 1).IsInDialog);
        // The date has to start from the buttons, which proves that the earlier dialog did not
        // leave them disabled.
        game.Press<UIDialogWindow>("dateButton.active").Press<UIStartMatchPopup>("startButton");
        Assert.Equal(1, game.Network.Count("start_game"));
    }

    [Fact]
    public void A_later_first_meeting_asks_before_its_date_and_starts_over_after_a_quit()
    {
        // Makes girl 2 a first meeting again although the tutorial is over.
        using var game = HeadlessGame.Start(Saves.AfterTutorial, play => play.Player.Girls[2].FirstDialogFinished = false);
        // The quit comes after an answer, in the middle of the dialog, so the next visit has to
        // begin it anew.
        game.Visit(girl: 2).ReadToQuestion().Answer().Restart();

        game.Visit(girl: 2).ReadDialog().Escape();

        // Escape was pressed just before, yet the popup is still there: it cannot be closed, and
        // no match starts until the player confirms.
        Assert.False(game.WaitFor<UIStartMatchPopup>().Info.isClosable);
        Assert.Equal(0, game.Network.Count("start_game"));
    }

    /// <summary>
    /// The parameters are split at semicolons, so "1;77" becomes "1" and "77". The rows cover an
    /// unknown question, text where a number belongs, and a zone without an entry.
    /// </summary>
    [Theory]
    [InlineData(StageType.GirlQuestion, "no_such_question")]
    [InlineData(StageType.FirstDialogQuestion, "no_such_question")]
    [InlineData(StageType.Game, "girl_1_sd;two")]
    [InlineData(StageType.SetGirlAndZone, "mara")]
    [InlineData(StageType.SetGirlAndZone, "1;77")]
    public void A_stage_that_cannot_be_played_is_logged_and_gives_the_panels_back(StageType type, string parameters)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).Visit(girl: 1);
        // Declared before the stage is played, so that the expected message is not held against
        // the test.
        game.Log.Allow("Can't play dialog stage");
        UIManager.Instance.ShowWindow<UIDialogController, TalkOpening>(new(DialogGameplayManager.OpenFactDialog));

        // The id 999 serves to recognise this stage in the log message.
        Flow.StartDialogStage(new DialogStageInfo { Id = 999, Type = type, Parameters = [.. parameters.Split(';')] });

        Assert.Equal(1, game.Log.Count("Can't play dialog stage 999"));
        // Leaving by the back button works only if the failed stage returned control of the
        // window.
        game.Press<UIDialogWindow>("backButton").WaitFor<UIMapWindow>();
    }

    [Fact]
    public void Stages_can_change_the_girl_and_wait_for_a_click()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).Visit(girl: 1);
        var ends = 0;
        Flow.OnDialogEnded.Add(() => ends++);

        // The single null child does not end the dialog here: the count of ends is still 0 after
        // the girl has changed.
        Flow.StartDialogStage(
            new DialogStageInfo { Type = StageType.SetGirlAndZone, Parameters = ["2", "2"], Childrens = [null] });
        Assert.Equal(("girl_2_rig", 0), (game.WaitFor<FigureSlot>().Figure!.Graphics.Rig!.Name.Split('.')[0], ends));

        // This stage has no children, so the click that it waits for also ends the dialog, and the
        // count rises to 1.
        Flow.StartDialogStage(new DialogStageInfo { Type = StageType.WaitForClick });
        game.Press<UIDialogWindow>("skipButton");
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_hidden_talk_screen_performs_nothing_of_a_dialog_that_goes_on_without_it()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).Visit(girl: 1);
        var energy = Energy;
        game.Press<UIDialogWindow>("backButton").WaitFor<UIMapWindow>();

        // The manager accepts the stage while the map is showing. Only the talk window would open
        // the match popup and spend energy, and it is hidden.
        Flow.StartDialogStage(new DialogStageInfo { Type = StageType.Game, Parameters = ["girl_1_sd", "0"] });
        game.Run(0.5f);

        Assert.False(game.Shows<UIStartMatchPopup>());
        Assert.Equal(energy, Energy);
        Assert.True(game.Shows<UIMapWindow>());
    }

    [Fact]
    public void Inactive_faces_say_why_and_offer_energy()
    {
        // Three energy are too few for a date, which turns the date button to its inactive face.
        using var game = HeadlessGame.Start(Saves.AfterTutorial, play => play.Player.Energy = new(3)).Visit(girl: 1);

        Assert.True(game.WaitFor<UIDialogWindow>().Element("superdateLock").IsActiveInScene);
        game.Press<UIDialogWindow>("superDateButton.inactive");
        Assert.EndsWith("4", game.WaitFor<UIFloatingTooltip>().Owner.Text);

        game.Press<UIDialogWindow>("dateButton.inactive").Press<UIBuyEnergyPopup>("buyButton");
        // The refill updates the open window at once, and the same button then shows its active
        // face.
        Assert.Equal("20/20", game.TextOf<UIDialogWindow>("energyText"));
        Assert.True(game.CanPress(game.WaitFor<UIDialogWindow>().Element("dateButton.active")));
    }

    /// <summary>
    /// Tiredness outranks missing energy: with 3 energy and a tired girl, both buttons show the
    /// wait label and not the energy label.
    /// </summary>
    [Theory]
    [InlineData(20, false, "active", "active")]
    [InlineData(3, false, "energyLabel", "energyLabel")]
    [InlineData(20, true, "wait_label", "wait_label")]
    [InlineData(3, true, "wait_label", "wait_label")]
    public void Each_face_shows_what_keeps_its_date(int energy, bool isTired, string date, string superDate)
    {
        using var game = HeadlessGame.Start(Saves.Everything, play =>
        {
            play.Player.Energy = new(energy);
            if (isTired)
                play.Player.Girls[1].Energy = new(0);
        });
        var window = game.Visit(girl: 1).WaitFor<UIDialogWindow>();

        string[] signs = ["active", "energyLabel", "wait_label"];
        // Filtering the three signs and comparing with a single one also proves that the other two
        // are hidden.
        Assert.Equal([date], signs.Where(sign => window.Element($"dateButton.{sign}").IsActiveInScene));
        Assert.Equal([superDate], signs.Where(sign => window.Element($"superDateButton.{sign}").IsActiveInScene));
    }

    [Fact]
    public void A_random_line_before_a_date_shows_the_energy_going()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial).Visit(girl: 1);
        var energy = Energy;

        Flow.ShowRandomReplic(ReplicType.Match);
        game.Run(10);

        // The line alone lowers the energy shown, by the price of one match; the test starts no
        // match itself.
        Assert.Equal(energy - StaticConsts.MATCH_ENERGY_COST, Energy);
    }

    [Fact]
    public void The_outfit_and_super_date_buttons_lead_to_their_screens()
    {
        using var game = HeadlessGame.Start(Saves.Everything).Visit(girl: 1);

        Assert.False(game.WaitFor<UIDialogWindow>().Element("superdateLock").IsActive);
        game.Press<UIDialogWindow>("outfitButtonDSB").WaitFor<UIOutfitWindow>();
        game.Escape().Press<UIDialogWindow>("superDateButton.active");

        Assert.Equal(1, game.WaitFor<UISuperGamePopup>().Info.Id);
    }

    [Fact]
    public void A_tired_girl_is_not_dated_until_coins_wake_her_up_and_a_triple_click_pays_once()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, TireMara).Visit(girl: 1);
        var window = game.WaitFor<UIDialogWindow>();
        Assert.True(window.Element("dateButton.wait_label").IsActiveInScene);

        // Calls the window's handler directly to bring up the offer, then taps the real button in
        // it.
        window.OnRefillGirlEnergyClick();
        game.Tap(game.Reach(game.WaitFor<UIAdsOfferPopup>().Element("standartGirlEnergyButton")), 3);

        // One payment of 100 from 2500. Three clicks paid separately would leave 2200.
        Assert.Equal((2400, 2400), (Profile.SoftCurrency, game.Backend.ReadPlayer().Coins));
        Assert.Equal(1, game.Network.Count("refill_girl_energy"));
        Assert.True(game.CanPress(window.Element("superDateButton.active")));

        static void TireMara(Play play) => play.Player.Girls[1].Energy = new(0);
    }
}
