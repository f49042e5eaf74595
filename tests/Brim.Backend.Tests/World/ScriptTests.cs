/*
 * Puts a small dialog script in place of a shipped one, loads the whole world and checks what the
 * loader built from it. Load gives the world, and Play walks its stages from a starting one to an
 * end and returns the steps as one comma-separated string. Stages, questions, answers and texts
 * refer to each other by keys and ids, which StageByKey and English resolve.
 */
using Brim.Backend.World;
using Brim.Protocol;

namespace Brim.Backend.Tests.World;

public sealed class ScriptTests
{
    /// <summary>
    /// Both answers to the first question lead on to "A walk?", while after the date "Wrong" ends
    /// the dialog and only "Right" reaches the map. The star marks the correct answer. Only "Tea?"
    /// is given in four languages, split over two lines.
    /// </summary>
    private const string Script = """
        [first]
        she: Tea? | Чаю?
          | お茶は？ | 喝茶吗？
        > Yes
            she: Good
            narrator: It pours
        > No
        you: A walk?
        date
        she: Right?
        >* Right
        > Wrong
            she: Goodbye
            end
        to map

        [fact food]
        note: Toast
        she: Just toast
        end
        """;

    [Theory]
    [InlineData("Yes Right", "Tea?, Good, It pours, A walk?, date, Right?, +, ToMap")]
    [InlineData("No Wrong", "Tea?, A walk?, date, Right?, -, Goodbye, EndDialog")]
    public void Answers_branch_and_join_and_the_date_resumes_the_dialog(string answers, string expected)
    {
        var world = Load();

        // The first question adds no mark to the trace; only the one after the date gives "+" or
        // "-".
        Assert.Equal(expected, Play(world, StageByKey(world, "girl_1_sd"), answers.Split(' ')));
        // The question after the date does not count, which leaves one.
        Assert.Equal(1, world.Girls[1].QuestionsBeforeFirstDate);
    }

    [Fact]
    public void A_line_has_four_languages_and_only_hers_have_a_voice()
    {
        var world = Load();
        var line = world.Texts.Single(row => row.English == "Tea?");

        Assert.Equal($"{line.Key}\tTea?\tЧаю?\tお茶は？\t喝茶吗？", line.ToString());
        Assert.Matches("^girl_1_voice_[1-4]$", world.VoiceLines[line.Key]);
        Assert.DoesNotContain(world.Texts.Single(row => row.English == "A walk?").Key, world.VoiceLines.Keys);
    }

    [Fact]
    public void A_fact_joins_the_shared_question_to_her_note_and_her_reply()
    {
        var world = Load();
        var fact = Assert.Single(world.Content.girl[1].girl_facts.Values);

        // The name in [fact food] becomes the title fact_food, and the shared question's key adds
        // _question to it.
        Assert.Equal("fact_food", world.Content.fact[fact.fact_id].title);
        Assert.Equal("fact_food_question", world.Content.replica[fact.replica_to_open_id].value);
        Assert.Equal("Toast", English(world, fact.description));
        Assert.Equal("Just toast, EndDialog", Play(world, world.Content.dialog_stage[fact.next_dialog_stage_id], []));
    }

    private static GameWorld Load()
    {
        // The folder is deleted as this method returns, so the world must be fully read by then.
        using var files = new EditedWorld();
        files.Write("world/scripts/mara.dialog", Script);
        return files.Load();
    }

    /// <summary>Follows the stages as the talk screen does, and writes down what happens.</summary>
    private static string Play(GameWorld world, SRIStaticDataDialogStage stage, string[] answers)
    {
        var content = world.Content;
        List<string> seen = [];
        while (stage.type is not (StageType.EndDialog or StageType.ToMap))
        {
            if (stage.type is StageType.GirlQuestion or StageType.FirstDialogQuestion)
            {
                var question = content.question.Values.Single(question => question.title == stage.parameter);
                // Single throws unless exactly one answer of this question is among the given
                // ones, so a test may not pass two answers to the same question.
                var answer = content.answer.Values.Single(answer =>
                    answer.question_id == question.id && answers.Contains(English(world, answer.answer)));
                if (stage.type == StageType.GirlQuestion)
                    seen.Add(answer.is_correct ? "+" : "-");
                stage = content.dialog_stage[answer.next_stage_id];
            }
            else if (stage.type == StageType.Game && stage.parameter!.Split(';') is [var resumeAt, "2"])
            {
                seen.Add("date");
                // The text before the semicolon is the key of the stage that follows the date, so
                // the walk goes there and not by next_stage_id.
                stage = StageByKey(world, resumeAt);
            }
            else
            {
                seen.Add(English(world, content.replica.Values.Single(replica => replica.value == stage.parameter).value));
                // A stage that leads nowhere throws here, so a dialog without an end fails the
                // test.
                stage = content.dialog_stage[stage.next_stage_id!.Value];
            }
        }

        return string.Join(", ", [.. seen, $"{stage.type}"]);
    }

    private static SRIStaticDataDialogStage StageByKey(GameWorld world, string key) =>
        world.Content.dialog_stage.Values.Single(stage => stage.old_id == key);

    private static string English(GameWorld world, string key) => world.Texts.Single(row => row.Key == key).English;
}
