/*
 * Sends what happens around a date: its start and result, the items used and the extra turns
 * bought. Each accepted reply updates the model and then feeds the quests or analytics where the
 * action calls for it, before the caller's callback runs. Starting, using items and buying turns
 * keep that work in private handlers, and so does the result, whose handler also has the map
 * prepare its girls. The handlers run when the reply comes, so what they read from the model is
 * its state at that time.
 */
using Brim.Client.Server.Transport;

namespace Brim.Client.Server;

// The actions of a date.
public sealed partial class NewServerManager
{
    /// <summary>
    /// Passes no log line, because StartGameEventHandler writes it. That handler runs after the
    /// merge, so the start is described from the updated profile.
    /// </summary>
    public PendingAction StartGame(string matchId, MatchGameMode mode, int girlId, Action? callback = null) =>
        Send(ActionName.StartGame, new ServerStartGameRequestData(matchId, girlId), callback,
            then: () => StartGameEventHandler(matchId, mode));

    /// <summary>The callback gets what was won, if anything, and then <c>isWin</c> and <c>isSuperDating</c> back.</summary>
    /// <param name="onRefused">Runs when the server has read the result and will not pay it, now or ever.</param>
    public PendingAction CompleteGame(
        string matchId,
        int girlId,
        int zoneId,
        bool isWin,
        bool isSuperDating,
        int puzzleScore,
        Action<SRICompleteGame?, bool, bool>? callback = null,
        Action? onRefused = null)
    {
        var payload = new ServerCompleteGameRequestData(girlId, zoneId, isWin, isSuperDating, matchId, puzzleScore);
        // NoteGivenUp and WhatCloseLoses look for this action name to treat a date's result as
        // something the device may keep, so it must stay the same in all three places.
        var item = new ServerActionRequestItem<object> { type = ActionName.CompleteGame, data = payload };
        // The refused handler runs only for a readable reply that fails the strict rule. When no
        // such reply comes, the action just fails and onRefused stays silent, so a lost connection
        // is not taken for a final no.
        return Post<ServerActionRequestItem<object>, ServerCompleteGameResponse>(item, SuccessRule.Strict, reply =>
        {
            CompleteGameEventHandler(reply, payload);
            callback?.Invoke(reply.items?[0].response, isWin, isSuperDating);
        }, refused: onRefused is null ? null : _ => onRefused());
    }

    public PendingAction AddAdditionalCurrencyForWinAndAds(int softWalue, Action? callback = null) =>
        Send(ActionName.AddAdditionalCurrencyForWinAndAds, new ServerAddAdditionalCurrencyForWinAndAdsRequesData(softWalue),
            callback, $"Add additional currency for win for ads");

    /// <summary>The power is the number of times that extra moves have already been bought in this match.</summary>
    public PendingAction BuyExtraTurns(string matchId, int power, int girlId, Action? callback = null)
    {
        var payload = new ServerBuyExtraTurnsRequestData(power, girlId, matchId);
        // Has a handler of its own because the match's power is set before the merge, which the
        // common Send would do first.
        return Send<ServerVoidResponse>(ActionName.BuyExtraTurns, payload, SuccessRule.Lenient, reply =>
        {
            BuyExtraTurnsEventHandler(reply, matchId, power);
            callback?.Invoke();
        });
    }

    public PendingAction PurchaseItem(int itemId, int count, Action? callback = null) =>
        Send(ActionName.PurchaseItem, new ServerPurchaseItemRequestData(itemId, count), callback,
            $"Purchase {count} item {itemId}");

    /// <summary>
    /// The server gets only the item, count and girl; matchId serves the log and the analytics
    /// record.
    /// </summary>
    public PendingAction UseItem(string matchId, int itemId, int count, int girlId, Action? callback = null) =>
        Send(ActionName.UseItem, new ServerUseItemRequestData(itemId, count, girlId), callback,
            $"Use {count} item {itemId} in match {matchId}", then: () => UseItemEventHandler(matchId, itemId, count));

    public PendingAction CompleteGirlStartDialog(int girlId, Action? callback = null) =>
        Send(ActionName.CompleteGirlStartDialog, new ServerCompleteGirlStartDialogRequestData(girlId), callback,
            $"Complete girl {girlId} start dialog");

