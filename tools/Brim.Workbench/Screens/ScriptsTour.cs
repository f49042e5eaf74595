/*
 * Reads the dialogs on the talk screen and records what is wrong with them. For each girl, and
 * then for the dialogs that belong to none, Reader opens every line and question by itself, checks
 * its text and the height of its bubbles, and clicks to see that it leads to the stage the script
 * names. Opening stages directly, not playing up to them, also reaches branches that one
 * playthrough would miss. Faults go into the photographer's list, and pictures are taken only of
 * each girl's longest texts.
 */
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Story.Dialogs;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Workbench.Screens;

/// <summary>Every line and every answer of every dialog, clicked through on the talk screen.</summary>
internal sealed class ScriptsTour : ITour
{
    public void Take(Photographer photographer)
    {
        using var game = photographer.Start(Saves.Everything);
        // Coarser frames keep the many short waits cheap: 0.3 seconds takes about three of them.
        game.FrameSeconds = 0.1f;
        var reader = new Reader(game, photographer);
        foreach (var girl in StaticData.Data.Girls)
            reader.ReadScriptOf(girl);

        // These are only checked; the returned lengths are dropped and nothing is photographed.
        reader.Read(DialogDatabase.Data.DialogStagesMain.OtherDialogStages);
    }

    private sealed class Reader(HeadlessGame game, Photographer photographer)
    {
        /// <summary>
        /// Long enough for a long text to be typed out before its picture.
        /// </summary>
        private const float SecondsToType = 6;

        /// <summary>How high above the middle of the screen a bubble may reach.</summary>
        private const float HerChin = 200;

        private static DialogGameplayManager Flow => DialogGameplayManager.Instance;

        /// <summary>Also photographs her longest line and her longest answers.</summary>
        public void ReadScriptOf(GirlStaticData girl)
        {
            game.Select(girl.Id);
            var script = DialogDatabase.Data.DialogStagesMain.GirlsDialogStages.Single(group => group.GirlId == girl.Id);
            var texts = Read(script.DialogStages);

            // Gives at most two groups, named for example 3-line and 3-answers. The longest stage
            // of each is shown anew, because reading has moved the screen on.
            foreach (var kind in texts.GroupBy(shown => IsQuestion(shown.Stage) ? "answers" : "line"))
                photographer.Shoot(Show(kind.MaxBy(shown => shown.Length).Stage), $"{girl.Id}-{kind.Key}", SecondsToType);
        }

        /// <returns>Each line and question, with the length of the text that it put on the screen.</returns>
        public List<(DialogStageInfo Stage, int Length)> Read(IEnumerable<DialogStageInfo> stages)
        {
            List<(DialogStageInfo, int)> texts = [];
            foreach (var stage in stages.Where(stage => IsLine(stage) || IsQuestion(stage)))
            {
                var window = Show(stage).WaitFor<UIDialogWindow>();
                // A line is measured by its bubble, which may be absent and then gives null; a
                // question by the text of its whole answer group.
                var text = IsLine(stage) ? window.SpeakingBubble?.Element("text").Text : window.Element("answerGroup").Text;
                photographer.Proofread(game, stage.LocalizationKey);
                // Missing text is reported but still listed with length 0, so the stage keeps its
                // place in the result.
                if (string.IsNullOrEmpty(text))
                    Complain(stage, "shows nothing");
                if (game.All<UIReplicaElement>().Any(bubble => bubble.Owner.WorldRect.Max.Y > HerChin))
                    Complain(stage, "is so long that it covers her face");
                texts.Add((stage, text?.Length ?? 0));

                if (IsQuestion(stage))
                {
                    // An answer's position in the question is also that of its button, and Follow
                    // brings the question back before each click, since the last one led away from
                    // it.
                    foreach (var answer in DialogDatabase.Data.GetQuestion(stage.Parameters[0])!.AnswersKeys.Index())
                        Follow(stage, answer.Item.NextDialogId, () => game.Press(game.Answers[answer.Index]).Run(1.2f));
                }
                else
                {
                    // A line is expected to lead to its first child.
                    Follow(stage, stage.Childrens[0], () => game.ReadLine());
                }
            }

            return texts;
        }

        private static bool IsLine(DialogStageInfo stage) =>
            stage.Type is StageType.Dialog or StageType.UserDialog or StageType.ShowText;

        private static bool IsQuestion(DialogStageInfo stage) =>
            stage.Type is StageType.GirlQuestion or StageType.FirstDialogQuestion;

        /// <summary>Gives a click its chance to lead on, unless it would leave the talk screen.</summary>
        private void Follow(DialogStageInfo from, int? to, Action click)
        {
            // Stages that start a date or go to the map are not clicked through, as the reader
            // would lose the screen it works on.
            if (DialogDatabase.Data.GetDialogStage(to)?.Type is StageType.Game or StageType.ToMap)
                return;

            // Shown before Note is added, so that only stages started by the click are counted and
            // not those started by showing this one.
            Show(from);
            List<int?> started = [];
            Flow.OnDialogStageStarted.Add(Note);
            click();
            Flow.OnDialogStageStarted.Remove(Note);
            // One click may start several stages; it is enough that the expected one is among
            // them.
            if (!started.Contains(to))
                Complain(from, $"does not lead to stage {to}");

            void Note(DialogStageInfo stage) => started.Add(stage.Id);
        }

        /// <summary>A question is reached from the line that asks it, which stays above the answers.</summary>
        private HeadlessGame Show(DialogStageInfo stage)
        {
            // Finds the first stage that has the question among its children, shows that, and
            // reads on once to bring up the answers. Without such a stage First throws.
            if (IsQuestion(stage))
                return Show(DialogDatabase.Data.Stages.First(line => line.Childrens.Contains(stage.Id))).ReadLine().Run(0.3f);

            UIManager.Instance.ShowWindow<UIDialogController, TalkOpening>(new(stage.LocalizationKey));
            return game.Run(0.3f);
        }

        private void Complain(DialogStageInfo stage, string fault) =>
            photographer.Faults.Add($"{photographer.Title}: {stage.LocalizationKey} {fault}");
    }
}
