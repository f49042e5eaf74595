/*
 * Performs dialog stages on the talk screen as Flow announces them. OnDialogStageStarted picks an
 * action from the stage's type and parameters: instant ones, such as a background change, ask Flow
 * for the next stage themselves, while a printed line does so when it completes and a pause when
 * the skip button is clicked. An answer names the stage to go to. A stage whose question, match
 * mode or zone can't be resolved goes through Abandon, which logs it and ends the dialog. Replicas
 * from OnReplicaStarted take a separate path in their own bubble and finish in
 * OnRandomReplicaComplete, without asking Flow for a stage.
 */
using System.Globalization;
using Brim.Client.Story.Dialogs;
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Story.Talk;

// Performing the stages of a dialog.
public sealed partial class UIDialogWindow
{
    private const float BubbleFade = 0.2f;

    private readonly Signal<ReplicInfo> onReplicaComplete = new();

    /// <summary>The bubble that a click anywhere on the screen goes to.</summary>
    public UIReplicaElement? SpeakingBubble => Array.Find(Bubbles, bubble => bubble.IsSpeaking);

    /// <summary>
    /// The order matters to SpeakingBubble: if several could take a tap, the dialog bubble comes
    /// first, then the action bubble, then the replica bubble.
    /// </summary>
    private UIReplicaElement[] Bubbles => [dialogBubble, actionBubble, replicaBubble];

    /// <summary>
    /// Begins a dialog from a clean screen. Clearing and hiding come before StartDialog because a
    /// stage may be performed during that call and must not be wiped afterwards; such a stage may
    /// also close the window, hence the IsDestroyed test.
    /// </summary>
    private void ForceStartDialog(string key)
    {
        ClearStage();
        ShowPanels(false);
        Flow.StartDialog(key);

        // No stage came: without her panels there would be no way out.
        if (!IsDestroyed && DialogDatabase.Data.GetDialogStage(key) is null)
            EndDialog();
    }

    private void OnDialogStageStarted(DialogStageInfo stage)
    {
        PlaceGirl(closeUp: true);
        // A click on this button calls Flow.NextStage, so it is hidden for every stage and only
        // WaitForClick turns it back on; left visible, it would let the player skip past a
        // question.
        skipButton.SetActive(false);

        switch (stage.Type, stage.Parameters)
        {
            case (StageType.ShowGirl, ["SelectedGirl", ..]):
                ShowGirl();
                Flow.NextStage();
                break;
            case (StageType.Dialog, [var key, ..]):
                SayAsGirl(key, stage);
                break;
            case (StageType.UserDialog, [var key, ..]) when DialogDatabase.Data.GetReplic(key) is { } line:
                Print(line, dialogBubble);
                break;
            case (StageType.ShowText, [var key, ..]):
                Narrate(key, stage);
                break;
            case (StageType.GirlQuestion, [var key, ..]):
                Ask(AnswerMode.GirlQuestions, key, stage);
                break;
            case (StageType.FirstDialogQuestion, [var key, ..]):
                Ask(AnswerMode.FirstDialogQuestion, key, stage);
                break;
            case (StageType.UserQuestion, _):
                OfferAnswers(AnswerMode.UserQuestion, question: null);
                break;
            case (StageType.BackgroundChange, [var picture, ..]):
                zoneBackground.Show(picture);
                Flow.NextStage();
                break;
            case (StageType.SetGirlAndZone, _):
                SetGirlAndZone(stage);
                break;
            case (StageType.StartDialogStage, [var key, ..]):
                // No NextStage follows, since Flow now runs the named dialog from its own first
                // stage.
                Flow.StartDialog(key);
                break;
            case (StageType.WaitForClick, _):
                skipButton.SetActive(true);
                break;
            case (StageType.Game, [var resumeAt, var mode, ..]):
                if (Number(mode) is { } number)
                    OfferMatch((MatchGameMode)number, resumeAt);
                else
                    Abandon(stage);
                break;
            case (StageType.EndDialog, _):
                EndDialog();
                break;
            case (StageType.ToMap, _):
                // Only Flow is told. EndDialog's return to the resting screen is left out because
                // the player goes to the main menu.
                Flow.EndCurrentDialog();
                Seam<IMatch3>.Instance.ReturnToMainMenu();
                break;
        }
    }

