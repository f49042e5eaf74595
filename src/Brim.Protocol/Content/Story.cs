namespace Brim.Protocol;

/// <summary>A zone of the town map.</summary>
public sealed class SRIStaticDataZone
{
    public ZoneType id;
    public string title = "";
    public string description = "";
    public int revenue;

    /// <summary>Seconds between two incomes.</summary>
    public int interval;

    public string background = "";
    public bool is_available_in_morning;
    public bool is_available_in_day;
    public bool is_available_in_evening;
    public bool is_available_in_night;
    public int? unlocked_girl_id;
    public bool available_soon;
    public List<int>? unlocked_girls_ids;

    /// <summary>Ids of the items that dates here can give.</summary>
    public List<int> rewards = [];

    public OrderedDictionary<int, SRIStaticDataZoneOpenCodition> open_conditions = [];
}

/// <summary>A condition for unlocking a zone.</summary>
public sealed class SRIStaticDataZoneOpenCodition
{
    public int id;
    public string title = "";
    public int value;
    public ZoneOpenConditionType type;
    public string parameter = "";
}

/// <summary>A spoken line; its value is a text key.</summary>
public sealed class SRIStaticDataReplica
{
    public int id;
    public string value = "";
    public ReplicType type;
}

/// <summary>A question that a girl asks; its answers name it by their question id.</summary>
public sealed class SRIStaticDataQuestion
{
    public int id;
    public int girl_id;
    public string title = "";
    public List<int>? answers;
}

/// <summary>An answer to a question and the stage that follows it.</summary>
public sealed class SRIStaticDataAnswer
{
    public int id;
    public string title = "";
    public string answer = "";
    public int next_stage_id;
    public int question_id;
    public bool is_correct;
}

/// <summary>One step of a dialog.</summary>
public sealed class SRIStaticDataDialogStage
{
    public int id;

    /// <summary>The key by which the game looks the stage up.</summary>
    public string old_id = "";

    public string title = "";
    public StageType type;
    public int? next_stage_id;

    /// <summary>Parameters joined by semicolons.</summary>
    public string? parameter;

    public int? girl_id;
}

/// <summary>A quest with its goals and rewards.</summary>
public sealed class SRIStaticDataQuest
{
    public int id;
    public string title = "";
    public QuestType type;
    public int priority;
    public QuestGroup group;
    public string? end_time;
    public bool is_daily;
    public OrderedDictionary<int, SRIStaticDataQuestGoal> goals = [];
    public OrderedDictionary<int, SRIStaticDataQuestReward> rewards = [];
    public bool is_main;
}

/// <summary>A quest goal; its skip cost is in crystals for each missing unit.</summary>
public sealed class SRIStaticDataQuestGoal
{
    public int id;
    public int goal_value;
    public QuestGoalType type;
    public string parameters = "";
    public float skip_cost;
}

/// <summary>One reward of a quest.</summary>
public sealed class SRIStaticDataQuestReward
{
    public int id;
    public QuestRewardType type;
    public int count;
    public string parameters = "";
    public int parameter;
}
