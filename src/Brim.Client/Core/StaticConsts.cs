/*
 * Holds fixed values as compile-time constants: picture and quest icon ids, special quest and
 * dialog ids, level limits, scores, prices and energy costs. A few pure static methods turn a gem,
 * a power-up or a title key into the skill, gem, colour or points that belong to it. Nothing here
 * keeps state, so calls need no set-up and may come in any order. C# copies a constant's value
 * into the code that uses it, so after a change every assembly that refers to it must be rebuilt.
 * The gem and power-up mappings end in a default, so a value without an entry gets None, white or
 * 0 rather than an exception.
 */
namespace Brim.Client.Core;

/// <summary>The game's fixed values. Those that the server may change are in <see cref="ConstsData"/>.</summary>
public static class StaticConsts
{
    // Pictures
    public const string DAY_MAP_SPRITE = "map_day";
    public const string NIGHT_MAP_SPRITE = "map_night";
    public const string HEART_EMPTY = "empty_heart";
    public const string HEART_FULL = "full_heart";
    public const string HEART_EMPTY_DIALOG = "empty_heart_dialog";
    public const string HEART_FULL_DIALOG = "full_heart_dialog";
    public const string FILL_UPGRADE_ICON = "fill_upgrade_icon";
    public const string EMPTY_UPGRADE_ICON = "empty_upgrade_icon";
    public const string STAR_FULL = "full_star";
    public const string STAR_EMPTY = "empty_star";
    public const string STAR_FULL_DIALOG = "full_star_dialog";
    public const string STAR_EMPTY_DIALOG = "empty_star_dialog";
    public const string POINT_EMPTY = "empty_point";
    public const string POINT_FULL = "full_point";
    /// <summary>
    /// The double l is part of the id, while the bunch of crystals further down is spelled with
    /// one. Ids are matched as text, so tidying the spelling here alone would ask for a different
    /// picture.
    /// </summary>
    public const string HARD_CURRENCY_RES_ID = "crystalls";
    public const string SOFT_CURRENCY_RES_ID = "money";
    public const string ADS_CURRENCY_RES_ID = "ads_currency";
    public const string BUNCH_HARD_CURRENCY_RES_ID = "bunch_crystals";
    public const string BUNCH_SOFT_CURRENCY_RES_ID = "bunch_coins";
    public const string ENERGY_RES_ID = "energy_icon";
    public const string OUTFIT_PREVIEW_BACKGROUND_RES_ID = "outfit_preview_background";

    // Quest icons
    public const string QUEST_DAILY_ICON_RES_ID = "quest_daily";
    public const string QUEST_DATE_ICON_RES_ID = "quest_date";
    public const string QUEST_SUPER_DATE_ICON_RES_ID = "quest_super_date";
    public const string QUEST_UNLOCK_ZONE_ICON_RES_ID = "quest_unlock_zone";
    public const string QUEST_OPEN_PHOTO_ICON_RES_ID = "quest_open_photo";
    public const string QUEST_OPEN_ANIMATED_PHOTO_ICON_RES_ID = "quest_open_animated_photo";
    public const string QUEST_SECRET_REWARD_ICON_RES_ID = "quest_secret_reward";
    public const string QUEST_SKILL_UPGRADE_ICON_RES_ID = "quest_skill_upgrade";
    public const string QUEST_COMPLETE_ALL_QUESTS_ICON_RES_ID = "quest_complete_all_quests";
    public const string QUEST_EVENT_HALLOWEEN_ICON_RES_ID = "quest_halloween";
    public const string QUEST_EVENT_VALDORO_ICON_RES_ID = "quest_valdoro";
    public const string QUEST_EVENT_QUORBEL_ICON_RES_ID = "quest_quorbel";
    public const string QUEST_EVENT_MIRELIO_ICON_RES_ID = "quest_mirelio";
    public const string QUEST_DIALOG_ICON_RES_ID = "quest_dialog";
    public const string QUEST_GIFTS_ICON_RES_ID = "quest_gifts";
    public const string QUEST_ITEMS_ICON_RES_ID = "quest_items";
    public const string QUEST_OTHER_ICON_RES_ID = "quest_other";
    public const string QUEST_SPEND_HARD_CURRENCY_ICON_RES_ID = "quest_spend_hard_currency";
    public const string QUEST_NEW_GIRL_RES_ID = "quest_new_girl";

    // Ids with a role of their own
    public const int SOFT_CURRENCY_ITEM_ID = 0;
    /// <summary>
    /// The quest and its goal carry the same number, 60, in two separate constants, so renumbering
    /// one leaves the other as it was.
    /// </summary>
    public const int MAIN_DAILY_QUEST_ID = 60;
    public const int MAIN_DAILY_QUEST_GOAL_ID = 60;
    public const int COMPLETE_ALL_QUESTS_QUEST_ID = 35;
    public const string FIRST_SCENARIO_DIALOG_ID = "scenario_start";

