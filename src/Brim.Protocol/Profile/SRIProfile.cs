using System.Text.Json;

namespace Brim.Protocol;

/// <summary>The player's profile, whole or only the part that an action changed: what is absent stays as it was.</summary>
public sealed class SRIProfile
{
    public int? id;
    public string? nickname;
    public bool facebook_reward_taken;
    public DayTimeType? time_of_day;
    public float? current_energy;

    /// <summary>Seconds until the next point of energy.</summary>
    public int? energy_update_next_time;

    public int? current_date_count;
    public int? match_win_count;
    public int? match_win_count_without_farm;
    public int? farm_count;
    public int? max_energy;
    public int? max_photo_count;
    public int? days_from_start;
    public float? soft_currency_count;
    public float? hard_currency_count;
    public int? ab_group_id;
    public int? launch_app_count;
    public bool? is_first_scenario_complete;
    public string? version;
    public DateTime? install_date;
    public DateTime? last_login_date;
    public DateTime? last_update_time;
    public DateTime? last_version_update_date;
    public DateTime? quest_update_date;
    public int? current_event_id;

    /// <summary>Seconds until the current event ends.</summary>
    public int? current_event_end_time;

    public int? daily_reward_next_day;
    public bool? can_get_daily_reward;
    public int? time_to_next_reward;
    public int? gacha_roll_next_time;
    public float? total_donation_amount;
    public bool? allow_show_video_reward;

    /// <summary>Free-form flags, among them the dungeon and borrow-girl events.</summary>
    public Dictionary<string, JsonElement>? json_data;

    public OrderedDictionary<int, SRIProfileZone>? player_zone;
    public OrderedDictionary<int, SRIProfileTutorialStep>? player_tutorial_step;
    public OrderedDictionary<int, SRIProfileSkillUpgrade>? player_skill_upgrade;
    public OrderedDictionary<int, SRIProfileQuest>? player_quest;
    public OrderedDictionary<int, SRIProfileMessage>? player_message;
    public OrderedDictionary<int, SRIProfilePhoto>? player_photo;
    public OrderedDictionary<int, SRIProfileItem>? player_item;
    public OrderedDictionary<int, SRIProfileSuperDatingItem>? player_super_dating_item;
    public OrderedDictionary<int, SRIProfileGirl>? player_girl;
    public OrderedDictionary<int, SRIProfileGirlFact>? player_girl_fact;
    public OrderedDictionary<int, SRIProfileGirlUpgrade>? player_girl_upgrade;
    public OrderedDictionary<int, SRIProfileGirlGift>? player_girl_gift;
    public OrderedDictionary<int, SRIProfilePromo>? player_promo;
    public OrderedDictionary<int, SRIProfileAffection>? player_girl_affection;
    public SRIProfilePuzzleEvent? puzzle_event;
    public OrderedDictionary<int, SRIProfileReward>? rewards;

    /// <summary>The server's clock in Unix seconds. A float would hold today's time only to within 64 seconds.</summary>
    public double server_datetime;
}
