/*
 * Drives the main menu through swipes, buttons and direct calls to its controller, and checks the
 * pages, the top bar and the popups and timers that belong to it. AssertOn is the shared check
 * that the menu is on a given page. It expects the page to be centred, so the tests let 0.6
 * seconds run after a change before they call it.
 */
using System.Numerics;
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Profile;
using Brim.Client.UI.Tooltips;
using Brim.Harness;

namespace Brim.Client.Tests.UI;

public sealed class MainMenuTests
{
    /// <summary>
    /// The first two rows bracket the needed distance: 536 stays on Map, 540 turns to Profile. The
    /// last two both go 540 sideways: with -700 in y the page still turns, with 600 it does not.
    /// </summary>
    [Theory]
    [InlineData(-536, 0, UIMainMenuButtonType.Map)]
    [InlineData(-540, 0, UIMainMenuButtonType.Profile)]
    [InlineData(540, -700, UIMainMenuButtonType.Photos)]
    [InlineData(540, 600, UIMainMenuButtonType.Map)]
    public void A_drag_of_half_the_screen_turns_the_page_unless_it_goes_up(float x, float y, UIMainMenuButtonType page)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);

        // Starting at minus half the distance centres the drag: for 540 it runs from -270 to 270.
        game.Swipe(new Vector2(-x / 2, 0), new Vector2(x, y)).Run(0.6f);

        AssertOn(game, page);
    }

    [Fact]
    public void The_pages_stay_put_at_the_end_during_a_slide_and_under_a_popup()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);

        // The second button is pressed while the slide to the first page is still under way. The
        // menu must ignore it and end on Quest, the page of button 0.
        game.Press<UIMainMenuWindow>("menuButtons.0").Press<UIMainMenuWindow>("menuButtons.4").Run(0.6f);
        AssertOn(game, UIMainMenuButtonType.Quest);

        // Quest is the first page, so a drag to the right, long enough to turn any other, leads
        // nowhere.
        game.Swipe(new Vector2(-300, 0), new Vector2(600, 0)).Run(0.6f);
        AssertOn(game, UIMainMenuButtonType.Quest);

        UIPopupManager.Instance.ShowPopup(PopupKinds.InformPopup, new InformPopupInfo("warning", "ok"), weight: 0);
        // With the popup up, neither this direct call nor the drag after it may leave Quest.
        UIManager.Instance.ShowWindow<UIMainMenuController, UIMainMenuButtonType>(UIMainMenuButtonType.Map);
        game.Swipe(new Vector2(300, 0), new Vector2(-600, 0)).Run(0.6f);
        AssertOn(game, UIMainMenuButtonType.Quest);
    }

    [Theory]
    [InlineData(UIMainMenuButtonType.Quest)]
    [InlineData(UIMainMenuButtonType.Photos)]
    [InlineData(UIMainMenuButtonType.Profile)]
    [InlineData(UIMainMenuButtonType.Shop)]
    public void A_new_menu_shows_another_page_by_itself_with_a_way_back(UIMainMenuButtonType page)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        // The forced Init comes first so that the page is asked of a menu that has not been shown
        // yet.
        UIManager.Instance.Init(force: true);

        UIManager.Instance.ShowWindow<UIMainMenuController, UIMainMenuButtonType>(page);
        // The page stands alone here, without the menu around it, so the frame's back button is
        // the way to the map.
        Assert.False(game.Run(0.6f).Shows<UIMainMenuWindow>());
        Assert.Single(game.All<SubWindow>());

        AssertOn(game.Press<UIPageFrame>("backButton").Run(0.6f), UIMainMenuButtonType.Map);
        Assert.True(game.OpenPage(UIMainMenuButtonType.Profile).Shows<UIPersonalWindow>());
    }

    [Fact]
    public void The_top_bar_tells_of_energy_refills_it_and_leads_to_the_shop()
    {
        using var game = HeadlessGame.Start(Saves.MidGame, play => play.Player.Energy = new(3));
        // 65 seconds are one minute and five, which the tooltip writes as 1:05.
        StaticData.Data.Profile.EnergyUpdateNextTime = 65;
        Assert.Equal("More energy in 1:05", game.Press<UIMainMenuWindow>("nextEnergyButton").WaitFor<UIFloatingTooltip>().Text);

        game.Press<UIMainMenuWindow>("addEnergyButton").Press<Client.Shop.UIBuyEnergyPopup>("buyButton");
        Assert.Equal("20/20", game.TextOf<UIMainMenuWindow>("energyValue"));
        // The bar is compared with the backend's crystals after the purchase, so the test does not
        // depend on the price.
        Assert.Equal($"{game.Backend.ReadPlayer().Crystals}", game.TextOf<UIMainMenuWindow>("crystallValue"));
        // With energy full at 20/20 the button for adding more has to be gone.
        Assert.False(game.WaitFor<UIMainMenuWindow>().Element("addEnergyButton").IsActive);

        AssertOn(game.Press<UIMainMenuWindow>("addDollarsButton").Run(0.6f), UIMainMenuButtonType.Shop);
    }

    [Fact]
    public void Each_entry_on_the_map_brings_at_most_one_popup_and_none_comes_twice()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial,
            play => (play.Player.Promotions, play.Player.TimedEvent) = ([], null));
        List<UIpopupType> seen = [];
        // Three entries for two expected popups: the third has to add nothing to the list.
        for (var entry = 0; entry < 3; entry++)
        {
            seen.AddRange(UIPopupManager.Instance.CurrentPopups.Select(popup => popup.PopupType));
            game.Escape();
            UIManager.Instance.ShowMainWindow();
        }

        Assert.Equal([UIpopupType.PromoPopup, UIpopupType.EventPopup], seen);
        Assert.False(game.Settle().Restart().Shows<UIBasePopup>());
    }

    [Fact]
    public void A_girl_pack_counts_down_and_its_end_is_reported_once()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial, play => play.MoveToDay(5));
        // That is 30:01:02. Five seconds later 30:00:57 is due, and the pattern also takes 58 in
        // case a tick is still to come. The hours run past 24 without turning into days.
        StaticData.Data.Promo.Find(promo => promo.Type == Protocol.PromoType.GirlPack)!.TimeToEnd = 30 * 3600 + 62;
        Assert.Matches("^30:00:5[78]$", game.Run(5).TextOf<UIMainMenuWindow>("girlsTimer"));

        // Two rounds tell a single report from one for each end: if the timer reported both times,
        // the count would be 2 + 2 instead of 1 + 2.
        for (var round = 0; round < 2; round++)
        {
            StaticData.Data.Promo.Find(promo => promo.Type == Protocol.PromoType.GirlPack)!.TimeToEnd = 0;
            game.Run(3);
        }

        // The pack's own icon, which every reply makes anew, reports it in each round as well.
        Assert.Equal(1 + 2, game.Network.Count("update_promo"));
    }

    /// <summary>
    /// The selected button, the page manager and the one page present must all agree. During a
    /// slide the page would be off centre, so let the slide finish first.
    /// </summary>
    private static void AssertOn(HeadlessGame game, UIMainMenuButtonType page)
    {
        Assert.Equal(page, Assert.Single(game.All<UIMainMenuButton>(), button => button.IsSelected).Type);
        Assert.Equal(page, game.WaitFor<SubwindowManager>().CurrentPage);
        Assert.Equal(0, Assert.Single(game.All<SubWindow>()).Owner.WorldRect.Center.X, tolerance: 0.1);
    }
}
