using Brim.Platform.Scenes;

namespace Brim.Platform.Tweens;

/// <summary>Tweens of where a scene object lies and how large it is.</summary>
public static class SceneTweens
{
    extension(SceneObject target)
    {
        /// <summary>
        /// Moves the anchored <see cref="SceneObject.Position"/>, in whole units if <paramref name="snap"/> is set.
        /// </summary>
        public Tween MoveTo(Vector2 position, float duration, bool snap = false) =>
            target.Blend(() => target.Position, to => target.Position = snap ? Vector2.Round(to) : to, position, duration);

        public Tween MoveXTo(float x, float duration) =>
            target.Blend(() => target.Position.X, to => target.Position = target.Position with { X = to }, x, duration);

        public Tween MoveYTo(float y, float duration) =>
            target.Blend(() => target.Position.Y, to => target.Position = target.Position with { Y = to }, y, duration);

        public Tween MoveInWorldTo(Vector2 position, float duration) =>
            target.Blend(() => target.WorldPosition, to => target.WorldPosition = to, position, duration);

        /// <summary>Moves the <see cref="SceneObject.Offset"/>: the way to move something that a layout places.</summary>
        public Tween ShiftTo(Vector2 offset, float duration) =>
            target.Blend(() => target.Offset, to => target.Offset = to, offset, duration);

        public Tween ScaleTo(Vector2 scale, float duration) =>
            target.Blend(() => target.Scale, to => target.Scale = to, scale, duration);

        public Tween ScaleTo(float scale, float duration) => target.ScaleTo(new Vector2(scale), duration);

        /// <summary>Calls <paramref name="action"/> every so many real <paramref name="seconds"/>, while it exists.</summary>
        public Tween Every(float seconds, Action action) => Tween.Delay(seconds, action).Looped(Tween.Forever).BoundTo(target);

        public Tween ResizeTo(Vector2 size, float duration) =>
            target.Blend(() => target.Size, to => target.Size = to, size, duration);

        public Tween RotateTo(float degrees, float duration) =>
            target.Blend(() => target.Rotation, to => target.Rotation = to, degrees, duration);

        /// <summary>Swells by <paramref name="amount"/> of its scale and settles back.</summary>
        public Tween Punch(float amount, float duration) =>
            Tween.Of(target, duration, () => target.Scale, (rest, t) => target.Scale = rest * (1 + amount * Swing(t, 1) * 1.35f))
                .Eased(Ease.Linear);

        /// <summary>Trembles about its place, less and less, and ends where it was.</summary>
        public Tween Shake(float strength, float duration, int swings = 10) =>
            Tween.Of(target, duration, () => target.Offset, (rest, t) =>
                target.Offset = rest + strength * new Vector2(Swing(t, swings * 0.5f), Swing(t, swings * 0.37f)))
                .Eased(Ease.Linear);

        /// <summary>Hops to an anchored <paramref name="position"/> in arcs of the given height.</summary>
        public Tween JumpTo(Vector2 position, float height, int jumps, float duration) =>
            Tween.Of(target, duration, () => target.Position, (start, t) =>
            {
                var arc = t * jumps % 1;
                target.Position = Vector2.Lerp(start, position, t) + new Vector2(0, 4 * height * arc * (1 - arc));
            }).Eased(Ease.Linear);

        /// <summary>Travels from where it is through the world <paramref name="points"/>, at an even pace.</summary>
        public Tween MoveAlong(IReadOnlyList<Vector2> points, float duration, bool smooth = true) =>
            Tween.Of(target, duration, () => new TweenPath([target.WorldPosition, .. points], smooth),
                (path, t) => target.WorldPosition = path.At(t));

        public void KillTweens(bool complete = false) => Engine.Current.Tweens.Kill(target, complete);

        /// <summary>Tweens any number that belongs to this object.</summary>
        public Tween Blend(Func<float> read, Action<float> write, float end, float duration) =>
            Tween.Of(target, duration, read, (start, t) => write(float.Lerp(start, end, t)));

        public Tween Blend(Func<Vector2> read, Action<Vector2> write, Vector2 end, float duration) =>
            Tween.Of(target, duration, read, (start, t) => write(Vector2.Lerp(start, end, t)));
    }

    private static float Swing(float t, float cycles) => MathF.Sin(t * cycles * MathF.Tau) * (1 - t);
}
