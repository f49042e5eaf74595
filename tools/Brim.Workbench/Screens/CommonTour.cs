/*
 * Photographs general popups, the KitSampler page and the splash screen from one mid-game save.
 * Take shows them one after another on the same game. The popups come first, then the sampler,
 * which is removed by hand, and the splash follows after the UI manager has been initialised
 * again.
 */
using Brim.Backend;
using Brim.Client.Content;
using Brim.Client.Content.Localization;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Splash;

namespace Brim.Workbench.Screens;

/// <summary>The splash, the general popups and the kit itself.</summary>
internal sealed class CommonTour : ITour
{
    public void Take(Photographer photographer)
    {
        using var game = photographer.Start(Saves.MidGame);

        photographer.ShootPopup(game, "notice", PopupKinds.InformPopup,
            new InformPopupInfo("warning", "server_connection_problem"));
        photographer.ShootPopup(game, "question", PopupKinds.InformPopup,
            new InformPopupInfo("warning", "rewrite_warning", InformPopupType.CONFIRM_CANCEL));
        photographer.ShootPopup(game, "maintenance", PopupKinds.TechWorksPopup, TechWorksPopupInfo.ServerWorks);
        photographer.ShootPopup(game, "standard", PopupKinds.StandartPopup, new StandartPopupInfo(StandartPopupType.DoubleButton,
            Locale.Get("warning"), Locale.Get("update_version"), Locale.Get("ok"), Locale.Get("cancel")));

        // Created straight under the UI root, outside the window and popup managers, so hiding
        // windows is no substitute for the Destroy call below.
        var sampler = View.Create<KitSampler>(UIManager.Instance.Owner);
        photographer.Shoot(game, "kit");
        sampler.Owner.Destroy();

        // The splash is shown with text first and then refreshed with progress data for 7 of 10
        // bundles. Only the refreshed state is photographed, after a wait of 2.
        UIManager.Instance.Init(force: true);
        UIManager.Instance.ShowWindow<UISplashScreenController, SplashScreenData>(
            new(SplashScreenType.Text, text: Locale.Get("loading_profile")));
        UIManager.Instance.RefreshWindow<UISplashScreenController, SplashScreenData>(new(SplashScreenType.RealProgress,
            new AssetBundleManager.LoadingProgress { m_BundlesLoaded = 7, m_MaxBundlesCount = 10 }));
        photographer.Shoot(game, "splash", after: 2);
    }
}