    private void SayAsGirl(string key, DialogStageInfo stage)
    {
        if (DialogDatabase.Data.GetReplic(key) is not { } line)
        {
            Log.Error(
                $"replic {key} wasn't found! in stage with id: {stage.Id} type: {stage.Type} locale: {stage.LocalizationKey}");
            return;
        }

        ShowGirl();

        // Her voice is a short murmur, so she keeps talking until the line is typed as well.
        var unfinished = 2;
        Print(line, dialogBubble, onTyped: Finish);
        // Finish is handed to both the typing and the sound: the count drops from 2 to 1 at
        // whichever ends first, and to 0 at the other, when idle is queued. If PlayReplica returns
        // false, no talk animation is queued.
        if (SoundManager.Instance.PlayReplica(key, MainData.SelectedGirl, shouldInterruptAnotherReplica: true, Finish))
            Queue(EmotionType.talk);

        void Finish()
        {
            if (--unfinished == 0)
                Queue(EmotionType.idle);
        }

        void Queue(EmotionType emotion) =>
            girlFull?.PlayAnimation(AnimationData.Loop(emotion) with { PlayOnCompletePreviousEntry = true });
    }

    private void Narrate(string key, DialogStageInfo stage)
    {
        if (DialogDatabase.Data.GetReplic(key) is { } line)
            Print(line, actionBubble);
        else
            Log.Info(stage.Id + "havent replica");
    }

    /// <summary>
    /// Prints one line and ties its end to OnDialogReplicaComplete. needHide stays false, so the
    /// text waits for a tap, and Flow moves on BubbleFade, 0.2 seconds, after that wait ends.
    /// </summary>
    private void Print(ReplicInfo line, UIReplicaElement bubble, Action? onTyped = null)
    {
        // They share one place on the screen.
        (bubble == dialogBubble ? actionBubble : dialogBubble).Dismiss();
        bubble.StartPrinting(line, BubbleFade, BubbleFade, startTalkingCallback: null, onTyped, OnDialogReplicaComplete);
    }

    private void OnDialogReplicaComplete(ReplicInfo replica)
    {
        // Done before NextStage, so that the following stage has the last word on whether the
        // answers are visible.
        if (replica.Type == ReplicType.Question)
            answerGroup.SetActive(true);
        Flow.NextStage();
    }

    private void Ask(AnswerMode mode, string key, DialogStageInfo stage)
    {
        if (DialogDatabase.Data.GetQuestion(key) is { } question)
            OfferAnswers(mode, question);
        else
            Abandon(stage);
    }

    /// <summary>
    /// The question is null only for a UserQuestion stage, since Ask abandons the dialog when it
    /// finds none.
    /// </summary>
    private void OfferAnswers(AnswerMode mode, QuestionInfo? question)
    {
        if (mode != AnswerMode.FirstDialogQuestion)
            SoundManager.Instance.PlaySound(UIReplicaElement.ShowSound);
        answerGroup.SetActive(true);
        answerGroup.Init(mode, question, OnAnswerClick);
    }

    private void OnAnswerClick(ChosenAnswer answer)
    {
        dialogBubble.SetActive(true);
        answerGroup.SetActive(false);
        girlFull?.PlayAnimation(AnimationData.Loop(answer.IsCorrect ? EmotionType.positive : EmotionType.negative));
        // Paid before the next stage starts, because a SetGirlAndZone stage would change the
        // selected girl whom the payment concerns.
        if (MainData.SelectedGirl is { } girl)
            Pay(girl, answer);
        Flow.StartDialogStage(answer.NextStageId);
    }

    /// <summary>
    /// Credits the reward on the client, then reports it. Once the first dialog is finished, the
    /// server gets CompleteDialog with the reward; before that, only an analytics event is sent. A
    /// finished first dialog with the first scenario still incomplete pays nothing and reports
    /// nothing.
    /// </summary>
    private static void Pay(GirlStaticData girl, ChosenAnswer answer)
    {
        // The first dialog is played again while its date has not been won, but the server paid its answers when that date
        // first began.
        if (girl.IsFirstDialogFinished && !StaticData.Data.Profile.IsFirstScenarioComplete)
            return;

        var reward = TalkReward.For(answer, girl, StaticData.Data.Consts);
        StaticData.Data.ChangeSoft(reward);
        RewardFlights.Instance.Send(CurrencyType.Soft, reward, answer.From);
        if (girl.IsFirstDialogFinished)
        {
            NewServerManager.Instance.CompleteDialog(girl, answer.IsCorrect, answer.IsFact, reward, answer.QuestionId);
            return;
        }

        NewServerManager.Instance.SendEvent(new AnalyticTalkGirlData
        {
            girl_id = girl.Id,
            zone_id = (int?)MainData.SelectedZone?.ZoneInfo.Id ?? 0,
            is_correct = answer.IsCorrect,
            question_id = answer.QuestionId,
            s_energy = StaticConsts.DIALOG_ENERGY_COST,
        });
    }

