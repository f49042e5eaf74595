using Brim.Protocol;

namespace Brim.Backend.GameServer.State;

/// <summary>Everything that is saved about a player, as one JSON document. Its member names are the save format.</summary>
public sealed class Player
{
    public string Nickname { get; set; } = "";

    /// <summary>The moment from which days are counted and schedules run.</summary>
    public DateTimeOffset FirstDay { get; set; }

    public Logins Logins { get; set; }

    public int Coins { get; set; }

    public int Crystals { get; set; }

    public Meter Energy { get; set; }

    public int GoldSpent { get; set; }

    /// <summary>The day of the story, which has nothing to do with the clock.</summary>
    public int Day { get; set; }

    public DayTimeType TimeOfDay { get; set; }

    public bool FirstScenarioComplete { get; set; }

    public HashSet<TutorialType> Tutorials { get; set; } = [];

    /// <summary>Counts by item id. One that runs out stays listed, since the client ignores an empty list.</summary>
    public Dictionary<int, int> Items { get; set; } = [];

    /// <summary>Levels by skill id.</summary>
    public Dictionary<int, int> Skills { get; set; } = [];

    /// <summary>The unlocked zones, each with the start of its income period.</summary>
    public Dictionary<int, DateTimeOffset> Zones { get; set; } = [];

    public Dictionary<int, GirlProgress> Girls { get; set; } = [];

    public HashSet<GirlFact> Facts { get; set; } = [];

    /// <summary>The fact just opened, whose talk reward is still to be paid.</summary>
    public GirlFact? UnpaidFact { get; set; }

    public HashSet<GirlGift> Gifts { get; set; } = [];

    public List<GemUpgrade> GemUpgrades { get; set; } = [];

    public HashSet<SuperDateItem> SuperDateItems { get; set; } = [];

    public HashSet<int> AffectionRewardsTaken { get; set; } = [];

    public int GallerySize { get; set; }

    /// <summary>Photo ids in the order of arrival.</summary>
    public List<int> Photos { get; set; } = [];

    /// <summary>Message ids in the order of arrival.</summary>
    public List<int> Messages { get; set; } = [];

    public DateTally Dates { get; set; } = new();

    public Match? Match { get; set; }

    /// <summary>The coins of the last match, while they can still be doubled.</summary>
    public int CoinsToDouble { get; set; }

    public Dictionary<int, QuestProgress> Quests { get; set; } = [];

    /// <summary>The day, counted from 1 at <see cref="FirstDay"/>, whose daily quests the player has.</summary>
    public int DailyQuestsDay { get; set; }

    public CalendarProgress Calendar { get; set; }

    /// <summary>The running promotions that the client has been told of, by id.</summary>
    public Dictionary<int, PromotionRun> Promotions { get; set; } = [];

    /// <summary>By promotion id, the last run that ended early because it was bought or dismissed.</summary>
    public Dictionary<int, int> ClosedPromotions { get; set; } = [];

    public TimedEventRun? TimedEvent { get; set; }

    public PuzzleRun? Puzzle { get; set; }

    public DungeonRun? Dungeon { get; set; }

    public int? BorrowedGirl { get; set; }

    /// <summary>When the rate-us prompt may come again; null when it has never been shown.</summary>
    public DateTimeOffset? RateUsAfter { get; set; }

    public bool SocialRewardTaken { get; set; }

    public string? PushToken { get; set; }
}
