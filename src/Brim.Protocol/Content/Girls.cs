namespace Brim.Protocol;

/// <summary>A girl; her id is the key of her entry.</summary>
public sealed class SRIStaticDataGirl
{
    public string name = "";
    public string description = "";
    public GemType most_preferred_gem_color;
    public GemType least_preferred_gem_color;
    public string phone_icon = "";
    public string map_icon = "";
    public string prefab = "";
    public int max_dating_level;
    public int dating_missing_max_count;
    public ZoneType default_zone_id;
    public string open_condition = "";
    public float girl_modifier;
    public float gift_modifier;
    public int current_outfit_id;
    public OrderedDictionary<int, SRIStaticDataGirlReplica> girl_replicas = [];
    public OrderedDictionary<int, SRIStaticDataGirlFact> girl_facts = [];
    public OrderedDictionary<int, SRIStaticDataGirlUpgrade> girl_upgrades = [];
    public OrderedDictionary<int, SRIStaticDataGirlDialog> girl_dialogs = [];
    public OrderedDictionary<int, SRIStaticDataGirlZone> girl_zones = [];
    public OrderedDictionary<int, SRIStaticDataSuperDatingItem> super_dating_items = [];
    public OrderedDictionary<int, SRIStaticDataGift> gifts = [];
    public OrderedDictionary<int, SRIStaticDataDateData>? date_data;
    public OrderedDictionary<int, SRIStaticDataAffection>? affections;
    public OrderedDictionary<int, SRIStaticDataOutfit>? girl_outfits;
}

/// <summary>One of a girl's lines, by its key in the table of replicas.</summary>
public sealed class SRIStaticDataGirlReplica
{
    public int id;
    public int replica_id;
}

/// <summary>A kind of fact that can be learnt about every girl.</summary>
public sealed class SRIStaticDataFact
{
    public int id;
    public string title = "";
}

/// <summary>What a fact says about one girl, and the line that reveals it.</summary>
public sealed class SRIStaticDataGirlFact
{
    public int id;
    public int fact_id;
    public string description = "";
    public int replica_to_open_id;
    public int next_dialog_stage_id;
}

/// <summary>One level of a girl's upgrade track for a gem colour.</summary>
public sealed class SRIStaticDataGirlUpgrade
{
    public int id;
    public GemType gem_id;
    public int item_id;
    public int upgrade_level;
    public int max_upgrade_level;
    public int items_to_next_level;
    public float score_multiplier;
}

/// <summary>The stage at which one of a girl's dialogs starts.</summary>
public sealed class SRIStaticDataGirlDialog
{
    public int id;
    public int girl_id;
    public int next_stage_id;
}

/// <summary>How likely a girl is to be found in a zone.</summary>
public sealed class SRIStaticDataGirlZone
{
    public int id;
    public ZoneType zone_id;
    public int weight;
}

/// <summary>An item that a super date needs; the first entry of a level names its photo.</summary>
public sealed class SRIStaticDataSuperDatingItem
{
    public int id;
    public int super_dating_level;
    public int item_id;
    public int item_count;
    public int photo_id;
}

/// <summary>A gift that can be bought for a girl.</summary>
public sealed class SRIStaticDataGift
{
    public int id;
    public int girl_id;
    public string title = "";
    public CurrencyType currency;
    public int cost;
    public string icon = "";
    public OrderedDictionary<int, SRIStaticDataGiftModifier> gift_modifiers = [];
}

/// <summary>What a gift improves, and by how much.</summary>
public sealed class SRIStaticDataGiftModifier
{
    public int id;
    public int percent_value;
    public GiftModifierType type;
}

/// <summary>The base goal score of a date at one level.</summary>
public sealed class SRIStaticDataDateData
{
    public int id;
    public int level;
    public int goal;
}

/// <summary>An affection task.</summary>
public sealed class SRIStaticDataAffection
{
    public int id;
    public string title = "";
    public string description = "";
    public string icon = "";
    public AffectionType type;
    public int max_progress;
    public List<SRIStaticDataAffectionReward>? rewards;
}

/// <summary>Items paid for an affection task.</summary>
public sealed class SRIStaticDataAffectionReward
{
    public int item_id;
    public int count;
}

/// <summary>An outfit and the item that stands for it; its id is the key of its entry.</summary>
public sealed class SRIStaticDataOutfit
{
    public int item_id;
    public OutfitType type;
    public string unlock_condition_key = "";
}

/// <summary>A phone message and the date level at which it arrives.</summary>
public sealed class SRIStaticDataMessage
{
    public int id;
    public int girl_id;
    public int? photo_id;
    public string message = "";
    public MessageType type;
    public int dating_level_to_open;
}

/// <summary>A photo, an animated photo or a comic.</summary>
public sealed class SRIStaticDataPhoto
{
    public int id;
    public PhotoType type;
    public string image = "";
    public string icon = "";
    public bool is_animated;
}
