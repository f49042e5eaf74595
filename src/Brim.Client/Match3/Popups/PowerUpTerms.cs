namespace Brim.Client.Match3.Popups;

/// <summary>What a power-up item is worth, and where it may be used.</summary>
public static class PowerUpTerms
{
    /// <summary>The coins that the advert power-up costs where there are no adverts to earn it with.</summary>
    public const int PriceWithoutAdverts = 50;

    public static bool IsLocked(PowerUpUsageType usage, MatchGameMode mode) =>
        usage != PowerUpUsageType.All && (mode == MatchGameMode.SuperGame) != (usage == PowerUpUsageType.SuperDate);

    /// <summary>The points that its tooltip promises. A flirt modifier of exactly 1 means that there is no bonus.</summary>
    public static float Points(string titleKey, float flirtModifier)
    {
        var points = titleKey switch
        {
            "power_up_0" => StaticConsts.POWER_UP_0_POINTS,
            "power_up_1" => StaticConsts.POWER_UP_1_POINTS,
            "power_up_2" => StaticConsts.POWER_UP_2_POINTS,
            "ads_power_up" => StaticConsts.ADS_POWER_UP_POINTS,
            _ => 0,
        };
        return flirtModifier == 1 ? points : points * (flirtModifier / 100 + 1);
    }
}
