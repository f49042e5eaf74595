/*
 * Drives the skills and settings tabs of the profile page in a headless game and checks screen,
 * client data and backend against each other. OnProfile starts a game with the saves a test gives
 * and opens the tab; the test then presses or taps, lets game time pass and reads the outcome. The
 * purchase tests share one concern: extra clicks must not spend twice, so they count
 * "upgrade_user_skill" requests as well as levels. Time matters throughout, because after a
 * purchase further clicks buy nothing until Spending.HoldSeconds have run.
 */
using Brim.Backend;
using Brim.Backend.GameServer;
using Brim.Client.Content.Localization;
using Brim.Client.Core.Model;
using Brim.Client.Shop;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Profile;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;
using Brim.Harness;

namespace Brim.Client.Tests.UI;

public sealed class ProfilePageTests
{
    [Theory]
    [InlineData(0, 1200)]
    [InlineData(3, 600)]
    public void The_last_level_of_a_skill_is_bought_once_at_the_days_price(int day, int price)
    {
        // Level 9 is one short of the last. The day sets the price: 5000 coins leave 3800 on day 0
        // and 4400 on day 3.
        using var game = OnProfile(MenuButtonType.Skills, play =>
        {
            (play.Player.Coins, play.Player.Skills[1]) = (5000, 9);
            play.MoveToDay(day);
        });
        // The point is taken once and tapped twice, so the second tap hits whatever lies there
        // after the first, as a real double click would.
        var point = game.Reach(game.WaitFor<UIUserSkillElement>().Element("buyStateButton"));

        game.Tap(point).Tap(point);

        Assert.Equal("Max", game.TextOf<UIUserSkillElement>("upgradeButton"));
        Assert.Equal($"{5000 - price}", game.TextOf<UIMainMenuWindow>("dollarsValue"));
        // The backend is read too, since the window alone could show a price that was never
        // charged or was charged twice.
        Assert.Equal((5000 - price, 10), (game.Backend.ReadPlayer().Coins, game.Backend.ReadPlayer().Skills[1]));
        // At level 10 the text ends after the current bonus: there is no next level to announce.
        Assert.Equal("Red gems score +100%.", game.Press<UIUserSkillElement>("tooltipButton").WaitFor<UITooltip>().Text);
    }

