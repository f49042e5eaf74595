namespace Brim.Protocol;

/// <summary>The game's balance values; only the table's first entry is used.</summary>
public sealed class SRIStaticDataMainBalance
{
    public int id;
    public float girl_arrival_chance;
    public int max_energy_count;
    public int max_girl_energy_count;
    public float date_count_modifier;
    public float super_date_level_modifier;
    public int win_game_soft_reward;
    public int lose_game_soft_reward;
    public int win_talk_soft_reward;
    public int fact_talk_soft_reward;
    public int lose_talk_soft_reward;
    public float farm_count_modifier;
    public bool show_ads;
    public bool is_free_super_date;
    public bool interstitial_ads;
    public int interstitial_start_date;
}

/// <summary>The settings of the player's test group, which win over their namesakes in the main balance.</summary>
public sealed class SRIStaticDataABGroupConfig
{
    public int id;
    public bool is_general;
    public OrderedDictionary<int, GallerySlotPricesStaticData> gallery_slot_prices = [];
    public bool is_progressive_additional_turn_cost;
    public bool is_free_super_date;
    public int base_extra_turn_cost;
    public int wins_to_show_rate_us;
    public bool interstitial_ads;
    public bool interstitial_finish;
    public bool interstitial_middle;
    public bool interstitial_start;
    public int interstitial_start_date;
}

/// <summary>An offer to enlarge the photo gallery by some slots.</summary>
public sealed class GallerySlotPricesStaticData
{
    public CurrencyType type;
    public int cost;
    public int size;
}

/// <summary>A kind of gem, its score and its chance to appear.</summary>
public sealed class SRIStaticDataGem
{
    public int id;
    public string title = "";
    public string description = "";
    public GemType type;
    public GemColor color;
    public int base_value;
    public int weight;
    public string icon = "";
    public bool is_interactable;
}

/// <summary>One level of the ardor meter.</summary>
public sealed class SRIStaticDataArdorLevel
{
    public int id;
    public int level;
    public int gems_to_next_level;
    public float multiplier;
}

/// <summary>One of the player's skills.</summary>
public sealed class SRIStaticDataSkill
{
    public int id;
    public string title = "";
    public string tooltip = "";
    public string tooltip_max = "";
    public UserSkillType type;
    public string icon = "";
    public OrderedDictionary<int, SRIStaticDataSkillUpgrade> skill_upgrades = [];
}

/// <summary>The price and the effect of one level of a skill.</summary>
public sealed class SRIStaticDataSkillUpgrade
{
    public int id;
    public int level;
    public int cost;
    public float multiplier;
    public float extra_modifier;
}

/// <summary>An item and its price.</summary>
public sealed class SRIStaticDataItem
{
    public int id;
    public string title = "";
    public ItemType type;
    public string resource_name = "";
    public int cost;
    public CurrencyType currency;
    public PowerUpType power_up_type;

    /// <summary>Absent means every kind of match.</summary>
    public PowerUpUsageType? power_up_usage_type;
}
