namespace Brim.Client.Story.Dialogs;

/// <summary>Something that the player can answer, and the stage that it leads to.</summary>
public sealed class AnswerInfo
{
    public string AnswerKey { get; init; } = "";
    public int NextDialogId { get; init; }
}

/// <summary>A girl's question. Its answers are shuffled at every import.</summary>
public sealed class QuestionInfo
{
    public int Id { get; init; }
    public string LocalizationKey { get; init; } = "";
    public List<AnswerInfo> AnswersKeys { get; init; } = [];

    /// <summary>An index into <see cref="AnswersKeys"/>.</summary>
    public int CorrectAnswer { get; init; }
}

/// <summary>One step of a dialog.</summary>
public sealed class DialogStageInfo
{
    /// <summary>The key by which the stage is looked up.</summary>
    public string LocalizationKey { get; init; } = "";

    public int Id { get; init; }

    /// <summary>The next stage. With no entry the dialog ends here; with a null entry it waits.</summary>
    public List<int?> Childrens { get; init; } = [];

    public StageType Type { get; init; }
    public List<string> Parameters { get; init; } = [];
}

/// <summary>A page of the replica table.</summary>
public sealed record DialogDataReplicGroup(List<ReplicInfo> Replics);

/// <summary>The questions that one girl asks.</summary>
public sealed record DialogDataQuestionGroup(int GirlId, List<QuestionInfo> Questions);

/// <summary>The stages of one girl's dialogs.</summary>
public sealed record DialogDataStageGroup(int GirlId, List<DialogStageInfo> DialogStages);

/// <summary>All stages: those of each girl, and those that belong to none.</summary>
public sealed record DialogDataStagesMain(List<DialogDataStageGroup> GirlsDialogStages, List<DialogStageInfo> OtherDialogStages);
