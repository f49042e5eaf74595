/*
 * Builds a woman's full content record from her own table and from the terms that the cast shares,
 * and returns the rules that the server keeps about her. Read registers her photos and outfits
 * first, because the record refers to their ids, then adds the record and finally settles how she
 * is met and reads her scripts. Zones and ordinary items have to be in the draft by then.
 * ReadGuests belongs after all calls of Read, since it compares ids with the women already added.
 */
using Brim.Backend.World.Scripts;
using Brim.Protocol;

namespace Brim.Backend.World.Reading;

/// <summary>Reads a woman's file, and completes it with what the whole cast has in common.</summary>
internal sealed class GirlReader(Entry cast, Entry dateGoals, ScriptReader scripts, WorldDraft draft)
{
    public GirlRules Read(Entry entry)
    {
        var id = entry["id"].Int;
        var photos = PhotoReader.AddHers(entry, id, draft);
        // The first five photos belong to dates and the last three to super dates. The order that
        // AddHers returns them in is what makes this split right.
        var (datePhotos, superDatePhotos) = (photos[..PhotoReader.DatePhotos], photos[PhotoReader.DatePhotos..]);
        var mainOutfit = ReadOutfit(entry, id, OutfitType.MAIN, "main", $"girl_{id}_icon");
        var secondOutfit = ReadOutfit(entry, id, OutfitType.ADDITIONAL_1, "second", $"girl_{id}_outfit_icon");
        // A map from zone name to weight. Its order matters, because the first zone becomes her
        // default_zone_id below.
        var zones = entry["zones"].Items.Numbered((weight, number) => new SRIStaticDataGirlZone
        {
            id = number,
            zone_id = ZoneReader.Find(weight.Name, weight, draft).id,
            weight = weight.Int,
        });

        // Her own table supplies texts, tastes and difficulty, while date goals, gem tracks and
        // the terms of gifts and tasks are the same for the whole cast. The highest dating level
        // equals the number of date photos, so changing that number changes the level cap as well.
        // Date goals are numbered from one but their levels from zero.
        var girl = new SRIStaticDataGirl
        {
            name = draft.Text($"girl_{id}_name", entry["name"]),
            description = draft.Text($"girl_{id}_description", entry["description"]),
            open_condition = draft.Text($"girl_{id}_open_condition", entry["hint"]),
            prefab = $"girl_{id}",
            phone_icon = $"girl_{id}_icon",
            map_icon = $"girl_{id}_map_icon",
            most_preferred_gem_color = entry["likes"].As<GemType>(),
            least_preferred_gem_color = entry["dislikes"].As<GemType>(),
            max_dating_level = datePhotos.Length,
            girl_modifier = entry["difficulty"].Number,
            gift_modifier = dateGoals["per_gift"].Number,
            default_zone_id = zones.Values.FirstOrDefault()?.zone_id ?? throw entry["zones"].Error("she has to be somewhere"),
            girl_zones = zones,
            current_outfit_id = mainOutfit.item_id,
            girl_outfits = new() { [mainOutfit.item_id] = mainOutfit, [secondOutfit.item_id] = secondOutfit },
            date_data = dateGoals["levels"].Items.Numbered((goal, number) =>
                new SRIStaticDataDateData { id = number, level = number - 1, goal = goal.Int }),
            girl_upgrades = ReadGemTracks(cast["gem_tracks"]),
            super_dating_items = ReadSuperDates(entry["super_dates"], superDatePhotos),
            gifts = new(ReadGifts(entry["gifts"], id).Select(gift => KeyValuePair.Create(gift.id, gift))),
            affections = new(ReadAffection(id, secondOutfit.item_id).Select(task => KeyValuePair.Create(task.id, task))),
        };
        draft.Content.girl.Add(id, girl);

        // ReadMeeting may also write to a zone in the draft, so it does more than compute a value.
        return new GirlRules(
            ReadMeeting(entry["met"], id),
            [.. entry["sleeps"].Items.Select(time => time.As<DayTimeType>())],
            mainOutfit.item_id,
            datePhotos,
            superDatePhotos,
            QuestionsBeforeFirstDate: scripts.ReadHers(entry.Name, id));
    }

    /// <summary>
    /// A guest gets an id and a name text but no record in the content's girls. The check catches
    /// only women read before this call.
    /// </summary>
    public void ReadGuests()
    {
        foreach (var guest in cast["guests"].Items)
        {
            if (draft.Content.girl.ContainsKey(guest["id"].Int))
                throw guest["id"].Error($"a woman in girls/ has the id {guest["id"].Int}, which is the guest {guest.Name}'s");
            draft.Guests.Add(guest, guest["id"].Int);
            draft.Text($"girl_{guest["id"].Int}_name", guest["name"]);
        }
    }

    /// <summary>The id of one of a woman's outfits, gifts or tasks. Saves hold these, so they must not shift.</summary>
    private static int OwnId(int girl, int number) => girl * 100 + number;

    /// <summary>
    /// A single word means she is met at the start or by a quest; a map must name a zone, and that
    /// zone is changed to unlock her.
    /// </summary>
    private Meeting ReadMeeting(Entry met, int id)
    {
        if (met.IsScalar)
        {
            return met.Text switch
            {
                "start" => Meeting.FromStart,
                "quest" => Meeting.ByQuest,
                _ => throw met.Error("she is met at the \"start\", by a \"quest\" or with a { zone: N }"),
            };
        }

        var zone = ZoneReader.Find(met["zone"].Text, met, draft);
        // Several women may share a zone. All go into the list, but only the first one read
        // becomes unlocked_girl_id, so the order of reading decides.
        zone.unlocked_girl_id ??= id;
        (zone.unlocked_girls_ids ??= []).Add(id);
        return Meeting.WithZone;
    }

