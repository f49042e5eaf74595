/*
 * Perform finds the handler for an action's name and runs it on the player's state with the JSON
 * that came along. Most handlers are a single rule of Play wrapped by Do, which replies nothing
 * extra, or by Answer, which passes the rule's result on; the four written out as methods also
 * need the database. Data goes through Read before a rule sees it, so malformed input or a number
 * out of range ends the action by an exception before the rule has changed anything.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brim.Backend.GameServer.Rules;
using Brim.Backend.GameServer.State;
using Brim.Backend.Http;
using Brim.Backend.Storage;
using Brim.Protocol;

namespace Brim.Backend.GameServer;

/// <summary>Which rule answers each action. Actions that no screen sends are not here, and are refused.</summary>
internal static class Actions
{
    /// <summary>
    /// The lambdas spell out their parameter types because the data type that Read is to produce is
    /// inferred from them. Entries are set through the indexer, so a name entered twice would
    /// silently keep the later handler. The table is shared by all calls, so handlers must take
    /// whatever belongs to a player from their arguments.
    /// </summary>
    private static readonly Dictionary<string, Handler> Handlers = new()
    {
        [ActionName.UseItem] = Do((Play play, ServerUseItemRequestData it) => play.UsePowerUp(it.item_id, it.count, it.girl_id)),
        [ActionName.PurchaseItem] = Do((Play play, ServerPurchaseItemRequestData it) => play.PurchaseItem(it.item_id, it.count)),
        [ActionName.StartGame] = StartGame,
        [ActionName.BuyExtraTurns] = Do((Play play, ServerBuyExtraTurnsRequestData it) =>
            play.BuyExtraMoves(play.RunningMatch(it.match_id, it.girl_id), it.power)),
        [ActionName.CompleteGame] = CompleteGame,
        [ActionName.AddAdditionalCurrencyForWinAndAds] = Do((Play play, ServerAddAdditionalCurrencyForWinAndAdsRequesData it) =>
            play.DoubleMatchCoins(it.count)),

        [ActionName.CompleteGirlStartDialog] = Do((Play play, ServerCompleteGirlStartDialogRequestData it) =>
            play.FinishFirstDialog(it.girl_id)),
        [ActionName.OpenGirlFact] = Do((Play play, ServerOpenGirlFactRequestData it) => play.OpenFact(it.girl_id, it.fact_id)),
        [ActionName.CompleteDialog] = Answer((Play play, ServerCompleteDialogRequestData it) =>
            new SRICompleteDialog { soft = play.CompleteAnswer(it.girl_id, it.question_id, it.is_correct, it.is_fact) }),
        [ActionName.UpdateQuestGoal] = Do((Play play, ServerUpdateQuestGoalRequestData it) =>
            play.AdvanceQuest(it.goal_id, it.goal_progress)),
        [ActionName.TakeQuestReward] = Answer((Play play, ServerTakeQuestRewardRequestData it) =>
            new SRITakeQuestReward { new_quest_id = play.TakeQuestReward(it.quest_id, it.is_force) }),
        [ActionName.UnlockZone] = Do((Play play, ServerUnlockZoneRequestData it) => play.UnlockZone(it.zone_id)),
        [ActionName.GetZoneRevenue] = Do((Play play, ServerGetZoneRevenueRequestData it) => play.CollectIncome(it.zone_id)),

        [ActionName.RefillEnergy] = Do(play => play.RefillEnergy()),
        [ActionName.RefillGirlEnergy] = Do((Play play, ServerRefillGirlEnergyRequestData it) =>
            play.RefillGirlEnergy(it.girl_id, it.is_ads)),
        [ActionName.UpgradeGirlSkill] = Do((Play play, ServerUpgradeGirlSkillRequestData it) =>
            play.UpgradeGemSkill(it.girl_id, (GemType)it.gem_id, it.is_force)),
        [ActionName.UnlockGirlGift] = Do((Play play, ServerUnlockGirlGiftRequestData it) => play.BuyGift(it.girl_id, it.gift_id)),
        [ActionName.TakeAffectionReward] = Do((Play play, ServerTakeAffectionRewardRequestData it) =>
            play.TakeAffectionReward(it.affection_id)),
        [ActionName.SaveOutfit] = Do((Play play, ServerSaveOutfitRequestData it) => play.WearOutfit(it.girl_id, it.item_id)),
        [ActionName.UpdateGallerySize] = Do((Play play, ServerUpdateGallerySizeRequestData it) => play.BuyGallerySlots(it.size)),
        [ActionName.OpenGirlSuperGame] = Do((Play play, ServerOpenGirlSuperGameRequestData it) =>
            play.HandOverForSuperDate(it.girl_id, it.item_id, it.is_force)),
        [ActionName.OpenGirlSuperGameFree] = Do((Play play, ServerOpenGirlSuperGameFreeRequestData it) =>
            play.OpenFreeSuperDate(it.girl_id, it.superdate_level)),

        [ActionName.TakeDailyReward] = Do((Play play, ServerTakeDailyRewardRequestData it) => play.ClaimCalendar(it.is_doubled)),
        [ActionName.HideCurrentEventPopup] = Do(play => play.HideEventPopup()),
        [ActionName.UnlockDungeonEventLevelPart] = Do((Play play, ServerUnlockDungeonEventLevelPartRequestData it) =>
            play.PayDungeonPart(it.event_id, new DungeonPart(it.level_id, it.part_id), it.is_force)),
        [ActionName.BuyDungeonEventExtraTurns] = Do((Play play, ServerDungeonEventBuyExtraTurnsRequestData it) =>
            play.BuyDungeonExtraMoves(it.event_id, it.level_id, it.power)),

        [ActionName.UpdatePromo] = Do((Play play, ServerUpdatePromoRequestData it) =>
            play.UpdatePromotion(it.current_promo_id, it.hide)),
        [ActionName.HidePromoPopup] = Do((Play play, ServerHidePromoData it) => play.HidePromotionPopup(it.promo_id)),
        [ActionName.CompleteCrosspromo] = Do((Play play, ServerCompleteCrosspromoRequestData it) =>
            play.CompleteCrossPromotion(it.project_type)),
        [ActionName.ValidateTembraPayment] = ValidatePayment,

        [ActionName.UpdateNickname] = Do((Play play, ServerUpdateNicknameRequestData it) => play.Rename(it.nickname)),
        [ActionName.UpdateOneSignalId] = Do((Play play, ServerUpdateOneSignalIdRequestData it) =>
            play.RegisterPushToken(it.one_signal_id)),
        [ActionName.CompleteTutorialStep] = Do((Play play, ServerCompleteTutorialStepRequestData it) =>
            play.CompleteTutorial((TutorialType)it.tutorial_step_id)),
        [ActionName.UpgradeUserSkill] = Do((Play play, ServerUpgradeUserSkillRequestData it) => play.UpgradeSkill(it.skill_id)),
        [ActionName.ChangeShowRateUs] = Do((Play play, ServerCompleteChangeShowRateUsRequestData it) => play.NoteRateUs(it.hide)),
        [ActionName.OpenFacebook] = Do(play => play.TakeSocialReward()),
        [ActionName.SendEmail] = KeepMail,
        [ActionName.ResetProgress] = Do(play => play.StartAnew()),
    };

    /// <summary>
    /// Null means that the reply has nothing to add to the changed profile. Handlers made by Do and
    /// Answer ignore the database argument.
    /// </summary>
    private delegate object? Handler(Sql sql, Play play, JsonElement data);

    /// <returns>What the reply has to tell beyond the changed profile, if anything.</returns>
    /// <exception cref="RefusedException">The action is not allowed.</exception>
    public static object? Perform(string name, Sql sql, Play play, JsonElement data)
    {
        // This has to throw when the name is unknown, as the next line calls the handler without
        // another check.
        Refuse.Unless(Handlers.TryGetValue(name, out var handler), "This server has no such action.");
        return handler(sql, play, data);
    }

    /// <summary>
    /// The rule runs before the ledger is asked, so a refusal for a repeated id can come when the
    /// play has already been changed; the caller must not keep a play whose action was refused.
    /// </summary>
    private static object? StartGame(Sql sql, Play play, JsonElement data)
    {
        var start = Read<ServerStartGameRequestData>(data);
        var match = play.StartMatch(start.match_id, start.girl_id);
        Refuse.Unless(MatchLedger.TryEnter(sql, play.PlayerId, match.Id), "That match has already been started.");
        return null;
    }

    /// <summary>A client that missed the reply sends the result again, and is told the same without being paid again.</summary>
    private static SRICompleteGame CompleteGame(Sql sql, Play play, JsonElement data)
    {
        var end = Read<ServerCompleteGameRequestData>(data);
        // Asked before any rule runs, since a result in the ledger means that the match is paid.
        // On the first arrival this is null and the match is completed and settled below; on the
        // second the stored winnings are returned and CompleteMatch is not reached.
        if (MatchLedger.WinningsOf(sql, play.PlayerId, end.match_id) is { } paid)
        {
            play.ReportMatch();
            return paid;
        }

        var match = play.RunningMatch(end.match_id, end.girl_id);
        var winnings = play.CompleteMatch(match, end.zone_id, end.is_win, end.is_super_dating);
        // Stores the very winnings that are returned, under the match's id, which is what lets the
        // check above recognise a repeat. It must stay on the path of every completed match, lost
        // ones included.
        MatchLedger.Settle(sql, play.PlayerId, match.Id, winnings);
        return winnings;
    }

    /// <summary>
    /// The transaction id alone is not enough: the player's id goes into the question too, so the
    /// claim is held against what the merchant has on record as delivered to this player.
    /// </summary>
    private static object? ValidatePayment(Sql sql, Play play, JsonElement data)
    {
        var paymentId = Read<ServerValidateTembraPaymentRequesData>(data).transaction_id;
        Refuse.Unless(Merchant.WasDelivered(sql, paymentId, play.PlayerId), "This player has paid no such payment.");
        play.ReportPurchase();
        return null;
    }

    /// <summary>
    /// A body that is null, empty or only white space is refused, while the subject is passed on as
    /// it came. The time is the play's own, not read from a clock here.
    /// </summary>
    private static object? KeepMail(Sql sql, Play play, JsonElement data)
    {
        var mail = Read<ServerSendEmailRequestData>(data);
        Refuse.Unless(!string.IsNullOrWhiteSpace(mail.body), "The mail is empty.");
        Journal.Mail.Add(sql, play.PlayerId, play.Now, mail.subject, mail.body);
        return null;
    }

    /// <summary>
    /// Wraps a rule whose result goes into the reply. Read is the argument, so it has finished, or
    /// thrown, before the rule starts.
    /// </summary>
    private static Handler Answer<TData>(Func<Play, TData, object> rule) => (_, play, data) => rule(play, Read<TData>(data));

    /// <summary>
    /// Wraps a rule that only changes the play. The data is read first, as in Answer.
    /// </summary>
    private static Handler Do<TData>(Action<Play, TData> rule) => (_, play, data) =>
    {
        rule(play, Read<TData>(data));
        return null;
    };

    /// <summary>
    /// For actions that need no data: whatever was sent is not looked at, so it cannot get the
    /// action refused.
    /// </summary>
    private static Handler Do(Action<Play> rule) => (_, play, _) =>
    {
        rule(play);
        return null;
    };

    /// <summary>
    /// Reads an action's data as the wire does, then holds its numbers to what the rules count with: whole, and from 0 to
    /// the largest int. A number that misses is refused naming its field.
    /// </summary>
    private static TData Read<TData>(JsonElement data)
    {
        // Also turns away data that was absent, whose kind is Undefined. NumberAt relies on this
        // check, because asking a JsonElement for a property throws unless it is an object.
        if (data.ValueKind != JsonValueKind.Object)
            throw Exchange.Malformed();

        // The serializer's own description of the record, so that the member names compared and
        // reported are those of the wire.
        var shape = WireJson.Options.GetTypeInfo(typeof(TData));
        TData read;
        // The reader itself stops at fractions and at numbers too large for an int. With an int
        // field count, 1.5 or 3000000000 fails at "$.count" and is refused by name, while the text
        // "x" fails at the same path but is no number, and so counts as malformed.
        try
        {
            read = WireJson.Read<TData>(data) ?? throw Exchange.Malformed();
        }
        catch (JsonException failure) when (NumberAt(failure.Path, data, shape) is { } field)
        {
            throw OutOfRange(field);
        }
        catch (JsonException)
        {
            throw Exchange.Malformed();
        }

        // Negative numbers fit an int, so the reader lets them through and they are caught here: a
        // count of -1 is refused, 0 passes. A nullable member that was left out is null and is
        // skipped. Converting to a long serves ints and enums alike.
        foreach (var member in shape.Properties.Where(member => IsCounted(member.PropertyType)))
        {
            if (member.Get?.Invoke(read!) is { } value && Convert.ToInt64(value, CultureInfo.InvariantCulture) < 0)
                throw OutOfRange(member.Name);
        }

        return read;
    }

    private static RefusedException OutOfRange(string field) =>
        new($"The number in {field} is not a whole number from 0 to {int.MaxValue}.");

    /// <summary>The field that the reader stopped at, when it is a counted member of the record and holds a number.</summary>
    private static string? NumberAt(string? path, JsonElement data, JsonTypeInfo shape)
    {
        // A failure at the root has the path "$" and names no field.
        if (path is null || !path.StartsWith("$.", StringComparison.Ordinal))
            return null;
        // "$.count" becomes "count". A path that goes deeper, such as "$.list[0]", leaves
        // "list[0]", which matches no member, so such a failure is reported as malformed.
        var field = path[2..];
        var member = shape.Properties.FirstOrDefault(member => member.Name == field);
        // The value is looked up again in the raw data, because the path tells where the reader
        // stopped but not whether a number stood there.
        return member is not null && IsCounted(member.PropertyType) && data.TryGetProperty(field, out var value)
            && value.ValueKind == JsonValueKind.Number
                ? field
                : null;
    }

    /// <summary>
    /// Nullable types are unwrapped first, so int? counts as int does. Enums count because they
    /// travel as numbers and are cast from them; a long, a float or a nested record does not, so
    /// Read leaves the sign of those unchecked.
    /// </summary>
    private static bool IsCounted(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) is var plain && (plain == typeof(int) || plain.IsEnum);
}
