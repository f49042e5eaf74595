/*
 * Runs the player's part of a profile import, in the order set by ParseServerDynamicData.
 * Messages, photos, quests and promotions are complete lists: null leaves them alone, while a list
 * that is present, even empty, first resets what was there and then applies its rows. Skills,
 * tutorial steps and zones are merged row by row, and whatever has no row keeps its state. Results
 * go to the store's records and to the session's messages and zones.
 */
namespace Brim.Client.Core.Import;

/// <summary>Merges a profile's collections into the store's records. Rows that name an unknown id are skipped.</summary>
internal sealed class PlayerProgressImport(StaticData store, SRIProfile sent)
{
    /// <summary>
    /// Taken once, at construction. ReInit puts a new DynamicData in its place, so an importer must
    /// not be kept across a restart, or it would write to the old session.
    /// </summary>
    private readonly DynamicData session = MainInterface.Instance.PlayerData;

    public void ParseServerDynamicData()
    {
        // Has to come before the girls, whose outfits are available only while their item's count
        // is above zero.
        ReplaceItems();
        new GirlProgressImport(store, sent).Apply();
        ReplaceMessages();
        ReplacePhotos();

        foreach (var row in sent.player_skill_upgrade.Rows)
            store.FindSkill(row.skill_id)?.CurrentUpgrade = row.current_skill_level;

        foreach (var row in sent.player_tutorial_step.Rows)
            Seam<ITutorial>.Instance.CompleteTutorialStep(row.tutorial_step, complete: true, isForce: true);

        ReplaceQuests();
        ReplacePromotions();
        UpdateZones();
    }

    /// <summary>Unlike the other complete lists, an empty inventory changes nothing.</summary>
    private void ReplaceItems()
    {
        if (sent.player_item is not { Count: > 0 })
            return;

        Dictionary<int, int> counts = [];
        // The first row for an item wins: rows of 2 and then 9 for the same item give 2.
        foreach (var row in sent.player_item.Rows)
            counts.TryAdd(row.item_id, row.count);
        // An item that the list does not name drops to zero.
        foreach (var item in store.Items)
            item.Count = counts.GetValueOrDefault(item.Id);
    }

    private void ReplaceMessages()
    {
        if (sent.player_message is null)
            return;

        session.Messages = [];
        foreach (var row in sent.player_message.Rows)
        {
            // The open flag and the order go on the copy, which is what the session keeps, and not
            // on the store's message.
            if (store.Messages.Find(message => message.Id == row.message_id)?.Copy() is not { } received)
                continue;

            received.IsOpen = true;
            received.GettingOrder = row.getting_order;
            session.Messages.Add(received);
        }
    }

    private void ReplacePhotos()
    {
        if (sent.player_photo is null)
            return;

        // Closing all of them first is what closes a photo that the list no longer names. Its
        // favourite mark and order keep their last values.
        store.Photos.ForEach(photo => photo.IsOpen = false);
        foreach (var row in sent.player_photo.Rows)
        {
            if (store.FindPhoto(row.photo_id) is not { } photo)
                continue;

            photo.IsOpen = true;
            photo.IsFavorite = row.is_favourite;
            photo.GettingOrder = row.getting_order;
        }
    }

    private void ReplaceQuests()
    {
        if (sent.player_quest is null)
            return;

        // Only the state is reset. Goals that the rows do not name keep the progress they had.
        store.Quests.ForEach(quest => quest.CompleteState = QuestCompleteState.None);
        foreach (var row in sent.player_quest.Rows)
        {
            if (store.FindQuest(row.quest_id) is not { } quest)
                continue;

            quest.CompleteState = row.complete_state;
            foreach (var sentGoal in row.goals.Rows)
                quest.Goals.Find(goal => goal.Id == sentGoal.quest_goal_id)?.CurrentProgress = sentGoal.current_progress;
        }

        // Comes after the loop, so that the check sees the states and goal progress of the whole
        // list.
        Seam<IQuests>.Instance.CheckCompletedQuests();
    }

    private void ReplacePromotions()
    {
        if (sent.player_promo is null)
            return;

        // All promotions end before any starts. Ending one later could switch off a pack that it
        // shares with a promotion just started.
        store.Promo.ForEach(End);
        foreach (var row in sent.player_promo.Rows)
        {
            if (store.Promo.Find(each => each.Id == row.promo_id) is { } promo)
                Start(promo, row);
        }
    }

    private void End(PromoInfo promo)
    {
        promo.IsActive = false;
        foreach (var position in promo.Positions)
        {
            // Back to the state that ShopTables gives a new pack: an ordinary pack is on sale, a
            // promotional one is not.
            if (store.FindShopPack(position.OriginShopPack) is { } origin)
                origin.IsActive = !origin.IsPromo;
        }
    }

    private void Start(PromoInfo promo, SRIProfilePromo row)
    {
        promo.IsActive = true;
        promo.TimeToEnd = row.time_to_end;
        promo.Allow_Popup = row.allow_popup;
        foreach (var position in promo.Positions)
        {
            // The ghost pack goes off before the origin goes on, so a position that names one pack
            // as both leaves it active.
            store.FindShopPack(position.GhostShopPack)?.IsActive = false;
            if (store.FindShopPack(position.OriginShopPack) is not { } origin)
                continue;

            origin.IsActive = true;
            origin.ShopPreviewOrder = promo.ShopPreviewOrder;
            // Any other type of promotion leaves the pack's own promo type as it is.
            origin.PromoType = promo.Type switch
            {
                PromoType.Discount => ShopPackPromoType.Discount,
                PromoType.Multiplier => ShopPackPromoType.Multiple,
                _ => origin.PromoType,
            };
        }
    }

    private void UpdateZones()
    {
        foreach (var row in sent.player_zone.Rows)
        {
            store.FindZone(row.zone_id)?.IsAvaliable = row.is_available;
            // A zone that the session does not hold gets only its availability in the store.
            if (!session.ZonesData.TryGetValue(row.zone_id, out var zone))
                continue;

            // With a maximum of 3600 and an update 600 seconds ago, 3000 remain. A countdown of
            // 3200 from the server would win, being the larger. Without a countdown, the result
            // goes negative once the maximum has passed.
            var secondsSinceIncome = (long)(store.Profile.UtcNow - row.last_update_time).TotalSeconds;
            zone.TimeToProfit = zone.ZoneInfo.TimeToProfitMax - secondsSinceIncome;
            if (zone.ServerCountdown is { } left)
                zone.TimeToProfit = MathF.Max(zone.TimeToProfit, left);
            zone.IsAvaliable = row.is_available;
        }
    }
}
