using Brim.Backend;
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
    private static readonly TutorialType[] Later =
    [
        TutorialType.SuperDateTutorial, TutorialType.FlirtTutorial, TutorialType.Match3AppearMinusTurnGem,
        TutorialType.Match3AppearPowerUp500, TutorialType.Match3AppearPowerUp750,
    ];

    public void Take(Photographer photographer)
    {
        using (var game = photographer.Start())
            Follow(photographer, game, "first").FinishTutorial();

        using (var game = photographer.Start(Saves.MidGame, play => play.Player.Tutorials.ExceptWith(Later)))
        {
            var player = Follow(photographer, game, "later");
            game.Visit(girl: 1);
            player.FinishTutorial();
            game.StartDate().LayOut(".......", ".-.2.3.");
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
        player.Reading += stage => photographer.Shoot(game, $"{part}-{++step:00}-{stage.Id}", after: 0.2f);
        return player;
    }
}
