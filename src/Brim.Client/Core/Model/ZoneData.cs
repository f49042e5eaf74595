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

    public void InvokeTimerForceChanged() => OnZoneTimerForceChanged?.Invoke();

    public void SetZoneOpenCondition(ZoneOpenCondition condition) => Conditions.Add(condition);
}
