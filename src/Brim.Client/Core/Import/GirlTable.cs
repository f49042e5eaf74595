/*
 * Builds a girl's whole record from her row, with one helper for each nested table. Facts,
 * replicas and the energy limit come from the content, while outfits and affection rewards look
 * their items up in the store, so the items have to be there first. Absent nested tables that are
 * read through WireMaps become empty lists. The player's own progress is not read here;
 * GirlProgressImport writes it over these records later.
 */
namespace Brim.Client.Core.Import;

/// <summary>Reads the girls' rows, which draw on the content's facts and replicas and on the store's new items.</summary>
internal sealed class GirlTable(StaticData store, SRIStaticData content)
{
    /// <summary>
    /// A girl keeps this energy until a profile row for her overwrites CurrentEnergy.
    /// </summary>
    private const int EnergyBeforeProfile = 10;

    /// <summary>
    /// The order here is the order of GemUpgrades. A gem that is not listed gets no track even if
    /// rows name it, and a listed gem without rows gets an empty one.
    /// </summary>
    private static readonly GemType[] UpgradableGems = [GemType.Red, GemType.Green, GemType.Blue, GemType.Orange];

    /// <summary>
    /// MaxEnergy is the same for all girls and comes from the first balance row, so that table must
    /// have one: First throws on an empty sequence. Outfits are sorted by type, and those of equal
    /// type keep their document order because OrderBy is stable.
    /// </summary>
    public GirlStaticData Girl(int id, SRIStaticDataGirl row) => new()
    {
        Id = id,
        Name = row.name,
        Description = row.description,
        FavoriteGem = row.most_preferred_gem_color,
        UnfavoriteGem = row.least_preferred_gem_color,
        PhoneIconResourceId = row.phone_icon,
        MapIconResourceId = row.map_icon,
        FullResourceId = row.prefab,
        MaxDateCount = row.max_dating_level,
        DatingMissingMaxCount = row.dating_missing_max_count,
        DefaultZone = row.default_zone_id,
        OpenConditionKey = row.open_condition,
        GirlModifier = row.girl_modifier,
        GiftModifier = row.gift_modifier,
        MaxEnergy = content.main_balance.Rows.First().max_girl_energy_count,
        CurrentEnergy = EnergyBeforeProfile,
        ZoneWeights = row.girl_zones.ConvertAll(zone => new GirlZoneData { ZoneType = zone.zone_id, Weight = zone.weight }),
        Facts = Facts(row),
        GemUpgrades = [.. UpgradableGems.Select(gem => UpgradeTrack(row, gem))],
        Dialogs = row.girl_dialogs.ConvertAll(dialog => dialog.next_stage_id),
        Replics = [.. Replicas(row)],
        SuperDateData = [.. row.super_dating_items.Rows.GroupBy(item => item.super_dating_level).Select(SuperDate)],
        Gifts = row.gifts.ConvertAll(Gift),
        DateData = row.date_data.ConvertAll(date => new DateData { Level = date.level, GoalScore = date.goal }),
        Affections = row.affections.ConvertAll(Affection),
        Outfits = [.. Outfits(row).OrderBy(outfit => outfit.Type)],
    };

    /// <summary>
    /// Levels stay in the order of the rows; they are not sorted by upgrade_level.
    /// </summary>
    private static GirlUpgrade UpgradeTrack(SRIStaticDataGirl row, GemType gem) => new()
    {
        UpgradeType = gem,
        Upgrades =
        [
            .. row.girl_upgrades.Rows.Where(level => level.gem_id == gem).Select(level => new Upgrade
            {
                UpgradeLevel = level.upgrade_level,
                ScoreFactor = level.score_multiplier,
                ItemId = level.item_id,
                ItemCounts = level.items_to_next_level,
            }),
        ],
    };

    /// <summary>A level's first row gives its photo; of two rows for one item, the later gives the count.</summary>
    private static SuperDateStaticData SuperDate(IGrouping<int, SRIStaticDataSuperDatingItem> level) => new()
    {
        Level = level.Key,
        PhotoId = level.First().photo_id,
        ItemsToUnlock =
        [
            .. level.GroupBy(row => row.item_id, (id, rows) => new ItemToUnlock { ItemsId = id, Count = rows.Last().item_count }),
        ],
    };

    /// <summary>
    /// Modifier values stay in percent as sent, unlike a shop pack's discount, which becomes a
    /// fraction.
    /// </summary>
    private static GiftStaticData Gift(SRIStaticDataGift row) => new()
    {
        Id = row.id,
        GirlId = row.girl_id,
        TitleKey = row.title,
        CurrencyCostType = row.currency,
        CurrencyCostValue = row.cost,
        IconResourceId = row.icon,
        Modifiers = row.gift_modifiers.ConvertAll(each => new GiftModifierData { Type = each.type, Value = each.percent_value }),
    };

    /// <summary>Every girl has every fact; her own rows say how each is asked for and what she answers.</summary>
    private List<GirlFact> Facts(SRIStaticDataGirl row)
    {
        // Each girl gets fact objects of her own, because the answer, the description and the open
        // state differ from girl to girl.
        var facts = content.fact.ConvertAll(fact => new GirlFact { id = fact.id, TitleKey = fact.title });
        foreach (var hers in row.girl_facts.Rows)
        {
            // A row for a fact that the content lacks is skipped. A fact without a row of hers
            // stays in the list with only its id and title.
            if (facts.Find(each => each.id == hers.fact_id) is not { } fact)
                continue;

            // Compares the id field of the replica rows, not the map's key. The replica must
            // exist, since First throws when none matches.
            fact.AnswerToOpenFactKey = content.replica.Rows.First(replica => replica.id == hers.replica_to_open_id).value;
            fact.DescriptionKey = hers.description;
            fact.NextDialogId = hers.next_dialog_stage_id;
        }

        return facts;
    }

    private IEnumerable<ReplicInfo> Replicas(SRIStaticDataGirl row)
    {
        foreach (var hers in row.girl_replicas.Rows)
        {
            // Looked up by the map's key; a replica that is not there is left out of the list.
            if (content.replica.TryGetValue(hers.replica_id, out var replica))
                yield return ReplicInfo.From(replica);
        }
    }

    /// <summary>
    /// A reward whose item is unknown yields null, which OfType drops: of three rewards with one
    /// unknown item, two remain.
    /// </summary>
    private AffectionInfo Affection(SRIStaticDataAffection row) => new()
    {
        Id = row.id,
        Title = row.title,
        Description = row.description,
        Icon = row.icon,
        Type = row.type,
        MaxProgress = row.max_progress,
        Rewards =
        [
            .. (row.rewards ?? [])
                .Select(reward => store.FindItem(reward.item_id)?.Portion(reward.item_id, reward.count))
                .OfType<ItemStaticData>(),
        ],
    };

    /// <summary>
    /// An outfit without a known item is left out, so GirlProgressImport can read Item.Count
    /// without a null check. The map's key becomes the Id that a profile's current_outfit_id is
    /// matched against.
    /// </summary>
    private IEnumerable<GirlOutfitInfo> Outfits(SRIStaticDataGirl row)
    {
        foreach (var (id, outfit) in row.girl_outfits.Entries)
        {
            if (store.FindItem(outfit.item_id) is { } item)
                yield return new() { Id = id, Type = outfit.type, Item = item, UnlockConditionKey = outfit.unlock_condition_key };
        }
    }
}
