/*
 * Fills the draft with gems and skills. The two methods do not depend on each other, but ReadGems
 * looks up items by name, so the items have to be read before it.
 */
using Brim.Protocol;

namespace Brim.Backend.World.Reading;

/// <summary>Reads what a date is played with: the gems and the player's skills.</summary>
internal static class MatchReader
{
    public static void ReadGems(Entry table, WorldDraft draft)
    {
        foreach (var entry in table.Items)
        {
            var type = entry["type"].As<GemType>();
            // A gem tied to an item borrows its title, also as the description, and its icon.
            // Title and description are then not read from the gem's entry, and no texts are
            // registered for them.
            var item = entry.Find("item") is { } name ? draft.Content.item[draft.Items[name]] : null;
            var key = $"gem_{entry.Name}";
            // The id is the number of the GemType, so each type can have one gem. Left out, the
            // value and weight are zero and the gem is linkable.
            draft.Content.gem.Add(entry, (int)type, new SRIStaticDataGem
            {
                id = (int)type,
                type = type,
                title = item?.title ?? draft.Text(key, entry["title"]),
                description = item?.title ?? draft.Text($"{key}_description", entry["description"]),
                icon = item?.resource_name ?? key,
                color = entry.Find("colour")?.As<GemColor>() ?? GemColor.None,
                base_value = entry.Find("value")?.Int ?? 0,
                weight = entry.Find("weight")?.Int ?? 0,
                is_interactable = entry.Find("linkable")?.Flag ?? true,
            });
        }
    }

    public static void ReadSkills(Entry table, WorldDraft draft)
    {
        foreach (var entry in table.Items)
        {
            var (id, key) = (entry["id"].Int, $"skill_{entry.Name}");
            var (costs, effects, extras) = (entry["costs"].Items, entry["effects"].Items, entry.Find("extras")?.Items);
            // Extras are optional; without them the costs are compared with themselves, which
            // passes. The check has to come first, because the lists are indexed by level below.
            if (effects.Count != costs.Count || (extras ?? costs).Count != costs.Count)
                throw entry.Error("every level needs a cost and an effect, and an extra if any has one");

            // Levels start at one and lists at zero, so level 3 takes its cost, effect and extra
            // from the third items, at index 2.
            draft.Content.skill.Add(entry, id, new SRIStaticDataSkill
            {
                id = id,
                type = entry["type"].As<UserSkillType>(),
                icon = key,
                title = draft.Text(key, entry["title"]),
                tooltip = draft.Text($"{key}_tooltip", entry["tooltip"]),
                tooltip_max = draft.Text($"{key}_tooltip_max", entry["tooltip_max"]),
                skill_upgrades = costs.Numbered((cost, level) => new SRIStaticDataSkillUpgrade
                {
                    id = level,
                    level = level,
                    cost = cost.Int,
                    multiplier = effects[level - 1].Number,
                    extra_modifier = extras?[level - 1].Number ?? 0,
                }),
            });
        }
    }
}
