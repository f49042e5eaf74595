using Brim.Client.UI.Tooltips;

namespace Brim.Client.UI.Cells;

/// <summary>What a tooltip says about an item.</summary>
public static class ItemTooltips
{
    /// <summary>
    /// Shows the tip of an item at its cell: its name, a line on what it is for, and by default the girls whose super dates
    /// need it. Every cell of an item shows its tip this way.
    /// </summary>
    public static void Show(ItemStaticData item, SceneObject cell, Func<ItemStaticData, string>? describe = null) =>
        TooltipManager.Instance.ShowTooltip((describe ?? WithGirls)(item), cell);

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

    /// <summary>Its name, and a line on what it is for.</summary>
    public static string Named(ItemStaticData item) =>
        Purpose(item) is { } purpose ? $"{Locale.Get(item.TitleKey)}\n{purpose}" : Locale.Get(item.TitleKey);

    /// <summary>The name of a currency, and a line on what it is for.</summary>
    public static string Of(CurrencyType currency) => currency == CurrencyType.Hard
        ? $"{Locale.Get("currency_item_1")}\n{Locale.Get("item_use_crystals")}"
        : $"{Locale.Get("currency_item_0")}\n{Locale.Get("item_use_coins")}";

    /// <summary>The line that says what an item is for, if there is one. A power-up says what it does on the board.</summary>
    public static string? Purpose(ItemStaticData item) => item.Type == ItemType.PowerUp
        ? Locale.Format(PowerUpTipKey(item), MathF.Round(StaticData.Data.PowerUpPoints(item), 2), "\n")
        : PurposeKey(item) is { } key ? Locale.Get(key) : null;

    /// <summary>The key of a power-up's own tip, which names its points as {0}.</summary>
    public static string PowerUpTipKey(ItemStaticData powerUp) => powerUp.TitleKey + "_tooltip_mod";

    private static string? PurposeKey(ItemStaticData item) => item.Type switch
    {
        ItemType.SoftCurrency => "item_use_coins",
        ItemType.HardCurrency => "item_use_crystals",
        ItemType.Outfit => "item_use_outfit",
        ItemType.Puzzle => "item_use_piece",
        ItemType.Collectable when StaticData.Data.DungeonEvents.Values.Any(dungeon => dungeon.ZoneDropItem == item.Id) =>
            "item_use_caves",
        ItemType.Collectable when StaticData.Data.Events.Exists(timed => timed.DropItemId == item.Id) => "item_use_festival",
        ItemType.Collectable => "item_use_keepsake",
        _ => null,
    };

    private static string Describe(ItemStaticData item, string headingKey, IEnumerable<string> nameKeys)
    {
        string[] lines = [headingKey, .. nameKeys];
        return lines.Length > 1 ? string.Join('\n', [Named(item), .. lines.Select(Locale.Get)]) : Named(item);
    }
}