    /// <summary>
    /// Reads up to two numbers, girl then zone, and checks that they parse and that the zone exists
    /// before touching the screen or using the zone as a key. No parameters keep the current pair;
    /// "3" changes the girl and keeps the zone; "3" and "2" change both; "3" and "x" abandon the
    /// dialog.
    /// </summary>
    private void SetGirlAndZone(DialogStageInfo stage)
    {
        int?[] ids = [.. stage.Parameters.Take(2).Select(Number)];
        var zones = MainInterface.Instance.PlayerData.ZonesData;
        if (ids.Contains(null) || ids is [_, { } named] && !zones.ContainsKey((ZoneType)named))
        {
            Abandon(stage);
            return;
        }

        ClearStage();
        ShowPanels(false);
        if (ids is [var girl, ..])
            MainData.Select(StaticData.Data.FindGirl(girl), ids is [_, { } zone] ? zones[(ZoneType)zone] : MainData.SelectedZone);
        // Preparing hides the girl again, so a later ShowGirl or Dialog stage has to bring her in.
        GirlAndZonePrepare(MainData.SelectedGirl, MainData.SelectedZone);
        Flow.NextStage();
    }

    /// <summary>
    /// During the first scenario the match begins at once; afterwards a popup comes first and runs
    /// Start. Start reads the matchMode field and not the parameter, so it begins whichever mode is
    /// set when it runs.
    /// </summary>
    private void OfferMatch(MatchGameMode mode, string resumeAt)
    {
        matchMode = mode;
        if (StaticData.Data.Profile.IsFirstScenarioComplete)
        {
            // The line that led here has been read, and would otherwise lie under the popup as if it were part of it.
            ClearStage();
            Dates.Make(mode, Start, isClosable: false, weight: 1);
        }
        else
        {
            Start();
        }

        void Start()
        {
            // The preference is written only when BeginFromTalk returns true, so a date that did
            // not begin leaves no mark.
            if (Dates.BeginFromTalk(matchMode, resumeAt))
                Engine.Current.Preferences.SetInt(PreferenceKeys.DialogStartedMatch, 1);
        }
    }

    private void Abandon(DialogStageInfo stage)
    {
        MainLogger.LogFormat(LogErrorType.NotCriticalError, "Can't play dialog stage {0} ({1}) of type {2} with parameters {3}",
            stage.Id, stage.LocalizationKey, stage.Type, string.Join(';', stage.Parameters));
        EndDialog();
    }

    /// <summary>
    /// Restores the resting screen before telling Flow, so that whatever reacts to the end of the
    /// dialog finds the panels up and the bubbles gone.
    /// </summary>
    private void EndDialog()
    {
        PlaceGirl(closeUp: false);
        ShowGirl();
        ShowPanels(true);
        ClearStage();
        Flow.EndCurrentDialog();
    }

    /// <summary>
    /// Dismissing a bubble also kills its timers, so a line cut off here never reaches
    /// OnDialogReplicaComplete and can't push Flow to another stage.
    /// </summary>
    private void ClearStage()
    {
        answerGroup.SetActive(false);
        skipButton.SetActive(false);
        foreach (var bubble in Bubbles)
            bubble.Dismiss();
    }

    /// <summary>
    /// With needHide the bubble leaves without a tap: after typing it holds for 0.055 seconds a
    /// character, so 2.2 seconds for 40 characters. The two zeros remove the fades.
    /// </summary>
    private void OnReplicaStarted(ReplicInfo replica) =>
        replicaBubble.StartPrinting(replica, 0, 0, fullCompleteCallback: OnRandomReplicaComplete, needHide: true);

    private void OnRandomReplicaComplete(ReplicInfo replica)
    {
        replicaBubble.SetActive(false);
        if (replica.Type == ReplicType.End)
            GoToMap();
        else if (replica.Type == ReplicType.Match)
            Dates.TakeEnergy();
        onReplicaComplete.Invoke(replica);
    }

    /// <summary>
    /// Null means the text is not a whole number, which callers answer with Abandon: "12" gives 12,
    /// while "1.5" and "x" give null.
    /// </summary>
    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
