namespace Brim.Client.Core.Model;

/// <summary>The state of a zone in this session.</summary>
public sealed class ZoneData
{
    public event Action? OnZoneAvaliabilityChanged;
    public event Action? OnZoneTimerForceChanged;

    public required ZoneStaticData ZoneInfo { get; init; }
    public List<ZoneOpenCondition> Conditions { get; init; } = [];
    public bool IsAvaliable { get; set { field = value; OnZoneAvaliabilityChanged?.Invoke(); } }

    /// <summary>Seconds until the next income; zero or less once it can be collected.</summary>
    public float TimeToProfit { get; set; }

    /// <summary>
    /// When the next income is due by what the server last said, on this device's clock; none until it refuses one. A clock
    /// that runs ahead of the server's counts short, and the profile would otherwise bring the early coin back.
    /// </summary>
    public DateTime? DueByServer { get; private set; }

    /// <summary>Takes the server's countdown after it refused an income that this device thought due.</summary>
    public void TakeServerCountdown(int seconds)
    {
        TimeToProfit = seconds;
        DueByServer = Time.UtcNow.AddSeconds(seconds);
    }

    public void InvokeTimerForceChanged() => OnZoneTimerForceChanged?.Invoke();

    public void SetZoneOpenCondition(ZoneOpenCondition condition) => Conditions.Add(condition);
}
