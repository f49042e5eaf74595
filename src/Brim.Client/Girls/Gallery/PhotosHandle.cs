/*
 * Shows taken and available gallery slots as text and as a bar that glides from its present fill
 * to the new one.
 */
using Brim.Client.UI;

namespace Brim.Client.Girls.Gallery;

/// <summary>How full the gallery is: a bar that turns from green to red as the slots run out.</summary>
public sealed class PhotosHandle : View
{
    private const float Crowded = 0.7f;
    private const float Softness = 0.35f;

    private Label photoText = null!;
    private Image handle = null!;
    private Tween? t;

    public void UpdateScrollbar(int from, int to)
    {
        photoText.Text = Locale.Format("photos_in_memory_label", from, to);
        // Two running tweens would both write the fill.
        t?.Kill();
        // More photos than slots count as full, and so does a gallery without slots.
        var fullness = to > 0 ? (float)Math.Min(from, to) / to : 1;
        t = Tween.Value(handle.FillAmount, fullness, 1, Fill).Eased(Ease.OutCubic).BoundTo(Owner);
    }

    protected override SceneObject Layout() => Kit.Gauge(out handle, out photoText);

    private void Fill(float value)
    {
        // Up to 0.7 it is plain green; at 0.8 it becomes 0.8 red and 0.2 green, before the lilac
        // tint.
        var signal = value > Crowded ? new Color(value, 1 - value, 0) : new Color(0, 1, 0);
        (handle.FillAmount, handle.Color) = (value, Color.Lerp(signal, Palette.Lilac, Softness));
    }
}
