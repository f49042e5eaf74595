namespace Brim.Client.Core.Model;

/// <summary>What the dungeon and the borrow-girl events share: a status and an end that the profile sets.</summary>
public abstract class SpecialEventInfo
{
    public int Id { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public SpecialEventStatus Status { get; set; }

    /// <summary>The seconds that were left when the server last said.</summary>
    public float EndTime { get; set; }

    /// <summary>The end, in Unix seconds.</summary>
    public int UTCEndTime { get; set; }

    public void SetStatus(SpecialEventStatus status, float secondsLeft)
    {
        Status = status;
        EndTime = secondsLeft;
        UTCEndTime = Deadline.In(secondsLeft);
    }
}

/// <summary>An event that lends the player a girl for a while.</summary>
public sealed class BorrowGirlEventInfo : SpecialEventInfo
{
    public int GirlToOpen { get; init; }
    public List<int> Photos { get; init; } = [];
}
