namespace Brim.Protocol;

/// <summary>Begins a talk.</summary>
public sealed record ServerStartDialogRequestData(int girl_id);

/// <summary>Reports how a question was answered.</summary>
public sealed record ServerCompleteDialogRequestData(int girl_id, bool is_correct, bool is_fact, int question_id, int answer_id);

/// <summary>Reports a fact learnt about a girl.</summary>
public sealed record ServerOpenGirlFactRequestData(int girl_id, int fact_id);

/// <summary>Reports the progress of a quest goal.</summary>
public sealed record ServerUpdateQuestGoalRequestData(int goal_id, int goal_progress);

/// <summary>Claims a quest's reward; forcing it pays crystals for the unfinished goals.</summary>
public sealed record ServerTakeQuestRewardRequestData(int quest_id, bool is_force);

/// <summary>Collects a zone's income.</summary>
public sealed record ServerGetZoneRevenueRequestData(int zone_id);

/// <summary>Opens a zone.</summary>
public sealed record ServerUnlockZoneRequestData(int zone_id);

/// <summary>Moves a girl to a zone.</summary>
public sealed record ServerUpdateGirlZoneRequestData(int girl_id, int zone_id);