    [Fact]
    public void A_skills_tooltip_breaks_its_line_before_the_next_level()
    {
        // Each level adds ten percent here, so level 3 reads +30% and promises +40%.
        using var game = OnProfile(MenuButtonType.Skills, play => play.Player.Skills[1] = 3);

        Assert.Equal("Red gems score +30%.\nNext level: +40%.",
            game.Press<UIUserSkillElement>("tooltipButton").WaitFor<UITooltip>().Text);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_double_or_triple_click_on_a_skill_buys_one_level_and_a_later_press_the_next(int clicks)
    {
        using var game = OnProfile(MenuButtonType.Skills, play => (play.Player.Coins, play.Player.Skills[1]) = (5000, 0));
        var point = game.Reach(game.WaitFor<UIUserSkillElement>().Element("buyStateButton"));

        for (var click = 0; click < clicks; click++)
            game.Tap(point);
        // Requests and levels are compared together: a second request that the server turned down
        // would leave the level at 1 but still show in the count.
        Assert.Equal((1, 1), (game.Network.Count("upgrade_user_skill"), game.Backend.ReadPlayer().Skills[1]));

        // Once the hold has run out, the same point must work again; a button that stayed locked
        // would leave both numbers at 1.
        game.Run(Spending.HoldSeconds).Tap(point);
        Assert.Equal((2, 2), (game.Network.Count("upgrade_user_skill"), game.Backend.ReadPlayer().Skills[1]));
    }

    // The rest of a double click may land on another button that spends: a row rebuilt by the answer, or one uncovered.
    [Fact]
    public void A_click_on_another_skill_in_the_moment_of_a_purchase_buys_nothing_more()
    {
        using var game = OnProfile(MenuButtonType.Skills,
            play => (play.Player.Coins, play.Player.Skills[1], play.Player.Skills[2]) = (5000, 0, 0));
        // Both rows are found before the first press, so the second press can follow at once.
        var (first, second) = (Row(1), Row(2));

        game.Press(first.Element("buyStateButton")).Press(second.Element("buyStateButton"));
        Assert.Equal(1, game.Network.Count("upgrade_user_skill"));

        // The press that was swallowed is not kept for later: skill 2 rises only with this new
        // press, and to 1, not 2.
        game.Run(Spending.HoldSeconds).Press(second.Element("buyStateButton"));
        Assert.Equal((1, 1), (game.Backend.ReadPlayer().Skills[1], game.Backend.ReadPlayer().Skills[2]));

        UIUserSkillElement Row(int skill) => game.WaitFor<UIUserSkillElement>(row => row.Info.Id == skill);
    }

    // The purchase that the bank made possible goes out as the press that led there did: the rest of a click buys no more.
    [Fact]
    public void After_the_bank_the_purchase_holds_its_button_until_the_server_has_answered()
    {
        using var game = OnProfile(MenuButtonType.Skills, play => (play.Player.Coins, play.Player.Skills[1]) = (30, 0));
        // The one delayed answer keeps the purchase open while the extra taps arrive, so they meet
        // a button still waiting for the server.
        game.Network.Break("upgrade_user_skill", Fault.Delayed(2), times: 1);
        var point = game.Reach(game.WaitFor<UIUserSkillElement>(row => row.Info.Id == 1).Element("buyStateButton"));
        // This tap cannot be paid for with 30 coins and leads to the bank. Its own hold is run out
        // here, so that what stops the later taps must come from the purchase itself.
        game.Tap(point).Run(Spending.HoldSeconds);

        // The bank closes, and the purchase is made, once the coins have landed.
        game.Press(game.Pack(game.PacksOnShow[0])).Press<PaymentView>("payButton").WaitUntilGone<PaymentView>().WaitForGoods();
        // Stops as soon as the request has gone out, before its delayed answer; tapping earlier or
        // later would miss the moment under test.
        game.RunUntil(() => game.Network.Count("upgrade_user_skill") == 1);
        // Settle comes last so that a wrongly sent second request would be counted below.
        game.Tap(point).Tap(point).Settle();

        Assert.Equal((1, 1), (game.Network.Count("upgrade_user_skill"), game.Backend.ReadPlayer().Skills[1]));
    }

    [Theory]
    [InlineData("refused", "action_refused")]
    [InlineData("not sent", "action_not_sent")]
    public void A_pressed_purchase_that_fails_is_told_and_the_server_is_believed_but_what_the_game_asks_itself_is_not(
        string how, string told)
    {
        // Two ways to fail are tried: an answer that carries an error message, and a request that
        // is dropped. Each has its own text under the same title.
        using var game = OnProfile(MenuButtonType.Skills, play => (play.Player.Coins, play.Player.Skills[1]) = (5000, 0));
        game.Log.Allow("upgrade_user_skill", "The connection was lost");
        var refusal = """{"items":[{"error_message":"Not now."}]}""";
        // No number of times is given, unlike in the bank test, so the fault is not limited to the
        // first request.
        game.Network.Break("upgrade_user_skill", how == "refused" ? Fault.Answer(refusal) : Fault.Dropped);

        game.Press<UIUserSkillElement>("buyStateButton").Run(1);

        var notice = Assert.IsType<UIInformPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Equal(("action_failed_title", told), (notice.Info.TitleKey, notice.Info.DescriptionKey));
        // The purse must read the full 5000 again, since neither failure bought anything.
        Assert.Equal("5000", game.TextOf<UIMainMenuWindow>("dollarsValue"));

        // What the game asks by itself, when it fails, is no news to the player.
        game.Press(notice.Element("confirmButton")).Run(1);
        Assert.Empty(UIPopupManager.Instance.CurrentPopups);
        // A minute offline gives the game's own requests time to fail; a popup from any of them
        // would break the last assertion.
        game.Network.IsOnline = false;
        game.Run(60);
        Assert.Empty(UIPopupManager.Instance.CurrentPopups);
    }

    [Fact]
    public void Too_few_coins_for_a_skill_lead_to_the_bank()
    {
        using var game = OnProfile(MenuButtonType.Skills, play => play.Player.Coins = 30);

        game.Press<UIUserSkillElement>("buyStateButton");

        // 30 coins held and 70 named make 100, so the text tells what is missing and not the whole
        // price.
        Assert.Contains("70", game.WaitFor<UIFloatingTooltip>().Text, StringComparison.Ordinal);
        Assert.True(UIPopupManager.Instance.IsCurrentPopup(UIpopupType.CrystallShopPopup));
        Assert.Equal(0, game.Network.Count("upgrade_user_skill"));
    }

    [Fact]
    public void Language_and_sound_switch_at_once_and_are_remembered()
    {
        using var game = OnProfile(MenuButtonType.Settings);

        game.Press<UIPersonalWindow>("soundMuteButton").Press<UIPersonalWindow>("replicaMuteButton");
        Assert.Equal((false, false), (StaticData.Data.SettingsData.IsSoundOn, StaticData.Data.SettingsData.IsReplicasOn));
        // The replica button is pressed a second time, which turns it on again. The two switches
        // then differ, and the check after the restart would notice if they were stored as one.
        game.Press<UIPersonalWindow>("replicaMuteButton").Press<UILanguageComboBox>("mainButton");
        // English is chosen before Russian so that the language really changes, and the last
        // choice is the one that must stay.
        game.Press<UILanguageComboBox>("engLanguageButton").Press<UILanguageComboBox>("rusLanguageButton");
        Assert.Equal("Профиль", game.TextOf<UIMainMenuWindow>("menuButtons.3"));
        Assert.Equal("Русский", game.TextOf<UILanguageComboBox>("mainButton"));

        // The page is looked up anew, because the restart replaces the game whose widgets were
        // used before.
        var page = game.Restart().OpenPage(UIMainMenuButtonType.Profile).WaitFor<UIPersonalWindow>();
        Assert.Equal(LocalizationLanguage.Russian, Locale.Current);
        Assert.False(page.Field<UIToggleButton>("soundMuteButton").State);
        Assert.True(page.Field<UIToggleButton>("replicaMuteButton").State);
    }

    [Fact]
    public void A_reset_waits_five_seconds_can_be_tried_again_after_a_failure_and_starts_a_new_game()
    {
        using var game = OnProfile(MenuButtonType.Settings, Saves.MidGame);
        game.Log.Allow("reset_progress", "500");
        // Only one reset request fails; the next one reaches the backend.
        game.Network.Break("reset_progress", Fault.Status(500), times: 1);

        // After 4.5 of the five seconds half a second is left, which is shown rounded up as 1, and
        // the button is still locked.
        var yes = game.Press<UIPersonalWindow>("resetProgressButton").Run(4.5f).WaitFor<UIResetPopup>().Element("confirmButton");
        Assert.Equal(("YES (1)", false), (yes.Text, game.CanPress(yes)));
        game.Press(yes);
        UIPopupManager.Instance.HideAll();
        Assert.Equal(2500, game.Backend.ReadPlayer().Coins);

        // The popup is opened afresh, so its countdown starts over and the full five seconds must
        // run.
        game.Press<UIPersonalWindow>("resetProgressButton").Run(5).Press<UIResetPopup>("confirmButton").WaitForFirstScreen();
        // 300 coins and skill level 0 are what a new game begins with, against the 2500 coins held
        // before.
        Assert.Equal((300, 0), (StaticData.Data.Profile.SoftCurrency, StaticData.Data.FindSkill(1)!.CurrentUpgrade));
        Assert.False(game.Shows<UIMainMenuWindow>());
    }

    /// <summary>
    /// AfterTutorial is applied first, so a test's own saves can overwrite it. Subtracting Skills
    /// turns the tab into a button index: Skills gives "menuButtons.0". This needs the buttons to
    /// stand in the order of the enum. The caller disposes the game.
    /// </summary>
    private static HeadlessGame OnProfile(MenuButtonType tab, params Action<Play>[] saves) =>
        HeadlessGame.Start([Saves.AfterTutorial, .. saves]).OpenPage(UIMainMenuButtonType.Profile)
            .Press<UIPersonalWindow>($"menuButtons.{tab - MenuButtonType.Skills}");
}
