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
        for (var imports = 0; imports < 20; imports++)
        {
            world.ImportContent();
            var question = DialogDatabase.Data.GetQuestion("tea")!;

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
        Assert.True(dialogs.GetDialogStage(3) is { Parameters: [], Childrens: [null] });
        Assert.Null(dialogs.GetDialogStage("stray"));
        Assert.Null(dialogs.GetQuestion("stray"));
    }
}
