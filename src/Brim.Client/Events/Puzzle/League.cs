using Brim.Client.UI.Pages;

namespace Brim.Client.Events.Puzzle;

/// <summary>The leagues of the puzzle event, from the lowest up.</summary>
public enum RatingType
{
    All = 1,
    Bronze = 2,
    Silver = 3,
    Gold = 4,
    None = 5,
}

/// <summary>A band of places on the leaderboard.</summary>
/// <param name="Type">Which league it is.</param>
/// <param name="First">Its best place.</param>
/// <param name="Last">Its worst place.</param>
/// <param name="Tab">The tab that shows it.</param>
/// <param name="Color">The colour of its texts.</param>
/// <param name="Word">What the ids of its pictures begin with.</param>
public sealed record League(RatingType Type, int First, int Last, MenuButtonType Tab, Color Color, string Word)
{
    public static readonly League Gold = new(RatingType.Gold, 1, 3, MenuButtonType.GoldRating, Color.Rgb(0x753B17), "gold");
    public static readonly League Silver =
        new(RatingType.Silver, 4, 20, MenuButtonType.SilverRating, Color.Rgb(0x3B3B3B), "silver");
    public static readonly League Bronze =
        new(RatingType.Bronze, 21, 50, MenuButtonType.BronzeRating, Color.Rgb(0x882F0C), "bronze");
    public static readonly League All = new(RatingType.All, 51, 100, MenuButtonType.AllRating, Color.Rgb(0x0E4C63), "all");

    /// <summary>The leagues, the best first.</summary>
    public static IReadOnlyList<League> ratingTypes { get; } = [Gold, Silver, Bronze, All];

    public string DescriptionKey => "puzzle_event_description_" + (this == All ? "empty" : Word);

    public string GetRatingLocale() => Locale.Get(DescriptionKey);

    public string RankText => Locale.Format("rank_title", First, Last);

    public List<PuzzleEventRangeReward> Rewards => StaticData.Data.PuzzleEventData.Rewards.GetValueOrDefault(First) ?? [];

    public static League? Of(RatingType type) => ratingTypes.FirstOrDefault(league => league.Type == type);

    public static League OfTab(MenuButtonType tab) => ratingTypes.FirstOrDefault(league => league.Tab == tab) ?? Gold;

    /// <summary>The lowest league also stands for the places beyond its last.</summary>
    public static League GetRatingTypeByPlace(int place) =>
        ratingTypes.FirstOrDefault(league => place >= league.First && place <= league.Last) ?? All;

    /// <summary>Gold's prizes, the rarest first, in the amounts to show for this league.</summary>
    public IEnumerable<LeaguePrize> Prizes() =>
        this != All && Rewards is [] ? [] : Gold.Rewards.Select(PrizeOf).OrderByDescending(prize => prize.WonFrom);

    private LeaguePrize PrizeOf(PuzzleEventRangeReward best)
    {
        var wonFrom = ratingTypes.Last(league => league != All && In(league) is not null);
        return new LeaguePrize(best.Item, (In(this == All ? Bronze : this) ?? best).Count, wonFrom.Type);

        PuzzleEventRangeReward? In(League league) => league.Rewards.Find(reward => reward.Item.Id == best.Item.Id);
    }
}

/// <summary>An amount of an item, and the lowest league that wins any of it.</summary>
public sealed record LeaguePrize(ItemStaticData Item, int Count, RatingType WonFrom);
