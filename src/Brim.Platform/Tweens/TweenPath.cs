/*
 * Turns a progress from 0 to 1 into a point: At walks the legs by distance covered, and Along
 * places the point within the leg it finds.
 */
namespace Brim.Platform.Tweens;

/// <summary>A route through points, straight or as a Catmull-Rom curve, measured by the length of its legs.</summary>
internal sealed class TweenPath(Vector2[] points, bool smooth)
{
    private readonly float[] legs = [.. points.Zip(points.Skip(1), Vector2.Distance)];

    public Vector2 At(float progress)
    {
        // With legs of 3 and 1, a progress of 0.875 leaves 3.5 to walk: the first leg takes 3, and
        // the point lies halfway along the second.
        var remaining = progress * legs.Sum();
        for (var leg = 0; leg < legs.Length && progress < 1; leg++)
        {
            if (remaining < legs[leg])
                return Along(leg, remaining / legs[leg]);
            remaining -= legs[leg];
        }

        return points[^1];
    }

    private Vector2 Along(int leg, float t)
    {
        var (from, to) = (points[leg], points[leg + 1]);
        if (!smooth)
            return Vector2.Lerp(from, to, t);

        // The first and last legs lack a neighbour on one side, so their own end point serves
        // twice.
        var (before, after) = (points[Math.Max(leg - 1, 0)], points[Math.Min(leg + 2, points.Length - 1)]);
        var linear = to - before;
        var square = 2 * before - 5 * from + 4 * to - after;
        var cubic = 3 * (from - to) + after - before;
        return from + 0.5f * t * (linear + t * (square + t * cubic));
    }
}
