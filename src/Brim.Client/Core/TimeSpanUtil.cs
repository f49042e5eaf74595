namespace Brim.Client.Core;

/// <summary>Writes countdowns.</summary>
public static class TimeSpanUtil
{
    /// <summary>Hours only when there are any; days are not shown.</summary>
    public static string GetString(TimeSpan span) =>
        span.Hours != 0 ? $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}" : $"{span.Minutes:D2}:{span.Seconds:D2}";

    /// <summary>Hours, minutes and seconds; whole days count as hours.</summary>
    public static string Clock(int seconds) => $"{seconds / 3600:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}";
}