    /// <summary>
    /// The girl and zone are those selected when the reply is handled, not the girlId that
    /// StartGame sent. With none selected, their ids and the level are 0.
    /// </summary>
    private static AnalyticStartMatchData DescribeStart(string matchId, MatchGameMode mode)
    {
        var girl = MainData.SelectedGirl;
        var isSuperDate = mode == MatchGameMode.SuperGame;
        var level = (isSuperDate ? girl?.CurrentSuperDate : girl?.CurrentDate) ?? 0;
        // A date is a farm one when its own counter is at its maximum: a SuperGame at
        // MAX_SUPER_DATE_LEVEL or a Game at MAX_DATE_LEVEL. A FirstGame never is, whatever its
        // level.
        return new AnalyticStartMatchData
        {
            game_type = isSuperDate ? 1 : 0,
            girl_id = girl?.Id ?? 0,
            current_date_count = StaticData.Data.Profile.CurrentDateCount,
            date_level = level,
            zone_id = (int?)MainData.SelectedZone?.ZoneInfo.Id ?? 0,
            match_id = matchId,
            is_farm = (mode, level) is (MatchGameMode.SuperGame, StaticConsts.MAX_SUPER_DATE_LEVEL)
                or (MatchGameMode.Game, StaticConsts.MAX_DATE_LEVEL),
            is_first = mode == MatchGameMode.FirstGame,
            s_energy = StaticConsts.MATCH_ENERGY_COST,
        };
    }

    /// <summary>
    /// Each item counts towards two goals: 3 of item 7 report 3 to GetItemFromDate and 3 to
    /// CollectItem. Null winnings or a null item list report nothing, and photos are reported only
    /// when there is at least one.
    /// </summary>
    private static void ReportWinnings(SRICompleteGame? winnings)
    {
        foreach (var item in winnings?.items ?? [])
        {
            ReportQuestProgress(QuestGoalType.GetItemFromDate, item.count, item.item_id);
            ReportQuestProgress(QuestGoalType.CollectItem, item.count, item.item_id);
        }

        if (winnings?.photos is { Count: > 0 } photos)
            ReportQuestProgress(QuestGoalType.OpenPhoto, photos.Count);
    }

    private void StartGameEventHandler(string matchId, MatchGameMode mode)
    {
        LogReply($"Start Match with matchId={matchId}, Mode={mode}");
        SendEvent(DescribeStart(matchId, mode));
        ReportQuestProgress(QuestGoalType.SpendEnergy, StaticConsts.MATCH_ENERGY_COST);
    }

    private void CompleteGameEventHandler(ServerCompleteGameResponse reply, ServerCompleteGameRequestData sent)
    {
        MainLogger.LogFormat(
            LogErrorType.Info,
            "Complete Match. Matchid={0}, GirlId={1}, ZoneId={2}, isWin={3}, isSuperDate={4}",
            sent.match_id, sent.girl_id, sent.zone_id, sent.is_win, sent.is_super_dating);
        // The merge comes first, so that the quest reports and the map's girls are worked out on
        // the updated model.
        Merge(reply);
        ReportWinnings(reply.items?[0].response);
        Seam<IMap>.Instance.PrepareGirls();
    }

    /// <summary>
    /// The power is that of the purchase just made. For power 0 the match moves on to 1, while the
    /// quests hear of ExtraMovesPrice(0), the price of this purchase and not of the next.
    /// </summary>
    private void BuyExtraTurnsEventHandler(ServerVoidResponse reply, string matchId, int power)
    {
        LogReply($"Buy extra turns for match {matchId}, power = {power}");
        Match.BuyTurnsPower = power + 1;
        Merge(reply);
        ReportQuestProgress(QuestGoalType.SpendHardCurrency, StaticData.Data.Consts.ExtraMovesPrice(power));
    }

    private void UseItemEventHandler(string matchId, int itemId, int count)
    {
        // The item is looked up only to tell whether it is paid for with ads. If the model does
        // not know it, the analytics record is skipped, but the quest progress below still counts.
        if (StaticData.Data.FindItem(itemId) is { } item)
        {
            var forAds = item.CostCurrencyType == CurrencyType.Ads;
            SendEvent(new AnalyticUseItemData { match_id = matchId, item_id = itemId, item_count = count, for_ads = forAds });
        }

        ReportQuestProgress(QuestGoalType.SpendItems, count, itemId);
    }
}
