namespace Brim.Client.Core.Model;

/// <summary>The state of a zone in this session.</summary>
public sealed class ZoneData
{
    private (int Seconds, long Since)? serverCountdown;

    public event Action? OnZoneAvaliabilityChanged;
    public event Action? OnZoneTimerForceChanged;

    public required ZoneStaticData ZoneInfo { get; init; }
    public List<ZoneOpenCondition> Conditions { get; init; } = [];
    public bool IsAvaliable { get; set { field = value; OnZoneAvaliabilityChanged?.Invoke(); } }

    /// <summary>Seconds until the next income; zero or less once it can be collected.</summary>
    public float TimeToProfit { get; set; }

    /// <summary>
    /// Seconds until the next income by what the server last said, counted on a clock that nobody sets; none until it has paid or
    /// refused one. A wall clock that runs ahead of the server's counts short, and the profile would bring an early coin back.
    /// </summary>
    public float? ServerCountdown => serverCountdown is (var seconds, var since)
        ? seconds - (float)Engine.Current.Clock.GetElapsedTime(since).TotalSeconds
        : null;

    /// <summary>Takes the server's countdown, once it has paid an income or refused one that this device thought due.</summary>
    public void TakeServerCountdown(int seconds)
    {
        TimeToProfit = seconds;
        serverCountdown = (seconds, Engine.Current.Clock.GetTimestamp());
    }

    public void InvokeTimerForceChanged() => OnZoneTimerForceChanged?.Invoke();

    public void SetZoneOpenCondition(ZoneOpenCondition condition) => Conditions.Add(condition);
}
