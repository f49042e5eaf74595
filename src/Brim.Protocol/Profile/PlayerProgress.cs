namespace Brim.Protocol;

/// <summary>Whether a zone is open, and when its current income period began.</summary>
public sealed class SRIProfileZone
{
    public ZoneType zone_id;
    public bool is_available;
    public DateTime last_update_time;
}

/// <summary>A tutorial that the player has finished.</summary>
public sealed class SRIProfileTutorialStep
{
    public TutorialType tutorial_step;
    public bool is_complete;
}

/// <summary>The level of one of the player's skills.</summary>
public sealed class SRIProfileSkillUpgrade
{
    public int skill_id;
    public int current_skill_level;
}

/// <summary>The state of a quest and of its goals.</summary>
public sealed class SRIProfileQuest
{
    public int quest_id;
    public QuestCompleteState complete_state;
    public OrderedDictionary<int, SRIProfileQuestGoal>? goals;
}

/// <summary>The progress of one quest goal.</summary>
public sealed class SRIProfileQuestGoal
{
    public int quest_goal_id;
    public int current_progress;
}

/// <summary>A received phone message and its place in the order of arrival.</summary>
public sealed class SRIProfileMessage
{
    public int message_id;
    public int getting_order;
}

/// <summary>An opened photo and its place in the order of arrival.</summary>
public sealed class SRIProfilePhoto
{
    public int photo_id;
    public int getting_order;
    public bool is_favourite;
}

/// <summary>How many of an item the player owns.</summary>
public sealed class SRIProfileItem
{
    public int item_id;
    public int count;
}

/// <summary>A running promotion and the seconds it has left.</summary>
public sealed class SRIProfilePromo
{
    public int promo_id;
    public int time_to_end;
    public bool allow_popup;
}

/// <summary>A reward that waits to be taken.</summary>
public sealed class SRIProfileReward
{
    public List<SRIRewardItem>? items;
    public RewardReason reason;
}

/// <summary>One element of a pending reward; the parameter is the id of its item, girl or photo.</summary>
public sealed class SRIRewardItem
{
    public int parameter;
    public int count;
    public RewardType reward_type;
}
