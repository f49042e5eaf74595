using Brim.Protocol;

namespace Brim.Backend.World;

/// <summary>Everything that the files of <c>assets/world</c> say: the tables a client gets and those it never sees.</summary>
/// <remarks>
/// Some ids always agree, so that no rule needs a table to join them: a quest has one goal, which carries the quest's id; a
/// photo's message has the photo's id; an outfit has the id of its item; a map's key is the id of its record.
/// </remarks>
public sealed record GameWorld
{
    /// <summary>The static content as it is served.</summary>
    public required SRIStaticData Content { get; init; }

    /// <summary>The texts written in the tables and scripts, to be joined with those of <c>assets/texts</c>.</summary>
    public required IReadOnlyList<TextRow> Texts { get; init; }

    /// <summary>The sound that speaks each line, by text key. Many lines share a clip.</summary>
    public required IReadOnlyDictionary<string, string> VoiceLines { get; init; }

    public required StartingProfile Start { get; init; }

    public required Pacing Pacing { get; init; }

    public required IReadOnlyDictionary<int, GirlRules> Girls { get; init; }

    /// <summary>What a won date may leave behind, by zone id.</summary>
    public required IReadOnlyDictionary<int, IReadOnlyList<Drop>> Drops { get; init; }

    public required QuestPlan Quests { get; init; }

    public required IReadOnlyDictionary<int, Schedule> PromoSchedules { get; init; }

    public required TimedEventRules TimedEvent { get; init; }

    public required PuzzleEventRules PuzzleEvent { get; init; }

    public required ScheduledEvent DungeonEvent { get; init; }

    public required ScheduledEvent BorrowGirlEvent { get; init; }

    public required ScheduledEvent CrossPromo { get; init; }

    /// <summary>What the loader put up with, such as a missing script or translation.</summary>
    public IReadOnlyList<Flaw> Flaws { get; init; } = [];
}

/// <summary>What a new player has. The women met from the start and the opening quests come on top.</summary>
/// <param name="Items">Counts by item id; every woman's main outfit is among them.</param>
public sealed record StartingProfile(
    int Coins,
    int Crystals,
    int Energy,
    int GallerySize,
    int Day,
    DayTimeType TimeOfDay,
    IReadOnlyList<int> Zones,
    IReadOnlyDictionary<int, int> Items);

/// <summary>How fast strength is spent and comes back.</summary>
/// <param name="EnergySeconds">Seconds for one point of the player's energy.</param>
/// <param name="GirlEnergySeconds">Seconds for one point of a woman's energy.</param>
/// <param name="GirlEnergyPerDate">What a date takes from her. She is tired while she has less.</param>
public sealed record Pacing(int EnergySeconds, int GirlEnergySeconds, int GirlEnergyPerDate);

/// <summary>The way in which a woman is unlocked.</summary>
public enum Meeting
{
    FromStart,

    /// <summary>With the zone that lists her in <c>unlocked_girls_ids</c>.</summary>
    WithZone,

    /// <summary>By the quest that has her as a reward.</summary>
    ByQuest,
}

/// <summary>What only the server knows about a woman.</summary>
/// <param name="Sleeps">The times of day at which she cannot be visited.</param>
/// <param name="DatePhotos">The photo of each date level, from the first.</param>
/// <param name="SuperDatePhotos">The photo of each super-date level, from the first.</param>
/// <param name="QuestionsBeforeFirstDate">
/// The client pays each of these as a right answer without telling the server, which settles them when that date starts.
/// </param>
public sealed record GirlRules(
    Meeting Met,
    IReadOnlyList<DayTimeType> Sleeps,
    int MainOutfit,
    IReadOnlyList<int> DatePhotos,
    IReadOnlyList<int> SuperDatePhotos,
    int QuestionsBeforeFirstDate);

/// <summary>With a chance from 0 to 1, between Min and Max of an item, both included.</summary>
public sealed record Drop(int Item, double Chance, int Min, int Max);

/// <summary>When each quest is handed out.</summary>
/// <param name="Opening">In progress from the first minute: the head of every chain.</param>
/// <param name="Next">The quest handed out when a quest's reward is taken.</param>
/// <param name="Daily">Started afresh every day, the one that asks for all the others included.</param>
public sealed record QuestPlan(IReadOnlyList<int> Opening, IReadOnlyDictionary<int, int> Next, IReadOnlyList<int> Daily);

/// <summary>The timed event: its quests start afresh with every run, and every won date may leave its item.</summary>
public sealed record TimedEventRules(int Id, Schedule Schedule, IReadOnlyList<int> Quests, Drop Drop);

/// <summary>The puzzle event. Its prizes are in the served table; the coin and crystal items among them are currency.</summary>
/// <param name="Rivals">The 99 others on the leaderboard.</param>
public sealed record PuzzleEventRules(
    int Id, Schedule Schedule, int PointsPerDate, int PointsPerSuperDate, IReadOnlyList<Rival> Rivals);

/// <summary>A name on the leaderboard, and about the score that it has when a run ends.</summary>
public sealed record Rival(string Name, int FinalScore);

/// <summary>An entry of a served table, and when it is on.</summary>
public sealed record ScheduledEvent(int Id, Schedule Schedule);
