/*
 * Shows a short text that rises while it fades in and out, then destroys itself. Init sets the
 * text and leaves the toast hidden; Show activates it and starts the one sequence that ends its
 * life.
 */
namespace Brim.Client.UI.Tooltips;

/// <summary>A toast: a short text that fades in, rises and is gone.</summary>
public sealed class UIFloatingTooltip : View, IToolTip
{
    public const float LifeTime = 1.5f;

    private const float DISTANCE = 250;
    private const float FadeTime = LifeTime * 0.2f;

    private Label mainText = null!;
    private Group canvasGroup = null!;

    public string Text => mainText.Text;

    /// <summary>Leaves the toast hidden until its turn comes.</summary>
    public void Init(string text) => mainText.Text = Owner.Name = text;

    public void Show()
    {
        SetActive(true);
        // With a LifeTime of 1.5, each fade takes 0.3 seconds: the second starts at 1.2, so it
        // ends together with the rise.
        Tween.Sequence()
            .Then(Owner.ShiftTo(new Vector2(0, DISTANCE), LifeTime).Eased(Ease.Linear))
            .With(canvasGroup.FadeTo(1, FadeTime))
            .At(LifeTime - FadeTime, canvasGroup.FadeTo(0, FadeTime))
            .OnComplete(Owner.Destroy)
            .BoundTo(Owner);
    }

    protected override SceneObject Layout() =>
        Kit.Panel(Surface.Toast, Kit.Text(out mainText, TextStyle.Light).AtMost(Screen.UnitsWide * 0.8f))
            .With(canvasGroup = new Group { Alpha = 0, CatchesPointer = false }).Hidden();
}
