namespace Brim.Client.Story.Map;

/// <summary>Names zones for the player.</summary>
public static class ZoneExtension
{
    /// <summary>The zones' titles in brackets, such as "(Beach, Night Club)"; nothing for no zones.</summary>
    public static string GetStringForTooltip(this IReadOnlyCollection<ZoneStaticData> zones) =>
        zones.Count == 0 ? "" : $"({string.Join(", ", zones.Select(zone => Locale.Get(zone.TitleKey)))})";

    /// <summary>An item's title, over the zones in which it is found.</summary>
    public static string Whereabouts(this ItemStaticData item)
    {
        var zones = StaticData.Data.Zones.FindAll(zone => zone.ZoneRewards.Exists(reward => reward.ItemId == item.Id));
        return $"{Locale.Get(item.TitleKey)}\n{zones.GetStringForTooltip()}".TrimEnd();
    }
}
