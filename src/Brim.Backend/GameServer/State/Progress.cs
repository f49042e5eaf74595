using Brim.Protocol;

namespace Brim.Backend.GameServer.State;

/// <summary>How often and with which client the player has come.</summary>
public readonly record struct Logins(int Count, DateTimeOffset LastAt, string? ClientVersion, DateTimeOffset VersionSince);

/// <summary>The player's way with one woman.</summary>
public sealed class GirlProgress
{
    public bool Met { get; set; }

    public ZoneType Zone { get; set; }

    public Meter Energy { get; set; }

    public int DateLevel { get; set; }

    public int SuperDateLevel { get; set; }

    public int CorrectAnswers { get; set; }

    public bool FirstDialogFinished { get; set; }

    public int Outfit { get; set; }
}

/// <summary>A fact learnt about a woman.</summary>
public readonly record struct GirlFact(int Girl, int Fact);

/// <summary>A gift given to a woman.</summary>
public readonly record struct GirlGift(int Girl, int Gift);

/// <summary>The level of a woman's skill with one gem colour.</summary>
public readonly record struct GemUpgrade(int Girl, GemType Gem, int Level);

/// <summary>An item handed over for a super date.</summary>
public readonly record struct SuperDateItem(int Girl, int Level, int Item);

/// <summary>The counts of finished dates. A farmed date is a win that raised no level.</summary>
public sealed class DateTally
{
    public int Played { get; set; }

    public int Won { get; set; }

    public int Farmed { get; set; }

    public int LastFarmedGirl { get; set; }
}

/// <summary>The match that has been started and not yet paid.</summary>
public sealed record Match(string Id, int Girl, int ExtraMovesBought = 0);

/// <summary>A quest that has been handed out, with the progress of its one goal.</summary>
public readonly record struct QuestProgress(QuestCompleteState State, int Progress = 0);

/// <summary>The last calendar day claimed, and on which day since the player's first.</summary>
public readonly record struct CalendarProgress(int LastClaimed, int ClaimedOn);

/// <summary>One run of a promotion.</summary>
public sealed record PromotionRun(int Number, DateTimeOffset End, bool PopupShown = false);

/// <summary>
/// The last run of the timed event that the player has had. While the clock is outside it, it is over and its quests wait
/// here, in case the clock is put back into it.
/// </summary>
public sealed record TimedEventRun(
    int Number, DateTimeOffset End, bool PopupShown = false, bool Over = false,
    Dictionary<int, QuestProgress>? KeptQuests = null);

/// <summary>The last run of the puzzle event that the player was entered in, and the player's points in it.</summary>
public sealed record PuzzleRun(
    int Number, DateTimeOffset Start, DateTimeOffset End, int Score = 0, bool PrizesGiven = false);

/// <summary>
/// The last run of the dungeon event that the player has had, and what has been paid towards its levels. It is over while
/// the clock is outside it, and what was paid is kept until a later run begins.
/// </summary>
public sealed record DungeonRun(int Number, DateTimeOffset End, HashSet<DungeonPart> Paid, bool Over = false);

/// <summary>One unlock condition of a dungeon level.</summary>
public readonly record struct DungeonPart(int Level, int Condition);
