namespace Brim.Backend.World;

/// <summary>Something that comes round, counted from the player's first day so that no date in the calendar matters.</summary>
/// <param name="After">Days until the first run starts.</param>
/// <param name="Lasts">Days that a run lasts.</param>
/// <param name="Every">Days from the start of one run to the start of the next.</param>
public sealed record Schedule(double After, double Lasts, double Every)
{
    /// <summary>The run that is on at <paramref name="now"/>, if any.</summary>
    public ScheduleRun? Current(DateTimeOffset firstDay, DateTimeOffset now) =>
        Latest(firstDay, now) is { } run && now < run.End ? run : null;

    /// <summary>The last run to have started, whether or not it is over.</summary>
    public ScheduleRun? Latest(DateTimeOffset firstDay, DateTimeOffset now)
    {
        var days = (now - firstDay).TotalDays - After;
        if (days < 0)
            return null;

        var earlierRuns = (int)(days / Every);
        var start = firstDay.AddDays(After + earlierRuns * Every);
        return new ScheduleRun(earlierRuns + 1, start, start.AddDays(Lasts));
    }
}

/// <summary>One run of a schedule. The first has the number 1.</summary>
public readonly record struct ScheduleRun(int Number, DateTimeOffset Start, DateTimeOffset End);
