namespace Brim.Client.Core.Model;

/// <summary>The balance of the puzzle event.</summary>
public sealed class PuzzleEventData
{
    public int ScoreSpawnPercent { get; init; }
    public float ScorePerHard { get; init; }
    public float ScorePerDollars { get; init; }
    public int LeaderboardTimeout { get; init; }

    /// <summary>The rewards of each range of places, under the range's first place.</summary>
    public Dictionary<int, List<PuzzleEventRangeReward>> Rewards { get; init; } = [];

    public int? GirlId { get; init; }
    public int? PhotoId { get; init; }
}

/// <summary>One reward for finishing the puzzle event within a range of places.</summary>
public sealed class PuzzleEventRangeReward
{
    public List<int> Place { get; init; } = [];
    public int Count { get; init; }

    /// <summary>The store's own record, not a copy.</summary>
    public required ItemStaticData Item { get; init; }

    public int Order { get; init; }
}
