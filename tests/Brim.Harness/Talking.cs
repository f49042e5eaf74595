using System.Numerics;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Story.Dialogs;
using Brim.Client.Story.Map;
using Brim.Client.Story.Talk;
using Brim.Client.UI.Popups;
using Brim.Protocol;

namespace Brim.Harness;

/// <summary>How a player gets through the dialogs of a <see cref="HeadlessGame"/>: by clicking.</summary>
public static class Talking
{
    private const int MostClicks = 2000;

    extension(HeadlessGame game)
    {
        /// <summary>The answers that can be chosen now.</summary>
        public List<UIAnswerElement> Answers => [.. game.All<UIAnswerElement>().Where(answer => game.CanPress(answer.Owner))];

        /// <summary>Whether a dialog has the screen to itself.</summary>
        public bool IsInDialog => game.Find<UIDialogWindow>() is { IsInDialog: true } && !game.Shows<UIBasePopup>();

        /// <summary>The stage that the dialog has come to.</summary>
        public DialogStageInfo? Stage
        {
            get
            {
                game.Engine.MakeCurrent();
                return DialogGameplayManager.Instance.CurrentDialogStage;
            }
        }

        /// <summary>Goes straight to the talk screen, to a girl in her own zone.</summary>
        public HeadlessGame Visit(int girl)
        {
            game.Select(girl);
            DialogGameplayManager.Instance.ShowDialogScreen();
            return game.Settle();
        }

        /// <summary>Chooses a girl and her own zone, as a press on the map would.</summary>
        public void Select(int girl)
        {
            game.Engine.MakeCurrent();
            var session = MainInterface.Instance.PlayerData;
            var chosen = StaticData.Data.FindGirl(girl);
            session.MainData.Select(chosen, session.ZonesData[chosen!.DefaultZone]);
        }

        /// <summary>A zone on the map, to press or to look at.</summary>
        public Zone ZoneView(ZoneType type) => game.WaitFor<Zone>(zone => zone.Type == type);

        /// <summary>Reads and answers until the dialog ends, opens a popup or leaves the talk screen.</summary>
        public HeadlessGame ReadDialog(bool pleasingHer = true)
        {
            while (game.ReadToQuestion().IsInDialog)
                game.Answer(pleasingHer);
            return game;
        }

        /// <summary>Reads until there is something to answer, or nothing more to read.</summary>
        public HeadlessGame ReadToQuestion()
        {
            for (var clicks = 0; game.IsInDialog && game.Answers is []; clicks++)
            {
                if (clicks == MostClicks)
                    throw game.Log.Failure("The dialog does not go on.");
                game.Tap(Vector2.Zero).Run(0.1f);
            }

            return game;
        }

        /// <summary>Clicks past the line that is on the screen, or answers its question.</summary>
        public HeadlessGame ReadLine()
        {
            var line = game.Stage;
            if (game.Run(0.1f).Answers is not [])
                return game.Answer();

            for (var clicks = 0; game.Stage == line; clicks++)
            {
                if (clicks == MostClicks)
                    throw game.Log.Failure("The line does not go away.");
                game.Tap(Vector2.Zero).Run(0.1f);
            }

            return game;
        }

        /// <summary>Gives an answer of that kind, or any if there is none, and waits until she has heard it.</summary>
        public HeadlessGame Answer(bool pleasingHer = true)
        {
            var answers = game.RunUntil(() => game.Answers is not []).Answers;
            return game.Press(answers.Find(each => each.Answer?.IsCorrect == pleasingHer) ?? answers[0]).Run(1.1f).Settle();
        }
    }
}
