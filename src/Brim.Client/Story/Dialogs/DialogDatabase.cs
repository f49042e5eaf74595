/*
 * Keeps the story's lines, questions and stages in memory, in groups. Each Parse method turns rows
 * of static data into records and replaces its whole part, so the parts can be loaded
 * independently. Look-ups walk the groups as one flat sequence and return the first match, or
 * null. DialogGameplayManager builds its indexes by id from the same sequences.
 */
namespace Brim.Client.Story.Dialogs;

/// <summary>Every line, question and stage of the story. Rows of a girl whom the content does not list are dropped.</summary>
public sealed class DialogDatabase : IDialogDatabase
{
    public const string FILE_NAME = "DialogDatabase";
    public const string SETTINGS_FILE_NAME = "dialogs.ini";
    public const int REPLICS_GROUP_LIMIT = 200;

    public static DialogDatabase Data => Engine.Current.State<DialogDatabase>();

    public List<DialogDataReplicGroup> ReplicGroups { get; private set; } = [];
    public List<DialogDataQuestionGroup> QuestionGroups { get; private set; } = [];
    public DialogDataStagesMain DialogStagesMain { get; private set; } = new([], []);

    /// <summary>
    /// Flattened anew at each enumeration, so it follows the latest parse, and a look-up by id or
    /// key costs a linear scan.
    /// </summary>
    public IEnumerable<ReplicInfo> Replics => ReplicGroups.SelectMany(group => group.Replics);

    public IEnumerable<QuestionInfo> Questions => QuestionGroups.SelectMany(group => group.Questions);

    /// <summary>Those that belong to no girl come first, and so win a look-up.</summary>
    public IEnumerable<DialogStageInfo> Stages =>
        DialogStagesMain.OtherDialogStages.Concat(DialogStagesMain.GirlsDialogStages.SelectMany(group => group.DialogStages));

    public ReplicInfo? GetReplic(int id) => Replics.FirstOrDefault(replic => replic.Id == id);

    public ReplicInfo? GetReplic(string key) => Replics.FirstOrDefault(replic => replic.LocalizationKey == key);

    public QuestionInfo? GetQuestion(int id) => Questions.FirstOrDefault(question => question.Id == id);

    public QuestionInfo? GetQuestion(string key) => Questions.FirstOrDefault(question => question.LocalizationKey == key);

    /// <summary>
    /// A null id equals no stage's id, so it gives null.
    /// </summary>
    public DialogStageInfo? GetDialogStage(int? id) => Stages.FirstOrDefault(stage => stage.Id == id);

    /// <summary>
    /// An empty key is turned away first, since it could otherwise match a stage that has no key of
    /// its own.
    /// </summary>
    public DialogStageInfo? GetDialogStage(string? key) =>
        string.IsNullOrEmpty(key) ? null : Stages.FirstOrDefault(stage => stage.LocalizationKey == key);

    /// <summary>
    /// Cuts the lines into pages in the order of the rows: 450 rows give pages of 200, 200 and 50.
    /// </summary>
    public void ParseReplicas(OrderedDictionary<int, SRIStaticDataReplica> replicas)
    {
        var pages = replicas.Values.Select(ReplicInfo.From).Chunk(REPLICS_GROUP_LIMIT);
        ReplicGroups = [.. pages.Select(page => new DialogDataReplicGroup([.. page]))];
    }

    public void ParseQuestions(
        OrderedDictionary<int, SRIStaticDataGirl> girls,
        OrderedDictionary<int, SRIStaticDataQuestion> questions,
        OrderedDictionary<int, SRIStaticDataAnswer> answers)
    {
        var answersTo = answers.Values.ToLookup(answer => answer.question_id);
        // The answers are shuffled once per parse, before Question looks for the correct one, so
        // CorrectAnswer is an index into the shuffled order. If the correct answer lands third,
        // the index is 2. A question without answers finds an empty group here.
        var askedBy = questions.Values.ToLookup(row => row.girl_id, row => Question(row, Chance.Shuffled(answersTo[row.id])));
        QuestionGroups = [.. girls.Keys.Select(girl => new DialogDataQuestionGroup(girl, [.. askedBy[girl]]))];
    }

    public void ParseDialogStages(
        OrderedDictionary<int, SRIStaticDataGirl> girls, OrderedDictionary<int, SRIStaticDataDialogStage> stages)
    {
        // A lookup accepts null as a key, which is how the rows without a girl are collected. A
        // girl without rows still gets a group, an empty one.
        var stagesOf = stages.Values.ToLookup(row => row.girl_id, Stage);
        DialogStagesMain = new(
            GirlsDialogStages: [.. girls.Keys.Select(girl => new DialogDataStageGroup(girl, [.. stagesOf[girl]]))],
            OtherDialogStages: [.. stagesOf[null]]);
    }

    /// <summary>Of several correct answers the last counts; with none, the first does.</summary>
    private static QuestionInfo Question(SRIStaticDataQuestion row, SRIStaticDataAnswer[] answers) => new()
    {
        Id = row.id,
        LocalizationKey = row.title,
        AnswersKeys = [.. answers.Select(each => new AnswerInfo { AnswerKey = each.answer, NextDialogId = each.next_stage_id })],
        CorrectAnswer = Math.Max(0, Array.FindLastIndex(answers, answer => answer.is_correct)),
    };

    /// <summary>
    /// A missing next stage is kept differently by owner. Without a girl the list of children is
    /// empty, and NextStage reports the end of the dialog. With a girl it holds one null, which
    /// NextStage passes on without starting or ending anything.
    /// </summary>
    private static DialogStageInfo Stage(SRIStaticDataDialogStage row) => new()
    {
        Id = row.id,
        LocalizationKey = row.old_id,
        Type = row.type,
        Parameters = row is { parameter: null } or { parameter: "", girl_id: not null } ? [] : [.. row.parameter.Split(';')],
        Childrens = row is { next_stage_id: null, girl_id: null } ? [] : [row.next_stage_id],
    };
}
