/*
 * Shows, hides and restarts whole windows through UIManager, in a headless game that starts from
 * the save after the tutorial. Windows are asked for by the type of their controller, and the
 * manager hands back the window, or null if it cannot be shown. Time passes only when a test runs
 * the game, which is how the keeping of hidden windows and the animation of the splash are
 * measured. The splash tests restart the interface first, so that no window from the start of the
 * game is in the way.
 */
using Brim.Backend;
using Brim.Client.Content;
using Brim.Client.Story.Quests;
using Brim.Client.UI;
using Brim.Client.UI.Legacy;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Profile;
using Brim.Client.UI.Splash;
using Brim.Client.UI.Widgets;
using Brim.Client.UI.Windows;
using Brim.Harness;

namespace Brim.Client.Tests.UI;

public sealed class WindowTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Start(Saves.AfterTutorial);

    private static UIManager Ui => UIManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_hidden_window_is_kept_for_fifteen_seconds_and_a_show_starts_them_anew()
    {
        // Coarse frames keep the long runs short in frames.
        game.FrameSeconds = 0.1f;
        var skills = Ui.ShowWindow<UISkillsController>()!;
        Assert.False(game.Shows<UIMainMenuWindow>());

        // Each round hides the skills for 14 seconds, under the limit, but the two add up to 28. A
        // clock that was not started anew by the show in between would have destroyed the window
        // in the second round.
        for (var round = 0; round < 2; round++)
        {
            Ui.ShowWindow<UILoginController>();
            game.Run(14);
            Assert.Same(skills, Ui.ShowWindow<UISkillsController>());
        }

        // Showing the window that is already up returns the same one and adds no second entry.
        Assert.Same(skills, Ui.ShowWindow<UISkillsController>());
        Assert.Single(Ui.WindowsAndPopups);

        Ui.HideAllWindows();
        game.Run(15.5f);
        Assert.True(skills.Owner.IsDestroyed);
        Assert.Empty(Ui.WindowsAndPopups);
        Assert.NotSame(skills, Ui.ShowWindow<UISkillsController>());
    }

    [Fact]
    public void A_restart_leaves_no_window_shown_or_hidden_and_no_lock()
    {
        // The menu is fetched before the login window takes its place, so the restart meets one
        // hidden window and one shown.
        var (menu, login) = (game.WaitFor<UIMainMenuWindow>(), Ui.ShowWindow<UILoginController>()!);
        Ui.LockUI(true);
        // Proves that the lock works, without which its absence after the restart would mean
        // nothing.
        Assert.False(game.Step().CanPress(((UILoginWindow)login).Element("loginButton")));

        Ui.Init(force: true);

        Assert.True(menu.IsDestroyed && login.Owner.IsDestroyed);
        Assert.Equal((0, false), (Ui.WindowsAndPopups.Count, Ui.IsLocked));
    }

    [Fact]
    public void A_window_that_cannot_be_shown_is_reported()
    {
        // Both failures are logged, so their messages are allowed before they are caused.
        game.Log.Allow("does not found", "Can't create field");

        Assert.Null(Ui.ShowWindow<Stranger>());
        Assert.True(game.Shows<UIMainMenuWindow>());
        Assert.Null(Ui.ShowWindow<DummyController>());

        Assert.Equal(1, game.Log.Count($"Controller {typeof(Stranger).FullName} does not found"));
        Assert.Equal(1, game.Log.Count("Can't create field with reference Prefabs/UI/Screens/Dummy"));
    }

    [Fact]
    public void Every_controller_of_the_game_is_entered_once_in_the_window_table()
    {
        // The kit and each feature enter their own windows; one left out could not be opened at all.
        var controllers = typeof(UIManager).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(UIBaseController)))
            .Select(type => type.FullName);
        // Sorting makes the order of entry irrelevant, while a controller entered twice still
        // makes the lists differ.
        Assert.Equal(controllers.Order(), UIManager.Windows.Select(type => type.FullName).Order());
    }

    [Fact]
    public void A_window_shown_with_nothing_opens_where_it_opens_at_first()
    {
        // Each window is first opened somewhere other than its default. The plain shows follow
        // within the time that hidden windows are kept, so a remembered choice could come back if
        // it were not reset.
        Ui.ShowWindow<UIQuestsController, MenuButtonType>(MenuButtonType.EventQuests);
        Ui.ShowWindow<UIPersonalController, MenuButtonType>(MenuButtonType.Settings);
        Ui.ShowWindow<UIMainMenuController, UIMainMenuButtonType>(UIMainMenuButtonType.Profile);
        game.Run(0.6f);

        Ui.ShowWindow<UIQuestsController>();
        Ui.ShowWindow<UIPersonalController>();
        Ui.ShowWindow<UIMainMenuController>();

        Assert.Equal(
            (MenuButtonType.NormalQuests, MenuButtonType.Skills, UIMainMenuButtonType.Map),
            (Ui.FindController<UIQuestsController>()!.MenuButtonType, Ui.FindController<UIPersonalController>()!.MenuButtonType,
                Ui.FindController<UIMainMenuController>()!.MenuButtonType));
    }

    [Fact]
    public void The_splash_counts_dots_until_there_is_progress_to_show()
    {
        Ui.Init(force: true);
        var splash = (UISplashScreenWindow)Ui.ShowWindow<UISplashScreenController, SplashScreenData>(
            new SplashScreenData(SplashScreenType.Text, text: "Wait"))!;
        // The text changes every 0.8 seconds, and the offset of 0.4 puts each sample in the middle
        // of a step.
        game.Run(0.4f);
        foreach (var text in new[] { "Wait.", "Wait..", "Wait...", "Wait" })
        {
            Assert.Equal(text, splash.Element("loadingText").Text);
            game.Run(0.8f);
        }

        var progress = new AssetBundleManager.LoadingProgress { m_BundlesLoaded = 3, m_MaxBundlesCount = 10 };
        // The refresh comes at 3.6 seconds, when the text is back at one dot. Counting on for 2.1
        // more would bring it to "Wait", so the "Wait." below shows that the dots have stopped.
        // The bar shows 3 of 10 as 30%.
        Ui.RefreshWindow<UISplashScreenController, SplashScreenData>(new(SplashScreenType.RealProgress, progress));
        game.Run(2.1f);

        Assert.Equal("Loading 30%", splash.Field<UIProgressBar>("progressBar").Text);
        Assert.Equal("Wait.", splash.Element("loadingText").Text);
    }

    [Fact]
    public void A_returning_players_splash_fills_in_a_second_and_then_follows_the_downloads()
    {
        Ui.Init(force: true);
        var data = new SplashScreenData(SplashScreenType.FakeProgress, new() { m_BundlesLoaded = 1, m_MaxBundlesCount = 2 });
        var splash = (UISplashScreenWindow)Ui.ShowWindow<UISplashScreenController, SplashScreenData>(data)!;
        var bar = splash.Field<UIProgressBar>("progressBar");
        // One of two bundles is loaded, yet the bar first runs to 100%. Only the second time the
        // same data arrives does it show the real half.
        game.Run(1.1f);
        Assert.Equal("Loading 100%", bar.Text);

        Ui.RefreshWindow<UISplashScreenController, SplashScreenData>(data);
        game.Run(2.1f);
        Assert.Equal("Loading 50%", bar.Text);
    }

    /// <summary>
    /// Lives in the tests' assembly and is not entered in the window table, so the show fails
    /// before there is an instance to initialise.
    /// </summary>
    private sealed class Stranger() : UIBaseController("Stranger"), IOpenedWithNothing
    {
        protected override void InitWindow(Platform.Scenes.SceneObject instance)
        {
        }
    }
}
