using Brim.Platform.Scenes;
using Brim.Platform.Tweens;

namespace Brim.Platform.Drawing;

/// <summary>Tweens of how things look.</summary>
public static class GraphicTweens
{
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        new GraphicFade(graphic, alpha, duration);

    public static Tween FadeTo(this Group group, float alpha, float duration) =>
        new GroupFade(group, alpha, duration);

    /// <summary>Fades the object and everything below it, through its <see cref="Group"/>.</summary>
    public static Tween FadeTo(this SceneObject target, float alpha, float duration) =>
        target.GetOrAdd<Group>().FadeTo(alpha, duration);

    private static float Blend(float from, float to, float t) => Math.Clamp(float.Lerp(from, to, t), 0, 1);

    // Fades are made by the dozen on a running board: one object each, with no closures behind it.
    private sealed class GraphicFade(Graphic graphic, float end, float duration) : Tween(graphic.Owner, duration, Ease.OutQuad)
    {
        private float start;

        private protected override void Begin() => start = graphic.Alpha;

        private protected override void Show(float progress) => graphic.Alpha = Blend(start, end, progress);
    }

    private sealed class GroupFade(Group group, float end, float duration) : Tween(group.Owner, duration, Ease.OutQuad)
    {
        private float start;

        private protected override void Begin() => start = group.Alpha;

        private protected override void Show(float progress) => group.Alpha = Blend(start, end, progress);
    }
}
