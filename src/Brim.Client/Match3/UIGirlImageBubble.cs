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

    public PrintingState State { get; private set; } = PrintingState.Hidden;

    public bool isReady => State == PrintingState.Hidden;

    public void StartPrinting(ReplicInfo info)
    {
        Clear();
        text.ShowKey(info.LocalizationKey);
        SetActive(true);
        StartRoutine(Speak(text.Text.Length));
    }

    public void Clear()
    {
        Owner.KillTweens(complete: true);
        SetActive(false);
        (State, fade.Alpha, text.VisibleCharacters) = (PrintingState.Hidden, 0, 0);
    }

    protected override SceneObject Layout() =>
        Kit.Panel(Surface.Bubble,
            Kit.Text(out text),
            Kit.Picture(Kit.BuiltIn("Kit/bubble_tail")).As(out var tail).At(0, 0.5f, shiftX: -17, shiftY: 4),
            Kit.Icon("heart", 64).At(1, 1, shiftX: -28, shiftY: -12).Pulsing())
        .Also(() => tail.Rotation = -90).AtLeast(height: 176).With(out fade).With(new Entrance()).Hidden();

    private IEnumerator<Wait> Speak(int length)
    {
        State = PrintingState.Showing;
        yield return Wait.For(fade.FadeTo(1, delayToStart).Unscaled());

        State = PrintingState.Printing;
        yield return Wait.For(text.Typed(TypingPerCharacter));

        State = PrintingState.FullText;
        yield return Wait.RealSeconds(length * ReadingPerCharacter + ReadingAtLeast);

        State = PrintingState.Hiding;
        yield return Wait.For(fade.FadeTo(0, delayToComplete).Unscaled());
        Clear();
    }
}
