/*
 * Compiles the lines of one section into stages, questions, answers and texts in the shared draft.
 * A stage cannot know its successor when it is added, so whatever leads onward leaves an action in
 * looseEnds, and the next AddStage runs those actions on the new stage. Ask gathers the ends of
 * its branches, so that they meet again at the stage after the question. Ends still loose when the
 * lines run out stay unset, which DialogGraph can report as a dialog without an end. The counters
 * run on between calls, so each section needs its own instance.
 */
using Brim.Backend.World.Reading;
using Brim.Protocol;

namespace Brim.Backend.World.Scripts;

/// <summary>Turns one section of a script into numbered stages, replicas, questions and answers.</summary>
/// <param name="key">The key of the first stage, and the stem of every other key.</param>
/// <param name="girl">Whose dialog it is; null for one that any woman can play.</param>
internal sealed class DialogCompiler(string key, int? girl, WorldDraft draft, DialogGraph graph)
{
    /// <summary>The client's number for the mode of a match that is a woman's first date.</summary>
    private const int FirstDateMode = 2;

    /// <summary>The stages and answers that lead to whichever stage is added next.</summary>
    private List<Action<SRIStaticDataDialogStage>> looseEnds = [];
    private int stages;
    private int texts;
    private int questions;
    /// <summary>
    /// Above 0 while the lines under an answer are compiled, where neither a date nor another
    /// question may stand.
    /// </summary>
    private int depth;

    /// <summary>Null unless the dialog has a date.</summary>
    public int? QuestionsBeforeDate { get; private set; }

    /// <summary>Compiles the lines, and returns the id of the first stage.</summary>
    public int Compile(ScriptLine section, IReadOnlyList<ScriptLine> lines)
    {
        if (lines.Count == 0)
            throw section.Error($"[{section.Rest}] has no dialog");

        // The id that AddStage will give the first stage. Ids are the table's size plus one, which
        // works as long as no stage is removed.
        var first = draft.Content.dialog_stage.Count + 1;
        CompileBlock(lines);
        return first;
    }

    private void CompileBlock(IReadOnlyList<ScriptLine> lines)
    {
        // Null after a line that says nothing, so answers must come straight after a spoken one,
        // whose text key becomes the question's title.
        string? lastSaid = null;
        for (var index = 0; index < lines.Count;)
        {
            var answers = lines.Skip(index).TakeWhile(line => line.IsAnswer).ToList();
            if (answers.Count > 0)
                Ask(lastSaid ?? throw answers[0].Error("answers follow the line that asks for them"), answers);
            else
                lastSaid = CompileLine(lines[index]);
            index += Math.Max(1, answers.Count);
        }
    }

    /// <summary>Returns the key of what the line says, if it says anything.</summary>
    private string? CompileLine(ScriptLine line)
    {
        // A line added with AddStep runs on to the next stage. One added with AddStage leaves no
        // loose end, so the dialog does not pass from it to the line below.
        switch (line.Word)
        {
            case "she": return Say(line, StageType.Dialog, ReplicType.Dialog, girl);
            case "you": return Say(line, StageType.UserDialog, ReplicType.UserDialog);
            case "narrator": return Say(line, StageType.ShowText, ReplicType.Narrative);
            case "she enters": AddStep(line, StageType.ShowGirl, "SelectedGirl"); break;
            case "background": AddStep(line, StageType.BackgroundChange, line.Rest); break;
            case "date": AddDate(line); break;
            case "ask about her": AddStage(line, StageType.UserQuestion); break;
            case "go to": AddStage(line, StageType.StartDialogStage, line.Rest); break;
            case "to map": AddStage(line, StageType.ToMap); break;
            case "end": AddStage(line, StageType.EndDialog); break;
            default: throw line.Error($"\"{line.Word}\" is nothing that a dialog can do");
        }

        return null;
    }

    private string Say(ScriptLine line, StageType stage, ReplicType replica, int? voice = null)
    {
        var text = draft.AddText(NextTextKey(), line, voice);
        draft.AddReplica(text, replica);
        AddStep(line, stage, text);
        return text;
    }

    private void AddDate(ScriptLine line)
    {
        if (QuestionsBeforeDate is not null || depth > 0)
            throw line.Error("a dialog has one date, whatever the answers");

        QuestionsBeforeDate = questions;
        var stage = AddStep(line, StageType.Game);
        // A date needs the next stage twice: as next_stage_id, tied by AddStep, and by its key
        // here. If "wren_stage_5" follows, the parameter becomes "wren_stage_5;2".
        looseEnds.Add(next => stage.parameter = $"{next.old_id};{FirstDateMode}");
    }

    private void Ask(string title, List<ScriptLine> answers)
    {
        var rightAnswers = answers.Count(answer => answer.Word == ">*");
        if (answers.Count is < 2 or > 3 || rightAnswers > 1)
            throw answers[0].Error("a question has two or three answers, and at most one is starred");
        if (girl is not { } asker || depth > 0)
            throw answers[0].Error("a question stands in a woman's own script, and under no other answer");

        questions++;
        var question = new SRIStaticDataQuestion { id = draft.Content.question.Count + 1, girl_id = asker, title = title };
        draft.Content.question.Add(question.id, question);
        // The stage carries the same title as the question, by which DialogGraph finds the
        // answers. Without a star the type differs, and each answer counts as correct.
        AddStage(answers[0], rightAnswers == 1 ? StageType.GirlQuestion : StageType.FirstDialogQuestion, title);

        List<Action<SRIStaticDataDialogStage>> endsOfBranches = [];
        depth++;
        foreach (var line in answers)
        {
            var answer = new SRIStaticDataAnswer
            {
                id = draft.Content.answer.Count + 1,
                question_id = question.id,
                answer = draft.AddText(NextTextKey(), line),
                is_correct = rightAnswers == 0 || line.Word == ">*",
            };
            draft.Content.answer.Add(answer.id, answer);
            (question.answers ??= []).Add(answer.id);

            // Each answer starts with itself as the one loose end. If no lines stand under it,
            // that end stays loose and leads to the stage after the question.
            looseEnds = [next => answer.next_stage_id = next.id];
            CompileBlock(line.Body);
            endsOfBranches.AddRange(looseEnds);
        }

        depth--;
        looseEnds = endsOfBranches;
    }

    /// <summary>Adds a stage that goes on to the next.</summary>
    private SRIStaticDataDialogStage AddStep(ScriptLine line, StageType type, string parameter = "")
    {
        var stage = AddStage(line, type, parameter);
        // Registered once AddStage has cleared the old ends, or the stage would be tied to itself.
        looseEnds.Add(next => stage.next_stage_id = next.id);
        return stage;
    }

    private SRIStaticDataDialogStage AddStage(ScriptLine line, StageType type, string parameter = "")
    {
        // The first stage takes the bare key, which is what "go to" names; the third stage of
        // "wren" is "wren_stage_3".
        var stage = new SRIStaticDataDialogStage
        {
            id = draft.Content.dialog_stage.Count + 1,
            old_id = ++stages == 1 ? key : $"{key}_stage_{stages}",
            type = type,
            parameter = parameter,
            girl_id = girl,
        };
        draft.Content.dialog_stage.Add(stage.id, stage);
        graph.Locate(stage, line.Where);

        looseEnds.ForEach(tie => tie(stage));
        looseEnds = [];
        return stage;
    }

    /// <summary>
    /// Spoken lines and answers share this count, giving "wren_01", "wren_02" and so on, so a line
    /// put in between shifts the keys after it.
    /// </summary>
    private string NextTextKey() => $"{key}_{++texts:D2}";
}
