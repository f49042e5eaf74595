/*
 * Walks one mid-game save through the main menu, the profile page with its tabs, and the prompts,
 * then opens windows and loose widgets that it shows directly. The helpers share that game and
 * depend on the screen they are handed, so each closes what it opened before the next step presses
 * anything.
 */
using Brim.Backend;
using Brim.Client.Content.Localization;
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Legacy;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Profile;
using Brim.Client.UI.Prompts;
using Brim.Client.UI.Tooltips;
using Brim.Harness;

namespace Brim.Workbench.Screens;

/// <summary>The main menu, the profile page and the prompts.</summary>
internal sealed class MenusTour : ITour
{
    public void Take(Photographer photographer)
    {
        // The callback edits the save before the game starts, so the first screen already shows
        // day 5, the raised skill and the energy.
        using var game = photographer.Start(Saves.MidGame, play =>
        {
            play.MoveToDay(5);
            (play.Player.Skills[2], play.Player.Energy) = (10, new(13));
        });

        game.Press<UIMainMenuWindow>("nextEnergyButton");
        photographer.Shoot(game, "hub");
        photographer.Shoot(game.Press<UIMainMenuWindow>("girlPromoGroupButton"), "girl-packs", after: 1);
        game.Press<UIMainMenuWindow>("invisibleBack");

        ShowProfile(photographer, game);
        ShowPrompts(photographer, game);

        UIManager.Instance.ShowWindow<UIPersonalController>();
        photographer.Shoot(game, "profile-alone");
        // The sampler is created straight on the UI root and not through ShowWindow, so the tour
        // destroys it itself before the login window is photographed.
        var sampler = View.Create<WidgetSampler>(UIManager.Instance.Owner);
        photographer.Shoot(game, "widgets");
        sampler.Owner.Destroy();
        UIManager.Instance.ShowWindow<UILoginController>();
        photographer.Shoot(game.Step().Press<UILoginWindow>("loginButton"), "login");
        UIManager.Instance.ShowWindow<UISkillsController>();
        photographer.Shoot(game, "old-skills");
    }

    private static void ShowProfile(Photographer photographer, HeadlessGame game)
    {
        // Expects the main menu to be in front, and lets it run for a second before changing page.
        game.Run(1).OpenPage(UIMainMenuButtonType.Profile);
        // Takes the fifth tooltip button in the order the game lists them; a page with fewer makes
        // ElementAt throw.
        photographer.Shoot(game.Press(game.All<UITooltipButton>().ElementAt(4)), "skills");
        game.Press<UITooltip>("closeButton").Press<UIPersonalWindow>("menuButtons.1");
        // Cells without an item have a null Info and are passed over; with no filled cell at all,
        // Last throws.
        photographer.Shoot(game.Press(game.All<UIInventoryElement>().Last(cell => cell.Info is not null)), "bag");
        game.Press<UITooltip>("closeButton").Press<UIPersonalWindow>("menuButtons.2");
        photographer.Shoot(game, "settings");
        photographer.Shoot(game.Press<UILanguageComboBox>("mainButton"), "languages");
        photographer.Shoot(game.Press<UIPersonalWindow>("resetProgressButton"), "reset", after: 1.5f);
        // Escape backs out of the reset question without confirming it, because the same game is
        // needed for the feedback popup and all the prompts.
        game.Escape().Press<UIPersonalWindow>("feedBackButton").Run(0.5f);
        photographer.Shoot(game.Press<UIFeedbackPopup>("confirmButton"), "feedback");
        game.Escape();
    }

    private static void ShowPrompts(Photographer photographer, HeadlessGame game)
    {
        photographer.ShootPopup(game, "social", PopupKinds.FacebookPromoPopup);
        photographer.ShootPopup(game, "skills-hint", PopupKinds.ExtraTutorialPopup);
        // Opened directly because it has to stay up for three pictures; ShootPopup would hide it
        // after the first.
        UIPopupManager.Instance.ShowPopup(PopupKinds.RateUsPopup, weight: 1);
        photographer.Shoot(game, "rate");
        game.Press<UIRateUsPopup>("stars.1").Run(0.5f).Type<UIRateUsPopup>("input", Locale.Get("feedback_description"));
        photographer.Shoot(game, "rate-why");
        photographer.Shoot(game.Press<UIRateUsPopup>("confirmButton"), "rate-thanks");
        game.Escape();
    }
}
