namespace Brim.Backend.GameServer.State;

/// <summary>Energy that comes back a point at a time.</summary>
/// <param name="NextAt">When the next point comes; null while the meter is full.</param>
public readonly record struct Meter(int Value, DateTimeOffset? NextAt = null)
{
    /// <summary>
    /// The meter at <paramref name="now"/>, given how long a point takes that starts to return at a given moment.
    /// </summary>
    public Meter Recovered(int max, DateTimeOffset now, Func<DateTimeOffset, TimeSpan> pointTakes)
    {
        var value = Value;
        var next = NextAt ?? now + pointTakes(now);
        for (; value < max && next <= now; next += pointTakes(next))
            value++;
        if (value >= max)
            return new Meter(value);

        // A clock that was set back, or a promotion that has begun, must not leave a longer wait than a point takes.
        var latest = now + pointTakes(now);
        return new Meter(value, next < latest ? next : latest);
    }

    public Meter Spent(int points) => this with { Value = Math.Max(0, Value - points) };
}
