/*
 * Sends the player's actions in the timed events and the calendar, and applies the answers to the
 * client. The methods build a request and pass it to Send or Post, which queue it and return a
 * PendingAction straight away; a handler runs only once a reply has passed the success rule. It
 * then writes the log line, if there is one, merges the partial profile and runs the callback, in
 * that order. Buying dungeon turns also needs a running dungeon match, and the daily reward also
 * sends an analytics record.
 */
using System.Runtime.CompilerServices;
using Brim.Client.Server.Transport;

namespace Brim.Client.Server;

// The actions of the timed events and the calendar.
public sealed partial class NewServerManager
{
    private const int ExtraTurnsPerPurchase = 5;

    /// <summary>
    /// Posts a bare request, as this action has no payload; the typed lambda parameter gives the
    /// compiler the reply type.
    /// </summary>
    public PendingAction StartPuzzleEvent(Action? callback = null) =>
        Post(new ServerActionBaseRequest { type = ActionName.StartPuzzleEvent }, SuccessRule.Lenient,
            (ServerStartPuzzleEventResponse reply) =>
            {
                // The $ is needed though nothing is filled in, since Handle takes a
                // FormattableString and a plain literal does not convert to one.
                Handle(reply, $"Puzzle event started");
                callback?.Invoke();
            });

    public PendingAction TakeReward(int id, Action? callback = null) =>
        Send<ServerTakeRewardResponse>(ActionName.TakeReward, new ServerTakeRewardRequestData(id), SuccessRule.Lenient, reply =>
        {
            Handle(reply, $"Take reward");
            callback?.Invoke();
        });

    /// <summary>
    /// Only isDoubled goes to the server. The type, count, id and day serve the log and the
    /// analytics record.
    /// </summary>
    public PendingAction TakeDailyReward(
        DailyRewardType rewardType, int count, int rewardId, int day, bool isDoubled, Action? callback = null)
    {
        var payload = new ServerTakeDailyRewardRequestData(isDoubled);
        return Send<ServerVoidResponse>(ActionName.TakeDailyReward, payload, SuccessRule.Lenient, reply =>
        {
            Handle(reply, $"Take daily reward {rewardId} with type = {rewardType}, count={count} for day {day}");
            callback?.Invoke();
            // Runs last, so a callback that throws keeps the record from being sent.
            TakeDailyRewardEventHandler(rewardType, count, rewardId, day);
        });
    }

    public PendingAction HideCurrentEventPopup() =>
        Send(ActionName.HideCurrentEventPopup, new ServerHideEventData(), callback: null);

    public PendingAction StartDungeonEvent(int eventId, Action? callback = null) =>
        Send(ActionName.StartDungeonEvent, new ServerStartDungeonEventRequestData(eventId), callback,
            $"Start Dungeon event with id = {eventId}");

    public PendingAction StartDungeonEventGame(int eventId, int level, string matchId, Action? callback = null) =>
        Send(ActionName.StartDungeonEventGame, new ServerStartDungeonEventGameRequestData(eventId, level, matchId), callback,
            $"Start Dungeon Event ({eventId}) game with levelId = {level}, matchId = {matchId} ");

    public PendingAction CompleteDungeonEventGame(
        int eventId,
        int level,
        string matchId,
        bool isWin,
        int score,
        int scoreGoal,
        int nExtraTurns,
        int turnsLeft,
        int extraTurnsCost,
        Action? callback = null)
    {
        // The last three values go in another order than this method takes them. All are ints, so
        // the compiler would not notice a swap.
        var payload = new ServerCompleteDungeonEventGameRequestData(
            eventId, level, matchId, isWin, score, scoreGoal, extraTurnsCost, nExtraTurns, turnsLeft);
        return Send(ActionName.CompleteDungeonEventGame, payload, callback,
            FormattableStringFactory.Create(
                "Complete Dungeon Event ({0}) game with levelId = {1}, matchId = {2}, isWin = {3}, score = {4} ",
                eventId, level, matchId, isWin, score));
    }

    public PendingAction UnlockDungeonEventLevelPart(
        int eventId, int levelId, int partId, bool isForce, Action? callback = null) =>
        Send(ActionName.UnlockDungeonEventLevelPart,
            new ServerUnlockDungeonEventLevelPartRequestData(eventId, levelId, partId, isForce), callback,
            $"Unlock Dungeon Event {eventId}, level {levelId}, part {partId}, isForce = {isForce}");

    /// <summary>Buys extra moves in the dungeon level of the running match.</summary>
    public PendingAction BuyDungeonEventExtraTurns(
        string matchId, int power, int sCrystals, Action? callback = null) => Guarded(() =>
    {
        // Guarded catches this throw, reports a connection problem and returns an action that has
        // already failed; nothing is queued.
        if (Match is not { CurrentDungeonEvent: { } dungeon, CurrentDungeonLevel: { } level })
            throw new InvalidOperationException("The running match is not a dungeon level.");

        var payload = new ServerDungeonEventBuyExtraTurnsRequestData(
            dungeon.Id, level.Id, level.Zone, ExtraTurnsPerPurchase, sCrystals, n_extra_turns: power, matchId, power);
        // The new power is set from the one sent, not counted up: a purchase with power 0 leaves
        // 1. It is set after the merge and before the callback, and a refused purchase leaves it
        // alone.
        return Send(ActionName.BuyDungeonEventExtraTurns, payload, callback,
            $"Buy Dungeon Event Extra turns for match {matchId} with power {power} spend {sCrystals} crystals",
            then: () => Match.BuyTurnsPower = power + 1, rule: SuccessRule.Strict);
    });

    /// <summary>
    /// The count also goes into the field of its own currency, and the other stays 0: 50 of
    /// SoftCurrency gives g_soft 50 and g_crystals 0. A reward that is neither leaves both at 0.
    /// </summary>
    private void TakeDailyRewardEventHandler(DailyRewardType rewardType, int count, int rewardId, int day) =>
        SendEvent(new AnalyticTakeDailyRewardData
        {
            reward_type = rewardType.ToString(),
            day = day,
            count = count,
            reward_id = rewardId,
            g_soft = rewardType == DailyRewardType.SoftCurrency ? count : 0,
            g_crystals = rewardType == DailyRewardType.HardCurrency ? count : 0,
        });
}
