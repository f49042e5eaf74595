namespace Brim.Client.Match3.Popups;

/// <summary>What a power-up item costs, and where it may be used.</summary>
public static class PowerUpTerms
{
    /// <summary>The coins that the advert power-up costs where there are no adverts to earn it with.</summary>
    public const int PriceWithoutAdverts = 50;

    public static bool IsLocked(PowerUpUsageType usage, MatchGameMode mode) =>
        usage != PowerUpUsageType.All && (mode == MatchGameMode.SuperGame) != (usage == PowerUpUsageType.SuperDate);
}
