/*
 * Drives a bubble through one line as a small state machine. StartPrinting cancels what ran
 * before, stores the line and enters Showing; timers then lead to Printing and FullText, where a
 * hold begins. A tap shortens these steps, and EndHold finishes the line, through Hiding if it
 * goes away by itself, and runs the completion callback. Pending work lives in the tweens fade,
 * step and hold, so Clear, which kills all three, drops a line without its remaining callbacks.
 * Init comes first, to set the speaker and wire the tap.
 */
using Brim.Client.UI;

namespace Brim.Client.Story.Talk;

/// <summary>A speech bubble: it fades in, types its line, and then waits for a tap or goes away by itself.</summary>
public sealed partial class UIReplicaElement : View
{
    public const string ShowSound = "dialogue_window_show";

    public const float SecondsPerCharacter = 0.035f;
    private const float HoldPerCharacter = 0.055f;
    /// <summary>
    /// Multiplied by the text's length: 40 characters wait 1202.2 seconds, about 20 minutes, so in
    /// practice the line stays until a tap.
    /// </summary>
    private const float WaitPerCharacter = 30.055f;

    private GirlStaticData? girl;
    private Line? line;
    /// <summary>
    /// step is the next timed transition, replaced at each change of state; hold is kept apart so
    /// that a tap can complete it and IsSpeaking can see it.
    /// </summary>
    private Tween? fade, step, hold;

    public PrintingState State { get; private set; } = PrintingState.Hidden;

    /// <summary>Whether a tap would move it on.</summary>
    public bool IsSpeaking => State is PrintingState.Showing or PrintingState.Printing || hold is { IsDone: false };

    public void Init(GirlStaticData speaker)
    {
        girl = speaker;
        Clear();
        girlName.ShowKey(speaker.Name);
        LocalizationManager.Instance.HieroglyphCheck(text);
        tapableZone.SetActive(true);
        button.SetClick(OnButtonClick);
    }

    /// <param name="info">The line.</param>
    /// <param name="delayToStart">The seconds of fading in.</param>
    /// <param name="delayToComplete">The seconds from the end of the hold to the completion, and of fading out.</param>
    /// <param name="startTalkingCallback">Runs when the typing starts.</param>
    /// <param name="completeTalkingCallback">Runs when the whole text stands.</param>
    /// <param name="fullCompleteCallback">Runs once, when the line is over.</param>
    /// <param name="needHide">Whether it goes away by itself instead of waiting for a tap.</param>
    public void StartPrinting(ReplicInfo info, float delayToStart, float delayToComplete, Action? startTalkingCallback = null,
        Action? completeTalkingCallback = null, Action<ReplicInfo>? fullCompleteCallback = null, bool needHide = false)
    {
        SoundManager.Instance.PlaySound(ShowSound);
        Clear();
        line = new Line(
            info, delayToStart, delayToComplete, startTalkingCallback, completeTalkingCallback, fullCompleteCallback, needHide);
        (text.Text, text.VisibleCharacters) = (Locale.Get(info.LocalizationKey), 0);

        var isMCReplic = info.Type == ReplicType.UserDialog;
        girlName.ShowKey(isMCReplic ? "you" : girl?.Name);
        TurnTo(isMCReplic);
        ChangeState(PrintingState.Showing);
    }

    public void Clear()
    {
        fade?.Kill();
        step?.Kill();
        hold?.Kill();
        (text.Text, look.Alpha, State) = ("", 0, PrintingState.Hidden);
        nextMark.SetActive(false);
    }

    public void Dismiss()
    {
        Clear();
        SetActive(false);
    }

    public void OnButtonClick()
    {
        // The prompt goes at the first tap and stays away for later lines, until Init shows it
        // again.
        tapableZone.SetActive(false);
        if (State is PrintingState.Showing or PrintingState.Printing)
        {
            // Adding one relies on PrintingState declaring Showing, Printing and FullText in a
            // row: a tap while fading in starts the typing, and a tap while typing shows the whole
            // text.
            ChangeState(State + 1);
        }
        else if (hold is { IsDone: false })
        {
            // Ends the wait early and so leads into EndHold. Once the hold is done, further taps
            // do nothing, which keeps the completion from running twice.
            hold.Complete();
            SetActive(line?.Info.Type != ReplicType.Narrative);
        }
    }

    public void ChangeState(PrintingState state)
    {
        if (line is not { } current)
            return;

        State = state;
        // Without this, a tap during Showing would start the typing and the old delay would then
        // start it again.
        step?.Kill();
        switch (state)
        {
            case PrintingState.Showing:
                Show();
                step = After(current.DelayToStart, () => ChangeState(PrintingState.Printing));
                break;
            case PrintingState.Printing:
                current.StartTalking?.Invoke();
                step = text.Typed(SecondsPerCharacter).OnComplete(() => ChangeState(PrintingState.FullText));
                break;
            case PrintingState.FullText:
                text.VisibleCharacters = int.MaxValue;
                nextMark.SetActive(!current.NeedHide);
                current.CompleteTalking?.Invoke();
                hold = After(text.Text.Length * (current.NeedHide ? HoldPerCharacter : WaitPerCharacter), () => EndHold(current));
                break;
            case PrintingState.Hiding:
                Hide();
                break;
        }
    }

    public void Show()
    {
        SetActive(true);
        fade?.Kill();
        fade = look.FadeTo(1, line?.DelayToStart ?? 0);
    }

    public void Hide()
    {
        fade?.Kill();
        fade = look.FadeTo(0, line?.DelayToComplete ?? 0).OnComplete(() => SetActive(false));
    }

    private void EndHold(Line ended)
    {
        nextMark.SetActive(false);
        if (ended.NeedHide)
            ChangeState(PrintingState.Hiding);
        // Set after ChangeState, which kills step and would otherwise cancel this last delay and
        // the completion with it.
        step = After(ended.DelayToComplete, () =>
        {
            // Dismissed before the callback runs, so that a new line started by the callback is
            // not wiped.
            if (ended.NeedHide)
                Dismiss();
            ended.FullComplete?.Invoke(ended.Info);
        });
    }

    private Tween After(float seconds, Action action) => Tween.Delay(seconds, action).BoundTo(Owner);

    private sealed record Line(ReplicInfo Info, float DelayToStart, float DelayToComplete,
        Action? StartTalking, Action? CompleteTalking, Action<ReplicInfo>? FullComplete, bool NeedHide);
}
