/*
 * Builds the client's gems, skills, ardor levels, gallery prices and match settings out of the
 * server's rows. Each method makes a new object from its arguments alone and keeps no state, so
 * the order of calls does not matter here. ContentImport hands the row methods to ConvertAll and
 * calls Consts once per import, with the first main_balance row and the group's settings. Nothing
 * is checked on the way: a zero or negative cost or weight reaches the store as sent.
 */
namespace Brim.Client.Core.Import;

/// <summary>Reads the rows that tune matches and prices.</summary>
internal static class BalanceTables
{
    public static Gem Gem(SRIStaticDataGem row) => new()
    {
        Type = row.type,
        Color = row.color,
        TitleLocalizationKey = row.title,
        DescriptionLocalizationKey = row.description,
        BaseValue = row.base_value,
        Weight = row.weight,
        IconResourceId = row.icon,
        IsInteractable = row.is_interactable,
    };

    /// <summary>
    /// The upgrades are converted together with their skill. They are not sorted by level or
    /// checked for gaps here, so code that needs a certain level should look at Level rather than
    /// count on the position.
    /// </summary>
    public static UserSkillStaticData Skill(SRIStaticDataSkill row) => new()
    {
        Id = row.id,
        Type = row.type,
        TitleKey = row.title,
        TooltipKey = row.tooltip,
        TooltipMaxKey = row.tooltip_max,
        SkillIconId = row.icon,
        Upgrades = row.skill_upgrades.ConvertAll(upgrade => new UserSkillUpgrade
        {
            Id = upgrade.id,
            Level = upgrade.level,
            UpgradeCost = upgrade.cost,
            ScoreMultiplyer = upgrade.multiplier,
            ExtraModifier = upgrade.extra_modifier,
        }),
    };

    /// <summary>
    /// ToNextLevel is a number of gems, not the number of another level.
    /// </summary>
    public static ArdorLevel ArdorLevel(SRIStaticDataArdorLevel row) =>
        new() { Level = row.level, ToNextLevel = row.gems_to_next_level, Multiplyer = row.multiplier };

    /// <summary>
    /// The row already has the store's type, but it is copied so that the store holds objects of
    /// its own. Only these three fields go across: one added to the type must be added here too, or
    /// it arrives with its default.
    /// </summary>
    public static GallerySlotPricesStaticData GallerySlot(GallerySlotPricesStaticData row) =>
        new() { type = row.type, cost = row.cost, size = row.size };

    /// <summary>Where the balance and the player's group both have a setting, the group's holds.</summary>
    public static ConstsData Consts(SRIStaticDataMainBalance balance, SRIStaticDataABGroupConfig group) => new()
    {
        GirlArrivalChance = balance.girl_arrival_chance,
        MaxEnergyCount = balance.max_energy_count,
        MaxGirlFatigue = balance.max_girl_energy_count,
        SuccessfullDateModifier = balance.date_count_modifier,
        SuccessfullSuperDateLevelModifier = balance.super_date_level_modifier,
        FarmCountModifier = balance.farm_count_modifier,
        WinGameSoftReward = balance.win_game_soft_reward,
        LoseGameSoftReward = balance.lose_game_soft_reward,
        WinTalkSoftReward = balance.win_talk_soft_reward,
        FactTalkSoftReward = balance.fact_talk_soft_reward,
        LoseTalkSoftReward = balance.lose_talk_soft_reward,

        IsGeneralGroup = group.is_general,
        IsFreeSuperDate = group.is_free_super_date,
        ExtraMovesCost = group.base_extra_turn_cost,
        IsProgressiveAdditionalTurnCost = group.is_progressive_additional_turn_cost,
        WinsToShowRateUs = group.wins_to_show_rate_us,
        InterstitialAds = group.interstitial_ads,
        InterstitialStartDate = group.interstitial_start_date,
        InterstitialStartGame = group.interstitial_start,
        InterstitialMiddleGame = group.interstitial_middle,
        InterstitialFinishGame = group.interstitial_finish,

        // The server has no say in these.
        EnergyRefillCost = StaticConsts.REFILL_ENERGY_PRICE,
        PhotoGalleryResizeCost = 9,
        PhotoGalleryResizeValue = 5,
        SuperDateItemUnlock = 9,
        UnlockZoneCost = 50,
        IsShowAds = true,
    };
}
