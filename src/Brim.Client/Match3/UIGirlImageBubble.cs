/*
 * Runs the girl's speech bubble as a chain of timed states. StartPrinting resets the bubble, sets
 * the line and enters Showing; from there ChangeState starts one tween per state, whose end calls
 * ChangeState again with the next. The chain stops at Hidden, which starts no tween, and only then
 * does isReady let a caller offer another line.
 */
using Brim.Client.UI;

namespace Brim.Client.Match3;

/// <summary>What the girl says during a match: it fades in, is typed, stays to be read, and fades out.</summary>
public sealed class UIGirlImageBubble : View
{
    private const float delayToStart = 0.2f;
    private const float delayToComplete = 0.5f;
    private const float TypingPerCharacter = 0.035f;
    private const float ReadingPerCharacter = 0.055f;
    private const float ReadingAtLeast = 2;

    private Label text = null!;
    private Group fade = null!;
    private Tween? stage;

    public PrintingState State { get; private set; } = PrintingState.Hidden;

    public bool isReady => State == PrintingState.Hidden;

    public void StartPrinting(ReplicInfo info)
    {
        Clear();
        text.ShowKey(info.LocalizationKey);
        Show();
    }

    public void Show() => ChangeState(PrintingState.Showing);

    public void Hide() => ChangeState(PrintingState.Hiding);

    public void Clear()
    {
        ChangeState(PrintingState.Hidden);
        (fade.Alpha, text.VisibleCharacters) = (0, 0);
    }

    /// <summary>Each state leads to the next when its time is up.</summary>
    public void ChangeState(PrintingState state)
    {
        // The running stage is stopped first, or its end could push the bubble on from a state it
        // has already left.
        stage?.Kill();
        State = state;
        SetActive(state != PrintingState.Hidden);
        if (state == PrintingState.FullText)
            text.VisibleCharacters = text.Text.Length;

        // Reading time grows with the line: 40 characters stay for 40 * 0.055 + 2 = 4.2 seconds.
        stage = state switch
        {
            PrintingState.Showing => fade.FadeTo(1, delayToStart),
            PrintingState.Printing => text.Typed(TypingPerCharacter),
            PrintingState.FullText => Tween.Delay(text.Text.Length * ReadingPerCharacter + ReadingAtLeast),
            PrintingState.Hiding => fade.FadeTo(0, delayToComplete),
            _ => null,
        };
        // The next state is the enum value one higher, so the order in which PrintingState
        // declares its values is the order of the stages.
        stage?.Unscaled().BoundTo(Owner).OnComplete(() => ChangeState(state + 1));
    }

    protected override SceneObject Layout() =>
        Kit.Panel(Surface.Bubble,
            Kit.Text(out text),
            Kit.Picture(Kit.BuiltIn("Kit/bubble_tail")).As(out var tail).At(0, 0.5f, shiftX: -17, shiftY: 4),
            Kit.Icon("heart", 64).At(1, 1, shiftX: -28, shiftY: -12).Pulsing())
        .Also(() => tail.Rotation = -90).AtLeast(height: 176).With(out fade).With(new Entrance()).Hidden();
}
