/*
 * Keeps track of which stage of a dialog is running and tells listeners when one starts or the
 * dialog ends. Starting a stage records it and raises OnDialogStageStarted; the listener performs
 * it and calls NextStage, which follows the first child. EndCurrentDialog stops the chain early.
 * Stages are started from the database, while look-ups of single records use indexes that Init
 * builds.
 */
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Story.Dialogs;

/// <summary>Walks a dialog's chain of stages. The talk screen performs each of them, and asks for the next.</summary>
public sealed class DialogGameplayManager : Singleton<DialogGameplayManager>
{
    public const string OpenFactDialog = "open_fact_dialog";

    private OrderedDictionary<int, QuestionInfo> questions = [];
    private OrderedDictionary<int, ReplicInfo> replics = [];
    private OrderedDictionary<int, DialogStageInfo> dialogStages = [];
    private bool inited;

    public Signal<DialogStageInfo> OnDialogStageStarted { get; } = new();

    public Signal OnDialogEnded { get; } = new();

    public Signal<ReplicInfo> OnReplicaStarted { get; } = new();

    /// <summary>The stage that was started last; null once a stage has ended the dialog.</summary>
    public DialogStageInfo? CurrentDialogStage { get; private set; }

    private static DialogDatabase Database => DialogDatabase.Data;

    /// <summary>
    /// The indexes are built only once, from what the database holds at that moment, so it must be
    /// parsed before the first call.
    /// </summary>
    public void Init()
    {
        if (inited)
            return;

        questions = Index(Database.Questions, question => question.Id, "Question");
        replics = Index(Database.Replics, replic => replic.Id, "Replica");
        dialogStages = Index(Database.Stages, stage => stage.Id, "Dialog stage");
        inited = true;
    }

    /// <summary>Goes to the talk screen, with the selected girl in the selected zone.</summary>
    public void ShowDialogScreen()
    {
        // Everything open is hidden before the talk screen is shown; in the other order
        // HideAllWindows would reach the new window too.
        UIPopupManager.Instance.HideAll();
        UIManager.Instance.HideAllWindows();
        UIManager.Instance.ShowWindow<UIDialogController, TalkOpening>(TalkOpening.Visit);
    }

    /// <summary>
    /// Searches the index without building it, so Init must have run before. An unknown key leaves
    /// the current stage as it was.
    /// </summary>
    public void StartDialog(string key)
    {
        if (dialogStages.Values.FirstOrDefault(stage => stage.LocalizationKey == key) is { } first)
            StartDialogStage(first.Id);
        else
            MainLogger.LogFormat(LogErrorType.Warning, "Can't find LocalizationKey {0} in dialog stages list", key);
    }

    public void StartDialog(int id) => StartDialogStage(id);

    public void StartDialogStage(int? id) => StartDialogStage(Database.GetDialogStage(id));

    public void StartDialogStage(string? key) => StartDialogStage(Database.GetDialogStage(key));

    /// <summary>
    /// The other overloads end here. An id or key that was not found arrives as null, which raises
    /// no signal and keeps the current stage.
    /// </summary>
    public void StartDialogStage(DialogStageInfo? info)
    {
        if (info is null)
            return;

        // Set before the signal, because a listener may call NextStage from within it, and that
        // reads the current stage.
        CurrentDialogStage = info;
        OnDialogStageStarted?.Invoke(info);
    }

    /// <summary>
    /// Only the first child is followed. With no children the end is signalled and the stage stays
    /// current; with no current stage nothing happens.
    /// </summary>
    public void NextStage()
    {
        if (CurrentDialogStage?.Childrens is [var next, ..])
            StartDialogStage(next);
        else if (CurrentDialogStage is not null)
            OnDialogEnded?.Invoke();
    }

    public void EndCurrentDialog()
    {
        // A listener may start another dialog, which must not lose its stage.
        var ended = CurrentDialogStage;
        OnDialogEnded?.Invoke();
        // If stage 7 ends and a listener starts stage 12, 12 stays current. Otherwise the field is
        // cleared, and NextStage does nothing until another stage starts.
        if (CurrentDialogStage == ended)
            CurrentDialogStage = null;
    }

    public ReplicInfo? GetReplic(int id)
    {
        Init();
        return replics.GetValueOrDefault(id);
    }

    /// <summary>
    /// An unknown id is logged and gives null, whereas GetReplic gives null silently.
    /// </summary>
    public QuestionInfo? GetQuestionData(int id)
    {
        Init();
        if (!questions.TryGetValue(id, out var question))
            Log.Error($"Question data does not find for id {id}");
        return question;
    }

    /// <summary>Has the selected girl say one of her lines of a type, if she has any.</summary>
    public void ShowRandomReplic(ReplicType type)
    {
        var girl = MainInterface.Instance.PlayerData.MainData.SelectedGirl;
        // The pattern fails for no selected girl as well as for an empty list, so Pick always has
        // a line to choose from.
        if (girl?.Replics.FindAll(replic => replic.Type == type) is not [_, ..] lines)
            return;

        var line = Chance.Pick(lines);
        SoundManager.Instance.PlayReplica(line.LocalizationKey, girl, shouldInterruptAnotherReplica: true, null);
        OnReplicaStarted?.Invoke(line);
    }

    internal DialogStageInfo? GetDialogStage(int id)
    {
        Init();
        if (!dialogStages.TryGetValue(id, out var stage))
            MainLogger.LogFormat(LogErrorType.CriticalError, "Dialog stage with id {0} does not find in dialog stages list!", id);
        return stage;
    }

    private static OrderedDictionary<int, T> Index<T>(IEnumerable<T> records, Func<T, int> idOf, string kind)
    {
        OrderedDictionary<int, T> index = [];
        foreach (var record in records)
        {
            // The first record with an id stays and later ones are dropped with a warning. Stages
            // that belong to no girl are listed first, so they win here as they do in the
            // database's look-ups.
            if (!index.TryAdd(idOf(record), record))
                Log.Warning($"{kind} with id {idOf(record)} already added to dictionary");
        }

        return index;
    }
}
