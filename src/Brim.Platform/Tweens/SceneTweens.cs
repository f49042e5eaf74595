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
            new VectorTween(target, snap ? Vector.SnappedPosition : Vector.Position, position, duration);

        public Tween MoveXTo(float x, float duration) =>
            new NumberTween(target, Number.X, x, duration);

        public Tween MoveYTo(float y, float duration) =>
            new NumberTween(target, Number.Y, y, duration);

        public Tween MoveInWorldTo(Vector2 position, float duration) =>
            new VectorTween(target, Vector.WorldPosition, position, duration);

        /// <summary>Moves the <see cref="SceneObject.Offset"/>: the way to move something that a layout places.</summary>
        public Tween ShiftTo(Vector2 offset, float duration) =>
            new VectorTween(target, Vector.Offset, offset, duration);

        public Tween ScaleTo(Vector2 scale, float duration) =>
            new VectorTween(target, Vector.Scale, scale, duration);

        public Tween ScaleTo(float scale, float duration) => target.ScaleTo(new Vector2(scale), duration);

        /// <summary>Calls <paramref name="action"/> every so many real <paramref name="seconds"/>, while it exists.</summary>
        public Tween Every(float seconds, Action action) => Tween.Delay(seconds, action).Looped(Tween.Forever).BoundTo(target);

        public Tween ResizeTo(Vector2 size, float duration) =>
            new VectorTween(target, Vector.Size, size, duration);

        public Tween RotateTo(float degrees, float duration) =>
            new NumberTween(target, Number.Rotation, degrees, duration);

        /// <summary>Swells by <paramref name="amount"/> of its scale and settles back.</summary>
        public Tween Punch(float amount, float duration) =>
            new PunchTween(target, amount, duration).Eased(Ease.Linear);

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

    private enum Vector
    {
        Position,
        SnappedPosition,
        WorldPosition,
        Offset,
        Scale,
        Size,
    }

    private enum Number
    {
        X,
        Y,
        Rotation,
    }

    // The tweens that a running board makes by the dozen: one object each, with no closures behind it.
    private sealed class VectorTween(SceneObject owner, Vector property, Vector2 end, float duration)
        : Tween(owner, duration, Ease.OutQuad)
    {
        private readonly SceneObject target = owner;
        private Vector2 start;

        private protected override void Begin() => start = property switch
        {
            Vector.Position or Vector.SnappedPosition => target.Position,
            Vector.WorldPosition => target.WorldPosition,
            Vector.Offset => target.Offset,
            Vector.Scale => target.Scale,
            _ => target.Size,
        };

        private protected override void Show(float progress)
        {
            var to = Vector2.Lerp(start, end, progress);
            switch (property)
            {
                case Vector.Position: target.Position = to; break;
                case Vector.SnappedPosition: target.Position = Vector2.Round(to); break;
                case Vector.WorldPosition: target.WorldPosition = to; break;
                case Vector.Offset: target.Offset = to; break;
                case Vector.Scale: target.Scale = to; break;
                default: target.Size = to; break;
            }
        }
    }

    private sealed class NumberTween(SceneObject owner, Number property, float end, float duration)
        : Tween(owner, duration, Ease.OutQuad)
    {
        private readonly SceneObject target = owner;
        private float start;

        private protected override void Begin() => start = property switch
        {
            Number.X => target.Position.X,
            Number.Y => target.Position.Y,
            _ => target.Rotation,
        };

        private protected override void Show(float progress)
        {
            var to = float.Lerp(start, end, progress);
            switch (property)
            {
                case Number.X: target.Position = target.Position with { X = to }; break;
                case Number.Y: target.Position = target.Position with { Y = to }; break;
                default: target.Rotation = to; break;
            }
        }
    }

    private sealed class PunchTween(SceneObject owner, float amount, float duration) : Tween(owner, duration, Ease.OutQuad)
    {
        private readonly SceneObject target = owner;
        private Vector2 rest;

        private protected override void Begin() => rest = target.Scale;

        private protected override void Show(float progress) => target.Scale = rest * (1 + amount * Swing(progress, 1) * 1.35f);
    }
}
