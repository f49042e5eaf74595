namespace Brim.Protocol;

/// <summary>Begins a date.</summary>
public sealed record ServerStartGameRequestData(string? match_id, int girl_id);

/// <summary>Reports how a date ended.</summary>
public sealed record ServerCompleteGameRequestData(
    int girl_id,
    int zone_id,
    bool is_win,
    bool is_super_dating,
    string? match_id,
    int puzzle_score);

/// <summary>Claims the extra coins for watching an advertisement after a win.</summary>
public sealed record ServerAddAdditionalCurrencyForWinAndAdsRequesData(int count);

/// <summary>Buys extra moves; the power is the number of earlier purchases in this match.</summary>
public sealed record ServerBuyExtraTurnsRequestData(int power, int girl_id, string? match_id);

/// <summary>Buys items at their listed price.</summary>
public sealed record ServerPurchaseItemRequestData(int item_id, int count);

/// <summary>Spends power-ups on a date.</summary>
public sealed record ServerUseItemRequestData(int item_id, int count, int girl_id);

/// <summary>Marks a girl's opening dialog as played.</summary>
public sealed record ServerCompleteGirlStartDialogRequestData(int girl_id);
