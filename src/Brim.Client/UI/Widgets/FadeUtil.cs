/*
 * Both public routines share one frame loop and differ in the alpha curve that they hand it;
 * nothing fades until the caller runs the routine.
 */
namespace Brim.Client.UI.Widgets;

/// <summary>Routines that fade an object's pictures and texts, and show or hide the object with them.</summary>
public static class FadeUtil
{
    /// <summary>
    /// The object is switched on at the call itself, before the first step. Each graphic then runs
    /// from 0 to endAlpha, whatever alpha it had.
    /// </summary>
    public static IEnumerator<Wait> FadeIn(SceneObject target, float duration, float endAlpha, bool isChildrens)
    {
        target.SetActive(true);
        return Fade(target, duration, isChildrens, (_, progress) => endAlpha * progress);
    }

    /// <summary>The alphas stay at zero afterwards.</summary>
    public static IEnumerator<Wait> FadeOut(SceneObject target, float duration, bool isChildrens)
    {
        yield return Wait.For(Fade(target, duration, isChildrens, (startAlpha, progress) => startAlpha * (1 - progress)));
        target.SetActive(false);
    }

    private static IEnumerator<Wait> Fade(SceneObject target, float duration, bool isChildrens, Func<float, float, float> alphaAt)
    {
        // Start alphas are captured once; a lazy query would read back faded values and compound
        // the fade.
        var graphics = (isChildrens ? target.GetAllInChildren<Graphic>() : target.Components.OfType<Graphic>())
            .Where(graphic => graphic is Image or Label).Select(graphic => (graphic, graphic.Alpha)).ToArray();
        var elapsed = 0f;
        do
        {
            elapsed += Time.Delta;
            // Progress ends at exactly 1, and a zero duration gets there in one pass without
            // dividing.
            foreach (var (graphic, startAlpha) in graphics)
                graphic.Alpha = alphaAt(startAlpha, elapsed < duration ? elapsed / duration : 1);
            yield return Wait.NextFrame;
        }
        while (elapsed < duration);
    }
}
