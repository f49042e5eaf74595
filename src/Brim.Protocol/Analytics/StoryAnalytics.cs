namespace Brim.Protocol;

/// <summary>A quest was handed out.</summary>
[AnalyticEvent(AnalyticEventType.new_quest)]
public sealed class AnalyticNewQuestData : BaseAnalyticEvent
{
    public int quest_id;
    public int n_group;
    public bool b_is_daily;
}

/// <summary>A quest was paid.</summary>
[AnalyticEvent(AnalyticEventType.take_quest_reward)]
public sealed class AnalyticTakeQuestRewardData : BaseAnalyticEvent
{
    public int quest_id;
    public int n_group;
    public bool b_is_daily;
    public List<AnalyticTakeQuestRewardItemData>? rewards;
    public int g_soft;
    public int g_crystals;
}

/// <summary>One reward of a paid quest.</summary>
public sealed class AnalyticTakeQuestRewardItemData
{
    public string? type;
    public int count;
    public string? parameters;
    public int int_parameter;
}

/// <summary>A quest was skipped for crystals.</summary>
[AnalyticEvent(AnalyticEventType.skip_quest)]
public sealed class AnalyticSkipQuestData : BaseAnalyticEvent
{
    public int quest_id;
    public int s_crystals;
}

/// <summary>A question was answered.</summary>
[AnalyticEvent(AnalyticEventType.talk_girl)]
public sealed class AnalyticTalkGirlData : BaseAnalyticEvent
{
    public int girl_id;
    public int? question_id;
    public int answer_id;
    public int zone_id;
    public bool is_correct;
    public int g_soft;
    public int s_energy;
}

/// <summary>A zone's income was collected.</summary>
[AnalyticEvent(AnalyticEventType.get_zone_revenue)]
public sealed class AnalyticGetZoneRevenueData : BaseAnalyticEvent
{
    public int zone_id;
    public int g_soft;
}

/// <summary>A zone was opened.</summary>
[AnalyticEvent(AnalyticEventType.unlock_zone)]
public sealed class AnalyticUnlockZoneData : BaseAnalyticEvent
{
    public int zone_id;
}