    private SRIStaticDataOutfit ReadOutfit(Entry girl, int girlId, OutfitType type, string name, string icon)
    {
        // The id is the woman's id times 100 plus the number of the outfit type, so renumbering
        // OutfitType would change ids in saves. Outfits share the id space of ordinary items, and
        // a clash is refused when the name is registered. The name is her own plus "_main" or
        // "_second", which the gatcha relies on.
        var (id, key) = (OwnId(girlId, (int)type), $"girl_{girlId}_outfit_{name}");
        draft.Items.Add(girl, id, $"{girl.Name}_{name}");
        draft.Content.item.Add(id, new SRIStaticDataItem
        {
            id = id,
            type = ItemType.Outfit,
            title = draft.Text(key, girl["outfits"][name]),
            resource_name = icon,
        });
        return new SRIStaticDataOutfit
        {
            item_id = id,
            type = type,
            unlock_condition_key = draft.Text($"{key}_hint", cast["outfit_hints"][name]),
        };
    }

    /// <summary>
    /// Combines each gem with each level. Keys under "items" name the gem and values the item it
    /// consumes. With two gems and three levels, ids 1 to 3 are the first gem's levels 1 to 3, and
    /// ids 4 to 6 the second's.
    /// </summary>
    private OrderedDictionary<int, SRIStaticDataGirlUpgrade> ReadGemTracks(Entry tracks)
    {
        // Pairs factors and counts by position; Zip stops at the end of the shorter list.
        var levels = tracks["factors"].Items.Zip(tracks["counts"].Items).ToList();
        var steps = tracks["items"].Items.SelectMany(_ => levels.Index(), (track, level) => (track, level));
        return steps.Numbered((step, id) => new SRIStaticDataGirlUpgrade
        {
            id = id,
            gem_id = step.track.NameAs<GemType>(),
            item_id = draft.Items[step.track],
            upgrade_level = step.level.Index + 1,
            max_upgrade_level = levels.Count,
            score_multiplier = step.level.Item.First.Number,
            items_to_next_level = step.level.Item.Second.Int,
        });
    }

    /// <summary>
    /// There must be one level for each super date photo, and an empty level is refused because it
    /// would yield no row at all.
    /// </summary>
    private OrderedDictionary<int, SRIStaticDataSuperDatingItem> ReadSuperDates(Entry levels, int[] photos)
    {
        if (levels.Items.Count != photos.Length || levels.Items.Any(level => level.Items.Count == 0))
            throw levels.Error($"she has {photos.Length} super dates, and each asks for something");

        // Gives one row for each item asked for, not for each level. If the second super date asks
        // for two items, both rows have super_dating_level 2 and the same photo, her seventh.
        var needs = levels.Items.SelectMany((level, index) => draft.Stacks(level).Select(stack => (index, stack)));
        return needs.Numbered((need, id) => new SRIStaticDataSuperDatingItem
        {
            id = id,
            super_dating_level = need.index + 1,
            photo_id = photos[need.index],
            item_id = need.stack.Item,
            item_count = need.stack.Count,
        });
    }

    /// <summary>
    /// Her table gives only the titles; price and effects come from the cast at the same position.
    /// The counts must match, or the lookup by index would go astray.
    /// </summary>
    private IEnumerable<SRIStaticDataGift> ReadGifts(Entry titles, int girl)
    {
        var terms = cast["gifts"].Items;
        if (titles.Items.Count != terms.Count)
            throw titles.Error($"she needs {terms.Count} gifts");

        // Gift ids follow the position: the second gift of woman 7 is 702. Saves hold them, so new
        // gifts belong at the end of the list.
        return terms.Select((gift, index) => new SRIStaticDataGift
        {
            id = OwnId(girl, index + 1),
            girl_id = girl,
            title = draft.Text($"girl_{girl}_gift_{index + 1}", titles.Items[index]),
            icon = $"girl_{girl}_gift_{index + 1}",
            currency = CurrencyType.Hard,
            cost = gift["crystals"].Int,
            gift_modifiers = new()
            {
                [1] = new() { id = 1, type = GiftModifierType.Date, percent_value = gift["date"].Int },
                [2] = new() { id = 2, type = GiftModifierType.Talk, percent_value = gift["talk"].Int },
            },
        });
    }

    /// <summary>
    /// The id comes from the task's type, not its position, so tasks can be reordered freely. Two
    /// tasks of one type would share an id and fail when Read builds the dictionary.
    /// </summary>
    private IEnumerable<SRIStaticDataAffection> ReadAffection(int girl, int outfit) => cast["affection"].Items.Select(task =>
    {
        var (type, key) = (task["type"].As<AffectionType>(), $"girl_{girl}_affection_{task.Name}");
        var rewards = draft.Stacks(task["rewards"]);
        // The outfit differs from woman to woman, so the shared table holds only a flag, and her
        // second outfit is put before the other rewards.
        if (task.Find("gives_outfit")?.Flag == true)
            rewards = rewards.Prepend((outfit, 1));

        return new SRIStaticDataAffection
        {
            id = OwnId(girl, (int)type),
            type = type,
            max_progress = task["count"].Int,
            title = draft.Text(key, task["title"]),
            description = draft.Text($"{key}_description", task["description"]),
            icon = $"affection_{task.Name}",
            rewards = [.. rewards.Select(gain => new SRIStaticDataAffectionReward { item_id = gain.Item, count = gain.Count })],
        };
    });
}
