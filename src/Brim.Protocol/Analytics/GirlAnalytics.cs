namespace Brim.Protocol;

/// <summary>A girl was unlocked.</summary>
[AnalyticEvent(AnalyticEventType.unlock_girl)]
public sealed class AnalyticUnlockGirldData : BaseAnalyticEvent
{
    public int girl_id;
}

/// <summary>A girl's energy was refilled.</summary>
[AnalyticEvent(AnalyticEventType.refill_girl_energy)]
public sealed class AnalyticRefillGirlEnergyData : BaseAnalyticEvent
{
    public int girl_id;
    public string? currency;
    public int s_soft;
}

/// <summary>A fact was learnt.</summary>
[AnalyticEvent(AnalyticEventType.open_girl_fact)]
public sealed class AnalyticOpenGirlFactData : BaseAnalyticEvent
{
    public int girl_id;
    public int fact_id;
}

/// <summary>A girl's gem track was raised.</summary>
[AnalyticEvent(AnalyticEventType.upgrade_girl_skill)]
public sealed class AnalyticUpgradeGirlSkillData : BaseAnalyticEvent
{
    public int girl_id;
    public int gem_type;
    public int upgrade_level;
    public int item_id;
    public int item_count;
    public int s_crystals;
    public bool for_crystal;
}

/// <summary>A gift was bought.</summary>
[AnalyticEvent(AnalyticEventType.buy_gift)]
public sealed class AnalyticBuyGiftData : BaseAnalyticEvent
{
    public int gift_id;
    public int s_crystals;
    public int girl_id;
}

/// <summary>An affection task was paid.</summary>
[AnalyticEvent(AnalyticEventType.affection_reward)]
public sealed class AnalyticAffectionRewardData : BaseAnalyticEvent
{
    public int girl_id;
    public int affection_id;
    public string? affection_type;
}

/// <summary>An item was handed over for a super date.</summary>
[AnalyticEvent(AnalyticEventType.unlock_part_of_super_date)]
public sealed class AnalyticUnlockPartOfSuperDateData : BaseAnalyticEvent
{
    public int girl_id;
    public int super_date_level;
    public int item_id;
    public int item_count;
    public bool opened_for_crystals;
    public int s_crystals;
}

/// <summary>A super date was opened.</summary>
[AnalyticEvent(AnalyticEventType.unlock_super_date)]
public sealed class AnalyticUnlockSuperDateData : BaseAnalyticEvent
{
    public int girl_id;
    public int super_date_level;
}

/// <summary>The gallery was enlarged.</summary>
[AnalyticEvent(AnalyticEventType.gallery_resize)]
public sealed class AnalyticGalleryResizeData : BaseAnalyticEvent
{
    public int resize_value;
    public string? currencies;
    public int s_soft;
    public int s_crystals;
}