    // Levels and scores
    public const int MAX_DATE_LEVEL = 5;
    public const int MAX_SUPER_DATE_LEVEL = 3;
    public const int FIRST_GAME_GOAL = 700;
    public const int ARDOR_DEFAULT_SCORE_MODIFIER = 75;
    /// <summary>
    /// The digit in the name is the one in the title key and counts from 0: "power_up_0" gives 250
    /// points, before any flirt bonus.
    /// </summary>
    public const int POWER_UP_0_POINTS = 250;
    public const int POWER_UP_1_POINTS = 500;
    public const int POWER_UP_2_POINTS = 750;
    public const int ADS_POWER_UP_POINTS = 100;

    /// <summary>
    /// The points that a power-up gives when it is tapped on the board, by its title key; 0 for one that gives none. A flirt
    /// modifier of exactly 1 means that there is no bonus.
    /// </summary>
    public static float PowerUpPoints(string titleKey, float flirtModifier)
    {
        // The key must match exactly, case included. Any other key yields 0, which stays 0
        // whatever the modifier below.
        var points = titleKey switch
        {
            "power_up_0" => POWER_UP_0_POINTS,
            "power_up_1" => POWER_UP_1_POINTS,
            "power_up_2" => POWER_UP_2_POINTS,
            "ads_power_up" => ADS_POWER_UP_POINTS,
            _ => 0,
        };
        // The modifier is a percentage to add: 500 points at 20 become 500 * 1.2, about 600.
        // Without the test for 1, the neutral value would count as one percent and turn 500 into
        // 505. A modifier of 0 also leaves the points unchanged, as the factor is then 1.
        return flirtModifier == 1 ? points : points * (flirtModifier / 100 + 1);
    }
    /// <summary>
    /// A factor, unlike the divisor below: a base of 100 becomes 200 with this one and 50 with the
    /// other.
    /// </summary>
    public const int FAVORITE_GEM_SCORE_MULTYPLIER = 2;

    /// <summary>A divisor, whatever its name says.</summary>
    public const int UNFAVORITE_GEM_SCORE_MULTYPLIER = 2;

    // Prices and rewards
    public const int FACEBOOK_REWARD = 3;
    public const int COLLECTABLE_ITEM_COST = 3;
    public const int DIALOG_ENERGY_COST = 1;
    public const int MATCH_ENERGY_COST = 4;
    public const int ONE_TIME_GATCHA_ROLL_COST = 9;
    /// <summary>
    /// Ten single rolls would cost 90, so the bundle saves 21. The two prices are independent, and
    /// changing one does not move the other.
    /// </summary>
    public const int TEN_TIME_GATCHA_ROLL_COST = 69;
    public const int REFILL_GIRL_ENERGY_PRICE = 100;
    public const int REFILL_ENERGY_PRICE = 20;

    public const float SERVER_SYNC_TIME = 20f;

    /// <summary>The player skill that improves a gem colour.</summary>
    public static UserSkillType GetUserSkill(GemType gem) => gem switch
    {
        GemType.Red => UserSkillType.Red,
        GemType.Green => UserSkillType.Green,
        GemType.Blue => UserSkillType.Blue,
        GemType.Orange => UserSkillType.Purple,
        _ => UserSkillType.None,
    };

    /// <summary>The gem that a single power-up puts on the board.</summary>
    public static GemType PowerUpTypeToGemType(PowerUpType powerUp) => powerUp switch
    {
        PowerUpType.PowerUp250Points => GemType.PowerUp250Points,
        PowerUpType.PowerUp500Points => GemType.PowerUp500Points,
        PowerUpType.PowerUp750Points => GemType.PowerUp750Points,
        PowerUpType.RainbowGem => GemType.PowerUpRainbowGem,
        PowerUpType.AdsPowerUp => GemType.AdsPowerUp,
        _ => GemType.None,
    };

    /// <summary>
    /// Colours go by the gem, not by its skill: an orange gem is shown as orange here, although
    /// GetUserSkill gives it the Purple skill. Each number is red, green and blue in hexadecimal,
    /// two digits each. Gems without an entry, power-ups included, get white.
    /// </summary>
    public static Color GetSkillColor(GemType gem) => Color.Rgb(gem switch
    {
        GemType.Red => 0xED0017,
        GemType.Green => 0x00A41C,
        GemType.Blue => 0x0054D6,
        GemType.Orange => 0xFFA41C,
        _ => 0xFFFFFF,
    });
}
