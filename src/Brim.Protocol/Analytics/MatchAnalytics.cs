/*
 * Holds the payloads of analytics events about dates and about items used or bought. The classes
 * contain only public fields for the sender to fill, and the attribute on each ties it to one
 * AnalyticEventType value. The start, complete, left, extra-turn and item-use payloads share a
 * match_id, which lets them be joined into one date; the item purchase carries none. A field left
 * unset stays zero, false or null, so a forgotten number or flag looks like a real zero or false.
 */
namespace Brim.Protocol;

/// <summary>A date began.</summary>
[AnalyticEvent(AnalyticEventType.start_match)]
public sealed class AnalyticStartMatchData : BaseAnalyticEvent
{
    public int game_type;
    public int girl_id;
    public int current_date_count;
    public int date_level;
    public int zone_id;
    public string? match_id;
    public bool is_farm;
    public bool is_first;
    public int s_energy;
}

/// <summary>A date ended.</summary>
[AnalyticEvent(AnalyticEventType.complete_match)]
public sealed class AnalyticCompleteMatchData : BaseAnalyticEvent
{
    public bool is_win;
    public int girl_id;
    public int game_type;
    public int current_date_count;
    public int current_win_date_count;
    public int current_win_date_without_farm_count;
    public int date_level;
    public int zone_id;
    public int g_soft;
    public int s_extra_turns_crystalls;
    public int item_id_reward;
    public int turn_left_count;
    public int score_count;
    public int goal_score;
    public int n_extra_turns;
    /// <summary>
    /// Must equal the match_id of the start event, or the two ends of a date cannot be paired.
    /// </summary>
    public string? match_id;
    public bool is_farm;
    public int turns_count;
    public bool is_first;
}

/// <summary>The player left a date.</summary>
[AnalyticEvent(AnalyticEventType.left_match)]
public sealed class AnalyticLeftMatchData : BaseAnalyticEvent
{
    public string? match_id;
    public int goal_score;
    public int score_count;
    public bool is_win;
    /// <summary>
    /// A bare number, so the compiler accepts any value here.
    /// </summary>
    public int leave_reason;
    public bool is_farm;
}

/// <summary>Extra moves were bought.</summary>
[AnalyticEvent(AnalyticEventType.purchase_extra_turns)]
public sealed class AnalyticPurchaseExtraTurnsData : BaseAnalyticEvent
{
    public int extra_turns_count;
    public int s_crystals;
    public int n_extra_turns;
    public string? match_id;
}

/// <summary>A power-up was spent.</summary>
[AnalyticEvent(AnalyticEventType.use_item)]
public sealed class AnalyticUseItemData : BaseAnalyticEvent
{
    public string? match_id;
    public int item_id;
    public int item_count;
    public bool for_ads;
}

/// <summary>An item was bought.</summary>
[AnalyticEvent(AnalyticEventType.purchase_item)]
public sealed class AnalyticPurchaseItemData : BaseAnalyticEvent
{
    public int item_id;
    public int item_count;
    /// <summary>
    /// An int, while the content classes type currencies as CurrencyType; a sender holding that
    /// enum must cast it.
    /// </summary>
    public int currency_type;
    public int s_soft;
    public int s_crystals;
}
