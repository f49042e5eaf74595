/*
 * Plays the tutorials through with a Newcomer and photographs each stage as it is read. The first
 * game starts without a save and follows the opening tutorial; the second takes a mid-game save
 * and goes through later ones, then the help window and popup. Follow ties the photographer to the
 * Newcomer's Reading event, so it comes before any call to FinishTutorial.
 */
using Brim.Backend;
using Brim.Client.Girls.Menu;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Tutorials.Help;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Workbench.Screens;

/// <summary>Every stage of every tutorial.</summary>
internal sealed class TutorialTour : ITour
{
    /// <summary>
    /// These are taken out of the mid-game save's Tutorials set and later started by hand on a
    /// board laid out for them.
    /// </summary>
    private static readonly TutorialType[] Later =
    [
        TutorialType.SuperDateTutorial, TutorialType.FlirtTutorial, TutorialType.Match3AppearMinusTurnGem,
        TutorialType.Match3AppearPowerUp250, TutorialType.GirlGift,
    ];

    public void Take(Photographer photographer)
    {
        using (var game = photographer.Start())
        {
            var player = Follow(photographer, game, "first");
            // The café's first coins come due while the second photo is looked at, as they do at a player's pace.
            player.Reading += stage =>
            {
                // This handler is added after the one in Follow, so the stage is photographed
                // before the five minutes pass.
                if (stage.Id == TutorialStageType.Map0 && TutorialManager.Instance.CurrentTutorialType == TutorialType.GirlInfo)
                    game.StayAway(TimeSpan.FromMinutes(5));
            };
            player.FinishTutorial();
        }

        using (var game = photographer.Start(Saves.MidGame, play => play.Player.Tutorials.ExceptWith(Later)))
        {
            var player = Follow(photographer, game, "later");
            game.Visit(girl: 1);
            player.FinishTutorial();
            game.Press<UIDialogWindow>("menuButton").Run(0.3f).Press<UIGirlMenuPopup>("_menuButtons.1");
            player.FinishTutorial();
            game.Escape();
            game.StartDate().LayOut(".......", ".-.2.3.");
            // All are started first, and the single FinishTutorial after the loop goes through
            // them.
            foreach (var lesson in Later)
                TutorialManager.Instance.StartTutorial(lesson);
            player.FinishTutorial();

            UIManager.Instance.ShowWindow<UITutorialController>();
            photographer.ShootPopup(game, "help", PopupKinds.TutorialPopup);
        }
    }

    private static Newcomer Follow(Photographer photographer, HeadlessGame game, string part)
    {
        var player = new Newcomer(game);
        var step = 0;
        // The counter lives as long as the handler and is raised before use, so names begin at 01,
        // as in first-01, and sort in the order of play.
        player.Reading += stage => photographer.Shoot(game, $"{part}-{++step:00}-{stage.Id}", after: 0.2f);
        return player;
    }
}
