namespace Brim.Client.UI.Cells;

/// <summary>What a tooltip says about an item.</summary>
public static class ItemTooltips
{
    /// <summary>Its name, and the girls whose super dates need it.</summary>
    public static string WithGirls(ItemStaticData item) => Describe(item, "epic_adventure_tooltip",
        from girl in StaticData.Data.Girls
        where girl.SuperDateData.Exists(date => date.ItemsToUnlock.Exists(needed => needed.ItemsId == item.Id))
        select girl.Name);

    /// <summary>Its name, and the zones where it can be won.</summary>
    public static string WithZones(ItemStaticData item) => Describe(item, "item_tooltip",
        from zone in StaticData.Data.Zones
        where zone.ZoneRewards.Exists(reward => reward.ItemId == item.Id)
        select zone.TitleKey);

    private static string Describe(ItemStaticData item, string headingKey, IEnumerable<string> nameKeys)
    {
        string[] lines = [item.TitleKey, headingKey, .. nameKeys];
        return string.Join('\n', (lines.Length > 2 ? lines : lines[..1]).Select(Locale.Get));
    }
}
