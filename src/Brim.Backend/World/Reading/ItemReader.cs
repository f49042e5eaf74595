/*
 * Turns each entry of the item table into a content item and registers its name, so that later
 * readers can refer to it. The text key defaults to the entry's name and doubles as the icon when
 * none is given.
 */
using Brim.Protocol;

namespace Brim.Backend.World.Reading;

/// <summary>Reads the currencies, power-ups and keepsakes.</summary>
internal static class ItemReader
{
    public static void Read(Entry table, WorldDraft draft)
    {
        foreach (var entry in table.Items)
        {
            var key = entry.Find("key")?.Text ?? $"item_{entry.Name}";
            var item = new SRIStaticDataItem
            {
                id = entry["id"].Int,
                title = draft.Text(key, entry["title"]),
                type = entry.Find("type")?.As<ItemType>() ?? ItemType.Collectable,
                resource_name = entry.Find("icon")?.Text ?? key,
            };

            // A power-up overrides any "type" given above. Only here are the price and tooltip
            // read, and both are then required; on another item they would stay unread.
            if (entry.Find("power_up") is { } powerUp)
            {
                item.type = ItemType.PowerUp;
                item.power_up_type = powerUp.As<PowerUpType>();
                item.power_up_usage_type = entry.Find("only_in")?.As<PowerUpUsageType>() ?? PowerUpUsageType.All;
                (item.currency, item.cost) = entry["price"].AsPrice();
                draft.Text($"{key}_tooltip_mod", entry["tooltip"]);
            }

            draft.Items.Add(entry, item.id);
            draft.Content.item.Add(item.id, item);
        }
    }
}
