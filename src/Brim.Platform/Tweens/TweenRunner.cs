/*
 * Holds the tweens that run on their own and gives each its frame time, scaled or not, leaving
 * nested ones alone.
 */
using Brim.Platform.Scenes;

namespace Brim.Platform.Tweens;

/// <summary>Advances every live tween once a frame.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Advance(FrameClock time)
    {
        // The count is taken first, so a tween added by a running one waits for the next call.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { IsNested: false } tween)
                tween.Advance(tween.IsUnscaled ? time.UnscaledDelta : time.Delta);
        }

        // Removal waits until the loop is over, so that no index shifts under it.
        tweens.RemoveAll(static tween => tween.IsDone || tween.IsNested);
    }

    public void Kill(SceneObject target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { IsNested: false } tween && tween.Target == target)
                tween.Kill(complete);
        }
    }
}
