using Brim.Platform.Scenes;
using Brim.Platform.Tweens;

namespace Brim.Platform.Drawing;

/// <summary>Tweens of how things look.</summary>
public static class GraphicTweens
{
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tween.Of(graphic.Owner, duration, () => graphic.Alpha, (from, t) => graphic.Alpha = Blend(from, alpha, t));

    public static Tween FadeTo(this Group group, float alpha, float duration) =>
        Tween.Of(group.Owner, duration, () => group.Alpha, (from, t) => group.Alpha = Blend(from, alpha, t));

    /// <summary>Fades the object and everything below it, through its <see cref="Group"/>.</summary>
    public static Tween FadeTo(this SceneObject target, float alpha, float duration) =>
        target.GetOrAdd<Group>().FadeTo(alpha, duration);

    private static float Blend(float from, float to, float t) => Math.Clamp(float.Lerp(from, to, t), 0, 1);
}
