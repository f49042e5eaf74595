/*
 * Writes a profile's rows about the girls onto the store's existing records. A row that names an
 * unknown girl or entry is skipped, and an absent map counts as one without rows. Outfit
 * availability is worked out from item counts instead, and super dates from the full list of
 * handed-over items.
 */
namespace Brim.Client.Core.Import;

/// <summary>Merges what a profile says of the girls. Facts, gifts and handed-over items are never taken back.</summary>
internal sealed class GirlProgressImport(StaticData store, SRIProfile sent)
{
    /// <summary>Expects the items to be merged already, since they decide which outfits the player has.</summary>
    public void Apply()
    {
        foreach (var row in sent.player_girl_upgrade.Rows)
            store.FindGirl(row.girl_id)?.FindUpgrade(row.gem_id)?.CurrentUpgradeLevel = row.upgrade_level;

        foreach (var row in sent.player_girl_fact.Rows)
            store.FindGirl(row.girl_id)?.Facts.Find(fact => fact.id == row.girl_fact_id)?.IsOpen = true;

        foreach (var row in sent.player_girl_gift.Rows)
            store.FindGirl(row.girl_id)?.Gifts.Find(gift => gift.Id == row.gift_id)?.Owned = true;

        foreach (var row in sent.player_girl_affection.Rows)
        {
            var task = store.FindGirl(row.girl_id)?.Affections.Find(each => each.Id == row.affection_id);
            task?.CurrentProgress = row.current_progress;
            task?.CompleteState = row.state;
        }

        // Recomputed for all girls, even those without a row, so an outfit whose item count has
        // fallen to zero becomes unavailable again.
        foreach (var outfit in store.Girls.SelectMany(girl => girl.Outfits))
            outfit.IsAvailable = outfit.Item.Count > 0;

        foreach (var row in sent.player_girl.Rows)
        {
            if (store.FindGirl(row.girl_id) is { } girl)
                Update(girl, row);
        }

        // Null leaves the levels as they are, while a list that is present but empty closes each
        // level that asks for an item.
        if (sent.player_super_dating_item is { } handedOver)
            OpenSuperDates(handedOver.Values);
    }

    private static void Update(GirlStaticData girl, SRIProfileGirl row)
    {
        girl.State = row.available_status;
        girl.CurrentDate = row.dating_level;
        girl.CurrentSuperDate = row.super_dating_level;
        girl.CorrectQuestionAnswersCount = row.correct_answer_counter;
        girl.CurrentEnergy = row.current_energy;
        girl.IsFirstDialogFinished = row.is_open_dialog_finished;
        girl.CurrentZone = row.current_zone_id;
        girl.DatingMissingCurrentCount = row.dating_missing_count;
        // An outfit id that she does not have leaves her with no current outfit, not with the
        // previous one.
        girl.CurrentOutfit = girl.Outfits.Find(outfit => outfit.Id == row.current_outfit_id);
        girl.AllowFarm = row.allow_farm;
    }

    /// <summary>The list is the complete one: a level whose items it does not name closes again.</summary>
    private void OpenSuperDates(IEnumerable<SRIProfileSuperDatingItem> handedOver)
    {
        HashSet<int> listed = [];
        foreach (var row in handedOver)
        {
            listed.Add(row.item_id);
            var level = store.FindGirl(row.girl_id)?.SuperDateData.Find(each => each.Level == row.level);
            level?.ItemsToUnlock.Find(item => item.ItemsId == row.item_id)?.Unlocked = true;
        }

        // Unlocked outlives a list, so it cannot decide alone. With items 4 and 7 needed, a list
        // of both opens the level; a later list of only 7 closes it, though 4 stays unlocked. A
        // level that needs no items is open.
        foreach (var level in store.Girls.SelectMany(girl => girl.SuperDateData))
            level.IsOpen = level.ItemsToUnlock.TrueForAll(item => item.Unlocked && listed.Contains(item.ItemsId));
    }
}
