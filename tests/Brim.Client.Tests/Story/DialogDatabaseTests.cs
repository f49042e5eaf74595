/*
 * Checks how imported dialog content is stored and how the dialog flow finds it. SmallWorld
 * supplies the content and collects complaints; it is built anew for each test and disposed after
 * it. The tests read questions and stages straight from DialogDatabase, by key or number, or start
 * them through DialogGameplayManager and listen to its event.
 */
using Brim.Client.Story.Dialogs;
using Brim.Client.Tests.Core;

namespace Brim.Client.Tests.Story;

public sealed class DialogDatabaseTests : IDisposable
{
    private readonly SmallWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Answers_are_shuffled_at_every_import_and_the_correct_one_is_followed()
    {
        HashSet<int> places = [];
        // With even shuffling, twenty imports miss one of the three places less than once in a
        // thousand runs: 3 × (2/3)^20 is about 0.0009.
        for (var imports = 0; imports < 20; imports++)
        {
            world.ImportContent();
            var question = DialogDatabase.Data.GetQuestion("tea")!;

            // The index must move along with the shuffled answers, so it is followed to the answer
            // itself.
            Assert.True(question.AnswersKeys[question.CorrectAnswer] is { AnswerKey: "yes", NextDialogId: 3 });
            places.Add(question.CorrectAnswer);
        }

        Assert.Equal([0, 1, 2], places.Order());
    }

    [Fact]
    public void Stages_with_and_without_a_girl_differ_in_what_an_empty_field_means()
    {
        var dialogs = DialogDatabase.Data;

        Assert.True(dialogs.GetDialogStage("shared") is { Id: 1, Parameters: ["a", "", "b"], Childrens: [2] });
        Assert.True(dialogs.GetDialogStage("last") is { Parameters: [""], Childrens: [] });
        // Here an empty field gives no parameters but one null child, the reverse of the stage
        // above with its one empty parameter and no children.
        Assert.True(dialogs.GetDialogStage(3) is { Parameters: [], Childrens: [null] });
        Assert.Null(dialogs.GetDialogStage("stray"));
        Assert.Null(dialogs.GetQuestion("stray"));
    }

    [Fact]
    public void The_flow_finds_stages_lines_and_questions_by_id_and_names_what_it_lacks()
    {
        var (flow, started) = (DialogGameplayManager.Instance, new List<int>());
        flow.OnDialogStageStarted.Add(stage => started.Add(stage.Id));

        flow.StartDialog(2);
        flow.StartDialogStage("hers");
        flow.StartDialogStage("");

        // The empty id started nothing, and the check for complaints below shows that it did so
        // silently.
        Assert.Equal([2, 3], started);
        Assert.Equal(("hi", "tea"), (flow.GetReplic(101)?.LocalizationKey, flow.GetQuestionData(1)?.LocalizationKey));
        Assert.Equal((101, 1), (DialogDatabase.Data.GetReplic(101)?.Id, DialogDatabase.Data.GetQuestion(1)?.Id));
        Assert.Null(flow.GetReplic(7));
        // This has to come before the missing question, which does complain, whereas the missing
        // line just before only gives null.
        Assert.Empty(world.Complaints);

        Assert.Null(flow.GetQuestionData(7));
        Assert.EndsWith("Question data does not find for id 7", Assert.Single(world.Complaints));
    }
}
