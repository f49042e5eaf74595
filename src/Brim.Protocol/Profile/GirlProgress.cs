namespace Brim.Protocol;

/// <summary>The player's progress with one girl.</summary>
public sealed class SRIProfileGirl
{
    public int girl_id;
    public ZoneType current_zone_id;
    public GirlState available_status;
    public int current_energy;
    public int max_energy;
    public int dating_level;
    public DateTime last_update_date;
    public int super_dating_level;
    public int correct_answer_counter;
    public bool is_open_dialog_finished;
    public int dating_missing_count;
    public int current_outfit_id;
    public bool allow_farm;
}

/// <summary>An item handed over for one of a girl's super dates.</summary>
public sealed class SRIProfileSuperDatingItem
{
    public int girl_id;
    public int item_id;
    public int level;
}

/// <summary>A fact learnt about a girl.</summary>
public sealed class SRIProfileGirlFact
{
    public int girl_id;
    public int girl_fact_id;
}

/// <summary>A girl's upgrade level for one gem colour.</summary>
public sealed class SRIProfileGirlUpgrade
{
    public int girl_id;
    public int upgrade_level;
    public GemType gem_id;
}

/// <summary>A gift that has been bought; being listed is what counts.</summary>
public sealed class SRIProfileGirlGift
{
    public int girl_id;
    public int gift_id;
    public bool is_owned;
}

/// <summary>The progress of one of a girl's affection tasks.</summary>
public sealed class SRIProfileAffection
{
    public int girl_id;
    public int affection_id;
    public int current_progress;
    public AffectionCompleteState state;
}
