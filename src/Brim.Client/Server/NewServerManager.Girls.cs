/*
 * Sends the actions that spend or refill energy, unlock and improve the girls, and change the
 * collection. Most go through the common Send, which on an accepted reply logs, merges the partial
 * profile unless merge is false, runs the extra step and then the callback. Those that need a
 * typed reply have handlers of their own. Opening a super game also works out what was paid in
 * items and what in hard currency, for the quests.
 */
using Brim.Client.Server.Transport;

namespace Brim.Client.Server;

// The actions of energy, the girls and the collection.
public sealed partial class NewServerManager
{
    /// <summary>
    /// With merge false the reply's partial profile is not applied here, unlike in AddEnergy, so
    /// the callback cannot count on finding the new energy in the model.
    /// </summary>
    public PendingAction RefillEnergy(Action? callback = null) =>
        Send(ActionName.RefillEnergy, payload: null, callback, $"Refill full energy", merge: false);

    public PendingAction AddEnergy(int value, Action? callback = null) =>
        Send<ServerAddEnergyResponse>(ActionName.AddEnergy, new ServerAddEnergyRequestData(value), SuccessRule.Lenient, reply =>
        {
            Handle(reply, $"Refill {value} energy");
            callback?.Invoke();
        });

    public PendingAction RefillGirlEnergy(int girlId, bool isAds, Action? callback = null)
    {
        var payload = new ServerRefillGirlEnergyRequestData(girlId, isAds);
        return Send<ServerRefillGirlEnergyResponse>(ActionName.RefillGirlEnergy, payload, SuccessRule.Lenient, reply =>
        {
            LogReply($"Refill girl {girlId} energy. Using ads is {isAds}");
            // Takes the partial profile of the first item, where Merge would pick the item with
            // the highest id that has one and reset the last update time. A null list passes null
            // on; a list that is there must hold at least one item.
            StaticData.Data.ParseServerProfileData(reply.items?[0].diff);
            callback?.Invoke();
        });
    }

    public PendingAction GetVideoReward(VideoRewardGroup group, Action<ServerGetVideoRewardResponse>? callback = null)
    {
        var payload = new ServerGetVideoRewardRequestData(group);
        // Under the strict rule a refused reply never reaches the callback. The callback gets the
        // whole reply after the merge, so it can read both the reward and the updated model.
        return Send<ServerGetVideoRewardResponse>(ActionName.GetVideoReward, payload, SuccessRule.Strict, reply =>
        {
            Handle(reply, $"Get video reward for group {group}");
            callback?.Invoke(reply);
        });
    }

    public PendingAction UpgradeGirlSkill(int girlId, int gemId, bool isForce, Action? callback = null) =>
        Send(ActionName.UpgradeGirlSkill, new ServerUpgradeGirlSkillRequestData(girlId, gemId, isForce), callback,
            $"Uprade girl {girlId} skill for gem {gemId}", merge: false);

    /// <summary>
    /// The analytics record goes out only once the server has accepted the unlock, after the merge
    /// and before the callback.
    /// </summary>
    public PendingAction UnlockGirl(int girlId, Action? callback = null) =>
        Send(ActionName.UnlockGirl, new ServerUnlockGirlRequestData(girlId), callback, $"Unlock girl {girlId}",
            then: () => SendEvent(new AnalyticUnlockGirldData { girl_id = girlId }));

    public PendingAction UnlockGirlGift(int girlId, int giftId, Action? callback = null) =>
        Send(ActionName.UnlockGirlGift, new ServerUnlockGirlGiftRequestData(girlId, giftId, is_owned: true), callback,
            $"Unlock girl {girlId} gift {giftId}", merge: false);

    public PendingAction TakeAffectionReward(int affectionId, Action? callback = null) =>
        Send(ActionName.TakeAffectionReward, new ServerTakeAffectionRewardRequestData(affectionId), callback,
            $"Take affection {affectionId} reward", merge: false);

    public PendingAction SaveOutfit(int girlId, int outfitId, Action? callback = null) =>
        Send(ActionName.SaveOutfit, new ServerSaveOutfitRequestData(girlId, outfitId), callback,
            $"Save outfit {outfitId} for girl {girlId}");

    public PendingAction SetFavoritePhoto(int photoId, Action? callback = null) =>
        Send(ActionName.SetFavoritePhoto, new ServerSetPhavoritePhotoRequestData(photoId), callback,
            $"Set favorite photo with id {photoId}", merge: false);

    /// <summary>Buys the gallery offer that adds this many slots. The input is locked until the request has ended.</summary>
    public PendingAction UpdateGallerySize(int size, Action? callback = null) => LockingInput(() =>
        Send(ActionName.UpdateGallerySize, new ServerUpdateGallerySizeRequestData(size), callback,
            $"Upgrade gallery size by {size}", merge: false, then: Notices.UnlockInput));

    public PendingAction OpenGirlSuperGame(int girlId, ItemToUnlock itemToUnlock, bool isForce, Action? callback = null)
    {
        // Counted now: by the time of the reply the server has taken them.
        var held = StaticData.Data.FindItem(itemToUnlock.ItemsId)?.Count;
        return Send(ActionName.OpenGirlSuperGame, new ServerOpenGirlSuperGameRequestData(girlId, itemToUnlock.ItemsId, isForce),
            callback,
            $"Open girl {girlId} super game {itemToUnlock.Count} item with id {itemToUnlock.ItemsId}. Force = {isForce}",
            then: () => OpenGirlSuperGameEventHandler(itemToUnlock, held, isForce));
    }

    /// <summary>
    /// Unlike OpenGirlSuperGame, reports no quest progress, as no items or currency are spent.
    /// </summary>
    public PendingAction OpenGirlSuperGameFree(int girlId, int superdateLevel, Action? callback = null) =>
        Send(ActionName.OpenGirlSuperGameFree, new ServerOpenGirlSuperGameFreeRequestData(girlId, superdateLevel), callback,
            $"Superdate with id {superdateLevel} was unloked free");

    /// <summary>
    /// Splits the price between items and hard currency. Forced, with 10 required and 4 held, 6 are
    /// missing: the quests hear of 4 items spent and of 6 times COLLECTABLE_ITEM_COST. Unforced,
    /// the full 10 count as items.
    /// </summary>
    private static void OpenGirlSuperGameEventHandler(ItemToUnlock required, int? stock, bool isForce)
    {
        // The stock is null when the item was not found in the model at sending; the split is then
        // unknown and nothing is reported.
        if (stock is not { } held)
            return;

        // The floor of 0 matters when more is held than required: with 12 held of 10, a negative
        // number missing would report 12 items spent instead of 10.
        var missing = isForce ? Math.Max(0, required.Count - held) : 0;
        ReportQuestProgress(QuestGoalType.SpendItems, required.Count - missing, required.ItemsId);
        // A forced opening with nothing missing still reports, with an amount of 0.
        if (isForce)
            ReportQuestProgress(QuestGoalType.SpendHardCurrency, StaticConsts.COLLECTABLE_ITEM_COST * missing);
    }
}
