/*
 * Holds the text that identifies each action to the game server, while the client's code refers to
 * the constants. The values are the contract: a constant can be renamed freely, but a changed
 * value no longer matches what the server knows. Several values differ from their constant's name,
 * so never derive one from the other. As constants they are copied into the assemblies that use
 * them, which must be rebuilt after a change.
 */
namespace Brim.Protocol;

/// <summary>The names by which the game server knows the actions.</summary>
public static class ActionName
{
    public const string StartGame = "start_game";
    public const string CompleteGame = "complete_game";
    public const string AddAdditionalCurrencyForWinAndAds = "add_additional_currency_for_win_and_ads";
    public const string BuyExtraTurns = "buy_extra_turns";
    public const string PurchaseItem = "purchase_item";
    public const string UseItem = "use_item";
    public const string CompleteGirlStartDialog = "complete_girl_start_dialog";

    public const string StartDialog = "start_dialog";
    public const string CompleteDialog = "complete_dialog";
    public const string OpenGirlFact = "open_girl_fact";
    public const string UpdateQuestGoal = "update_quest_goal";
    public const string TakeQuestReward = "take_quest_reward";
    /// <summary>
    /// Income can be refused when it is not due yet; the reply then carries the seconds still to
    /// wait.
    /// </summary>
    public const string GetZoneRevenue = "get_zone_revenue";
    public const string UnlockZone = "unlock_zone";
    public const string UpdateGirlZone = "update_girl_zone";

    public const string RefillEnergy = "refill_energy";
    public const string AddEnergy = "add_energy";
    /// <summary>
    /// Its reply has the same item type as that of AddEnergy, so a change to that item touches
    /// both.
    /// </summary>
    public const string RefillGirlEnergy = "refill_girl_energy";
    public const string GetVideoReward = "take_video_reward";
    public const string UpgradeGirlSkill = "upgrade_girl_skill";
    public const string UnlockGirl = "unlock_girl";
    public const string UnlockGirlGift = "unlock_girl_gift";
    public const string TakeAffectionReward = "take_affection_reward";
    public const string SaveOutfit = "save_outfit";
    public const string SetFavoritePhoto = "set_favorite_photo";
    public const string UpdateGallerySize = "update_gallery_size";
    /// <summary>
    /// Hands over one item per call, whereas the free variant below names a super date level and no
    /// item.
    /// </summary>
    public const string OpenGirlSuperGame = "open_girl_super_game";
    public const string OpenGirlSuperGameFree = "open_girl_super_game_free";

    public const string StartPuzzleEvent = "start_puzzle_event";
    public const string TakeReward = "take_reward";
    public const string TakeDailyReward = "take_daily_reward";
    public const string StartDungeonEvent = "start_dungeon_event";
    /// <summary>
    /// Begins one level inside an event that StartDungeonEvent enters; its request and that of
    /// CompleteDungeonEventGame both carry a match_id.
    /// </summary>
    public const string StartDungeonEventGame = "start_dungeon_event_game";
    public const string CompleteDungeonEventGame = "complete_dungeon_event_game";
    /// <summary>
    /// The value leaves out the word "event", unlike its neighbours.
    /// </summary>
    public const string UnlockDungeonEventLevelPart = "unlock_dungeon_level_part";
    public const string BuyDungeonEventExtraTurns = "dungeon_event_buy_extra_turns";
    public const string HideCurrentEventPopup = "hide_event_popup";

    public const string UpdatePromo = "update_promo";
    public const string HidePromoPopup = "hide_promo_popup";
    /// <summary>
    /// The value is spelled without the "t" of the constant.
    /// </summary>
    public const string RollGatcha = "roll_gacha";
    public const string CompleteCrosspromo = "complete_cross_promo_game";
    public const string ValidateTembraPayment = "tembra_validate_payment";
    public const string CheckGooglePurchase = "check_google_purchase";
    public const string CheckIOSPurchase = "check_ios_purchase";

    public const string UpdateNickname = "update_nickname";
    public const string UpdateOneSignalId = "update_one_signal_id";
    public const string CompleteTutorialStep = "complete_tutorial_step";
    /// <summary>
    /// The value speaks of a show time, yet the request carries only the hide flag.
    /// </summary>
    public const string ChangeShowRateUs = "update_rate_us_show_time";
    /// <summary>
    /// The value claims a reward, although the constant speaks of opening.
    /// </summary>
    public const string OpenFacebook = "take_facebook_reward";
    public const string SendEmail = "send_email";
    public const string UpgradeUserSkill = "upgrade_user_skill";
    public const string ResetProgress = "reset_progress";
    public const string LinkGP = "link_google_play";
}
