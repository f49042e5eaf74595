/*
 * Plays the opening of the story as a new player would, from the first dialog through won dates to
 * a second zone, and checks that progress survives a restart or a kill. Games start from
 * SkipTutorials, which prepares a fresh player, and WinAndReadOn carries them over each date. The
 * steps depend on each other, since every press expects the screen that the one before has left.
 */
using Brim.Backend;
using Brim.Backend.GameServer;
using Brim.Backend.GameServer.Rules;
using Brim.Client.Core.Model;
using Brim.Client.Girls.Viewer;
using Brim.Client.Girls.Visits;
using Brim.Client.Match3.Popups;
using Brim.Client.Story.Dialogs;
using Brim.Client.Story.Map;
using Brim.Client.Story.Quests;
using Brim.Client.Story.Talk;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.Story;

/// <summary>A new player's way from the bus to the town, without the tutorials' guidance.</summary>
public sealed class MainRoadTests
{
    [Fact]
    public void From_the_opening_to_a_second_zone_and_all_of_it_outlasts_a_restart()
    {
        using var game = HeadlessGame.Start(SkipTutorials);
        game.ReadDialog();
        WinAndReadOn(game);

        game.Press<UIVisitGirlPopup>("visitButton").ReadDialog().Press<UIStartMatchPopup>("startButton");
        WinAndReadOn(game);
        // Clears whatever popups the win has brought up, so that the zone on the map can be
        // pressed next.
        UIPopupManager.Instance.HideAll();

        game.Press(game.ZoneView(ZoneType.Zone1)).Press<UIVisitGirlPopup>("visitButton");
        game.Press<UIDialogWindow>("dateButton.active").Press<UIStartMatchPopup>("startButton");
        WinAndReadOn(game);
        UIPopupManager.Instance.HideAll();

        // The absence lets the zone's income fall due, so there is a coin to press.
        game.StayAway(TimeSpan.FromMinutes(5)).Press(game.ZoneView(ZoneType.Zone1).Element("profit._coin")).Run(2);
        game.OpenPage(UIMainMenuButtonType.Quest).Press<UIQuestElement>("takeRewardButton");
        var before = Progress();
        game.Restart();

        Assert.Equal(before, Progress());
        // The three dates are the three wins above and the one quest is the reward just taken.
        // These fixed numbers keep the comparison from passing on two equally empty states.
        Assert.Equal((3, 1, true), (before.Dates, before.Quests, game.ZoneView(ZoneType.Zone2).Data.IsAvaliable));

        // Gathers the progress into a tuple, which compares by value and so can be held against a
        // second reading after the restart.
        static (int Coins, int Dates, int Quests) Progress() => (
            StaticData.Data.Profile.SoftCurrency,
            StaticData.Data.Girls.Sum(girl => girl.CurrentDate),
            StaticData.Data.Quests.Count(quest => quest.CompleteState == QuestCompleteState.CompleteAndTakeReward));
    }

    [Theory]
    [InlineData(StageType.ShowText)]
    [InlineData(StageType.FirstDialogQuestion)]
    [InlineData(StageType.Game)]
    [InlineData(StageType.Dialog, true)]
    public void Being_killed_in_the_opening_leaves_a_game_that_reaches_the_map(StageType at, bool afterDate = false)
    {
        using var game = HeadlessGame.Start(SkipTutorials);
        // Brings the game to the stage where it is killed. ShowText needs no step, as the game
        // opens there, and the check below confirms the stage in each case.
        if (afterDate)
            game.ReadDialog().WinDate().Press<UIMatch3ResultPopup>("confirmButton");
        else if (at == StageType.FirstDialogQuestion)
            game.ReadToQuestion();
        else if (at == StageType.Game)
            game.ReadDialog();
        Assert.Equal(at, DialogGameplayManager.Instance.CurrentDialogStage!.Type);

        game.Kill().Launch().WaitForFirstScreen();
        // After a won date only the map is left to reach; in the other cases the first date still
        // has to be played.
        if (!afterDate)
            WinAndReadOn(game.ReadDialog());

        Assert.True(game.Shows<UIMapWindow>());
        // Exactly one date in all cases, so the kill neither loses the won date nor counts it
        // twice.
        Assert.True(StaticData.Data.FindGirl(1) is { IsFirstDialogFinished: true, CurrentDate: 1 });
    }

    /// <summary>
    /// Marks all tutorials but the None value as done, along with the popups already seen, so that
    /// no guidance gets in the way of the presses.
    /// </summary>
    private static void SkipTutorials(Play play)
    {
        play.LogIn(clientVersion: null);
        play.Player.Tutorials.UnionWith(Enum.GetValues<TutorialType>().Where(tutorial => tutorial != TutorialType.None));
        Saves.PopupsSeen(play);
    }

    /// <summary>
    /// Expects a date's match to be ready to play. It wins, reads the dialog that follows and
    /// closes the photo, so it suits only dates that end with one.
    /// </summary>
    private static void WinAndReadOn(HeadlessGame game)
    {
        game.WinDate().Press<UIMatch3ResultPopup>("confirmButton").ReadDialog().Run(1);
        game.Press<UIPhotoPopup>("closeButton").WaitUntilGone<UIPhotoPopup>();
    }
}
