namespace Brim.Client.UI.Widgets;

/// <summary>Shows that the game waits for an answer: with a turning picture, or without one with a text and its dots.</summary>
public sealed class WaitSceen(Label waitText, Image? preloaderImage = null) : Component
{
    private const string WAIT_TEXT = "wait_4_response";

    /// <summary>Set it before <see cref="Init"/>; clearing it ends the animation for good.</summary>
    public bool SetAnimate { private get; set; }

    public void Init() =>
        StartRoutine(preloaderImage is null ? WaitingDots.Animate(ShowText, () => SetAnimate) : Turn(preloaderImage));

    private void ShowText(string dots)
    {
        LocalizationManager.Instance.HieroglyphCheck(waitText);
        waitText.Text = Locale.Get(WAIT_TEXT) + dots;
    }

    private IEnumerator<Wait> Turn(Image image)
    {
        while (SetAnimate)
        {
            image.Owner.Rotation += 45;
            yield return Wait.Seconds(0.125f);
        }
    }
}
