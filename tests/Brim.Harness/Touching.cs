using System.Numerics;
using Brim.Platform;
using Brim.Platform.Scenes;
using Brim.Platform.UI;

namespace Brim.Harness;

/// <summary>What a player does to a <see cref="HeadlessGame"/>, through the input queue and real hit-testing.</summary>
public static class Touching
{
    /// <summary>How long an element gets to come within reach, as it slides or fades in.</summary>
    private const float SecondsToArrive = 5;

    private static readonly float[] Spots = [0.5f, 0.25f, 0.75f, 0.04f, 0.96f];

    extension(HeadlessGame game)
    {
        /// <summary>Waits for a screen and presses the element in one of its fields.</summary>
        public HeadlessGame Press<T>(string field) where T : Component => game.Press(game.WaitFor<T>().Element(field));

        public HeadlessGame Press(Component component) => game.Press(component.Owner);

        /// <summary>Scrolls to the element and presses it; fails if it stays hidden, covered or dead.</summary>
        public HeadlessGame Press(SceneObject element) => game.Tap(game.Reach(element));

        /// <summary>Whether a press on the element would get to it now.</summary>
        public bool CanPress(SceneObject element) => game.Engine.PointOn(element) is not null;

        /// <summary>
        /// Waits until the element can be pressed, and gives a world point at which it can. A button that has only just
        /// appeared is waited for a moment longer, until it takes presses.
        /// </summary>
        public Vector2 Reach(SceneObject element)
        {
            game.TryRunUntil(() => game.CanPress(element) || ScrollTo(element) && game.CanPress(element), SecondsToArrive);
            game.TryRunUntil(() => game.Engine.PointOn(element) is not { } point || game.TakesPresses(point), SecondsToArrive);
            return game.Engine.PointOn(element) ?? throw game.Log.Failure($"Can't press {element}: {game.Obstacle(element)}");
        }

        /// <summary>Whether a press at the point would be taken, not refused by a button that has only just appeared.</summary>
        public bool TakesPresses(Vector2 point) =>
            game.Engine.Input.HitTest(point)?.GetInParents<IGuardsPresses>() is not { TakesPresses: false };

        /// <summary>Clicks at a world point, whatever is there.</summary>
        public HeadlessGame Tap(Vector2 point)
        {
            game.PointerDown(point);
            return game.PointerUp(point);
        }

        /// <summary>Clicks at a world point so many times, a frame apart, as a double or triple click does.</summary>
        public HeadlessGame Tap(Vector2 point, int times)
        {
            for (var click = 0; click < times; click++)
                game.PointerDown(point).Send(input => input.PointerUp(game.InWindow(point))).Step();
            return game.Settle();
        }

        /// <summary>Presses at the first world point, moves through the others, a frame each, and lets go at the last.</summary>
        public HeadlessGame Drag(params IReadOnlyList<Vector2> points)
        {
            game.PointerDown(points[0]).Step();
            foreach (var point in points.Skip(1))
                game.PointerMove(point).Step();
            return game.PointerUp(points[^1]);
        }

        /// <summary>Drags in a straight line, at an even pace.</summary>
        public HeadlessGame Swipe(Vector2 from, Vector2 by, int frames = 12) =>
            game.Drag([.. Enumerable.Range(0, frames + 1).Select(frame => from + by * frame / frames)]);

        public HeadlessGame PointerDown(Vector2 point) => game.Send(input => input.PointerDown(game.InWindow(point)));

        public HeadlessGame PointerMove(Vector2 point) => game.Send(input => input.PointerMove(game.InWindow(point)));

        public HeadlessGame PointerUp(Vector2 point) => game.Send(input => input.PointerUp(game.InWindow(point))).Settle();

        public HeadlessGame Wheel(Vector2 point, float notches) =>
            game.Send(input => input.Wheel(game.InWindow(point), notches)).Step();

        /// <summary>Presses a text field of a screen and types into it.</summary>
        public HeadlessGame Type<T>(string field, string text) where T : Component => game.Press<T>(field).Type(text);

        public HeadlessGame Type(string text) => game.Send(input => input.Text(text)).Settle();

        public HeadlessGame PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
            game.Send(input => input.KeyDown(key, modifiers)).Send(input => input.KeyUp(key, modifiers)).Settle();

        public HeadlessGame Escape() => game.PressKey(Key.Escape);

        private HeadlessGame Send(Action<InputQueue> report)
        {
            report(game.Engine.Input.Queue);
            return game;
        }

        private Vector2 InWindow(Vector2 point) => game.Engine.Screen.WorldToWindow(point);

        private string Obstacle(SceneObject element) =>
            !element.IsActiveInScene ? "it is not shown"
            : IsDead(element) ? "it is disabled"
            : $"a press on its middle lands on {game.Engine.Input.HitTest(element.WorldRect.Center)?.Path ?? "nothing"}";
    }

    /// <summary>A world point at which a press would get to the element now, if there is one.</summary>
    public static Vector2? PointOn(this Engine engine, SceneObject element)
    {
        if (!element.IsActiveInScene || IsDead(element))
            return null;

        engine.MakeCurrent();
        foreach (var spot in Spots.SelectMany(_ => Spots, (y, x) => new Vector2(x, y)))
        {
            var point = element.ToWorld((spot - element.Pivot) * element.Size);
            if (engine.Screen.Bounds.Contains(point) && Receives(element, engine.Input.HitTest(point)))
                return point;
        }

        return null;
    }

    private static bool IsDead(SceneObject element) =>
        element.GetInParents<Button>() is { IsInteractable: false } or { IsRunning: false };

    // A label on a button is pressed by pressing the button; a button inside another takes the press for itself.
    private static bool Receives(SceneObject element, SceneObject? hit) => element.GetInParents<IPressHandler>() is { } handler
        ? hit?.GetInParents<IPressHandler>() == handler || element.Get<IPressHandler>() is null && hit?.IsWithin(element) == true
        : hit?.IsWithin(element) == true;

    private static bool ScrollTo(SceneObject element)
    {
        if (element.Parent?.GetInParents<ScrollView>() is not { IsInteractable: true, IsRunning: true } list)
            return false;

        list.ScrollTo(element);
        return true;
    }
}
