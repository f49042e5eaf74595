/*
 * Connects the UI to the rest of the client: Register fills the popup and window tables, then
 * gives the seams functions that yield their answers. The nested Screens and Popups hold no state
 * of their own and pass requests on to the managers. The tables must be filled before
 * UIManager.Init, which makes controllers only for the kinds that it finds there.
 */
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Profile;
using Brim.Client.UI.Splash;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Legacy;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Tutorials.Help;
using Brim.Client.UI.Windows;

namespace Brim.Client.UI;

/// <summary>The kit's answers to what Core and the server client ask of its windows, popups, tooltips and tutorial.</summary>
internal sealed class UIRegistration : IFeature
{
    public void Register()
    {
        UIPopupInfo.Enter(PopupKinds.All);
        // UIManager.Init makes the controllers in this order. Showing a window that was never
        // entered logs an error and returns null.
        UIManager.Enter(
            WindowKind.Of<UIMainMenuController>(), WindowKind.Of<UIPersonalController>(),
            WindowKind.Of<UISplashScreenController>(), WindowKind.Of<UISkillsController>(), WindowKind.Of<UILoginController>(),
            WindowKind.Of<UITutorialController>(), WindowKind.Of<DummyController>());
        Seam<IScreens>.Register(() => Screens.Answer);
        Seam<IPopups>.Register(() => Popups.Answer);
        Seam<ITooltips>.Register(() => TooltipManager.Instance);
        // The second function may yield null, for callers that must not count on a tutorial
        // manager being there.
        Seam<ITutorial>.Register(() => TutorialManager.Instance, () => TutorialManager.Existing);
        Seam<IServerNotices>.Register(() => ServerNotices.Answer);
        MenuPages.Register(UIMainMenuButtonType.Profile, () => View.Create<UIPersonalWindow>(),
            tab => UIManager.Instance.ShowWindow<UIPersonalController, MenuButtonType>(tab));
    }

    private sealed class Screens : IScreens
    {
        public static readonly Screens Answer = new();

        public void Init(bool force) => UIManager.Instance.Init(force);

        public void ReadAhead() => Engine.Current.Assets.ReadAhead<TutorialDatabase>(TutorialDatabase.AssetName);

        public void HideAllWindows() => UIManager.Instance.HideAllWindows();

        public void ShowSplash(string text) =>
            UIManager.Instance.ShowWindow<UISplashScreenController, SplashScreenData>(new(SplashScreenType.Text, text: text));

        /// <summary>
        /// Updates the splash without showing it. RefreshWindow indexes the controllers directly,
        /// so a call before Init throws, where ShowSplash would log the missing controller.
        /// </summary>
        public void RefreshSplash(bool isFake, AssetBundleManager.LoadingProgress? progress)
        {
            var type = isFake ? SplashScreenType.FakeProgress : SplashScreenType.RealProgress;
            UIManager.Instance.RefreshWindow<UISplashScreenController, SplashScreenData>(new(type, progress));
        }

        /// <summary>
        /// Hiding first makes the menu open afresh even if it is current already, since ShowWindow
        /// hides only a window other than the one asked for.
        /// </summary>
        public void ShowMap()
        {
            UIManager.Instance.HideAllWindows();
            UIManager.Instance.ShowWindow<UIMainMenuController, UIMainMenuButtonType>(UIMainMenuButtonType.Map);
        }
    }

    private sealed class Popups : IPopups
    {
        public static readonly Popups Answer = new();

        public void Inform(string titleKey, string description, bool isDescriptionText, Action confirm, Action cancel)
        {
            var info = new InformPopupInfo(titleKey, description) { IsDescriptionText = isDescriptionText };
            UIPopupManager.Instance.ShowPopup(PopupKinds.InformPopup, info, weight: 1, _ => confirm(), _ => cancel());
        }

        /// <summary>
        /// Confirming and cancelling both retry, so either answer leads to another attempt.
        /// </summary>
        public void ShowTechWorks(Action retry) =>
            UIPopupManager.Instance.ShowPopup(
                PopupKinds.TechWorksPopup, TechWorksPopupInfo.ServerWorks, weight: 1, _ => retry(), _ => retry());

        public void HideAll() => UIPopupManager.Instance.HideAll();
    }
}
