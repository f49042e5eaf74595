using System.Numerics;
using Brim.Backend;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Match3.Popups;
using Brim.Client.Story.Dialogs;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Workbench.Screens;

/// <summary>The opening, and the talk screen between dialogs.</summary>
internal sealed class TalkTour : ITour
{
    private const float SecondsToType = 4;

    public void Take(Photographer photographer)
    {
        Opening(photographer);

        using var game = photographer.Start(Saves.MidGame);
        game.Visit(girl: 1);
        photographer.Shoot(game, "visit");

        game.Visit(girl: 3);
        MainInterface.Instance.PlayerData.MainData.EnergyCount = 2;
        photographer.Shoot(game, "no-energy");

        game.Visit(girl: 1);
        StaticData.Data.FindGirl(1)!.Facts.ForEach(fact => fact.IsOpen = false);
        UIManager.Instance.ShowWindow<UIDialogController, TalkOpening>(new(DialogGameplayManager.OpenFactDialog));
        photographer.Shoot(game.ReadToQuestion(), "ask-about-her");

        // The date is offered once her last line has gone, so that it is not read as part of the popup.
        using var meeting = photographer.Start(Saves.MidGame, play => play.Player.Girls[2].FirstDialogFinished = false);
        photographer.Shoot(meeting.Visit(girl: 2).ReadDialog(), "date-offered");
    }

    private static void Opening(Photographer photographer)
    {
        using var game = photographer.Start();
        photographer.Shoot(game, "narrator", SecondsToType);
        ReadTo(StageType.Dialog);
        photographer.Shoot(game, "her-line", SecondsToType);
        photographer.Shoot(game.ReadToQuestion(), "question");
        photographer.Shoot(game.Press(game.Answers[0]), "answered");

        // The opening gets to its date before the player has a line to say.
        ReadTo(StageType.Game);
        game.WinDate().Press<UIMatch3ResultPopup>("confirmButton");
        ReadTo(StageType.UserDialog);
        photographer.Shoot(game, "your-line", SecondsToType);

        void ReadTo(StageType type)
        {
            while (DialogGameplayManager.Instance.CurrentDialogStage?.Type != type)
                game.Tap(Vector2.Zero).Run(0.3f);
        }
    }
}
