/*
 * Turns the table of places into zone records in the draft, and returns the full drops of each
 * zone under its id, since the record keeps just the item ids. A zone can then be looked up by its
 * number with Find, which sees only those already stored. Conditions for opening refer to women
 * and items by name, so the draft must know those names first.
 */
using Brim.Protocol;

namespace Brim.Backend.World.Reading;

/// <summary>Reads the places of the town.</summary>
internal static class ZoneReader
{
    /// <summary>Adds the zones, and returns the drops of each.</summary>
    public static Dictionary<int, IReadOnlyList<Drop>> Read(Entry table, WorldDraft draft)
    {
        Dictionary<int, IReadOnlyList<Drop>> drops = [];
        foreach (var entry in table.Items)
        {
            var id = (int)entry["id"].As<ZoneType>();
            // A set, so a time listed twice counts once; an empty list leaves all four flags
            // false.
            var open = entry["open"].Items.Select(time => time.As<DayTimeType>()).ToHashSet();
            // Collected into a list because it is used twice, here and for the record's rewards.
            drops[id] = [.. entry["drops"].Items.Select(draft.Drop)];
            draft.Content.zone.Add(entry, id, new SRIStaticDataZone
            {
                id = (ZoneType)id,
                title = draft.Text($"zone_{id}_title", entry["title"]),
                description = draft.Text($"zone_{id}_description", entry["description"]),
                background = $"zone_{id}_background",
                revenue = entry["income"]["coins"].Int,
                interval = entry["income"]["minutes"].Int * 60,
                is_available_in_morning = open.Contains(DayTimeType.Morning),
                is_available_in_day = open.Contains(DayTimeType.Day),
                is_available_in_evening = open.Contains(DayTimeType.Evening),
                is_available_in_night = open.Contains(DayTimeType.Night),
                unlocked_girls_ids = [],
                rewards = [.. drops[id].Select(drop => drop.Item)],
                open_conditions = (entry.Find("opens_after")?.Items ?? [])
                    .Numbered((condition, number) => ReadCondition(condition, id, number, draft)),
            });
        }

        return drops;
    }

    /// <summary>
    /// Compares the id with the zone's number as text, so "3" finds zone 3 but the name of its enum
    /// member does not. The reference serves the error message.
    /// </summary>
    public static SRIStaticDataZone Find(string id, Entry reference, WorldDraft draft) =>
        draft.Content.zone.Values.FirstOrDefault(zone => $"{zone.id:D}" == id) ?? throw reference.Error($"there is no zone {id}");

    /// <summary>
    /// The number counts from 1 within the zone and is part of the text key, so reordering the
    /// conditions changes their keys.
    /// </summary>
    private static SRIStaticDataZoneOpenCodition ReadCondition(Entry entry, int zone, int number, WorldDraft draft)
    {
        var type = entry["type"].As<ZoneOpenConditionType>();
        return new SRIStaticDataZoneOpenCodition
        {
            id = number,
            type = type,
            value = entry["count"].Int,
            title = draft.Text($"zone_{zone}_condition_{number}", entry["title"]),
            parameter = type switch
            {
                ZoneOpenConditionType.DateGirl or ZoneOpenConditionType.SuperDate => $"{draft.Girls[entry["girl"]]}",
                ZoneOpenConditionType.Items => $"{draft.Items[entry["item"]]}",
                _ => "",
            },
        };
    }
}
