namespace Brim.Client.Core.Model;

/// <summary>The player's standing in the puzzle event.</summary>
public sealed class ProfilePuzzleEventData
{
    /// <summary>The key of the player's own entry in <see cref="rating"/>.</summary>
    public const int PlayerId = 0;

    /// <summary>Whether the player takes part in an event at all.</summary>
    public bool isConditoinFulfilled { get; set; }

    public int eventId { get; set; }

    /// <summary>Seconds, as received.</summary>
    public int nextRewardTime { get; set; }

    /// <summary>Seconds, as received.</summary>
    public int endTime { get; set; }

    public bool isActive { get; set; }
    public List<int> completedEvents { get; } = [];
    public ProfilePuzzleEventBotData? playerScore { get; set; }
    public Dictionary<int, ProfilePuzzleEventBotData> rating { get; set; } = [];

    /// <summary>Counts from 1. A rival with the same score ranks behind the player.</summary>
    public int place { get; set; }

    public int UTCEndTime { get; set; }
    public int UTCNextRewardTime { get; set; }
}

/// <summary>A line of the leaderboard: the player's or a rival's.</summary>
public sealed record ProfilePuzzleEventBotData(int id, string name, int score);
