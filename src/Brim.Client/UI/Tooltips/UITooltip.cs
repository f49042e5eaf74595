/*
 * Fills, places and animates a speech bubble. Init must come before Show, since Show measures the
 * bubble with its final text and position to find how far it must slide to fit the screen.
 */
namespace Brim.Client.UI.Tooltips;

/// <summary>A speech bubble over whatever was tapped. A tap anywhere closes it.</summary>
public sealed partial class UITooltip : View, IToolTip
{
    private const int LongestSingleLine = 35;
    private const float GrowTime = 0.05f;
    private const float SlideTime = 0.15f;

    public string Text => mainText.Text;

    public void Init(string text, SceneObject anchor, string? link, string? linkText, Action? callback)
    {
        mainText.Text = text;
        mainText.Wraps = text.Length > LongestSingleLine || LocalizationManager.Instance.HieroglyphCheck();
        mainRect.WorldPosition = anchor.WorldRect.Center;
        closeButton.SetClick(() =>
        {
            Owner.Destroy();
            callback?.Invoke();
        });

        linkLabel.SetActive(!string.IsNullOrEmpty(link));
        linkLabel.Text = string.IsNullOrEmpty(linkText) ? link ?? "" : Locale.Get(linkText);
        linkLabel.Wraps = linkLabel.Text.Length > LongestSingleLine;
        linkTextButton.SetClick(() => Engine.Current.Device.OpenUrl(link));
    }

    public void Show()
    {
        // The layout has to be current before the bubble is measured, and the measuring has to
        // precede the zero scale below.
        Owner.LayOutNow();
        var shift = ShiftIntoScreen(bubble.WorldRect, Engine.Current.Screen.Bounds);
        // A bubble moved up or down no longer meets its tail, so the tail is hidden.
        tail.SetActive(shift.Y == 0);

        mainRect.Scale = Vector2.Zero;
        Tween.Sequence()
            .Then(mainRect.ScaleTo(1, GrowTime * 2))
            .At(GrowTime, bubble.ShiftTo(shift, SlideTime))
            .BoundTo(Owner);
    }

    /// <summary>
    /// Clamps the bubble's center to where its edges fit. On a screen from 0 to 1000, a bubble 300
    /// wide may center between 150 and 850, so one at 900 shifts by -50. A bubble larger than the
    /// screen is centered.
    /// </summary>
    internal static Vector2 ShiftIntoScreen(Rect bubble, Rect screen)
    {
        var play = Vector2.Max((screen.Size - bubble.Size) / 2, Vector2.Zero);
        return Vector2.Clamp(bubble.Center, screen.Center - play, screen.Center + play) - bubble.Center;
    }
}
